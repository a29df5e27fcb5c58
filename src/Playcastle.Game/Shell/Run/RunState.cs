using Playcastle.Game.Ads;
using Playcastle.Game.Device;
using Playcastle.Game.Rewards;
using Playcastle.Game.Shell.Menus;
using Playcastle.Game.Shell.Overlays;
using Playcastle.Game.Shell.Sound;
namespace Playcastle.Game.Shell.Run;

/// <summary>
/// The app shell's game-wide state that lives for one run of the app (current instances, counters,
/// key lists). A fresh run, such as each test's new world, starts from here.
/// </summary>
public static class RunState
{
    public static void Reset()
    {
        Quor_GlobalConstant.ResetRun();
        AchievementManager.ResetRun();
        MainMenu.ResetRun();
        GameManager.ResetRun();
        AdsInitilizer.ResetRun();
        GeneralScript.ResetRun();
        AchievementUpdater.Instance = null;
        Quor_GameData.Instance = null;
        SoundManager.Instance = null;
        AssignAdIds_Kwo.Instance = null;
        ParentalGate.instance = null;
        Dont_Destroy1.instance = null;
        Dont_Destroy2.instance = null;
        star_gotopos.ResetRun();
        gift_Script.ResetRun();
        WatchRewardedVideoAd_Kwo.ResetRun();
        RewardedFilm.ResetRun();
        ThreadDispatcher.ResetRun();
        raminfo.ResetRun();
        UnlockCharacters.instance = null;
        hintbtn_controller.instance = null;
        grandmaa_hintbtn_manager.instance = null;
    }
}
