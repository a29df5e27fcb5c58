using System.Collections;
using System.Globalization;
using Playcastle.Engine.Core;
using Playcastle.Engine.Scenes;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;

namespace Playcastle.Game.Shell.Navigation;

/// <summary>
/// A loading screen: loads its destination in the background while the bar fills (at most 0.01 every
/// 0.022 s of real time), pauses 3 s, then waits for a tap, or 10 s, before the new scene takes over.
/// </summary>
public sealed class LoadingHandeler_Kwo : Behaviour
{
    /// <summary>The screen only frames the cross-promotion and loads nothing.</summary>
    public bool IsForCrossPromotion;

    public SceneUnlocking sceneUnloking = SceneUnlocking.FromSceneIndex;

    public int sceneIndex;

    public string sceneName = "";

    public Image? slider;

    public Text? sliderText;

    public SceneObject? loadingCaption;

    public SceneObject? TapToContinuePrompt;

    public Button? loadingButton;

    public SceneOperation? sceneToLoad;

    /// <summary>The last progress step added to the bar.</summary>
    public float progress;

    private bool _leaving;

    public override void Start()
    {
        if (!IsForCrossPromotion)
        {
            if (slider is not null)
                slider.FillAmount = 0f;
            progress = 0f;
            loadingButton = GetComponent<Button>();
            if (loadingButton is not null)
                loadingButton.Enabled = false;
        }

        StartRoutine(PreLoadScene);
        AssignAdIds_Kwo.Instance?.HideBanner();
    }

    private IEnumerator PreLoadScene()
    {
        if (IsForCrossPromotion)
            yield break;

        sceneToLoad = sceneUnloking == SceneUnlocking.FromSceneIndex
            ? World.Scenes.LoadAsync(sceneIndex)
            : World.Scenes.LoadAsync(sceneName);
        sceneToLoad.AllowSceneActivation = false;

        while (slider is not null && slider.FillAmount < 1f)
        {
            if (sceneToLoad.Failed)
            {
                // The scene manager has logged why; without this the child would wait here forever.
                Log.Error($"loading screen: '{Destination}' cannot be loaded; the loading screen closes");
                Object.SetActive(false);
                yield break;
            }

            progress = sceneToLoad.Progress / 90f;
            slider.FillAmount += progress;
            if (sliderText is not null)
                sliderText.Value = ((int)(slider.FillAmount * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
            yield return Wait.Realtime(0.022f);
        }

        yield return Wait.Realtime(3f);
        if (loadingButton is not null)
            loadingButton.Enabled = true;
        loadingCaption?.SetActive(false);
        TapToContinuePrompt?.SetActive(true);
        yield return Wait.Realtime(10f);
        CallToNextScene();
    }

    /// <summary>The child tapped the screen once it was ready.</summary>
    public void LoadNextScene() => Leave();

    public void CallToNextScene() => Leave();

    private string Destination => sceneUnloking == SceneUnlocking.FromSceneIndex
        ? sceneIndex.ToString(CultureInfo.InvariantCulture)
        : sceneName;

    private void Leave()
    {
        // A tap and the 10 s timer in the same frame must not start two hand-overs.
        if (_leaving || sceneToLoad is null)
            return;
        _leaving = true;
        if (AssignAdIds_Kwo.Instance is { showBanner: ShowBannerEnum.showBanner } ads)
            ads.ShowBanner();
        StartRoutine(DeleteExtraAsset);
    }

    private IEnumerator DeleteExtraAsset()
    {
        if (sceneUnloking == SceneUnlocking.FromSceneIndex)
            World.Scenes.Unload(sceneIndex);
        else
            World.Scenes.Unload(sceneName);
        GC.Collect();
        if (sceneToLoad is not null)
            sceneToLoad.AllowSceneActivation = true;
        var unused = World.Scenes.UnloadUnusedAssets();
        yield return Wait.Until(() => unused.IsDone);
    }
}
