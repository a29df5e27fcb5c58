using System.Collections;
using Playcastle.Engine.Core;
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

    public override void OnDisable()
    {
        if (GetComponent<Image>() is { Sprite: { } shown })
            World.Store.SetString(StoredRead.SpriteKey(World, Object), shown.Name);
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
        if (standingtemp is { } standing)
        {
            if (image is not null)
                image.Sprite = standing;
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
