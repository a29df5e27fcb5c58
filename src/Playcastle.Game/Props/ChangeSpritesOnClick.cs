using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Shell.Sound;

namespace Playcastle.Game.Props;

/// <summary>
/// A prop that changes its picture at each tap: the next of <see cref="ChangeSprites"/> round and round, or,
/// with no list, <see cref="Image1"/> and <see cref="Image2"/> in turn. Its own sound plays with each tap.
/// </summary>
public sealed class ChangeSpritesOnClick : Behaviour
{
    public Sprite[] ChangeSprites = [];
    public Sprite? Image1, Image2;
    public Image? MyImage;
    public int tempIndex;

    public override void Start() => MyImage = GetComponent<Image>();

    public void Clicked()
    {
        if (MyImage is null)
        {
            Log.Warning($"ChangeSpritesOnClick on '{Name}': no picture to change");
            return;
        }

        MyImage.Color = Color.White;
        var audio = GetComponent<AudioSource>();
        if (ChangeSprites.Length > 0)
        {
            MyImage.Sprite = ChangeSprites[tempIndex];
            MyImage.SetNativeSize();
            if (tempIndex == 0 && Name == "book")
                Transform.LocalScale = new Vector3(0.6f, 0.6f, 0f);
            audio?.Play();
            tempIndex = (tempIndex + 1) % ChangeSprites.Length;
            return;
        }

        audio?.Play();
        MyImage.Sprite = MyImage.Sprite == Image1 ? Image2 : Image1;
        MyImage.SetNativeSize();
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
        if (SoundManager.Instance is { } sounds && !sounds.Object.IsDestroyed)
            sounds.PlayLightBtnClicked();
    }
}
