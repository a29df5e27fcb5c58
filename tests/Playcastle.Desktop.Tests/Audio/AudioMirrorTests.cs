/*
 * Plays engine voices through an AudioMirror on an open device and checks that the mirror plays as
 * many as the world holds. The world must tick before each mirror.Update, because the mirror
 * copies the voices the tick has left.
 */
using Playcastle.Desktop.Audio;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Scenes.Sound;

using Playcastle.Testing;
namespace Playcastle.Desktop.Tests.Audio;

/// <summary>The engine's voices on a real sound device; skipped where there is none (CI has none).</summary>
public sealed class AudioMirrorTests
{
    [SkippableFact]
    public void Voices_start_follow_and_stop_on_the_device()
    {
        var world = new World();
        using var device = AudioDevice.Open(mute: false, world.Log);
        Skip.IfNot(device.IsReady, "no sound device or sound server here");
        using var mirror = new AudioMirror(device, world.Log);
        AudioSource? music = null;
        world.ActivateScene(world.BuildScene("sound", 0, w =>
        {
            music = w.Create<AudioSource>("BgSound");
            music.Clip = SoundCatalog.Shared.Get(SoundCatalog.Music);
            music.Loop = true;
            music.PlayOnAwake = true;
        }));
        var pop = SoundCatalog.Shared.Get(SoundCatalog.Shared.Names.First(n => n != SoundCatalog.Music));

        music!.PlayOneShot(pop);
        // The short sound may or may not have ended after these ten frames, so the count is
        // compared with the world's own. The looping music guarantees at least one.
        for (var i = 0; i < 10; i++)
        {
            HeadlessRunner.For(world).Tick(1f / 60f);
            mirror.Update(world.Audio);
        }

        Assert.Equal(world.Audio.Voices.Count, mirror.PlayingCount);
        Assert.True(mirror.PlayingCount >= 1);

        music.Stop();
        HeadlessRunner.For(world).Tick(1f / 60f);
        mirror.Update(world.Audio);
        Assert.Equal(world.Audio.Voices.Count, mirror.PlayingCount);
        // Any entry that is not Info, such as a device warning, fails the test.
        Assert.DoesNotContain(world.Log.Entries, e => e.Level != LogLevel.Info);
    }
}
