using Playcastle.Engine.Core;
using Playcastle.Engine.Media;

namespace Playcastle.Game.Shell.Navigation;

/// <summary>The castle map's guards that salute when tapped and chimneys whose smoke a tap starts or stops.</summary>
public sealed class Mainselection : Behaviour
{
    public List<ClipPlayer> guards = [];

    public List<ParticleEffect> smoke = [];

    public void PlayAnimation(int ind)
    {
        if (ind >= 0 && ind < guards.Count)
            guards[ind].Play();
        else
            Log.Warning($"{Name}: there is no guard {ind}");
    }

    public void PlaySmoke(int ind)
    {
        if (ind < 0 || ind >= smoke.Count)
        {
            Log.Warning($"{Name}: there is no chimney {ind}");
            return;
        }

        if (smoke[ind].IsPlaying)
            smoke[ind].Stop();
        else
            smoke[ind].Play();
    }
}
