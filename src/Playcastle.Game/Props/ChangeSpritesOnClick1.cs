using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Shell.Sound;

namespace Playcastle.Game.Props;

/// <summary>
/// The other picture-changing prop: like <see cref="ChangeSpritesOnClick"/>, with the extras of a few
/// objects: the basement's mummy rises out of its case on the last picture, the "Numbers" board says its
/// number, the "Letters" board its letter, and the "Bird" sings.
/// </summary>
public sealed class ChangeSpritesOnClick1 : Behaviour
{
    public const string BasementScene = "basemenr_meuseum";

    public Sprite[] ChangeSprites = [];
    public Sprite? Image1, Image2;
    public Image? MyImage;
    public int tempIndex;

    public override void Start() => MyImage = GetComponent<Image>();

    public void Clicked()
    {
        GetComponent<AudioSource>()?.Play();
        if (MyImage is null)
        {
            Log.Warning($"ChangeSpritesOnClick1 on '{Name}': no picture to change");
            return;
        }

        if (ChangeSprites.Length == 0)
        {
            MyImage.Sprite = MyImage.Sprite == Image1 ? Image2 : Image1;
            MyImage.SetNativeSize();
            return;
        }

        FollowShownPicture();
        MyImage.Sprite = ChangeSprites[tempIndex];
        MyImage.SetNativeSize();
        if (World.ActiveScene.Name == BasementScene && Name == "mummy")
            Transform.LocalPosition = new Vector3(194.6f, tempIndex == 4 ? 0f : -120f, 0f);
        var sounds = SoundManager.Instance is { } s && !s.Object.IsDestroyed ? s : null;
        if (Name == "Numbers")
            sounds?.NumbersClicked(tempIndex + 1);
        if (Name == "Letters")
            sounds?.playAbc(tempIndex);
        if (Name == "Bird")
            sounds?.PlayBirds();
        tempIndex = (tempIndex + 1) % ChangeSprites.Length;
    }

    /// <summary>
    /// A picture put back by the room's saved state (a board left at 5) is not the one before the cursor: the
    /// cycle goes on from the picture shown. The cycle's first picture as the room was built keeps the cursor.
    /// </summary>
    private void FollowShownPicture()
    {
        if (MyImage?.Sprite is not { } picture)
            return;
        var n = ChangeSprites.Length;
        if (Shows(picture, (tempIndex + n - 1) % n) || (tempIndex == 0 && Shows(picture, 0)))
            return;
        var shown = Array.FindIndex(ChangeSprites, s => string.Equals(s?.Name, picture.Name, StringComparison.Ordinal));
        if (shown >= 0)
            tempIndex = (shown + 1) % n;
    }

    private bool Shows(Sprite picture, int index) =>
        index >= 0 && index < ChangeSprites.Length && string.Equals(ChangeSprites[index]?.Name, picture.Name, StringComparison.Ordinal);

    /// <summary>Fills the first cup of the room (a tap that pours).</summary>
    public void FillGlass()
    {
        if (World.FindObjectOfType<CoffeeCups_WaterGlass>() is { } cup)
            cup.ChangeSprite(1);
        else
            Log.Warning($"{GetType().Name} on '{Name}': no cup in the room to fill");
    }

    public void EnableOrDisableImage()
    {
        if (MyImage is not null)
            MyImage.Enabled = !MyImage.Enabled;
    }
}
