using System.Collections;
using Playcastle.Engine.Core;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;

namespace Playcastle.Game.Save;

/// <summary>
/// Keeps which sprite its object's image shows: the name is stored whenever the object is hidden (leaving
/// the room included) and put back through the room's <see cref="SpriteSaver"/> a moment after it is shown.
/// </summary>
public sealed class SaveState : Behaviour
{
    /// <summary>Real seconds between a show and the restore, so that the room has finished waking.</summary>
    public const float RestoreDelay = 0.1f;

    private static readonly string[] BeachChairsOfBodies = ["Beach_Chair1", "Beach_Chair2", "Beach_Chair3"];

    // Gone for good (eaten): its picture is not written any more.
    [NotCopied] private bool _forgotten;

    public override void OnEnable() => StartRoutine(Test);

    /// <summary>
    /// The object is gone for good (eaten up): its kept picture is forgotten and never written again, so the next
    /// visit finds it as the room has it built (a biscuit as dough on its tray) rather than half eaten.
    /// </summary>
    public void Forget()
    {
        _forgotten = true;
        World.Store.DeleteKey(StoredRead.SpriteKey(World, Object));
        World.SaveStoreAtEndOfFrame();
    }

    public override void OnDisable()
    {
        if (!_forgotten && GetComponent<Image>() is { Sprite: { } shown })
            World.Store.SetString(StoredRead.SpriteKey(World, Object), shown.Name);
    }

    public IEnumerator Test()
    {
        yield return Wait.Realtime(RestoreDelay);
        GetSpriteNow();
    }

    public void GetSpriteNow()
    {
        var name = StoredRead.String(World, StoredRead.SpriteKey(World, Object));
        if (name.Length == 0 || SpriteSaver.Current(World) is not { } saver || GetComponent<Image>() is not { } image)
            return;
        if (saver.GetSprite(name) is not { } sprite)
            return;
        image.Sprite = sprite;
        image.Color = Color.White;

        if (CompareTag("Bodys"))
        {
            // A character seated on a deck chair shows no body picture of its own.
            var character = Transform.Parent?.Parent?.Object.GetComponent<TovelleCharacters>();
            var seat = Transform.Parent?.Parent?.Parent?.Object;
            if (character is { inPanel: false } && seat is not null && Array.IndexOf(BeachChairsOfBodies, seat.Name) >= 0)
                image.Enabled = false;
        }
        else if (CompareTag("womenbody"))
        {
            image.SetNativeSize();
        }

        if (IsHeldItemImage(Name))
            image.SetNativeSize();
    }

    /// <summary>"holding_item1" to "holding_item27": the hand pictures that take their sprite's own size.</summary>
    public static bool IsHeldItemImage(string name) =>
        name.StartsWith("holding_item", StringComparison.Ordinal)
        && int.TryParse(name.AsSpan("holding_item".Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n)
        && n is >= 1 and <= 27 && n.ToString(System.Globalization.CultureInfo.InvariantCulture) == name["holding_item".Length..];
}
