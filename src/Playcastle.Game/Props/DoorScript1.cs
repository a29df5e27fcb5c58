using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;

namespace Playcastle.Game.Props;

/// <summary>A cupboard (or fridge) door: the things on its shelves can be taken only while it stands open.</summary>
public sealed class DoorScript1 : Behaviour
{
    public SceneObject?[] fridgeShelfs = [];
    public SceneObject? fridgeOpen;
    public SceneObject? fridgeClose;

    // The door may open on a kept room: its shelves take taps exactly while it stands open.
    public override void Start()
    {
        if (fridgeOpen is not null)
            DoorColliderController(fridgeOpen.ActiveSelf);
    }

    public void DoorClicked()
    {
        GetComponent<AudioSource>()?.Play();
        if (fridgeOpen is null)
        {
            Log.Warning($"door '{Name}': no open picture");
            return;
        }

        var wasOpen = fridgeOpen.ActiveSelf;
        fridgeOpen.SetActive(!wasOpen);
        fridgeClose?.SetActive(wasOpen);
        DoorColliderController(!wasOpen);
    }

    public void DoorColliderController(bool status)
    {
        foreach (var shelf in fridgeShelfs)
        {
            if (shelf is null)
                continue;
            foreach (var child in shelf.Transform.Children)
            {
                if (child.Object.GetComponent<BoxCollider>() is { } box)
                    box.Enabled = status;
            }

            if (shelf.GetComponent<BoxCollider>() is { } own)
                own.Enabled = status;
        }
    }
}
