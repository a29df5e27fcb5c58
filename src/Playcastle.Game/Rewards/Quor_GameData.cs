using Playcastle.Engine.Core;
using Playcastle.Engine.Scenes;

namespace Playcastle.Game.Rewards;

/// <summary>
/// The game-wide access to achievement values in the store. It survives scene changes and shows its
/// first child (controls that belong to play, such as the home button) only in play scenes.
/// </summary>
public sealed class Quor_GameData : Behaviour
{
    public static Quor_GameData? Instance;

    public override void Awake()
    {
        if (Instance is null || Instance.Object.IsDestroyed)
            Instance = this;
    }

    public override void Start()
    {
        World.DontDestroyOnLoad(Object);
        World.Scenes.SceneActivated += OnSceneChanged;
        chk_lastsibling();
    }

    public override void OnDestroy() => World.Scenes.SceneActivated -= OnSceneChanged;

    public float GetAchievementProgressData(string name) => World.Store.GetFloat(name, 0f);

    public void SetAchievementProgressData(string name, float prograss) => World.Store.SetFloat(name, prograss);

    public bool GetAchievemenClaim(string name) => World.Store.GetInt(name, 0) == 1;

    public void SetAchievemenClaim(string name, bool value) => World.Store.SetInt(name, value ? 1 : 0);

    public bool GetAchievemenIsUnlock(string name) => World.Store.GetInt(name + "unlock", 0) == 1;

    public void SetAchievemenIsUnlock(string name, bool value) => World.Store.SetInt(name + "unlock", value ? 1 : 0);

    /// <summary>Shows child 0 only in play scenes (index above 1).</summary>
    public void chk_lastsibling()
    {
        if (Transform.ChildCount == 0)
            return;
        Transform.GetChild(0).Object.SetActive(World.ActiveScene.BuildIndex > 1);
    }

    private void OnSceneChanged(Scene scene)
    {
        // A run that enters a room without a navigation button (a scene started directly, a reload)
        // still gets its play controls.
        chk_lastsibling();

        // Progress and claims are written to disk at every scene change, so a crash or a pulled plug
        // loses at most what happened in the current room.
        if (World.Store.HasUnsavedChanges)
            World.Store.Save();
    }
}
