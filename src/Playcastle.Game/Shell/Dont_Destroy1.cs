using Playcastle.Engine;

namespace Playcastle.Game;

/// <summary>
/// An overlay canvas that lives for the whole run. After each scene change a search looks for the new
/// scene's main camera every 0.1 s and stops 1 s after it has found one.
/// </summary>
public sealed class Dont_Destroy1 : Behaviour
{
    public static Dont_Destroy1? instance;

    public Camera? cam;

    public override void OnEnable() => instance = this;

    public override void Start() => World.DontDestroyOnLoad(Object);

    private bool _failureLogged;

    public void chking_camera()
    {
        _failureLogged = false;
        InvokeRepeating(nameof(recall_fun), 0.1f, 0.1f);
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
