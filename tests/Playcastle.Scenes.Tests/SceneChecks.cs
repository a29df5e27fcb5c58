using System.Collections;
using System.Reflection;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Scenes.Art;
using Playcastle.Scenes.Sound;

namespace Playcastle.Scenes.Tests;

/// <summary>
/// What every built scene must get right, as lists of problems ("path: what"), so that a failing test
/// names each: references the game's components need, picture and sound names, and bound operations.
/// </summary>
public static class SceneChecks
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>
    /// References a component may leave empty: set while the game runs, or parts that only some objects
    /// of a kind have (a baby's hand, a hood, a frock).
    /// </summary>
    private static readonly HashSet<string> Optional =
    [
        "AchievementManager.achivementContainer", "AchievementManager.itemInfo", "AchievementManager.AchivementObjGenrated",
        "AchievementUpdater.dictionaryToQue", "AchivementUnlockNotification.alreadyPoints", "AchivementUnlockNotification.addingPoints",
        "LoadingHandeler_Kwo.sceneToLoad", "LoadingHandeler_Kwo.loadingButton",
        "Dont_Destroy.cam", "Dont_Destroy1.cam", "Dont_Destroy2.cam", "Dont_Destroy.particles",
        "SoundManager.Controller", "ObjectToggle.target",
        "DragAndDropOrlo.draggedObject", "DragAndDropOrlo.recenetDropObject", "DragAndDropOrlo.temp",
        "DragAndDropOrlo._tempPlayer", "DragAndDropOrlo.tempCollider", "DragAndDropOrlo.indicator",
        "TovelleCharacters.babyhand", "TovelleCharacters.hood", "TovelleCharacters.hoodback", "TovelleCharacters.shoes", "TovelleCharacters.standingshoes", "TovelleCharacters.sittingshoe",
        "TovelleCharacters.TempChair", "TovelleCharacters.boat", "TovelleCharacters.myBedPosition1", "TovelleCharacters.myBedPosition2",
        "TovelleCharacters.TmpDrag", "TovelleCharacters.spawnerScript", "TovelleCharacters.tempShirt", "TovelleCharacters.tempPent",
        "TovelleCharacters.oldItem", "TovelleCharacters.oldSprite", "TovelleCharacters.leftarms", "TovelleCharacters.rightarms",

        // A blanket and sleep bubbles only for characters of a room with beds (that room's test asks for them).
        "TovelleCharacters.kambal", "TovelleCharacters.kambal2_close", "TovelleCharacters.kambal2_open",
        "TovelleCharacters.sleep1", "TovelleCharacters.sleep2",

        // Taken while playing: what a hand holds, who holds an item, a mat laid out, the drag controller
        // found when the part is first shown, what a character's spawner last made (and keeps: nothing).
        "ItemPickController.Object2BePicked", "ItemPickController.drag", "GroundDetect.pickedBy", "tab_expressions.tempdrag",
        "SleepingMatCollider.greemMat", "SleepingMatCollider.RedMat", "SleepingMatCollider.PurpleMat",
        "ItemSpawner.objectToGenerate", "ItemSpawner.posWhereToGenerate", "ItemSpawner.tempObject", "ItemSpawner.keptItemIDs",
        "TovelleEating.TmpDrag",

        // The kitchen's state taken while playing (the fridge's colliders and bodies, the last bread slice,
        // the cup standing in the coffee machine), a cup's optional drink layer and steam, and what a kept
        // position finds when it is put back (the parent, and only for characters the character and hands).
        "Kitchen.bxc", "Kitchen.rb", "Kitchen._tempBreadSlice", "CoffeeMachine.tempCup", "Cafeteria._Jug", "Cafeteria._fruit",
        "SetLastPosition.obj", "SetLastPosition.temchar", "SetLastPosition.hands",
        "CoffeeMachine.machineLever", "CoffeeCups_WaterGlass.coffeeLayer", "CoffeeCups_WaterGlass.smoke",

        // The grounds: a seed bag and a saved item's holder are taken while playing; nothing in the game
        // unlocks the grounds' popup, so it is not built; a plant that never empties has no empty or full
        // picture; an animal on patrol has no wheels, exhaust or horn; a butterfly may have one button.
        "GrowPlant.tempBag", "SetLastPosition.obj", "SetLastPosition.temchar", "SetLastPosition.hands", "outdoor.popup",
        "plant_shake.empty_plant", "plant_shake.full_plant",
        "MoveLeftRight.tyre1", "MoveLeftRight.tyre2", "MoveLeftRight.Smoke", "MoveLeftRight.carHorn",
        "ButterfullyFlyRouteController.myBtn2",

        // A character's folded-garment template gets its pictures and wearer when clothes come off.
        "PlayerDress.newWearSimple", "PlayerDress.newWearHolding", "PlayerDress.newFrogSit", "PlayerDress.newFrogSitHolding",
        "PlayerDress.mySibling", "PlayerDress.myImage", "PlayerDress._tempPlayer",

        // Kept objects: the parent found, the character and hands only some have; a catalogue's last lookup.
        "SetLastPosition.obj", "SetLastPosition.temchar", "SetLastPosition.hands",
        "SpriteSaver_dress.temp", "SpriteSaver_dress.temp1", "SaveState_dress.standingtemp", "SaveState_dress.sittingtemp",

        // The promotion page reads its descriptor while it runs; the splash's copy only fetches and has no picture.
        "SelfCrossPromotionHandler._currentDesc", "SelfCrossPromotionHandler.PromoImage", "SelfCrossPromotionHandler.PlayBtn",
        "SelfCrossPromotionHandler.OkBtn", "SelfCrossPromotionHandler.promoFrame",

        // Stars and gifts: the box is found once the panel shows, the last copy and draw are set by play,
        // the panel looks the stars and slots up every step, a room's gift toy has no cover of its own,
        // and a reward button asks for a popup or an item only when its reward needs one.
        "star_gotopos.gift_box", "star_gotopos.tempObject", "itemchk.gb",
        "gift_Script.items2", "gift_Script.stars", "gift_Script.chk_pos", "gift_Script.MyList", "gift_Script.lastGiven",
        "RewardVideoAdCaller_Kwo.confirmationPopup", "RewardVideoAdCaller_Kwo.items",

        // The bath house: the last piece of paper or tissue given out, set by play; a picture-changing prop
        // that swaps two pictures has no cycle list.
        "WashRoom._tempPaper", "TissueController._tempTissue",
        "ChangeSpritesOnClick.ChangeSprites", "ChangeSpritesOnClick1.ChangeSprites",

        // A picture cycle (the basement's talking boards) has no swap pictures; a double door may have no
        // second closed picture.
        "ChangeSpritesOnClick1.Image1", "ChangeSpritesOnClick1.Image2", "door_script.doorclose2",

        // What a slide or the hoop is carrying down, the hook's placeholder a taken fish left, where a kept
        // item was put and the character it belongs to; a tool that shows no other picture while it is held.
        "SlideController.TempBall", "SlideController.Generated", "BasketBallColliderController.TempBall",
        "BasketBallColliderController.Generated", "Fish.tempFish",
        "SetLastPosition.obj", "SetLastPosition.temchar", "SetLastPosition.hands",
        "Draging.clickOff", "Draging.clickOn", "Draging.spriteToChange",

        // The nursery's music corner plays only its instruments: its fairy answers her remote's own
        // buttons (brought down, steered, put away), so the room's fairy press has no fairy to move.
        "KidsRoom1.flyingFairy", "KidsRoom1.fairyRemote",

        // A food bitten by tapping tells whoever listens of its taps; the kitchen's pizza needs no listener.
        "Eating_scene.ActionDownEvent", "Eating_scene.ActionMoveEvent", "Eating_scene.ActionUpEvent",
    ];

    /// <summary>Frock pictures a character needs only when it wears a frock.</summary>
    private static readonly HashSet<string> FrockParts = ["normalFrog", "normalFrogHolding", "myFoldingFrog"];

    /// <summary>
    /// Every public reference field of the game's components, on every object shown or hidden, that is
    /// empty (or an empty list, or a destroyed object) where the component needs it set. A room can
    /// ask for more (<paramref name="alsoRequired"/>, "Class.field") or excuse more.
    /// </summary>
    public static List<string> Unwired(World world, IEnumerable<string>? alsoOptional = null, IEnumerable<string>? alsoRequired = null)
    {
        HashSet<string> optional = [.. Optional, .. alsoOptional ?? []];
        optional.ExceptWith(alsoRequired ?? []);
        var problems = new List<string>();
        foreach (var o in world.AllObjects())
        {
            foreach (var c in o.Components.Where(c => c.GetType().Namespace?.StartsWith("Playcastle.Game", StringComparison.Ordinal) == true))
            {
                var type = c.GetType();
                var wearsFrock = type.GetProperty("WearsFrock")?.GetValue(c) is true;
                foreach (var f in type.GetFields(Public))
                {
                    if (f.FieldType.IsValueType || f.FieldType == typeof(string) || optional.Contains($"{type.Name}.{f.Name}"))
                        continue;
                    if (FrockParts.Contains(f.Name) && !wearsFrock && type.GetProperty("WearsFrock") is not null)
                        continue;
                    var value = f.GetValue(c);
                    if (value is null || value is SceneObject { IsDestroyed: true } || (value is ICollection { Count: 0 } && f.FieldType != typeof(List<ButtonBinding>)))
                        problems.Add($"{o.Path}: {type.Name}.{f.Name}");
                }
            }
        }

        return problems;
    }

    /// <summary>
    /// Every sprite and sound a component holds (in fields, lists, the plain records they list, or the
    /// keyframes of the clips it plays) that its catalogue lacks.
    /// </summary>
    public static List<string> UnknownNames(World world, SpriteCatalog? sprites = null, SoundCatalog? sounds = null)
    {
        sprites ??= SpriteCatalog.Default;
        sounds ??= SoundCatalog.Shared;
        var problems = new List<string>();
        foreach (var o in world.AllObjects())
        {
            foreach (var c in o.Components)
            {
                var keyframeSprites = Clips(c).SelectMany(clip => clip.Tracks).SelectMany(t => t.Keys).Select(k => (object?)k.Sprite);
                foreach (var value in Values(c, depth: 0).Concat(keyframeSprites))
                {
                    if (value is Sprite s && !sprites.Contains(s.Name))
                        problems.Add($"{o.Path}: {c.GetType().Name} sprite '{s.Name}'");
                    else if (value is AudioClip a && !sounds.Contains(a.Name))
                        problems.Add($"{o.Path}: {c.GetType().Name} sound '{a.Name}'");
                }
            }
        }

        return problems;
    }

    /// <summary>
    /// Every operation bound to a button (or held as a binding by a component) that its target lacks or
    /// does not make public, and every animation event of a clip player or animator that no component of
    /// its object hears.
    /// </summary>
    public static List<string> BadBindings(World world)
    {
        var problems = new List<string>();
        foreach (var o in world.AllObjects())
        {
            foreach (var c in o.Components)
            {
                var bindings = c is Button b ? b.Bindings : Values(c, depth: 0).OfType<ButtonBinding>();
                foreach (var binding in bindings)
                {
                    if (!IsPublicOperation(binding.Target.GetType(), binding.Operation))
                        problems.Add($"{o.Path}: {c.GetType().Name} binds {binding}, which is not a public operation of {binding.Target.GetType().Name}");
                }

                foreach (var e in Clips(c).SelectMany(clip => clip.Events.Select(e => (clip.Name, e.Operation))).Distinct())
                {
                    if (!o.Components.Any(x => IsPublicOperation(x.GetType(), e.Operation)))
                        problems.Add($"{o.Path}: clip '{e.Name}' calls {e.Operation}, which no component of the object has as a public operation");
                }
            }
        }

        return problems;
    }

    /// <summary>The animation clips a clip player or a state animator plays.</summary>
    private static IEnumerable<AnimationClip> Clips(Component c) => c switch
    {
        ClipPlayer p => p.Clip is null ? p.Clips : [p.Clip, .. p.Clips],
        Animator a => a.States.Values.OfType<AnimationClip>(),
        _ => [],
    };

    /// <summary>A public instance method of that name taking no argument or one.</summary>
    public static bool IsPublicOperation(Type type, string operation) =>
        type.GetMethods(Public).Any(m => m.Name == operation && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition);

    /// <summary>The public field and property values of an object, with list items, and the values of plain records it holds.</summary>
    private static IEnumerable<object?> Values(object owner, int depth)
    {
        var type = owner.GetType();
        var values = type.GetFields(Public).Select(f => f.GetValue(owner))
            .Concat(type.GetProperties(Public).Where(p => p.GetIndexParameters().Length == 0 && Watched(p.PropertyType)).Select(p => p.GetValue(owner)));
        foreach (var value in values)
        {
            foreach (var item in value is IEnumerable list and not string ? list.Cast<object?>() : [value])
            {
                yield return item;
                if (depth == 0 && item is not null && IsPlainRecord(item.GetType()))
                {
                    foreach (var inner in Values(item, depth + 1))
                        yield return inner;
                }
            }
        }
    }

    private static bool Watched(Type t) =>
        t == typeof(Sprite) || t == typeof(AudioClip) || typeof(IEnumerable<Sprite>).IsAssignableFrom(t)
        || typeof(IEnumerable<AudioClip>).IsAssignableFrom(t) || typeof(IEnumerable<ButtonBinding>).IsAssignableFrom(t);

    /// <summary>A class of the game's own data (an achievement, an outfit), not a component or an object of the scene.</summary>
    private static bool IsPlainRecord(Type t) =>
        t.IsClass && t.Namespace?.StartsWith("Playcastle", StringComparison.Ordinal) == true
        && !typeof(Component).IsAssignableFrom(t) && t != typeof(SceneObject) && t != typeof(Sprite) && t != typeof(AudioClip);
}
