using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Scenes;

namespace Playcastle.Game.Shell.Overlays;

/// <summary>
/// The overlay canvas of the star bar and gift effects: it lives for the whole run, follows the scene's
/// main camera every frame, and shows its content at half size in play scenes and not at all in the
/// splash and the main menu.
/// </summary>
public sealed class Dont_Destroy : Behaviour
{
    public Camera? cam;

    /// <summary>The scene object named "particles", with the particle effect that <see cref="play"/> starts.</summary>
    public SceneObject? particles;

    private Scene? _reportedMissingCamera;

    public override void Start() => World.DontDestroyOnLoad(Object);

    public override void Update()
    {
        if (World.Find("particles") is { } p)
            particles = p;

        // Without a main camera this frame stops here, before the scaling; the next frame tries again.
        // Reported once per scene rather than every frame.
        if (World.FindWithTag("MainCamera") is null)
        {
            if (_reportedMissingCamera != World.ActiveScene)
            {
                _reportedMissingCamera = World.ActiveScene;
                Log.Error($"overlay '{Name}': scene '{World.ActiveScene.Name}' has no object tagged MainCamera");
            }

            return;
        }

        // Canvases here always draw through the world's camera; keeping it is all that re-binding needs.
        cam = World.Camera;
        if (Transform.ChildCount == 0)
            return;
        var content = Transform.GetChild(0);
        var scale = World.ActiveScene.BuildIndex >= 2 ? new Vector3(0.5f, 0.5f, 1f) : new Vector3(0f, 0f, 1f);
        if (content.LocalScale != scale)
            content.LocalScale = scale;
    }

    public void play() => Invoke(nameof(w8), 0.3f);

    public void w8() => particles?.GetComponent<ParticleEffect>()?.Play();
}
