using Playcastle.Engine.Core;
namespace Playcastle.Engine.Scenes;

/// <summary>
/// A scene load (or unload) that finishes over frames. A background load's <see cref="Progress"/> rises
/// over a few frames to 0.9 and stays there while <see cref="AllowSceneActivation"/> is false; when the
/// scene is activated it becomes 1 and <see cref="IsDone"/> turns true. A failed operation (unknown
/// scene, a builder that threw, a load abandoned for another) stays not done.
/// </summary>
public sealed class SceneOperation
{
    internal SceneOperation(int sceneIndex, string sceneName)
    {
        SceneIndex = sceneIndex;
        SceneName = sceneName;
    }

    public int SceneIndex { get; }

    public string SceneName { get; }

    /// <summary>0 to 0.9 while loading or held back, 1 once done.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    public bool Failed { get; private set; }

    /// <summary>When false, a loaded scene waits at 0.9 instead of replacing the active one.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Raised once when the operation is done.</summary>
    public event Action<SceneOperation>? Completed;

    /// <summary>The built scene waiting for activation.</summary>
    internal Scene? Built { get; set; }

    internal int FramesLoading { get; set; }

    internal void Complete(Log log)
    {
        if (IsDone || Failed)
            return;
        Progress = 1f;
        IsDone = true;
        try
        {
            Completed?.Invoke(this);
        }
        catch (Exception e)
        {
            log.Failure($"scene load of '{SceneName}': a completion handler failed", e);
        }
    }

    internal void Fail() => Failed = true;

    public override string ToString() => $"{SceneIndex}:{SceneName} {Progress:0.##}{(IsDone ? " done" : "")}{(Failed ? " failed" : "")}";
}
