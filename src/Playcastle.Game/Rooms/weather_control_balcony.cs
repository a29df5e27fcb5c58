using System.Collections;
using Playcastle.Engine.Core;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Rooms;

/// <summary>
/// The balcony's own day and night: the night picture fades out while the camera's glow threshold rises
/// (less and less of the picture glows), day holds a while, then night fades back in as the glow returns,
/// and night holds before the next dawn. Each step is a new routine started by name.
/// </summary>
public sealed class weather_control_balcony : Behaviour
{
    public const float NightGlow = 0.65f;

    public const float PauseSeconds = 5f;

    public SceneObject? night_bg;
    public Camera? cam;
    public float alpha = 1f;
    public float speed = 1f;

    public override void Start() => Begin();

    // The camera outlives the room: the next room must not glow.
    public override void OnDestroy() => SetGlow(1f);

    /// <summary>Night, at full glow, and the dawn begins.</summary>
    public void Begin()
    {
        SetNight(1f);
        SetGlow(NightGlow);
        StartRoutine(nameof(weather1), weather1());
    }

    public void change()
    {
        SetNight(0f);
        SetGlow(1f);
        StartRoutine(nameof(weather2), weather2());
    }

    public IEnumerator weather1()
    {
        yield return Wait.Seconds(0.1f);
        var dt = World.Time.Delta;
        alpha -= 0.3f * dt * speed;
        SetNight(alpha);
        SetGlow(Glow + (0.1f * dt * speed));
        yield return Wait.Seconds(0.1f);
        if (Glow > 0.98f)
        {
            SetNight(0f);
            SetGlow(1f);
            StopRoutines(nameof(weather1));
            CancelInvoke(nameof(change));
            Invoke(nameof(change), PauseSeconds);
        }
        else
        {
            StartRoutine(nameof(weather1), weather1());
        }
    }

    public IEnumerator weather2()
    {
        yield return Wait.Seconds(0.1f);
        var dt = World.Time.Delta;
        alpha += 0.3f * dt * speed;
        SetNight(alpha);
        SetGlow(Glow - (0.1f * dt * speed));
        yield return Wait.Seconds(0.1f);
        if (Glow < 0.66f)
        {
            SetNight(1f);
            SetGlow(NightGlow);
            StopRoutines(nameof(weather2));
            CancelInvoke(nameof(Begin));
            Invoke(nameof(Begin), PauseSeconds);
        }
        else
        {
            StartRoutine(nameof(weather2), weather2());
        }
    }

    private float Glow => cam?.GlowThreshold ?? 1f;

    private void SetNight(float a)
    {
        if (night_bg?.GetComponent<Image>() is { } image)
            image.Color = Color.White with { A = a };
    }

    private void SetGlow(float threshold)
    {
        if (cam is not null)
            cam.GlowThreshold = threshold;
    }
}
