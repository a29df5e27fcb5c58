using Playcastle.Engine.Core;
using Playcastle.Engine.Media;

namespace Playcastle.Game.Props;

/// <summary>A double door: a tap swaps the closed picture for the two open leaves and back.</summary>
public sealed class door_script : Behaviour
{
    public SceneObject? doorleftopen;
    public SceneObject? doorrightopen;
    public SceneObject? doorclose;
    public SceneObject? doorclose2;

    public void door_clicked()
    {
        GetComponent<AudioSource>()?.Play();
        if (doorclose is null)
        {
            Log.Warning($"door '{Name}': no closed picture");
            return;
        }

        var opening = doorclose.ActiveSelf;
        doorclose.SetActive(!opening);
        doorleftopen?.SetActive(opening);
        doorrightopen?.SetActive(opening);
        doorclose2?.SetActive(!opening);
    }
}
