/*
 * Checks that the grown-up's settings reach the audio at once, outlive a restart and fall back to
 * defaults when the stored values are unusable. The first test works through the settings page on
 * a store folder, then loads a second world on the same folder to read back what was kept. The
 * second test fills an in-memory store with bad values before any scene is opened and counts the
 * warnings. Both compare channel volumes through one helper.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Game.Shell.Settings;
using Playcastle.Game.Shell.Sound;
using Playcastle.Scenes.Sound;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Shell;

public sealed class ParentSettingsTests : ShellScenesTest
{
    [Fact]
    public void Volumes_set_on_the_page_reach_the_music_the_effects_and_the_voices_at_once_and_survive_a_restart()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pc-sound-" + Guid.NewGuid().ToString("N"));
        try
        {
            Load(Catalog.Build(), 1, new WorldOptions { StoreFolder = folder });
            Advance(0.5f);
            Step("tap the settings button", () =>
            {
                TapButton("OkButton");
                TapButton("ParentButton");
                TapButton("SettingsButton");
            });
            // The settings button alone must not open the page; it appears only after the grown-up
            // check is passed.
            Assert.Null(World.Find("SettingsPanel"));
            Step("answer the grown-up check", PassGrownUpCheck);
            Assert.NotNull(World.Find("SettingsPanel"));

            Step("music down twice, voices down once, effects up (already full)", () =>
            {
                TapButton("MusicDown");
                TapButton("MusicDown");
                TapButton("VoicesDown");
                TapButton("SoundsUp");
            });
            // Single also proves that just one voice is playing the music clip.
            var music = World.Audio.Voices.Single(v => v.Clip.Name == SoundCatalog.Music);
            Assert.Equal(0.25f, music.Volume, 3); // its own 0.5 at half the music's volume, while it plays
            // Each tap moves a volume by a quarter: music goes 1 → 0.75 → 0.5 and voices 1 → 0.75.
            // Effects were already at 1, so the tap up leaves them there.
            AssertChannels(music: 0.5f, effects: 1f, voices: 0.75f);

            var manager = SoundManager.Instance!;
            manager.NumbersClicked(3);
            // The newest voice is last in the list, so this looks at the number just spoken and
            // shows that it took the voices channel's volume from the start.
            Assert.Equal((AudioChannel.Voices, 0.75f), (World.Audio.Voices[^1].Channel, World.Audio.Voices[^1].Volume));
            manager.playClick();
            Assert.Equal((AudioChannel.Effects, 1f), (World.Audio.Voices[^1].Channel, World.Audio.Voices[^1].Volume));

            Step("mute all", () => TapButton("MuteAllButton"));
            Assert.All(World.Audio.Voices, v => Assert.Equal(0f, v.Volume));
            // Muting silences each voice but leaves the master volume alone, and the channel
            // volumes are still there after the restart, so unmuting can restore them.
            Assert.Equal(1f, World.Audio.MasterVolume);

            // Loading on the same folder gives a world whose settings can only come from what was
            // written to disk.
            Step("start again on the same folder", () => Load(Catalog.Build(), 1, new WorldOptions { StoreFolder = folder }));
            Advance(0.5f);
            AssertChannels(music: 0.5f, effects: 1f, voices: 0.75f);
            Assert.True(World.Audio.MuteAll);
            Step("open the page again and unmute", () =>
            {
                OpenParentSettings();
                TapButton("MuteAllButton");
            });
            Assert.Equal(0.25f, World.Audio.Voices.Single(v => v.Clip.Name == SoundCatalog.Music).Volume, 3);
            Assert.Equal(0.5f, World.Find("MusicFill")!.GetComponent<Engine.Ui.Image>()!.FillAmount, 3);
            AssertNoErrors();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Stored_settings_of_the_wrong_type_or_out_of_range_read_as_unset_with_one_line_each()
    {
        var store = Engine.Storage.PersistentStore.InMemory(new Log(() => 0));
        store.SetString(ParentSettings.MusicVolumeKey, "loud");
        // Right type but unusable: NaN and 7 both read as full volume, 45 minutes as no limit (0),
        // and hour 30 as no bedtime.
        store.SetFloat(ParentSettings.VoicesVolumeKey, float.NaN);
        store.SetFloat(ParentSettings.EffectsVolumeKey, 7f);
        store.SetInt(ParentSettings.PlayMinutesKey, 45);
        store.SetInt(ParentSettings.BedtimeHourKey, 30);
        store.SetString(ParentSettings.MuteAllKey, "yes");
        // The world is made before any scene is opened, so the expected warnings can be registered
        // before the menu first reads the settings.
        Use(HeadlessRunner.NewWorld(new WorldOptions { Store = store, Catalog = Catalog.Build() }));
        ExpectWarning($"'{ParentSettings.MusicVolumeKey}' holds a String");
        ExpectWarning($"'{ParentSettings.MuteAllKey}' holds a String");
        Step("open the menu", () => World.Scenes.LoadNow(1));
        Advance(0.2f);
        AssertChannels(music: 1f, effects: 1f, voices: 1f);
        Assert.False(World.Audio.MuteAll);
        Assert.Equal(0, ParentSettings.PlayMinutes(World));
        Assert.Equal(ParentSettings.NoBedtime, ParentSettings.BedtimeHour(World));
        Step("open the settings page, which reads them all again", OpenParentSettings);
        // Still two after the page has read the values a second time, so a bad value is reported
        // once and not on each read.
        Assert.Equal(2, World.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("parent settings:", StringComparison.Ordinal)));
        AssertNoErrors();
    }

    /// <summary>
    /// Compares the three channels as one sequence, so a failure shows all of them; both lists must
    /// keep the order music, effects, voices.
    /// </summary>
    private void AssertChannels(float music, float effects, float voices) =>
        Assert.Equal(
            [music, effects, voices],
            new[] { AudioChannel.Music, AudioChannel.Effects, AudioChannel.Voices }.Select(c => World.Audio.ChannelVolume(c)));
}
