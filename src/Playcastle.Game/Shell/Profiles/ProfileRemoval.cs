using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Shell.Profiles;

/// <summary>
/// The children's castles on the grown-up settings page: each can be removed, after asking twice; the
/// other children keep theirs. The only child cannot be removed.
/// </summary>
public sealed class ProfileRemoval : Behaviour
{
    public Image?[] portraits = [];
    public SceneObject?[] removeButtons = [];
    public Sprite?[] pictureSprites = [];

    /// <summary>"Remove this castle?", then "Really?".</summary>
    public SceneObject? firstQuestion, secondQuestion;

    /// <summary>The picture of the child asked about, on both questions.</summary>
    public Image?[] askedPortraits = [];

    /// <summary>The build index of the scene to open again once a castle is gone (the menu).</summary>
    public int menuScene = 1;

    /// <summary>The slot asked about; 0 while nothing is asked.</summary>
    public int asking;

    public override void OnEnable()
    {
        Cancel();
        Refresh();
    }

    public void AskToRemove(int slot)
    {
        var slots = ProfileStore.Slots(World);
        if (slot < 1 || slot > slots.Length || slots[slot - 1] is null || ProfileStore.Count(World) < 2)
            return;
        asking = slot;
        var picture = Array.IndexOf(ProfileStore.Pictures, slots[slot - 1]);
        foreach (var p in askedPortraits)
        {
            if (p is not null && picture >= 0 && picture < pictureSprites.Length)
                p.Sprite = pictureSprites[picture];
        }

        firstQuestion?.SetActive(true);
    }

    /// <summary>The first yes: ask once more.</summary>
    public void AskAgain()
    {
        if (asking == 0)
            return;
        firstQuestion?.SetActive(false);
        secondQuestion?.SetActive(true);
    }

    /// <summary>The second yes: the castle goes, and the menu opens again on whoever plays now.</summary>
    public void Remove()
    {
        var slot = asking;
        Cancel();
        if (slot != 0 && ProfileStore.Remove(World, slot))
            World.Scenes.Load(menuScene);
    }

    public void Cancel()
    {
        asking = 0;
        firstQuestion?.SetActive(false);
        secondQuestion?.SetActive(false);
    }

    public void Refresh()
    {
        var slots = ProfileStore.Slots(World);
        var several = slots.Count(s => s is not null) > 1;
        for (var i = 0; i < portraits.Length && i < slots.Length; i++)
        {
            var used = slots[i] is not null;
            portraits[i]?.Object.SetActive(used);
            if (i < removeButtons.Length)
                removeButtons[i]?.SetActive(used && several);
            var picture = used ? Array.IndexOf(ProfileStore.Pictures, slots[i]) : -1;
            if (portraits[i] is { } p && picture >= 0 && picture < pictureSprites.Length)
                p.Sprite = pictureSprites[picture];
        }
    }
}
