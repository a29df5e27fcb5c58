using System.Collections;
using Playcastle.Engine.Core;
using Playcastle.Engine.Timing;

namespace Playcastle.Game.Ads;

/// <summary>
/// Freezes and silences the game under a popup while the device is offline, checking every 10 s of real
/// time. Only a scene whose feature truly needs the network carries it: the game's own film plays offline.
/// The remote setting "Internet" switches the check off when it is anything but "true".
/// </summary>
public sealed class NoInternetPopup : Behaviour
{
    public const float CheckSeconds = 10f;

    public SceneObject? Popup;

    public override void Start()
    {
        if (World.Services.RemoteSettings.GetString("Internet", "true") != "true")
            return;
        StartRoutine(Watch);
    }

    public IEnumerator Watch()
    {
        while (true)
        {
            yield return Wait.Realtime(CheckSeconds);
            if (World.Services.Device.IsNetworkReachable)
                Resume();
            else
                Freeze();
        }
    }

    public void Retry()
    {
        if (World.Services.Device.IsNetworkReachable)
            Resume();
    }

    private void Resume()
    {
        Popup?.SetActive(false);
        World.Time.Scale = 1f;
        World.Audio.MasterVolume = 1f;
    }

    private void Freeze()
    {
        Popup?.SetActive(true);
        World.Time.Scale = 0f;
        World.Audio.MasterVolume = 0f;
    }
}
