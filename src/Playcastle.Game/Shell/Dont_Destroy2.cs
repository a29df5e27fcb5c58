using Playcastle.Engine;

namespace Playcastle.Game;

/// <summary>
/// An overlay canvas that survives only under a surviving parent. Its camera search repeats every 1 s
/// and stops 1 s after a camera was found; other popups draw with the camera it holds.
/// </summary>
public sealed class Dont_Destroy2 : Behaviour
{
    public static Dont_Destroy2? instance;

    public Camera? cam;

    public override void OnEnable() => instance = this;

    public override void Start() => recall();

    private bool _failureLogged;

    public void recall()
    {
        _failureLogged = false;
        InvokeRepeating(nameof(recall_fun), 0.1f, 1f);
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
                Log.Error($"{Name}: camera search: {e.Message}; still looking");
            _failureLogged = true;
        }
    }

    public void stop_searching() => CancelInvoke(nameof(recall_fun));
}
