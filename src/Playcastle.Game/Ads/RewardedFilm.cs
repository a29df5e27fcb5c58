using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Game.Device;

namespace Playcastle.Game.Ads;

/// <summary>
/// The game's own reward "video": a short cartoon made of the game's art and sounds, played full screen
/// by a video player (the backdrop frames) with the cast acting on top (a clip). A close button appears
/// after <see cref="CloseAfter"/> seconds; closing early gives nothing. When the film reaches its end the
/// outcome is delivered the way an ad library delivers it, from a worker thread through the dispatcher,
/// so the reward is always handed out on the main thread.
/// </summary>
public sealed class RewardedFilm : Behaviour
{
    public const float CloseAfter = 5f;

    public static RewardedFilm? Instance;

    /// <summary>The full-screen panel: hidden until a film plays.</summary>
    public SceneObject? screen;

    public VideoPlayer? player;

    /// <summary>The cast's acting, started with the frames.</summary>
    public ClipPlayer? acting;

    /// <summary>The film's sounds, started with the frames.</summary>
    public ClipPlayer? soundtrack;

    public SceneObject? closeButton;

    /// <summary>The film is on screen.</summary>
    public bool playing;

    /// <summary>Films watched to the end in this run.</summary>
    public int watched;

    public override void Awake()
    {
        if (Instance is null || Instance.Object.IsDestroyed)
            Instance = this;
        screen?.SetActive(false);
    }

    public override void Start()
    {
        World.DontDestroyOnLoad(Object.Transform.Root.Object);
        // The dispatcher must be made on the main thread before any outcome crosses over to it.
        ThreadDispatcher.InstanceIn(World);
    }

    /// <summary>A film is ready (always, unless its frames are missing).</summary>
    public bool HasRewarded() => player?.Clip is { IsPlayable: true } && screen is not null;

    public void ShowRewarded()
    {
        if (!HasRewarded() || playing)
            return;
        playing = true;
        screen!.SetActive(true);
        screen.Transform.SetAsLastSibling();
        closeButton?.SetActive(false);
        player!.LoopPointReached -= Ended;
        player.LoopPointReached += Ended;
        player.Play();
        acting?.Play();
        soundtrack?.Play();
        CancelInvoke(nameof(OfferClose));
        Invoke(nameof(OfferClose), CloseAfter);
        if (closeButton is not null)
            closeButton.Transform.LocalScale = Vector3.One;
    }

    public void OfferClose()
    {
        if (playing)
            closeButton?.SetActive(true);
    }

    /// <summary>The close button: the film stops and the child is back where it was, with no reward.</summary>
    public void Close()
    {
        if (!playing)
            return;
        World.Services.Analytics.LogEvent(WatchRewardedVideoAd_Kwo.EventName, new Dictionary<string, string> { ["step"] = "closed early" });
        Finish();
    }

    private void Ended(VideoPlayer _)
    {
        if (!playing)
            return;
        Finish();
        watched++;
        World.Services.Analytics.LogEvent(WatchRewardedVideoAd_Kwo.EventName, new Dictionary<string, string> { ["step"] = "watched" });
        var dispatcher = ThreadDispatcher.InstanceIn(World);
        ThreadPool.QueueUserWorkItem(_ => dispatcher.Enqueue(() => WatchRewardedVideoAd_Kwo.Deliver(WatchRewardedVideoAd_Kwo.Watched)));
    }

    private void Finish()
    {
        playing = false;
        CancelInvoke(nameof(OfferClose));
        acting?.Stop();
        soundtrack?.Stop();
        player?.Stop();
        screen?.SetActive(false);
    }
}
