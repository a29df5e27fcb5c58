using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Save;
using Playcastle.Scenes.Art;

namespace Playcastle.Scenes.Kit;

/// <summary>
/// What makes a room keep what the child did in it: the room's sprite and outfit catalogues, and the saved-state
/// components on its characters and things. Every scene numbers its saved objects from its own block of
/// <see cref="BlockSize"/> (scene index times the block), so no two objects of the game share position keys.
/// </summary>
public static class SaveKit
{
    public const int BlockSize = RoomTidy.BlockSize;

    /// <summary>Within a scene's block, the room's own objects come first and the panel's characters from here on.</summary>
    public const int PanelOffset = 50;

    /// <summary>The first position number of a scene's block.</summary>
    public static int FirstId(int sceneIndex) => sceneIndex * BlockSize;

    /// <summary>Whether a position number belongs to that scene's block.</summary>
    public static bool IsInBlock(int sceneIndex, int itemId) => itemId >= FirstId(sceneIndex) && itemId < FirstId(sceneIndex + 1);

    /// <summary>
    /// The standing pictures of the named outfits: whole costumes, each one picture for the upper and lower
    /// half, so that a character's outfit images all agree when they are put back. A character's own clothes
    /// are the room's look and need no entry.
    /// </summary>
    public static IEnumerable<string> StandingOutfitNames() => Outfits.All.Select(o => o.Name);

    /// <summary>The room's catalogues: <paramref name="sprites"/> for its things (none when no picture changes), and the outfits of the whole cast.</summary>
    public static void Catalogues(World world, SceneObject parent, IEnumerable<string> sprites)
    {
        var catalog = SpriteCatalog.Default;
        Sprite?[] looks = [.. sprites.Select(n => catalog.Get(n, world.Log))];
        if (looks.Length > 0)
            world.Create<SpriteSaver>("SpriteSaver", parent).AllSprites = looks;

        var outfits = world.Create<SpriteSaver_dress>("SpriteSaver_dress", parent);
        outfits.AllSprites = [.. StandingOutfitNames().Select(n => catalog.Get(n, world.Log))];
        foreach (var o in Outfits.All)
        {
            outfits.Allsittingsprites[o.SittingIndex] = catalog.Get(o.Sitting, world.Log);
            if (o.ArmIndex is { } arm)
            {
                outfits.leftarm[arm] = catalog.Get(o.LeftArm!, world.Log);
                outfits.rightarm[arm] = catalog.Get(o.RightArm!, world.Log);
            }
        }
    }

    /// <summary>
    /// Keeps a room character: where it is and what it is in (a chair, a bed), and what it wears. Its outfit
    /// pictures and holding zones are named after it, so their keys and names are its own in the room.
    /// </summary>
    public static void Keep(TovelleCharacters c, int itemId)
    {
        var n = c.Name;
        foreach (var image in new[] { c.shirt, c.pant, c.frog })
        {
            image.Object.Name = $"{n}_{image.Object.Name}";
            image.Object.AddComponent<SaveState_dress>().character = c.Object;
        }

        foreach (var zone in new[] { c.arm1col, c.arm2col, c.hatscol, c.maskcol })
        {
            if (zone is not null)
                zone.Object.Name = $"{n}_{zone.Object.Name}";
        }

        var keep = Keep(c.Object, itemId);
        keep.temchar = c;
    }

    /// <summary>Keeps a thing where the child put it.</summary>
    public static SetLastPosition Keep(SceneObject o, int itemId)
    {
        var keep = o.AddComponent<SetLastPosition>();
        keep.ItemID = itemId;
        var at = o.Transform.LocalPosition;
        (keep.defaultx, keep.defaulty) = (at.X, at.Y);
        return keep;
    }

    /// <summary>Keeps the picture a thing shows (a cup filled or empty).</summary>
    public static void KeepLook(SceneObject o) => o.AddComponent<SaveState>();

