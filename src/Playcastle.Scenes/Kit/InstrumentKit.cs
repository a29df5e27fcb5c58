using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Shell.Sound;

namespace Playcastle.Scenes.Kit;

/// <summary>
/// The toy piano and guitar that the kids' rooms share: a tappable picture bound to the room's play
/// operation, notes that float up from it while its clip plays, and its tune. The piano's every press
/// also plays the next note of the scale through the sound manager.
/// </summary>
internal static class InstrumentKit
{
    /// <summary>
    /// Builds the piano in the room. With <paramref name="showsNotes"/>
    /// the clip also shows the notes again, for rooms that hide them rather than shrink them when it stops.
    /// </summary>
    public static (ClipPlayer Player, SceneObject[] Notes) Piano(RoomPieces p, Component room, string operation, Vector2 at, SoundManager sounds, float scale = 1f, bool showsNotes = false)
    {
        var piano = Tappable(p, "Piano", "kids_piano", at, room, operation, scale);
        Vector2[] places = [new(-120f, 190f), new(0f, 220f), new(120f, 190f)];
        var notes = Notes(p, piano.Object, places);
        var player = piano.Object.AddComponent<ClipPlayer>();
        player.Clip = Playing("piano", notes, places, showsNotes);
        RoomPieces.Sound(piano.Object, "piano_tune");
        piano.Object.GetComponent<Button>()!.Bind(sounds, nameof(SoundManager.PlayPiano));
        return (player, notes);
    }

    /// <summary>Builds the guitar, which rocks while it strums.</summary>
    public static (ClipPlayer Player, SceneObject[] Notes) Guitar(RoomPieces p, Component room, string operation, Vector2 at, float scale = 1f, bool showsNotes = false)
    {
        var guitar = Tappable(p, "Guitar", "kids_guitar", at, room, operation, scale);
        Vector2[] places = [new(-70f, 150f), new(60f, 190f)];
        var notes = Notes(p, guitar.Object, places);
        var player = guitar.Object.AddComponent<ClipPlayer>();
        player.Clip = Playing("guitar", notes, places, showsNotes).Rotation("", (0f, 0f), (0.3f, 4f), (0.9f, -4f), (1.2f, 0f));
        RoomPieces.Sound(guitar.Object, "guitar_strum");
        return (player, notes);
    }

    private static Image Tappable(RoomPieces p, string name, string sprite, Vector2 at, Component room, string operation, float scale)
    {
        var image = p.Decor(name, sprite, at, takesTaps: true);
        image.Transform.LocalScale = new Vector3(scale, scale, 1f);
        image.Object.AddComponent<Button>().Bind(room, operation);
        return image;
    }

    /// <summary>The notes that float up from an instrument while it plays; they wait shrunk until it first plays.</summary>
    private static SceneObject[] Notes(RoomPieces p, SceneObject instrument, Vector2[] at)
    {
        var notes = new SceneObject[at.Length];
        for (var i = 0; i < at.Length; i++)
        {
            notes[i] = p.Decor($"Note{i + 1}", "kids_note", at[i], instrument).Object;
            notes[i].Transform.LocalScale = Vector3.Zero;
        }

        return notes;
    }

    private static AnimationClip Playing(string name, SceneObject[] notes, Vector2[] at, bool showsNotes)
    {
        var clip = new AnimationClip(name, loop: true);
        for (var i = 0; i < notes.Length; i++)
        {
            var path = notes[i].Name;
            var t = 0.25f * i;
            clip.Scale(path, (0f, Vector3.One), (1.2f, Vector3.One))
                .Position(path, TrackAxes.Y, (0f, new Vector3(at[i], 0f)), (0.6f + t, new Vector3(at[i].X, at[i].Y + 40f, 0f)), (1.2f, new Vector3(at[i], 0f)));
            if (showsNotes)
                clip.Shown(path, (0f, true));
        }

        return clip;
    }
}
