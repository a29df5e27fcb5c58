using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Shell.Sound;

namespace Playcastle.Game.Props;

/// <summary>
/// The other picture-changing prop: like <see cref="ChangeSpritesOnClick"/>, with the extras of a few
/// objects: the basement's mummy rises out of its case on the last picture, the "Numbers" board says its
/// number and the "Bird" sings.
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

        MyImage.Sprite = ChangeSprites[tempIndex];
        MyImage.SetNativeSize();
        if (World.ActiveScene.Name == BasementScene && Name == "mummy")
            Transform.LocalPosition = new Vector3(194.6f, tempIndex == 4 ? 0f : -120f, 0f);
        var sounds = SoundManager.Instance is { } s && !s.Object.IsDestroyed ? s : null;
        if (Name == "Numbers")
            sounds?.NumbersClicked(tempIndex + 1);
        if (Name == "Bird")
            sounds?.PlayBirds();
        tempIndex = (tempIndex + 1) % ChangeSprites.Length;
    }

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
