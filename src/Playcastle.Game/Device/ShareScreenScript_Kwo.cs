using Playcastle.Engine.Core;
using Playcastle.Game.Ads;

namespace Playcastle.Game.Device;

/// <summary>A share button: the general service takes the picture and offers it.</summary>
public sealed class ShareScreenScript_Kwo : Behaviour
{
    public void ShareScreenShot()
    {
        if (GeneralScript.Instance is not { } service || service.Object.IsDestroyed)
        {
            Log.Warning("share: no general service to take the picture");
            return;
        }

        service.TakeScreenShot(null, null);
    }
}
