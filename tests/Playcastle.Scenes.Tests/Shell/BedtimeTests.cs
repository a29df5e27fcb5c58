/*
 * Runs the castle in a headless world with a settable clock and checks when play stops for the
 * night and how it resumes. Each test puts settings and today's played seconds into a store before
 * Load, since the play-time keeper is looked up only once the scene has run for half a second.
 * Game time then moves through Advance and Until, while the time of day changes only when a test
 * writes to the shared clock field. The first test uses a folder on disk so that a second store
 * can prove what was saved; the others stay in memory.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Services;
using Playcastle.Engine.Storage;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
using Playcastle.Game.Shell.Settings;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Shell;

public sealed class BedtimeTests : ShellScenesTest
{
    /// <summary>
    /// The date has to match the day string the tests store beside the played seconds, because a
    /// different day starts the count again. At 17:00 no hour-based bedtime is in play, so only the
    /// minutes can end the session.
    /// </summary>
    private readonly FixedClock _clock = new() { LocalNow = new DateTime(2026, 3, 2, 17, 0, 0, DateTimeKind.Local) };

    [Fact]
    public void With_fifteen_minutes_a_day_the_castle_goes_to_bed_at_the_fifteenth_minute_of_game_time_having_saved_first()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pc-bedtime-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Opened on a real folder, not in memory, so the file can be read back later through
            // an independent store.
            var store = PersistentStore.Open(new Log(() => 0), folder);
            store.SetInt(ParentSettings.PlayMinutesKey, 15);
            // 14 minutes already played today, in an earlier run.
            store.SetString(PlayTimeKeeper.DayKey, "2026-03-02");
            store.SetFloat(PlayTimeKeeper.PlayedKey, 14 * 60f);
            Load(Catalog.Build(), 7, new WorldOptions { Store = store, Services = new GameServices { Clock = _clock } });
            Advance(0.5f);
            var keeper = PlayTimeKeeper.instance!;
            var king = World.Find("male1")!.GetComponent<TovelleCharacters>()!;

            Step("carry the king to the middle of the room", () =>
            {
                Runner.PressCanvas(Canvas(king.Object));
                Runner.DragToCanvas(new Vector2(-200f, -150f), 0.5f);
                Runner.Release();
            });
            // The stored 840 s, plus 0.5 s of settling, the 0.5 s drag and these 58 s, make about
            // 899 s. That is just short of the 900 s limit, so bedtime must still be off here and
            // arrive within the 2 s window below.
            Advance(58f);
            Assert.False(keeper.IsBedtime);
            Until("the fifteenth minute", () => keeper.IsBedtime, 2f);
            // The narrow upper bound shows that the count goes no more than a twentieth of a
            // second past the limit when bedtime starts.
            Assert.InRange(keeper.PlayedToday, 15 * 60.0, (15 * 60.0) + 0.05);

            // Saved before anything dims: a fresh read of the file has the king where he was put and the day's count.
            var onDisk = PersistentStore.Open(new Log(() => 0), folder);
            Assert.True(onDisk.GetFloat(PlayTimeKeeper.PlayedKey) >= 15 * 60f);
            Assert.Equal(store.GetFloat("p_x700"), onDisk.GetFloat("p_x700"));
            // Needed beside the equality above: if the key were missing from both stores, the two
            // reads could agree without any position having been saved.
            Assert.True(onDisk.HasKey("p_x700"));

            // Dragging is already off at the moment of bedtime, before the closing picture has had
            // time to appear.
            Assert.False(World.FindObjectOfType<DragAndDropOrlo>()!.Enabled);
            Advance(PlayTimeKeeper.PictureAt + 0.2f);
            Assert.True(king.eyes.Enabled);
            Assert.True(keeper.IsPictureShown);
            Assert.Contains("good_night", World.Audio.Played);
            Assert.Contains("yawn", World.Audio.Played);
            Advance(5f);
            Assert.True(king.eyes.Enabled); // asleep, no more blinking
            AssertNoErrors();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// No daily minutes are stored here, so the clock alone decides. With bedtime 20, 19:59 is
    /// awake and 20:00 asleep, so the set hour is included. 2:30 is asleep although 2 is less than
    /// 20, so the night runs past midnight, and 6:00 is already morning.
    /// </summary>
    [Theory]
    [InlineData(20, 19, 59, false)]
    [InlineData(20, 20, 0, true)]
    [InlineData(20, 2, 30, true)] // still night
    [InlineData(20, 6, 0, false)] // morning
    [InlineData(ParentSettings.NoBedtime, 23, 0, false)]
    public void Bedtime_comes_by_the_game_clock_from_the_set_hour_until_morning(int bedtime, int hour, int minute, bool asleep)
    {
        var store = PersistentStore.InMemory(new Log(() => 0));
        store.SetInt(ParentSettings.BedtimeHourKey, bedtime);
        // Set before Load so that the world starts at this time of day.
        _clock.LocalNow = new DateTime(2026, 3, 2, hour, minute, 0, DateTimeKind.Local);
        Load(Catalog.Build(), 7, new WorldOptions { Store = store, Services = new GameServices { Clock = _clock } });
        Advance(0.5f);
        Assert.Equal(asleep, PlayTimeKeeper.instance!.IsBedtime);
        AssertNoErrors();
    }

    [Fact]
    public void A_grown_up_gives_more_time_through_the_check_and_a_new_day_starts_the_count_again()
    {
        var store = PersistentStore.InMemory(new Log(() => 0));
        store.SetInt(ParentSettings.PlayMinutesKey, 15);
        store.SetString(PlayTimeKeeper.DayKey, "2026-03-02");
        // 15 × 60 = 900 s already equals the limit, so the castle is in bed as soon as the scene
        // has settled.
        store.SetFloat(PlayTimeKeeper.PlayedKey, 15 * 60f);
        Load(Catalog.Build(), 1, new WorldOptions { Store = store, Services = new GameServices { Clock = _clock } });
        Advance(0.5f);
        var keeper = PlayTimeKeeper.instance!;
        Assert.True(keeper.IsBedtime);
        var ads = Game.Ads.AssignAdIds_Kwo.Instance!;
        // Read after bedtime has begun but before the picture is due, as the state the banner has
        // to return to.
        var bannerBefore = ads.IsBannerShown;
        Advance(PlayTimeKeeper.PictureAt + 0.2f);

        // The closing picture is the whole screen: no banner over it, and the banner is back with the time.
        Assert.False(ads.IsBannerShown);
        Step("tap the grown-up button on the picture", () => TapButton("MoreTimeButton"));
        Assert.True(Game.Ads.ParentalGate.instance!.IsOpen);
        Step("the grown-up answers", PassGrownUpCheck);
        Assert.False(keeper.IsBedtime);
        Assert.False(keeper.IsPictureShown);
        Assert.Equal(bannerBefore, ads.IsBannerShown);
        var given = keeper.PlayedToday;
        // Stops one second before the extra time runs out, so the check shows the whole grant is
        // usable, and the 2 s window after it shows that it does end.
        Advance(PlayTimeKeeper.ExtraSeconds - 1f);
        Assert.False(keeper.IsBedtime, $"asleep after {keeper.PlayedToday - given} s of the extra time");
        Until("the extra time is used up", () => keeper.IsBedtime, 2f);

        // Moves the clock from 2 March 17:00 to 3 March 08:00. Taking the date first drops the old
        // time of day before the eight hours are added.
        Step("the next morning", () => _clock.LocalNow = _clock.LocalNow.AddDays(1).Date.AddHours(8));
        Step("the grown-up gives more time again", () =>
        {
            Advance(PlayTimeKeeper.PictureAt + 0.2f);
            TapButton("MoreTimeButton");
            PassGrownUpCheck();
        });
        Advance(1f);
        // One second after play resumes, the count is near zero. Had yesterday's seconds been
        // carried over, it would be above 900.
        Assert.InRange(keeper.PlayedToday, 0.0, 2.0);
        AssertNoErrors();
    }

    /// <summary>
    /// Turns an object's world position into the canvas units that the runner's press takes, by
    /// dividing by the world units per pixel; depth is dropped.
    /// </summary>
    private Vector2 Canvas(SceneObject o)
    {
        var p = o.Transform.Position;
        return new Vector2(p.X, p.Y) / World.Camera.UnitsPerPixel;
    }
}
