using Playcastle.Engine.Core;

namespace Playcastle.Game.Rewards;

/// <summary>
/// One place on the gift panel's shelf: the item's picture once its store key says it has been given,
/// its cover until then. The shelf shows the child what the box has given so far.
/// </summary>
public sealed class GiftShelfSlot : Behaviour
{
    public string savestring = "";

    public SceneObject? item;

    public SceneObject? cover;

    public override void OnEnable() => Show();

    public override void Update() => Show();

    private void Show()
    {
        var given = savestring.Length > 0 && World.Store.GetInt(savestring, 0) == 1;
        if (item is not null && item.ActiveSelf != given)
            item.SetActive(given);
        if (cover is not null && cover.ActiveSelf == given)
            cover.SetActive(!given);
    }
}
