using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Rewards;

namespace Playcastle.Game.Ads;

/// <summary>
/// A reward button: a tap asks for the reward film (after a confirmation popup when
/// <see cref="showPopup"/> is set), and when the film has been watched to its end the reward chosen by
/// <see cref="RewardInteger"/> is handed out.
/// </summary>
public sealed class RewardVideoAdCaller_Kwo : Behaviour
{
    /// <summary>Opens the wardrobe and the outdoors ("RoomUnlock"), which no other reward writes.</summary>
    public const int WardrobeReward = 8;

    public bool showPopup;

    public SceneObject? confirmationPopup;

    /// <summary>0 flying star, 1 basement character, 2 gift item, 3 to 6 a room through "lock1", 8 the wardrobe; others nothing.</summary>
    public int RewardInteger;

    /// <summary>Run first when the film has been watched.</summary>
    public List<ButtonBinding> OnWatchVideoSuccess = [];

    /// <summary>Run when no film could be shown.</summary>
    public List<ButtonBinding> OnWatchVideoFailed = [];

    /// <summary>The gift item reward 2 unlocks.</summary>
    public SceneObject? items;

    /// <summary>Rewards handed out by this button in this run.</summary>
    public int rewardsGiven;

    public void CallRewardedVideo()
    {
        try
        {
            // The film is the game's own and plays offline, so no network check stands in front of it.
            WatchRewardedVideoAd_Kwo.callBackObject = Object;
            if (showPopup)
            {
                confirmationPopup?.SetActive(true);
                return;
            }

            if (WatchRewardedVideoAd_Kwo.instance is not { } service || service.Object.IsDestroyed)
            {
                Log.Warning($"reward button '{Name}': no rewarded-video service in this scene");
                RewardedVideoFailed();
                return;
            }

            service.CallRewardedAd();
        }
        catch (Exception e)
        {
            GeneralScript.SendExceptionEmail(e.Message, "function not set");
        }
    }

    public void CallRewardedVideoLovin() => CallRewardedVideo();

    public void VideoWatches()
    {
        Run(OnWatchVideoSuccess, nameof(OnWatchVideoSuccess));
        GiveReward();
        if (showPopup)
            confirmationPopup?.SetActive(false);
    }

    public void RewardedVideoFailed() => Run(OnWatchVideoFailed, nameof(OnWatchVideoFailed));

    private void GiveReward()
    {
        var popup = Transform.Parent?.Object;
        switch (RewardInteger)
        {
            case 0:
                var star = World.Find(star_gotopos.FlyingStarTag)?.GetComponent<star_gotopos>();
                if (star is null)
                    return;
                star.flyingstar_press();
                break;
            case 1:
                if (World.Find("meuseum") is not { } basement)
                    return;
                basement.SendMessage("unlock_char");
                break;
            case 2:
                if (items?.GetComponent<itemchk>() is not { } gift)
                    return;
                gift.unlock();
                popup?.SetActive(false);
                break;
            case >= 3 and <= 6:
                RoomUnlocks.Open(World.Store, RewardInteger - 2);
                World.Destroy(popup);
                break;
            case WardrobeReward:
                RoomUnlocks.OpenWardrobe(World.Store);
                World.Destroy(popup);
                break;
            default:
                return;
        }

        rewardsGiven++;
    }

    private void Run(List<ButtonBinding> calls, string what)
    {
        foreach (var call in calls)
        {
            try
            {
                if (call.Target.Object.IsDestroyed)
                    continue;
                if (!OperationInvoker.TryInvoke(call.Target, call.Operation, call.Argument))
                    Log.Warning($"{what} on '{Name}': {call.Name} does not exist");
            }
            catch (Exception e)
            {
                Log.Failure($"{what} on '{Name}': {call.Name} failed", e);
            }
        }
    }
}
