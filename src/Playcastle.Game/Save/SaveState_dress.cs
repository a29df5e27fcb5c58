using System.Collections;
using Playcastle.Engine.Core;
using Playcastle.Engine.Storage;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;

namespace Playcastle.Game.Save;

/// <summary>
/// Keeps the outfit an image of a character shows. Hidden, it stores the sprite's name; shown again, it puts
/// the outfit back through the room's <see cref="SpriteSaver_dress"/> and hands it to the character for
/// every pose, so that the character goes on wearing it when it sits, holds something or changes later.
/// </summary>
public sealed class SaveState_dress : Behaviour
{
    public SceneObject? character;
    public Sprite? standingtemp;
    public Sprite? sittingtemp;

    public override void OnEnable() => StartRoutine(Test);

    /// <summary>Ends the key that keeps whether the image is worn at all (a frock on, or shirt and pant).</summary>
    public const string WornSuffix = ",on";

    public override void OnDisable()
    {
        if (GetComponent<Image>() is not { } image)
            return;
        var key = StoredRead.SpriteKey(World, Object);
        World.Store.SetInt(key + WornSuffix, image.Enabled ? 1 : 0);
        if (image.Sprite is not { } shown)
            return;

        // Seated, the image shows the seated picture; the outfit is kept by its standing one.
        var who = character?.GetComponent<TovelleCharacters>();
        var standing = who is { isSitting: true } ? StandingOf(who, image) : null;
        World.Store.SetString(key, (standing ?? shown).Name);
    }

    public IEnumerator Test()
    {
        yield return Wait.Realtime(SaveState.RestoreDelay);
        GetSpriteNow();
    }

    public void GetSpriteNow()
    {
        var name = StoredRead.String(World, StoredRead.SpriteKey(World, Object));
        if (name.Length == 0 || SpriteSaver_dress.Current(World) is not { } catalogue)
            return;
        standingtemp = catalogue.GetSprite(name);
        sittingtemp = catalogue.temp1;
        var image = GetComponent<Image>();
        SeatedBodyCheck(image);

        var who = character?.GetComponent<TovelleCharacters>();
        RestoreWorn(image);
        if (standingtemp is { } standing)
        {
            if (image is not null)
                image.Sprite = who is { isSitting: true } && sittingtemp is { } seatedLook ? seatedLook : standing;
            if (who is not null)
            {
                who.normalShirts = who.holdingShirts = who.normalPant = standing;
                who.normalFrog = who.normalFrogHolding = standing;
                who.myFoldingShirt = who.myFoldingPant = standing;
                who.inPanel = false;
                if (who.CompareTag("Male") || who.CompareTag("Boy"))
                {
                    if (SpriteSaver_dress.ArmIndex(name) is { } arm && arm < catalogue.leftarm.Length && arm < catalogue.rightarm.Length)
                    {
                        who.leftarms = catalogue.leftarm[arm];
                        who.rightarms = catalogue.rightarm[arm];
                    }
                }
                else if (who.CompareTag("Female") || who.CompareTag("Girl"))
                {
                    who.myFoldingFrog = standing;
                }
            }
        }

        if (sittingtemp is { } seated && who is not null)
            who.sittingPant = who.sittingFrog = who.sittingFrogHolding = seated;
    }

    private void RestoreWorn(Image? image)
    {
        var key = StoredRead.SpriteKey(World, Object) + WornSuffix;
        if (image is not null && World.Store.KindOf(key) == StoreValueKind.Int)
            image.Enabled = World.Store.GetInt(key) == 1;
    }

    private static Sprite? StandingOf(TovelleCharacters who, Image image) =>
        image == who.frog ? who.normalFrog : image == who.pant ? who.normalPant : image == who.shirt ? who.normalShirts : null;

    // A seated body picture ("body1" to "body7" showing the catalogue's fourth or fifth sprite) shows the
    // character's seated frock in its child.
    private void SeatedBodyCheck(Image? image)
    {
        if (!IsBodyName(Name) || image is null || SpriteSaver.Current(World) is not { AllSprites.Length: >= 5 } bodies)
            return;
        if (image.Sprite is null || (image.Sprite != bodies.AllSprites[4] && image.Sprite != bodies.AllSprites[3]))
            return;
        if (Transform.ChildCount == 0 || Transform.GetChild(0).Object.GetComponent<Image>() is not { } child)
            return;
        if (Transform.Parent?.Parent?.Object.GetComponent<TovelleCharacters>() is { } owner)
            child.Sprite = owner.sittingFrog;
    }

    private static bool IsBodyName(string name) => name.Length == 5 && name.StartsWith("body", StringComparison.Ordinal) && name[4] is >= '1' and <= '7';
}
