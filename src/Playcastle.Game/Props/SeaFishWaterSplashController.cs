using System.Collections;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Props;

/// <summary>
/// The splashes of a fish that jumps out of the sea and dives back: the jump's clip calls these to show the
/// splash where it leaves and where it enters the water, to hide the fish's own picture while it is under,
/// and to run the splash frames.
/// </summary>
public sealed class SeaFishWaterSplashController : Behaviour
{
    public const float FrameSeconds = 0.1f;

    public Image? waterSplashOut;
    public Image? waterSplashIn;
    public List<Sprite> waterSplash = [];

    public void FishOutSplashOn() => Show(waterSplashOut, true);

    public void FishOutSplashOff() => Show(waterSplashOut, false);

    public void FishInSplashOn()
    {
        Show(waterSplashIn, true);
        PlayWaterSplashSound();
    }

    public void FishInSplashOff() => Show(waterSplashIn, false);

    public void PlayWaterSplashSound() => GetComponent<AudioSource>()?.Play();

    public void SwitchParentImageOff() => ParentImage(false);

    public void SwitchParentImageOn() => ParentImage(true);

    public void StartSplashAnimation() => StartRoutine(Splash);

    private IEnumerator Splash()
    {
        if (waterSplash.Count == 0)
            yield break;
        SetFrame(0);
        yield return Wait.Seconds(FrameSeconds);
        for (var i = 0; i < waterSplash.Count; i++)
        {
            SetFrame(i);
            if (i < waterSplash.Count - 1)
                yield return Wait.Seconds(FrameSeconds);
        }
    }

    private void SetFrame(int i)
    {
        if (waterSplashOut is not null)
            waterSplashOut.Sprite = waterSplash[i];
        if (waterSplashIn is not null)
            waterSplashIn.Sprite = waterSplash[i];
    }

    private static void Show(Image? image, bool shown)
    {
        if (image is not null)
            image.Enabled = shown;
    }

    private void ParentImage(bool shown)
    {
        if (Transform.Parent?.Object.GetComponent<Image>() is { } image)
            image.Enabled = shown;
    }
}
