using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;

namespace Playcastle.Game.DressEat;

/// <summary>
/// A garment. Folded it lies in the room; under the finger it shows how it looks worn; let go over a
/// character of a kind it fits, it dresses that character, and what the character wore falls into the room
/// as a new folded garment.
/// </summary>
public sealed class PlayerDress : Behaviour
{
    /// <summary>While carried a garment meets characters; lying in the room it passes them by, like other dropped things.</summary>
    public const int CarriedLayer = 0;

    public static readonly Vector2 CarriedCollider = new(225f, 326f);
    public static readonly Vector2 FoldedCollider = new(200f, 100f);

    /// <summary>Which garment tags fit which character tags, for a contact start, a trigger entry and each step of trigger overlap.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> ContactFits = new Dictionary<string, string[]>
    {
        ["Male"] = ["MaleShirt", "MalePant", "Shirt", "Pant"],
        ["Female"] = ["FemaleShirt", "FemalePant", "Frog", "Shirt", "Pant"],
        ["Boy"] = ["BoyShirt", "BoyPant"],
        ["Girl"] = ["GirlDress", "GirlPant"],
    };

    public static readonly IReadOnlyDictionary<string, string[]> EntryFits = new Dictionary<string, string[]>
    {
        ["Male"] = ["MaleShirt", "MalePant", "Shirt", "Pant"],
        ["Female"] = ["FemaleShirt", "FemalePant", "Frog", "Pant"],
        ["Boy"] = ["BoyDress", "BoyPant"],
        ["Girl"] = ["GirlDress", "GirlPant"],
    };

    public static readonly IReadOnlyDictionary<string, string[]> OverlapFits = new Dictionary<string, string[]>
    {
        ["Male"] = ["MaleShirt", "MalePant", "Shirt", "Pant"],
        ["Female"] = ["FemaleShirt", "FemalePant", "Frog", "Pant"],
        ["Boy"] = ["BoyDress", "BoyPant", "Shirt", "GirlDress"],
        ["Girl"] = ["GirlDress", "GirlPant", "Shirt", "BoyDress"],
    };

    public Sprite? newWearSimple;
    public Sprite? newWearHolding;
    public Sprite? newDressFolding;
    public Sprite? newFrogSit;
    public Sprite? newFrogSitHolding;
    public bool isFrog;
    public SceneObject? mySibling;
    public Image? myImage;
    public TovelleCharacters? _tempPlayer;

    /// <summary>This garment is clothes that fell off a character, not one the room was built with.</summary>
    public bool fellOff;

    /// <summary>Whether a garment of tag <paramref name="garment"/> fits a character of tag <paramref name="character"/> in that table.</summary>
    public static bool Fits(IReadOnlyDictionary<string, string[]> table, string character, string garment) =>
        table.TryGetValue(character, out var tags) && Array.IndexOf(tags, garment) >= 0;

    /// <summary>A pant by its tag; otherwise a shirt; anything else is a frock.</summary>
    public static bool IsPant(string tag) => tag.Contains("Pant", StringComparison.Ordinal);

    public static bool IsShirt(string tag) => !IsPant(tag) && tag.Contains("Shirt", StringComparison.Ordinal);

    public static bool IsFrock(string tag) => !IsPant(tag) && !IsShirt(tag);

    public override void Start() => myImage = GetComponent<Image>();

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.Collider is { } other)
            Meet(other, ContactFits, sound: true);
    }

    public override void OnTriggerEnter2D(BoxCollider other) => Meet(other, EntryFits, sound: true);

    public override void OnTriggerStay2D(BoxCollider other) => Meet(other, OverlapFits, sound: false);

    public override void OnTriggerExit2D(BoxCollider other)
    {
        if (_tempPlayer is null)
            return;
        _tempPlayer.changeMyDress = false;
        _tempPlayer = null;
    }

    public override void OnPointerDown()
    {
        Object.Layer = CarriedLayer;
        Show(newWearSimple, WornScale(World.ActiveScene.BuildIndex), CarriedCollider);
    }

    public override void OnPointerUp()
    {
        if (_tempPlayer is { changeMyDress: true } wearer)
            wearer.ChangeDress(Object);
        Object.Layer = DragAndDropOrlo.DroppedItemLayer;
        Show(newDressFolding, FoldedScale(World.ActiveScene.BuildIndex), FoldedCollider);
    }

    /// <summary>How big a garment is under the finger in the scene with that build index.</summary>
    public static float WornScale(int sceneIndex) => sceneIndex switch
    {
        6 => 0.9f,
        9 => 1f,
        _ => 0.8f,
    };

    /// <summary>How big a folded garment is in the scene with that build index.</summary>
    public static float FoldedScale(int sceneIndex) => sceneIndex switch
    {
        6 => 0.7f,
        9 => 0.6f,
        _ => 0.5f,
    };

    private void Meet(BoxCollider other, IReadOnlyDictionary<string, string[]> table, bool sound)
    {
        if (other.Object.GetComponent<TovelleCharacters>() is not { inPanel: false } character)
            return;
        if (!Fits(table, character.Tag, Tag))
            return;
        _tempPlayer = character;
        character.changeMyDress = true;
        if (sound)
            World.Find("clothchange")?.GetComponent<AudioSource>()?.Play();
        if (character.GetComponent<BoxCollider>() is { } box)
            box.IsTrigger = true;
        if (character.GetComponent<RigidBody>() is { } body)
            body.GravityScale = 0f;
    }

    private void Show(Sprite? sprite, float scale, Vector2 collider)
    {
        var image = myImage ?? GetComponent<Image>();
        if (image is not null)
        {
            image.Sprite = sprite;
            image.SetNativeSize();
        }

        Transform.LocalScale = new Vector3(scale, scale, 0f);
        if (GetComponent<BoxCollider>() is { } box)
            box.Size = collider;
    }
}
