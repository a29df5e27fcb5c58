using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Save;

/// <summary>
/// Keeps which of a room's pictures are shown, where a tap shows or hides a whole picture (an open drawer over
/// the closed chest, a lamp's light, a candle's flame, a door's open or closed leaf) instead of changing what an
/// image shows. Each picture keeps under its own sprite key (scene name, comma, object name) the name of the
/// sprite it shows, or "" while it is hidden. The keys are written when the room is left and read when it opens,
/// before anything in the room starts, so the props that look at these pictures start from what was kept.
/// </summary>
public sealed class KeptShownPictures : Behaviour
{
    public SceneObject?[] pictures = [];

    public override void OnEnable()
    {
        foreach (var picture in pictures)
        {
            if (picture is { IsDestroyed: false })
                Restore(picture);
        }
    }

    public override void OnDisable()
    {
        foreach (var picture in pictures)
        {
            if (picture is not { IsDestroyed: false } || SpriteOf(picture) is not { } sprite)
                continue;
            World.Store.SetString(StoredRead.SpriteKey(World, picture), picture.ActiveSelf ? sprite.Name : "");
        }

        World.SaveStoreAtEndOfFrame();
    }

    private void Restore(SceneObject picture)
    {
        var key = StoredRead.SpriteKey(World, picture);
        if (!StoredRead.TryString(World, key, out var name))
            return;
        if (name.Length == 0)
        {
            picture.SetActive(false);
            return;
        }

        if (SpriteOf(picture) is { } sprite && string.Equals(sprite.Name, name, StringComparison.Ordinal))
            picture.SetActive(true);
        else
            Log.Warning($"saved room: '{key}' names the picture '{name}', which '{picture.Name}' does not show; it is left as built");
    }

    private static Sprite? SpriteOf(SceneObject picture) => picture.GetComponent<Image>()?.Sprite;
}
