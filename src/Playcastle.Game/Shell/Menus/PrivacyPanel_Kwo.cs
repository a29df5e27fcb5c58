using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;

namespace Playcastle.Game.Shell.Menus;

/// <summary>
/// The parent's consent panel: shown until the privacy policy has been accepted once. Accepting, or
/// waking with consent already stored, runs the operations bound to <see cref="OnAcceptPolicy"/>.
/// </summary>
public sealed class PrivacyPanel_Kwo : Behaviour
{
    /// <summary>The panel itself.</summary>
    public SceneObject? PPPanel;

    public bool yesFlag;

    /// <summary>Operations bound in the scene, run when consent is given or already given.</summary>
    public List<ButtonBinding> OnAcceptPolicy = [];

    public override void Awake() => ShowPolicy();

    public void ShowPolicy()
    {
        yesFlag = true;
        if (World.Store.GetInt(Splash.ConsentKey, 0) == 1)
        {
            // Personalisation follows the stored consent only, never the panel merely being shown.
            AdsInitilizer.PersonlizedAds = true;
            RunAcceptEvent();
            PPPanel?.SetActive(false);
        }
        else
        {
            PPPanel?.SetActive(true);
        }
    }

    /// <summary>Opens the privacy policy in the browser, behind the parental gate.</summary>
    public void VisitWebsite()
    {
        var url = AssignAdIds_Kwo.Instance?.privacypolicy ?? "";
        if (ParentalGate.instance is { } gate)
            gate.RequestLink(url);
        else
            Log.Warning("no parental gate: the privacy policy link is not offered");
    }

    public void AcceptOurPrivacyPolicy()
    {
        AdsInitilizer.PersonlizedAds = true;
        RunAcceptEvent();
        World.Store.SetInt(Splash.ConsentKey, 1);

        // Consent must not be asked again after a crash, so it goes to disk at once.
        World.Store.Save();
        PPPanel?.SetActive(false);
    }

    private void RunAcceptEvent()
    {
        foreach (var call in OnAcceptPolicy.ToArray())
        {
            try
            {
                if (call.Target.Object.IsDestroyed)
                    continue;
                if (!OperationInvoker.TryInvoke(call.Target, call.Operation, call.Argument))
                    Log.Error($"consent panel: {call.Target.GetType().Name} has no operation {call.Operation}");
            }
            catch (Exception e)
            {
                Log.Failure($"consent panel: {call} failed", e);
            }
        }
    }
}
