using System.Globalization;
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
using Playcastle.Game.DressEat;

namespace Playcastle.Game.Save;

/// <summary>
/// Keeps the clothes of the room's garments through a visit: the clothes that fell off a character (made while
/// playing, so nothing else keeps them) and which of the room's own garments are being worn. Leaving the room it
/// writes each fallen garment (its kind, its pictures, its size, where it lies and its other half) and marks the
/// room's garments that were put on; the next visit lays the fallen ones out again where they were (hung on the
/// dummy that held one) and leaves the worn ones put away, so that no garment is both worn and lying in the room
/// and none that fell off is lost. The keys start with the room's name, so "Tidy the room" forgets them too.
/// </summary>
public sealed class KeptFallenClothes : Behaviour
{
    /// <summary>How many fallen garments the room keeps; each one under this key, a space and its number.</summary>
    public const string CountKey = "fallen clothes";

    /// <summary>Follows a room garment's sprite key when the garment is being worn.</summary>
    public const string WornKey = "worn";

    private const char Separator = '|';
    private const int FieldCount = 13;

    public override void Start()
    {
        var room = Transform.Parent?.Object;
        if (room is null)
            return;
        PutAwayWorn(room);
        LayOutFallen(room);
    }

    public override void OnDisable()
    {
        if (Transform.Parent?.Object is not { } room)
            return;
        var templates = Templates();
        var fallen = new List<PlayerDress>();
        foreach (var g in room.GetComponentsInChildren<PlayerDress>(includeHidden: true))
        {
            if (templates.Contains(g.Object) || g.Object.PendingDestroy || g.Object.IsDestroyed)
                continue;
            if (!g.fellOff && !g.Object.ActiveSelf)
            {
                World.Store.SetInt(WornKeyOf(g.Object), 1);
                World.SaveStoreAtEndOfFrame();
            }
            else if (g.fellOff && g.Object.ActiveSelf)
                fallen.Add(g);
        }

        // A room where nothing ever fell writes nothing.
        var before = StoredRead.Int(World, RoomKey(CountKey), 0);
        if (fallen.Count == 0 && before == 0)
            return;
        for (var i = 0; i < fallen.Count; i++)
            World.Store.SetString(EntryKey(i), Write(fallen[i], fallen));
        for (var i = fallen.Count; i < before; i++)
            World.Store.DeleteKey(EntryKey(i));
        World.Store.SetInt(RoomKey(CountKey), fallen.Count);
        World.SaveStoreAtEndOfFrame();
    }

    private void PutAwayWorn(SceneObject room)
    {
        var templates = Templates();
        foreach (var g in room.GetComponentsInChildren<PlayerDress>(includeHidden: true))
        {
            if (!g.fellOff && !templates.Contains(g.Object) && g.Object.ActiveSelf && StoredRead.Int(World, WornKeyOf(g.Object), 0) == 1)
                g.Object.SetActive(false);
        }
    }

    private void LayOutFallen(SceneObject room)
    {
        var count = StoredRead.Int(World, RoomKey(CountKey), 0);
        if (count <= 0)
            return;
        if (Template() is not { } template)
        {
            Log.Warning($"saved room: {count} fallen garments are kept, but no character here has a garment to copy; they are left out");
            return;
        }

        var sprites = KnownSprites(room);
        var made = new List<(PlayerDress Garment, int Sibling)>();
        for (var i = 0; i < count; i++)
        {
            var text = StoredRead.String(World, EntryKey(i));
            if (Read(text, sprites) is not { } kept)
            {
                if (text.Length > 0)
                    Log.Warning($"saved room: '{EntryKey(i)}' ('{text}') does not read as a garment; it is left out");
                continue;
            }

            made.Add((Make(template, kept), kept.Sibling));
        }

        // The halves of a pair find each other by their numbers in the list as it was written.
        foreach (var (garment, sibling) in made)
        {
            if (sibling >= 0 && sibling < made.Count && made[sibling].Garment != garment)
                garment.mySibling = made[sibling].Garment.Object;
        }
    }

    private PlayerDress Make(SceneObject template, Kept kept)
    {
        var parent = World.Find(kept.Parent) ?? DragAndDropOrlo.Instance?.ItemParent ?? Transform.Parent!.Object;
        var o = World.Instantiate(template, parent);
        o.SetActive(true);
        o.Tag = kept.Tag;
        var g = o.GetComponent<PlayerDress>() ?? o.AddComponent<PlayerDress>();
        (g.newWearSimple, g.newWearHolding, g.newFrogSit, g.newFrogSitHolding, g.newDressFolding) =
            (kept.Wear, kept.Holding, kept.Sit, kept.SitHolding, kept.Folded);
        g.isFrog = kept.IsFrog;
        g.fellOff = true;
        if (o.GetComponent<Image>() is { } image)
        {
            image.Sprite = kept.Folded;
            image.SetNativeSize();
        }

        if (o.GetComponent<BoxCollider>() is { } box)
        {
            box.IsTrigger = false;
            box.Size = PlayerDress.FoldedCollider;
        }

        o.Transform.LocalPosition = new Vector3(kept.At, 0f);
        o.Transform.LocalScale = new Vector3(kept.Scale, 0f);
        if (parent.GetComponent<DummyClothsColiderController>() is { } dummy)
        {
            dummy.Hold(g);
            o.Transform.LocalPosition = new Vector3(kept.At, 0f);
        }

        return g;
    }

