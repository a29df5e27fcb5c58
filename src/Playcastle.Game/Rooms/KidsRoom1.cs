using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Tweening;

namespace Playcastle.Game.Rooms;

/// <summary>
/// The nursery's music corner and fairy: the fairy flies while her remote is out and glides home when it is
/// put away; the piano and the guitar play until pressed again (the piano's notes are hidden, the guitar's
/// shrink).
/// </summary>
public sealed class KidsRoom1 : Behaviour
{
    public const float GlideSeconds = 1f;

    public ClipPlayer? flyingFairy;
    public ClipPlayer? piano, guitor;
    public SceneObject? fairyRemote;
    public Vector3 remoteInPos, remoteOutPos;
    public Vector3 fairyOffPos;
    public SceneObject?[] pianoNodes = [];
    public SceneObject?[] guitorNodes = [];

    public void FairyClicked()
    {
        if (flyingFairy is null || fairyRemote is null)
            return;
        var flying = flyingFairy.IsPlaying;
        World.Tweens.KillAll(fairyRemote.Transform);
        if (!flying)
        {
            fairyRemote.Transform.DoLocalMove(remoteInPos, GlideSeconds);
            flyingFairy.Play();
            flyingFairy.GetComponent<AudioSource>()?.Play();
            return;
        }

        fairyRemote.Transform.DoLocalMove(remoteOutPos, GlideSeconds);
        // The flight goes on until she is home: a press during the glide finds her still flying.
        if (flyingFairy.Transform.Parent is { } holder)
        {
            holder.DoLocalMove(fairyOffPos, GlideSeconds).SetEase(Ease.Linear).OnComplete(() =>
            {
                if (flyingFairy.Object.IsDestroyed)
                    return;
                flyingFairy.Stop();
                flyingFairy.GetComponent<AudioSource>()?.Stop();
            });
        }
    }

    public void PianoClicked()
    {
        if (piano is null)
            return;
        if (!piano.IsPlaying)
        {
            Play(piano);
            return;
        }

        Stop(piano);
        foreach (var note in pianoNodes)
            note?.SetActive(false);
    }

    public void GuitorClicked()
    {
        if (guitor is null)
            return;
        if (!guitor.IsPlaying)
        {
            Play(guitor);
            return;
        }

        Stop(guitor);
        foreach (var note in guitorNodes)
        {
            if (note is not null)
                note.Transform.LocalScale = Vector3.Zero;
        }
    }

    private static void Play(ClipPlayer instrument)
    {
        instrument.Play();
        instrument.GetComponent<AudioSource>()?.Play();
    }

    private static void Stop(ClipPlayer instrument)
    {
        instrument.Stop();
        instrument.GetComponent<AudioSource>()?.Stop();
    }
}
