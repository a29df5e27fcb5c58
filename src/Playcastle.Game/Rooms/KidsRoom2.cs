/*
 * Handles presses on the room's TV, star box and hippo. The TV steps a counter through four
 * channel objects, the box shuts through a delayed call, and the hippo toggles on its player's
 * state.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Game.Decor;
using Playcastle.Game.Rewards;

namespace Playcastle.Game.Rooms;

/// <summary>The kids' room: the TV that goes through its four cartoon channels one press at a time, the star box that shuts itself, the hippo.</summary>
public sealed class KidsRoom2 : Behaviour
{
    public const string TvKey = "tv";

    public const float BoxCloseSeconds = 5.5f;

    public SpriteAnimation1? anim1, anim2, anim3, anim4;
    /// <summary>
    /// Stays within 0 to 3 between presses; TvClicked relies on that when it indexes the channels.
    /// </summary>
    public int animCount;
    public SceneObject? closeBox, OpenBox;
    public ClipPlayer? hippo;

    public void TvClicked()
    {
        animCount++;
        if (AchievementUpdater.Instance is { } updater && !updater.Object.IsDestroyed)
            updater.Add(TvKey, 10f);
        SpriteAnimation1?[] channels = [anim1, anim2, anim3, anim4];
        foreach (var channel in channels)
            channel?.Object.SetActive(false);
        // The counter was already raised, hence the -1: the first press shows anim1, the fourth
        // anim4, then the wrap to 0 makes the fifth show anim1 again. An unset channel leaves the
        // screen off for that press.
        if (channels[animCount - 1] is { } shown)
        {
            shown.Object.SetActive(true);
            shown.PlayAnimation();
        }

        if (animCount == 4)
            animCount = 0;
    }

    public void StarAnimation()
    {
        // Restarts the countdown: calls at 0 and 3 seconds close the box once, at 8.5.
        CancelInvoke(nameof(CloseBox));
        Invoke(nameof(CloseBox), BoxCloseSeconds);
    }

    public void CloseBox()
    {
        closeBox?.SetActive(true);
        OpenBox?.SetActive(false);
    }

    public void HippoClicked()
    {
        if (hippo is null)
            return;
        if (hippo.IsPlaying)
            hippo.Stop();
        else
            hippo.Play();
    }
}
