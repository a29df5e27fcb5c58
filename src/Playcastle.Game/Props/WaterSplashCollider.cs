using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Rewards;

namespace Playcastle.Game.Props;

/// <summary>
/// A dirty patch: every touch of the sponge washes a tenth of it away; the touch after it has gone counts it
/// as cleaned, and 5 s later it is back, as dirty as before.
/// </summary>
public sealed class WaterSplashCollider : Behaviour
{
    public const string SpongeTag = "sponge";
    public const string AchievementKey = "Clean patches";
    public const float ComeBackSeconds = 5f;

    public Image? myImage;

    public override void Start() => myImage = GetComponent<Image>();

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        if (!other.Object.CompareTag(SpongeTag) || myImage is null)
            return;
        var audio = GetComponent<AudioSource>();
        var alpha = myImage.Color.A;
        if (alpha > 0f)
        {
            myImage.Color = Color.White.WithAlpha(alpha - 0.1f);
            audio?.Play();
            return;
        }

        if (GetComponent<BoxCollider>() is { } box)
            box.Enabled = false;
        if (AchievementUpdater.Instance is { } updater && !updater.Object.IsDestroyed)
            updater.Add(AchievementKey, 50f);
        audio?.Stop();
        Invoke(nameof(ResetAgain), ComeBackSeconds);
    }

    public override void OnTriggerExit2D(BoxCollider other)
    {
        if (other.Object.CompareTag(SpongeTag))
            GetComponent<AudioSource>()?.Stop();
    }

    public void ResetAgain()
    {
        if (GetComponent<BoxCollider>() is { } box)
            box.Enabled = true;
        if (myImage is not null)
            myImage.Color = Color.White;
    }
}
