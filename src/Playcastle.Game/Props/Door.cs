/*
 * Toggles one of several doors by index and switches the room's draughts to match. The pictures
 * themselves hold the state: a door counts as closed while its closed picture is active in the
 * hierarchy, so no separate flag is kept. Starting the behaviour also asks for the ad banner.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Game.Ads;

namespace Playcastle.Game.Props;

/// <summary>
/// Doors that swap their closed and open pictures when tapped; opening one stills the room's draughts
/// ("air1", "air2"), closing it starts them again.
/// </summary>
public sealed class Door : Behaviour
{
    public static readonly string[] Draughts = ["air2", "air1"];

    public Doorimage?[] doorItems = [];

    public override void Start()
    {
        if (AssignAdIds_Kwo.Instance is { Object.IsDestroyed: false } ads)
            ads.ShowBanner();
    }

    public void DoorClicked(int Index)
    {
        GetComponent<AudioSource>()?.Play();
        // The index must be in range and both pictures set; otherwise the tap sounds but changes
        // nothing.
        if (Index < 0 || Index >= doorItems.Length || doorItems[Index] is not { open: { } open, close: { } close })
        {
            Log.Warning($"door '{Name}': no door {Index}");
            return;
        }

        // Read before the pictures are swapped: with the closed picture showing, opening is true,
        // so the draughts stop, the closed picture hides and the open one shows.
        var opening = close.Object.ActiveInHierarchy;
        foreach (var name in Draughts)
        {
            if (World.Find(name) is not { } air)
                continue;
            if (opening)
            {
                air.GetComponent<ParticleEffect>()?.Stop();
                air.GetComponent<AudioSource>()?.Stop();
            }
            else
            {
                air.GetComponent<ParticleEffect>()?.Play();
                air.GetComponent<AudioSource>()?.Play();
            }
        }

        close.Object.SetActive(!opening);
        open.Object.SetActive(opening);
    }
}
