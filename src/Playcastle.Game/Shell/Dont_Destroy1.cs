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

    public void chking_camera() => InvokeRepeating(nameof(recall_fun), 0.1f, 0.1f);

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
            Log.Error($"{Name}: camera search: {e.Message}");
        }
    }

    public void stop_searching() => CancelInvoke(nameof(recall_fun));
}
