using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Game.Ads;
using Playcastle.Game.Rewards;

namespace Playcastle.Game.Rooms;

/// <summary>
/// The castle hall: the music box, the decoration reward, and the way on to the basement (the lift lid
/// finds this object by its name and calls <see cref="next_Scene"/>).
/// </summary>
public sealed class Main_castleroom : Behaviour
{
    public const string ObjectName = "Main_Castle_Room";
    public const string MusicName = "BgSound";
    public const float MusicVolume = 0.05f;
    public const int BasementIndex = 12;

    public ParticleEffect? musicp;

    public override void Start()
    {
        if (World.Find(MusicName)?.GetComponent<AudioSource>() is { } music)
        {
            music.Play();
            music.Volume = MusicVolume;
        }

        if (AssignAdIds_Kwo.Instance is { Object.IsDestroyed: false } ads)
            ads.ShowBanner();
    }

    public void reward() => AchievementUpdater.Instance?.Add("Decoration Art", 50f);

    public void music()
    {
        if (musicp is null)
        {
            Log.Warning($"castle room '{Name}': no music box to play");
            return;
        }

        var voice = musicp.GetComponent<AudioSource>();
        if (musicp.IsPlaying)
        {
            musicp.Stop();
            voice?.Stop();
            return;
        }

        AchievementUpdater.Instance?.Add("Music Player", 50f);
        musicp.Play();
        voice?.Play();
    }

    public void next_Scene() => World.Scenes.Load(BasementIndex);
}
