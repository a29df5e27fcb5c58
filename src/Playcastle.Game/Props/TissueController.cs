/*
 * Each accepted tap copies the template tissue under TissueMask, and count, which nothing here
 * resets, ends the supply.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;

namespace Playcastle.Game.Props;

/// <summary>The tissue box: each tap pulls one tissue out of its opening, five in all per visit.</summary>
public sealed class TissueController : Behaviour
{
    public const int MaxTissues = 5;

    public SceneObject? tissue;
    public Transform? TissueMask;
    public SceneObject? _tempTissue;
    public int count;

    public void TissueBoxClicked()
    {
        // Calls with count 0 to 4 pass; from 5 on a tap does nothing.
        if (count >= MaxTissues)
            return;
        if (tissue is null || TissueMask is null)
        {
            Log.Warning($"TissueController on '{Name}': no tissue or opening to pull it from");
            return;
        }

        _tempTissue = World.Instantiate(tissue, TissueMask.Object);
        // The offset is in the opening's own space, so the copy must already be its child.
        _tempTissue.Transform.LocalPosition = new Vector3(0f, -30f, 0f);
        _tempTissue.SetActive(true);
        GetComponent<AudioSource>()?.Play();
        // Counted only after a pull, so a tap that ends in the warning uses up no tissue.
        count++;
    }
}
