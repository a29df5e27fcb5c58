using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Props;

/// <summary>A mud patch: swept clean by the broom, it comes back 5 s later, dirty and sweepable again.</summary>
public sealed class MudController : Behaviour
{
    public const float ReturnSeconds = 5f;

    public void enabledMud() => Invoke(nameof(MudOn), ReturnSeconds);

    public void MudOn()
    {
        if (GetComponent<BoxCollider>() is { } box)
            box.Enabled = true;
        if (GetComponent<Image>() is { } image)
            image.Color = Color.White;
    }
}
