/*
 * Follows a rewarded film from the button on a locked room to the value kept on disk. Room builds
 * a lock popup over a store freshly read from the test's folder, WatchToTheEnd taps the button and
 * waits for the outcome, and a later Room call acts as a restart that shows whether the popup is
 * still there. The remaining tests cover the ways a film gives nothing: closed early, missing, or
 * carrying a reward number without a gift.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Storage;
using Playcastle.Game.Ads;
using Playcastle.Game.Shell.Run;
using Playcastle.Scenes.Kit;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Kit;

public sealed class RewardedUnlockTests : GameTest, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no two tests share a store folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("rewards-lock-").FullName;

    public RewardedUnlockTests() => RunState.Reset();

    /// <summary>
    /// Listing IDisposable again on this class makes a call through the interface land here instead
    /// of in the base. The world is let go first and its folder deleted after it.
    /// </summary>
    public new void Dispose()
    {
        base.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Opens the folder anew at each call, so a room built over it sees what was saved and not what
    /// an earlier world held in memory.
    /// </summary>
    private PersistentStore Disk() => PersistentStore.Open(new Log(() => 0), _folder);

    /// <summary>A room behind the lock of <paramref name="lockValue"/>, as a room builder places it, over a fresh run read from disk.</summary>
    private SceneObject Room(int lockValue)
    {
        RunState.Reset();
        Build(w =>
        {
            PersistentKit.EnsureCreated(w);
            LockKit.Popup(w, lockValue);
        }, new WorldOptions { Store = Disk() });
        Advance(0.2f);
        // Null when the lock is already open, in spite of the null-forgiving mark: the tests use
        // that null as the sign of an open room.
        return World.Find("popup")!;
    }

    private bool FilmShown => World.Find("FilmScreen") is { ActiveInHierarchy: true };

    private void WatchToTheEnd()
    {
        Step("tap the film button", () => Tap("RewardButton"));
        Assert.True(FilmShown);
        Until("the film has ended", () => !FilmShown, FilmKit.Length + 1f);
        AwaitDelivery(() => World.Find("popup") is null);
    }

    /// <summary>The outcome comes from a worker thread, as an ad library's does: frames run until it has arrived (or 5 s of wall time).</summary>
    private void AwaitDelivery(Func<bool> arrived)
    {
        // Measured in wall time because the worker thread does not advance with the game's frames.
        // The short sleep in the loop gives that thread a chance to run.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!arrived())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(5))
                throw new GameTestException("the film's outcome never reached the main thread");
            Tick();
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void A_watched_film_opens_the_room_and_it_stays_open_after_a_restart_and_after_a_second_unlock()
    {
        Room(RoomUnlocks.Balcony);
        WatchToTheEnd();
        Assert.Equal(RoomUnlocks.Balcony, World.Store.GetInt(RoomUnlocks.LatestKey));

        Assert.Null(Room(RoomUnlocks.Balcony));
        Assert.NotNull(Room(RoomUnlocks.Kitchen));
        WatchToTheEnd();
        Assert.Equal(RoomUnlocks.Kitchen, World.Store.GetInt(RoomUnlocks.LatestKey));

        // LatestKey now holds the kitchen, yet the balcony is open as well, so whether a room is
        // open cannot be read from LatestKey alone.
        Assert.Null(Room(RoomUnlocks.Balcony));
        Assert.Null(Room(RoomUnlocks.Kitchen));
        Assert.NotNull(Room(RoomUnlocks.Washroom));
        AssertNoErrors();
    }

    [Fact]
    public void The_wardrobe_reward_writes_RoomUnlock()
    {
        // Lock value 0 is the wardrobe's: its reward sets WardrobeKey to 1 and leaves LatestKey at
        // 0.
        Room(0);
        WatchToTheEnd();
        Assert.Equal(1, World.Store.GetInt(RoomUnlocks.WardrobeKey));
        Assert.Equal(0, World.Store.GetInt(RoomUnlocks.LatestKey));
        Assert.Null(Room(0));
    }

    [Fact]
    public void The_film_can_be_closed_only_after_five_seconds_and_closing_gives_nothing()
    {
        var popup = Room(RoomUnlocks.ServantRoom);
        var caller = popup.GetComponentInChildren<RewardVideoAdCaller_Kwo>()!;
        Step("tap the film button", () => Tap("RewardButton"));
        Advance(RewardedFilm.CloseAfter - 0.5f);
        Assert.Null(World.Find("FilmClose"));
        // Half a second short of CloseAfter there was no close button; this second carries the
        // film half a second past it.
        Advance(1f);
        Step("close the film", () => Tap("FilmClose"));
        // The film's full length runs on after the close, so a reward still timed to its end would
        // show up below.
        Advance(FilmKit.Length);

        Assert.False(FilmShown);
        Assert.True(popup.ActiveInHierarchy);
        Assert.Equal(0, caller.rewardsGiven);
        Assert.False(RoomUnlocks.IsOpen(World.Store, RoomUnlocks.ServantRoom));
        AssertNoErrors();
    }

    [Fact]
    public void Without_a_film_the_button_fails_with_the_notice_and_gives_nothing()
    {
        var popup = Room(RoomUnlocks.Washroom);
        RewardedFilm.Instance!.player!.Clip = null;
        ExpectWarning("the film is missing");
        var caller = popup.GetComponentInChildren<RewardVideoAdCaller_Kwo>()!;
        var failures = popup.AddComponent<FailureCounter>();
        caller.OnWatchVideoFailed.Add(new(failures, nameof(FailureCounter.Failed), null));

        Step("tap the film button", () => Tap("RewardButton"));
        Advance(1f);

        Assert.Equal(1, failures.Count);
        Assert.Contains(WatchRewardedVideoAd_Kwo.NoVideoToast, ((FakeToasts)World.Services.Toasts).Shown);
        Assert.True(popup.ActiveInHierarchy);
        Assert.Equal(0, caller.rewardsGiven);
    }

    [Theory]
    [InlineData(7, 0)]
    [InlineData(2, 0)]
    public void A_reward_number_with_nothing_to_give_plays_the_film_and_hands_out_nothing(int reward, int given)
    {
        var popup = Room(RoomUnlocks.Kitchen);
        var caller = popup.GetComponentInChildren<RewardVideoAdCaller_Kwo>()!;
        // The number is swapped on a popup built for the kitchen, so the kitchen's lock must stay
        // shut as well.
        caller.RewardInteger = reward;
        Step("tap the film button", () => Tap("RewardButton"));
        Until("the film has ended", () => !FilmShown, FilmKit.Length + 2f);
        Advance(0.2f);

        Assert.Equal(given, caller.rewardsGiven);
        Assert.True(popup.ActiveInHierarchy);
        Assert.False(RoomUnlocks.IsOpen(World.Store, RoomUnlocks.Kitchen));
    }

    /// <summary>
    /// Listens to the failed event by method name, which is why it is a component with a public
    /// method and not a lambda.
    /// </summary>
    public sealed class FailureCounter : Behaviour
    {
        public int Count { get; private set; }

        public void Failed() => Count++;
    }
}
