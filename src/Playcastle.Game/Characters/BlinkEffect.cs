using Playcastle.Engine.Core;

namespace Playcastle.Game.Characters;

/// <summary>
/// A blink overlay that flashes by itself: hidden for 1.5 to 3 s, then shown for up to 0.4 s, and so on
/// for as long as it exists.
/// </summary>
public sealed class BlinkEffect : Behaviour
{
    public static BlinkEffect? instance;

    /// <summary>Seconds until the next change.</summary>
    public float time = 0.5f;

    public override void Start() => instance = this;

    public override void OnEnable() => Invoke(nameof(onblink), time);

    public void onblink()
    {
        if (!Object.ActiveSelf)
            return;
        Object.SetActive(false);
        time = World.Random.Range(1.5f, 3f);
        CancelInvoke(nameof(offblink));
        Invoke(nameof(offblink), time);
    }

    public void offblink()
    {
        if (Object.ActiveSelf)
            return;

        // Showing the object schedules an onblink of its own; the one made below replaces it.
        Object.SetActive(true);
        time = World.Random.Range(0f, 0.4f);
        CancelInvoke(nameof(onblink));
        Invoke(nameof(onblink), time);
    }
}