    /// <summary>
    /// Makes a built room keep what the child does in it: its catalogues, every character and every loose thing
    /// (anything with a body) in it, numbered in the order they stand in the room, and the clothes that fall off
    /// its characters. Pictures that change
    /// in the child's hands are listed in <paramref name="looks"/> by object name with the sprites they may show.
    /// Returns the numbering, for whatever else the room keeps under numbers of its own (things made in play,
    /// things done). A thing the room already numbered itself keeps its number, since saves already hold it
    /// there; the rest are numbered after the highest such number.
    /// </summary>
    public static Numbering KeepRoom(World world, Room room, int sceneIndex, params (string Object, string[] Sprites)[] looks)
    {
        Catalogues(world, room.Content, looks.SelectMany(l => l.Sprites));
        var ids = new Numbering(sceneIndex);
        foreach (var kept in room.Content.GetComponentsInChildren<SetLastPosition>(includeHidden: true))
        {
            if (IsInBlock(sceneIndex, kept.ItemID))
                ids.After(kept.ItemID);
        }

        KeepUnder(room.Content, ids, looks.Select(l => l.Object).ToHashSet(StringComparer.Ordinal));
        world.Create<KeptPanelCharacters>("KeptPanelCharacters", room.Content).firstItemID = FirstId(sceneIndex) + PanelOffset;
        world.Create<KeptFallenClothes>("KeptFallenClothes", room.Content);
        return ids;
    }

    /// <summary>
    /// Makes the room keep which of the named pictures are shown, for the props whose tap shows or hides a
    /// whole picture (an open drawer, a lamp's light, a door's leaves) rather than changing an image's sprite.
    /// Each name must be one picture of the room with a sprite of its own, since its name makes its key.
    /// </summary>
    public static KeptShownPictures KeepShown(World world, Room room, params string[] pictures)
    {
        var all = new List<SceneObject>();
        Collect(room.Content, all);
        var found = pictures.Select(name =>
        {
            var matches = all.Where(o => o.Name == name).ToList();
            if (matches.Count != 1)
                throw new InvalidOperationException($"keeping what is shown: {matches.Count} objects are named '{name}', one is needed");
            if (matches[0].GetComponent<Image>()?.Sprite is null)
                throw new InvalidOperationException($"keeping what is shown: '{name}' shows no picture");
            return matches[0];
        });
        var keeper = world.Create<KeptShownPictures>("KeptShownPictures", room.Content);
        keeper.pictures = [.. found];
        return keeper;
    }

    private static void Collect(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        foreach (var child in o.Transform.Children)
            Collect(child.Object, into);
    }

    private static void KeepUnder(SceneObject o, Numbering ids, HashSet<string> looks)
    {
        if (o.GetComponent<TovelleCharacters>() is { } c)
        {
            Keep(c, ids.Next());
            return;
        }

        // The garment templates of characters are copied, never shown; copies are not kept.
        if (o.GetComponent<RigidBody>() is not null && o.Name != "FoldingDress" && o.GetComponent<SetLastPosition>() is null)
            Keep(o, ids.Next());
        if (looks.Contains(o.Name))
            KeepLook(o);
        foreach (var child in o.Transform.Children.ToArray())
            KeepUnder(child.Object, ids, looks);
    }

    /// <summary>Numbers the saved objects of one scene in turn from its block.</summary>
    public sealed class Numbering(int sceneIndex)
    {
        private int _next = FirstId(sceneIndex);

        public int Next()
        {
            if (_next >= FirstId(sceneIndex) + PanelOffset)
                throw new InvalidOperationException($"scene {sceneIndex} keeps more than {PanelOffset} objects of its own");
            return _next++;
        }

        /// <summary>Numbers from after <paramref name="taken"/> on, which something of the room already keeps under.</summary>
        public void After(int taken) => _next = Math.Max(_next, taken + 1);
    }
}
