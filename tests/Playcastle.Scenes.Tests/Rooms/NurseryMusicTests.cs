/*
 * Taps the nursery's piano and guitar and checks what they play, whether their clips run and what
 * becomes of their note pictures. Each test starts with Open, which loads the room and lets it
 * settle, and then alternates taps with short waits. Sounds are read from the audio's list of
 * played names, and the note pictures are gathered from the instrument's children by Notes.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Game.Shell.Run;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Rooms;

/// <summary>The nursery's piano and guitar, pressed through the pointer.</summary>
public sealed class NurseryMusicTests : GameTest
{
    /// <summary>
    /// The order is the expected playing order, and the length also sets how many presses the scale
    /// test makes.
    /// </summary>
    private static readonly string[] Scale = ["piano_C4", "piano_D4", "piano_E4", "piano_F4", "piano_G4", "piano_A4", "piano_B4", "piano_C5"];

    public NurseryMusicTests() => RunState.Reset();

    [Fact]
    public void Each_piano_press_plays_the_next_note_and_the_scale_starts_again_after_the_last()
    {
        Open();
        var notes = new List<string>();
        // Two presses beyond the eight notes show the wrap: presses 9 and 10 must give C4 and D4
        // again.
        for (var press = 0; press < Scale.Length + 2; press++)
        {
            // The played list keeps growing, so its length before the tap marks where this press's
            // sounds begin.
            var before = World.Audio.Played.Count;
            Step($"tap the piano ({press + 1})", () => Tap("Piano"));
            Tick();
            // The tune shares the piano_ prefix with the notes and would otherwise be counted as
            // one.
            notes.AddRange(World.Audio.Played.Skip(before).Where(n => n.StartsWith("piano_", StringComparison.Ordinal) && n != "piano_tune"));
        }

        Assert.Equal([.. Scale, Scale[0], Scale[1]], notes);
        AssertNoErrors();
    }

    [Fact]
    public void The_piano_hides_its_notes_when_stopped_and_shows_them_again_when_played()
    {
        Open();
        var piano = World.Find("Piano")!;
        // Gathered once and kept, so the same objects are checked while hidden and when shown
        // again.
        var notes = Notes(piano);
        Step("play the piano", () => Tap("Piano"));
        Advance(0.5f);
        Assert.True(piano.GetComponent<ClipPlayer>()!.IsPlaying);
        Assert.Contains("piano_tune", World.Audio.Played);
        Assert.All(notes, n => Assert.True(n.ActiveSelf && n.Transform.LocalScale.X > 0.99f));

        Step("stop it", () => Tap("Piano"));
        Advance(0.3f);
        Assert.False(piano.GetComponent<ClipPlayer>()!.IsPlaying);
        Assert.All(notes, n => Assert.False(n.ActiveSelf));

        Step("play it again", () => Tap("Piano"));
        Advance(0.3f);
        Assert.All(notes, n => Assert.True(n.ActiveSelf));
        AssertNoErrors();
    }

    [Fact]
    public void The_guitar_strums_and_rocks_until_pressed_again_then_its_notes_shrink_away()
    {
        Open();
        var guitar = World.Find("Guitar")!;
        var strum = guitar.GetComponent<ClipPlayer>()!;
        Step("strum the guitar", () => Tap("Guitar"));
        Advance(0.3f);
        Assert.True(strum.IsPlaying);
        Assert.Contains("guitar_strum", World.Audio.Played);
        // Rocking shows as a rotation away from zero at the moment of sampling, 0.3 s after the
        // tap.
        Assert.NotEqual(0f, guitar.Transform.LocalRotation);

        Step("stop it", () => Tap("Guitar"));
        Advance(0.3f);
        Assert.False(strum.IsPlaying);
        // The guitar's notes are checked by a scale of exactly zero, while the piano's are checked
        // by their active flag.
        Assert.All(Notes(guitar), n => Assert.Equal(Vector3.Zero, n.Transform.LocalScale));
        AssertNoErrors();
    }

    private void Open()
    {
        Load(Catalog.Build(), "Nursery");
        Advance(0.5f);
    }

    /// <summary>
    /// Looks at direct children only and picks them by the start of their name, so renaming a note
    /// picture drops it from the checks.
    /// </summary>
    private static List<SceneObject> Notes(SceneObject instrument) =>
        [.. Enumerable.Range(0, instrument.Transform.ChildCount).Select(i => instrument.Transform.GetChild(i).Object).Where(o => o.Name.StartsWith("Note", StringComparison.Ordinal))];
}
