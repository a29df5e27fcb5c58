using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Tests.Decor;

/// <summary>Records each change of its object's picture, with the time it was first drawn.</summary>
internal sealed class FrameSpy : Behaviour
{
    public Action<string, double>? Record;

    private Sprite? _last;

    public override void Start() => _last = GetComponent<Image>()?.Sprite;

    public override void LateUpdate()
    {
        var now = GetComponent<Image>()?.Sprite;
        if (now is null || ReferenceEquals(now, _last))
            return;
        _last = now;
        Record?.Invoke(now.Name, Time.Elapsed);
    }
}
