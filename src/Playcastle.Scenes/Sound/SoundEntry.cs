namespace Playcastle.Scenes.Sound;

/// <summary>
/// What the catalogue knows about one clip before it is rendered: its name, its family ("ui",
/// "effect", "creature", "instrument", "music", "object", "voice"), whether it is made to loop, and
/// for the sound manager's single clips the field it fills and its object-sound number (1 to 48).
/// </summary>
public sealed record SoundEntry(string Name, string Group, bool Loops = false, string? Field = null, int ObjectNumber = 0);
