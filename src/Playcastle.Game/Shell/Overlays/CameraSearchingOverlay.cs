using Playcastle.Engine.Core;

namespace Playcastle.Game.Shell.Overlays;

/// <summary>
/// What the two run-long overlay canvases share: they look for the scene's main camera on a repeating
/// call and stop 1 s after finding it, logging one line per search while there is none.
/// </summary>
public abstract class CameraSearchingOverlay : Behaviour
{
    public Camera? cam;

    private bool _failureLogged;

    /// <summary>Starts a search that repeats every <paramref name="interval"/> seconds.</summary>
    protected void BeginSearch(float interval)
    {
        _failureLogged = false;
        InvokeRepeating(nameof(recall_fun), 0.1f, interval);
    }

    public void recall_fun()
    {
        try
        {
            cam = CameraSearch.MainCamera(World);
            if (cam is not null)
                Invoke(nameof(stop_searching), 1f);
        }
        catch (Exception e)
        {
            // The search keeps trying; one line per search says why, rather than one every repetition.
            if (!_failureLogged)
                Log.Failure($"{Name}: camera search", e, "; still looking");
            _failureLogged = true;
        }
    }

    public void stop_searching() => CancelInvoke(nameof(recall_fun));
}
