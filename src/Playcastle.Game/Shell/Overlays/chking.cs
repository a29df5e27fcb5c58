/*
 * Sets one button's visibility from the active scene's build index, and AB's scale on request.
 */
using System.Numerics;
using Playcastle.Engine.Core;

namespace Playcastle.Game.Shell.Overlays;

/// <summary>Shows the achievements button only in play scenes.</summary>
public sealed class chking : Behaviour
{
    public SceneObject? achevmentbtn;

    /// <summary>
    /// Reapplied every frame, so it overrides other SetActive calls: index 1 hides, 2 shows.
    /// </summary>
    public override void Update() => achevmentbtn?.SetActive(World.ActiveScene.BuildIndex > 1);

    public void ab_btn()
    {
        if (World.Find("AB") is { } ab)
            ab.Transform.LocalScale = new Vector3(0.7f, 0.7f, 0f);
    }
}
