/*
 * Toggles the bedroom's instruments, taking each clip player's own playing state as the switch, so
 * no separate flag has to be kept in step. A press on a silent instrument starts its clip and
 * sound; a press on a playing one goes through Silence, which both share. The balloon only ever
 * gets a play request.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Game.Rewards;

namespace Playcastle.Game.Rooms;

/// <summary>The kids' bedroom corner: the piano and the guitar play until pressed again (their notes shrink away), and the balloon bobs.</summary>
public sealed class BedRoom1 : Behaviour
{
    public const string PianoKey = "piano";

    public ClipPlayer? piano, guitor, balloon;
    public SceneObject?[] pianoNodes = [];
    public SceneObject?[] guitorNodes = [];

    public void PianoClicked()
    {
        if (piano is null)
            return;
        if (!piano.IsPlaying)
        {
            // Credited only when the piano starts, so the press that stops it adds nothing; a
            // destroyed updater is skipped.
            if (AchievementUpdater.Instance is { } updater && !updater.Object.IsDestroyed)
                updater.Add(PianoKey, 50f);
            piano.GetComponent<AudioSource>()?.Play();
            piano.Play();
        }
        else
        {
            Silence(piano, pianoNodes);
        }
    }

    public void GuitorClicked()
    {
        if (guitor is null)
            return;
        if (!guitor.IsPlaying)
        {
            guitor.GetComponent<AudioSource>()?.Play();
            guitor.Play();
        }
        else
        {
            Silence(guitor, guitorNodes);
        }
    }

    public void BalloonClicked() => balloon?.Play();

    /// <summary>
    /// Stops clip and sound before setting the notes to zero scale, so the running clip cannot
    /// resize them afterwards. Empty entries in the list are allowed.
    /// </summary>
    private static void Silence(ClipPlayer instrument, SceneObject?[] notes)
    {
        instrument.Stop();
        instrument.GetComponent<AudioSource>()?.Stop();
        foreach (var note in notes)
        {
            if (note is not null)
                note.Transform.LocalScale = Vector3.Zero;
        }
    }
}
