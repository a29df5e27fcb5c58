using Playcastle.Engine;

namespace Playcastle.Desktop;

public sealed partial class SceneRenderer
{
    partial void DrawOther(Component component) => _ = component;
}
