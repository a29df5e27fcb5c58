using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Game.Ads;
using Playcastle.Game.Decor;

namespace Playcastle.Game.Rooms.PatternWheel;

/// <summary>
/// The washroom with the pattern wheel: the angel fountain, the wheel itself, the crystal lamp, and two rows
/// of pattern slots (ice, leaf, flower, star) that light up the pattern the wheel's pointer stopped on. The
/// cover <see cref="popup"/> is taken away once the room has been unlocked.
/// </summary>
public sealed class washroom : Behaviour
{
    public const string UnlockKey = "lock1";
    public const int UnlockedValue = 4;

    public static washroom? instance;

    public SceneObject? popup;
    public SceneObject? ice, flower, star, leaf;
    public SceneObject? ice1, flower1, star1, leaf1;
    public ParticleEffect? water2;

    public override void Start()
    {
        if (World.Store.GetInt(UnlockKey, 0) == UnlockedValue)
            popup?.SetActive(false);
        if (AssignAdIds_Kwo.Instance is { } ads && !ads.Object.IsDestroyed)
            ads.ShowBanner();
        instance = this;
    }

    public void angels(ParticleEffect water)
    {
        var audio = water.Object.GetComponent<AudioSource>();
        if (water.IsPlaying)
        {
            water.Stop();
            audio?.Stop();
        }
        else
        {
            water.Play();
            audio?.Play();
        }
    }

    public void circle(SceneObject obj)
    {
        if (obj.GetComponent<RotationAnim>() is { } wheel)
            wheel.Enabled = !wheel.Enabled;
    }

    public void crystallamp1(SceneObject obj) => obj.SetActive(!obj.ActiveSelf);

    /// <summary>Counter 1 to 4 is ice, leaf, flower, star; any other counter changes nothing.</summary>
    public void shapes(int counter)
    {
        if (counter is < 1 or > 4)
            return;
        Light(counter, [ice, leaf, flower, star]);
        Light(counter, [ice1, leaf1, flower1, star1]);
    }

    private static void Light(int counter, SceneObject?[] row)
    {
        for (var i = 0; i < row.Length; i++)
            row[i]?.SetActive(i == counter - 1);
        if (row[counter - 1]?.Transform.Parent?.Object is not { } holder)
            return;
        holder.GetComponent<ParticleEffect>()?.Play();
        holder.GetComponent<AudioSource>()?.Play();
    }
}
