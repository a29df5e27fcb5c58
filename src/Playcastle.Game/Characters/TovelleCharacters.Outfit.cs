/*
 * Swaps the character's clothes and fills its hand, dropping what was worn or held into the room.
 * ChangeDress picks the change by the garment's tag, and each change first writes the outgoing
 * look onto one shared template, has generateClones copy it through the ItemSpawner, and only then
 * overwrites the worn sprites with the new garment's. ChangeFrog reuses the shirt and pant changes
 * to shed both halves. PickAbleItemsActivated takes the same spawning route, with sendScale
 * selecting the spawner's path for held items.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.DressEat;

namespace Playcastle.Game.Characters;

// Putting on a garment: the clothes taken off fall into the room as a folded garment made from the
// character's own template, configured afresh for each spawn.
public sealed partial class TovelleCharacters
{
    /// <summary>Puts on the garment that was let go over this character.</summary>
    public void ChangeDress(SceneObject garment)
    {
        var tag = garment.Tag;
        // Whatever is tagged neither pant nor shirt is worn as a frock.
        if (PlayerDress.IsPant(tag))
            ChangePant(garment);
        else if (PlayerDress.IsShirt(tag))
            ChangeShirt(garment);
        else
            ChangeFrog(garment);

        var worn = garment.GetComponent<PlayerDress>();
        // A top and bottom shed together under a frock are linked, so putting on either one also
        // clears away the other.
        if (worn?.mySibling is { } sibling)
            PutAway(sibling);
        PutAway(garment);
        changeMyDress = false;
    }

    /// <summary>
    /// Drops the current top and, unless the garment is a frock, wears the new one. A shirt brings
    /// a whole outfit: its sprites also fill the pant and frock slots.
    /// </summary>
    public void ChangeShirt(SceneObject garment) => Guard(nameof(ChangeShirt), () =>
    {
        // Both lookups throw when something is missing, so they come before any state is changed.
        var g = Garment(garment);
        var template = Template();
        var folded = Garment(template);
        var frock = PlayerDress.IsFrock(garment.Tag);
        if (isFemale && frock)
        {
            // A frock's tag would not describe the top being shed, so a female's gets its own tag,
            // and tagchanged stops the assignment below from replacing it.
            template.Tag = "FemaleShirt";
            tagchanged = true;
        }

        if (!tagchanged)
            template.Tag = garment.Tag;
        // The same template serves shirts, pants and frocks, so each drop rewrites the whole set
        // of fields; one left out would carry over from the previous drop.
        folded.isFrog = false;
        folded.newWearSimple = normalShirts;
        folded.newWearHolding = holdingShirts;
        folded.newFrogSit = sittingPant;
        folded.newFrogSitHolding = WearsFrock ? sittingFrog : sittingPant;
        folded.newDressFolding = myFoldingShirt;
        ShowFolded(template, myFoldingShirt);
        TakeTemplateScale(template);
        // The copy has to be made before the slots below are overwritten, while the template still
        // describes the old top.
        tempShirt = generateClones(template, Object);
        tagchanged = false;
        // For a frock only the shedding is wanted here; ChangeFrog fills the slots and sets the
        // pictures itself.
        if (frock)
            return;

        myFoldingShirt = myFoldingPant = g.newDressFolding;
        sittingFrog = sittingPant = g.newFrogSit;
        normalFrog = normalFrogHolding = normalPant = normalShirts = g.newWearSimple;
        sittingFrogHolding = g.newFrogSitHolding;
        holdingShirts = g.newWearHolding;
        shirt.Enabled = true;
        // Holding matters only when standing: seated, both branches show newFrogSit.
        if (Holding)
        {
            shirt.Sprite = isSitting ? g.newFrogSit : holdingShirts;
        }
        else
        {
            shirt.Sprite = isSitting ? g.newFrogSit : normalShirts;
            sittingPant = sittingFrog = g.newFrogSit;
            sittingFrogHolding = g.newFrogSitHolding;
        }

        // The lower half follows the new outfit in the pose the character is in, so no old or standing legs
        // show under the new top.
        pant.Sprite = !isSitting ? normalPant : Holding ? sittingFrogHolding : sittingPant;
    });

    /// <summary>
    /// Drops the worn frock if there is one, otherwise the pant, then wears the new pant unless the
    /// garment is itself a frock.
    /// </summary>
    public void ChangePant(SceneObject garment) => Guard(nameof(ChangePant), () =>
    {
        var g = Garment(garment);
        var template = Template();
        var folded = Garment(template);
        var frock = PlayerDress.IsFrock(garment.Tag);
        if (isFemale && frock)
        {
            template.Tag = "FemalePant";
            tagchanged = true;
        }

        if (WearsFrock)
        {
            // The frock comes off and the clothes beneath show again.
            template.Tag = "Frog";
            folded.isFrog = true;
            frog.Enabled = false;
            pant.Enabled = true;
            shirt.Enabled = true;
            folded.newWearSimple = normalFrog;
            folded.newWearHolding = normalFrogHolding;
            folded.newFrogSit = sittingFrog;
            folded.newFrogSitHolding = sittingFrogHolding;
            folded.newDressFolding = myFoldingFrog;
            ShowFolded(template, myFoldingFrog);
        }
        else
        {
            if (!tagchanged)
                template.Tag = garment.Tag;
            folded.isFrog = false;
            folded.newWearSimple = normalPant;
            // For a pant, newWearHolding carries the seated picture, not a holding one; it is read
            // back into sittingPant when the pant is put on.
            folded.newWearHolding = sittingPant;

            // The seated pant goes with it, so whoever puts it on next has legs to sit with.
            folded.newFrogSit = folded.newFrogSitHolding = sittingPant;
            folded.newDressFolding = myFoldingPant;
            ShowFolded(template, myFoldingPant);
        }

        tempPent = generateClones(template, Object);
        tagchanged = false;
        if (frock)
            return;

        myFoldingPant = g.newDressFolding;
        normalPant = g.newWearSimple;
        sittingPant = g.newWearHolding;
        pant.Sprite = isSitting ? g.newFrogSit : normalPant;
    });

    /// <summary>
    /// Over another frock only that frock falls out; over separate clothes the top and the pant
    /// fall as two linked garments.
    /// </summary>
    public void ChangeFrog(SceneObject garment) => Guard(nameof(ChangeFrog), () =>
    {
        var g = Garment(garment);
        if (WearsFrock)
        {
            var template = Template();
            var folded = Garment(template);
            template.Tag = garment.Tag;
            folded.isFrog = true;
            folded.newWearSimple = normalFrog;
            folded.newWearHolding = normalFrogHolding;
            folded.newFrogSit = sittingFrog;
            folded.newFrogSitHolding = sittingFrogHolding;
            folded.newDressFolding = myFoldingFrog;
            ShowFolded(template, myFoldingFrog);
            TakeTemplateScale(template);
            generateClones(template, Object);
        }
        else
        {
            // With a frock's tag both calls return right after dropping their half, leaving the
            // copies in tempShirt and tempPent.
            ChangeShirt(garment);
            ChangePant(garment);
            if (tempShirt?.GetComponent<PlayerDress>() is { } top && tempPent?.GetComponent<PlayerDress>() is { } bottom)
            {
                top.mySibling = tempPent;
                bottom.mySibling = tempShirt;
            }
        }

        myFoldingFrog = g.newDressFolding;
        // The frock's standing picture also goes into the shirt and pant slots, so those hold the
        // frock's look until other clothes replace it.
        normalShirts = holdingShirts = normalPant = normalFrog = g.newWearSimple;
        sittingPant = sittingFrog = g.newFrogSit;
        normalFrogHolding = g.newWearHolding;
        sittingFrogHolding = g.newFrogSitHolding;
        // Pose and hand choose one of four pictures: seated with something in the hand gives
        // sittingFrogHolding, standing empty-handed gives normalFrog.
        frog.Sprite = isSitting
            ? (Holding ? sittingFrogHolding : sittingFrog)
            : (Holding ? normalFrogHolding : normalFrog);
        frog.SetNativeSize();
        frog.Enabled = true;
        pant.Enabled = false;
        // The shirt stays enabled under the frock; PickAbleItemsActivated recognises a worn frock
        // by shirt and frog both being enabled.
        shirt.Enabled = true;
    });

    /// <summary>Makes one folded garment from <paramref name="template"/> beside <paramref name="parent"/> and returns it.</summary>
    public SceneObject? generateClones(SceneObject template, SceneObject parent)
    {
        // The spawner is looked up once, or added if the character has none, and then kept in
        // spawnerScript.
        var spawner = spawnerScript ??= GetComponent<ItemSpawner>() ?? Object.AddComponent<ItemSpawner>();
        spawner.objectToGenerate = template;
        spawner.posWhereToGenerate = parent;
        if (sendScale)
        {
            // The request holds for one spawn; left set, the next garment would be sized and
            // placed like a held item.
            sendScale = false;
            return spawner.GenerateItems(pickItemScale, colsize, width, height);
        }

        spawner.Generate();
        // The mark goes on the copy, not the template, and makes PutAway destroy the garment once
        // it is worn.
        if (spawner.tempObject?.GetComponent<PlayerDress>() is { } fallen)
            fallen.fellOff = true;
        return spawner.tempObject;
    }

    /// <summary>Puts <paramref name="item"/> into the hand; what the hand showed before falls out as a copy.</summary>
    public void PickAbleItemsActivated(SceneObject item) => Guard(nameof(PickAbleItemsActivated), () =>
    {
        var itemImage = item.GetComponent<Image>() ?? throw new InvalidOperationException($"'{item.Name}' has no image");
        // Despite its name, oldSprite keeps the new item's picture, because the item's image is
        // about to be lent to the copy.
        oldSprite = itemImage.Sprite;
        // Full opacity means that the hand is already showing something.
        if (itemPicker.Color.A == 1f)
        {
            oldItem = item;
            // The item serves as the template, so it must wear the hand's picture while it is
            // cloned.
            itemImage.Sprite = itemPicker.Sprite;
            sendScale = true;
            generateClones(item, itemPicker.Object);
        }

        itemPicker.Sprite = oldSprite;
        itemPicker.SetNativeSize();
        itemPicker.Color = Color.White;
        // Only a frock has its holding pose set here. The hand's place depends on pose and build:
        // a standing "Girl" or "Boy" gets (-120, 59), others (-150, -5.6).
        if (shirt.Enabled && frog.Enabled)
        {
            var child = CompareTag("Girl") || CompareTag("Boy");
            if (isSitting)
            {
                frog.Sprite = sittingFrogHolding;
                SetBody(sittingbody);
                itemPicker.Transform.LocalPosition = child ? new Vector3(-130f, 141f, 0f) : new Vector3(-195f, 138f, 0f);
            }
            else
            {
                frog.Sprite = normalFrogHolding;
                SetBody(standingbody);
                itemPicker.Transform.LocalPosition = child ? new Vector3(-120f, 59f, 0f) : new Vector3(-150f, -5.6f, 0f);
            }
        }

        // Stored last, because the spawn above still needs the scale and collider size of the item
        // held before; these values serve the next exchange.
        pickItemScale = item.Transform.LocalScale;
        if (item.GetComponent<BoxCollider>() is { } box)
            colsize = box.Size;
    });

    // Clothes that fell off someone are gone once worn again, so changing clothes back and forth leaves
    // nothing behind; the room's own garments are only hidden.
    private void PutAway(SceneObject garment)
    {
        // Hiding covers both kinds of garment; only one marked fellOff is destroyed as well.
        garment.SetActive(false);
        if (garment.GetComponent<PlayerDress>() is { fellOff: true })
            World.Destroy(garment);
    }

    private SceneObject Template() =>
        myFoldingDress is { IsDestroyed: false } t ? t : throw new InvalidOperationException("no folded garment template");

    private static PlayerDress Garment(SceneObject o) =>
        o.GetComponent<PlayerDress>() ?? throw new InvalidOperationException($"'{o.Name}' is no garment");

    private static void ShowFolded(SceneObject template, Sprite? look)
    {
        if (template.GetComponent<Image>() is { } image)
            image.Sprite = look;
    }

    private void TakeTemplateScale(SceneObject template)
    {
        // Only X and Y are kept; generateClones hands them to GenerateItems when a held item is
        // dropped.
        var s = template.Transform.LocalScale;
        (width, height) = (s.X, s.Y);
    }
}
