#!/usr/bin/env bash
# Makes the spoken numbers, letters and the menu's welcome phrase in assets/voice:
# clear, slow, friendly speech as mono 22.05 kHz 16-bit WAV, silence trimmed, peaks normalised.
#
# Needs Debian's espeak-ng and sox:  apt-get install -y espeak-ng sox
# Run from anywhere:                 tools/voice/make-voice.sh [output-folder]
# The output is the same on every run (no dither), so regenerating leaves git quiet.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
out="${1:-$here/../../assets/voice}"
mkdir -p "$out"

for tool in espeak-ng sox; do
    command -v "$tool" >/dev/null || { echo "make-voice: $tool is missing (apt-get install -y espeak-ng sox)" >&2; exit 1; }
done

# A light female voice, slower than normal speech, a little higher pitched, with clear word gaps.
voice="en-us+f3"
speed=115      # words per minute (espeak's normal is 175)
pitch=58       # 0-99, 50 is the voice's own
gap=4          # extra pause between words, in 10 ms units

tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT

# say NAME TEXT: speak TEXT into $out/NAME.wav.
say() {
    local name="$1" text="$2" raw="$tmp/$1.raw.wav"
    espeak-ng -v "$voice" -s "$speed" -p "$pitch" -g "$gap" -w "$raw" -- "$text"
    # Trim leading and trailing silence, keep a short breath either side so the start is not
    # clipped by a device that opens late, soften the very top end, and normalise to -1 dBFS.
    sox -D "$raw" -r 22050 -c 1 -b 16 "$out/$name.wav" \
        silence 1 0.02 0.5% reverse silence 1 0.02 0.5% reverse \
        lowpass 7000 pad 0.05 0.08 gain -n -1
}

numbers=(one two three four five six seven eight nine ten)
for i in "${!numbers[@]}"; do
    say "num_$((i + 1))" "${numbers[$i]}"
done

for letter in {A..Z}; do
    # A capital on its own is spoken as the letter's name ("ay", "bee", "double-you").
    say "letter_$letter" "$letter"
done

say welcome "Welcome to the castle! Let's play!"

echo "make-voice: wrote $(ls "$out"/*.wav | wc -l) files to $out"
