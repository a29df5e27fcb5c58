using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Shell.Profiles;

/// <summary>
/// The children's pictures on the menu: tapping one makes that child's castle the one played (the menu
/// opens again on it); the plus adds a child with a fresh castle, up to four. The ring shows who plays.
/// </summary>
public sealed class ProfileChooser : Behaviour
{
    /// <summary>One button image per slot, in slot order.</summary>
    public Image?[] portraits = [];

    /// <summary>The pictures, in the order of <see cref="ProfileStore.Pictures"/>.</summary>
    public Sprite?[] pictureSprites = [];

    public SceneObject? ring;
    public SceneObject? addButton;

    /// <summary>How far apart the pictures stand, in canvas units; the children shown stand side by side, the plus after them.</summary>
    public float spacing = 135f;

    /// <summary>The build index of the scene to open again after a change of child (the menu).</summary>
    public int menuScene = 1;

    public override void Start() => Refresh();

    public void Choose(int slot)
    {
        if (ProfileStore.Switch(World, slot))
            World.Scenes.Load(menuScene);
    }

    public void AddChild()
    {
        if (ProfileStore.Add(World) > 0)
            World.Scenes.Load(menuScene);
    }

    /// <summary>Shows the used slots with their pictures, the ring on the child playing, the plus while a slot is free.</summary>
    public void Refresh()
    {
        var slots = ProfileStore.Slots(World);
        var active = ProfileStore.Active(World);
        var shown = 0;
        for (var i = 0; i < portraits.Length && i < slots.Length; i++)
        {
            if (portraits[i] is not { } portrait)
                continue;
            var used = slots[i] is not null;
            portrait.Object.SetActive(used);
            if (!used)
                continue;
            portrait.Transform.LocalPosition = new Vector3(shown * spacing, 0f, 0f);
            var picture = Array.IndexOf(ProfileStore.Pictures, slots[i]);
            if (picture >= 0 && picture < pictureSprites.Length)
                portrait.Sprite = pictureSprites[picture];
            if (i + 1 == active && ring is not null)
            {
                ring.Transform.SetParent(portrait.Transform, keepWorldPosition: false);
                ring.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
            }

            shown++;
        }

        if (addButton is not null)
        {
            addButton.Transform.LocalPosition = new Vector3(shown * spacing, 0f, 0f);
            addButton.SetActive(shown < ProfileStore.MaxProfiles);
        }
    }
}
