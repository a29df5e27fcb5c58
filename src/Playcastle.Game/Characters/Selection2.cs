using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Game.Rewards;

namespace Playcastle.Game.Characters;

/// <summary>The water tank's buttons: the tank counts towards "water_tank", its box shuts again 5.5 s after it opened, and its pipes puff smoke on and off.</summary>
public sealed class Selection2 : Behaviour
{
    public const float CloseSeconds = 5.5f;

    public SceneObject? closeBox;
    public SceneObject? OpenBox;
    public List<ParticleEffect> smoke = [];

    public void watertank() => AchievementUpdater.Instance?.Add("water_tank", 50f);

    public void StarAnimation()
    {
        CancelInvoke(nameof(CloseBox));
        Invoke(nameof(CloseBox), CloseSeconds);
    }

    public void CloseBox()
    {
        closeBox?.SetActive(true);
        OpenBox?.SetActive(false);
    }

    public void PlaySmoke(int index)
    {
        if (index < 0 || index >= smoke.Count || smoke[index] is not { Object.IsDestroyed: false } puff)
        {
            Log.Warning($"{Name}: there is no smoke number {index}");
            return;
        }

        if (puff.IsPlaying)
        {
            puff.Stop();
        }
        else
        {
            puff.Play();
            puff.GetComponent<AudioSource>()?.Play();
        }
    }
}