    private string Write(PlayerDress g, List<PlayerDress> fallen)
    {
        var t = g.Transform;
        var sibling = g.mySibling is { } s ? fallen.FindIndex(f => f.Object == s) : -1;
        string[] fields =
        [
            g.Object.Tag, NameOf(g.newWearSimple), NameOf(g.newWearHolding), NameOf(g.newFrogSit), NameOf(g.newFrogSitHolding),
            NameOf(g.newDressFolding), g.isFrog ? "1" : "0", Number(t.LocalScale.X), Number(t.LocalScale.Y),
            Number(t.LocalPosition.X), Number(t.LocalPosition.Y), sibling.ToString(CultureInfo.InvariantCulture),
            t.Parent?.Object.Name ?? "",
        ];
        return string.Join(Separator, fields);
    }

    private static Kept? Read(string text, Dictionary<string, Sprite> sprites)
    {
        var f = text.Split(Separator, FieldCount);
        if (f.Length != FieldCount || f[0].Length == 0)
            return null;
        Sprite? Look(string name) => name.Length == 0 ? null : sprites.GetValueOrDefault(name);
        var looks = new[] { f[1], f[2], f[3], f[4], f[5] };
        if (looks.Any(n => n.Length > 0 && !sprites.ContainsKey(n)) || f[5].Length == 0)
            return null;
        if (!Parse(f[7], out var sx) || !Parse(f[8], out var sy) || !Parse(f[9], out var x) || !Parse(f[10], out var y)
            || !int.TryParse(f[11], NumberStyles.Integer, CultureInfo.InvariantCulture, out var sibling))
            return null;
        return new Kept(f[0], Look(f[1]), Look(f[2]), Look(f[3]), Look(f[4]), Look(f[5]), f[6] == "1",
            new Vector2(sx, sy), new Vector2(x, y), sibling, f[12]);
    }

    /// <summary>Every picture a garment of this room can show: the cast's clothes (the panel's too), the room's garments and the outfits.</summary>
    private Dictionary<string, Sprite> KnownSprites(SceneObject room)
    {
        var known = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        void Add(Sprite? s)
        {
            if (s is not null)
                known.TryAdd(s.Name, s);
        }

        foreach (var c in World.FindObjectsOfType<TovelleCharacters>(includeHidden: true))
        {
            foreach (var s in new[] { c.normalShirts, c.holdingShirts, c.normalPant, c.sittingPant, c.normalFrog, c.normalFrogHolding,
                         c.sittingFrog, c.sittingFrogHolding, c.myFoldingShirt, c.myFoldingPant, c.myFoldingFrog })
                Add(s);
        }

        foreach (var g in room.GetComponentsInChildren<PlayerDress>(includeHidden: true))
        {
            foreach (var s in new[] { g.newWearSimple, g.newWearHolding, g.newFrogSit, g.newFrogSitHolding, g.newDressFolding })
                Add(s);
        }

        if (SpriteSaver_dress.Current(World) is { } outfits)
        {
            foreach (var s in outfits.AllSprites.Concat(outfits.Allsittingsprites))
                Add(s);
        }

        return known;
    }

    // The room's characters first: what is copied from one of theirs slides the room at the screen's sides too.
    private SceneObject? Template() =>
        World.FindObjectsOfType<TovelleCharacters>(includeHidden: true)
            .OrderBy(c => c.inPanel)
            .Select(c => c.myFoldingDress)
            .FirstOrDefault(t => t is { IsDestroyed: false });

    private HashSet<SceneObject> Templates() =>
        [.. World.FindObjectsOfType<TovelleCharacters>(includeHidden: true).Select(c => c.myFoldingDress).OfType<SceneObject>()];

    private string RoomKey(string name) => World.ActiveScene.Name + "," + name;

    private string EntryKey(int i) => RoomKey(CountKey + " " + i.ToString(CultureInfo.InvariantCulture));

    private string WornKeyOf(SceneObject garment) => StoredRead.SpriteKey(World, garment) + "," + WornKey;

    private static string NameOf(Sprite? s) => s?.Name ?? "";

    private static string Number(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    private static bool Parse(string s, out float v) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);

    private sealed record Kept(string Tag, Sprite? Wear, Sprite? Holding, Sprite? Sit, Sprite? SitHolding, Sprite? Folded, bool IsFrog,
        Vector2 Scale, Vector2 At, int Sibling, string Parent);
}
