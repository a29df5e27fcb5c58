/*
 * Builds a temporary art folder with a single SVG and a small scene around it, then checks that
 * the scene check reports just the sprite that has no file. The folder name holds a new GUID so
 * that runs do not collide, and the finally block removes it even when an assertion fails.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Scenes.Art;

namespace Playcastle.Scenes.Tests.Art;

/// <summary>Every sprite a scene shows must have its SVG file, or the child sees the "missing" checker.</summary>
public sealed class SceneSpriteTests
{
    [Fact]
    public void A_sprite_without_a_file_is_reported_with_its_object_shown_or_hidden()
    {
        var root = Path.Combine(Path.GetTempPath(), "pc-scene-art-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "room"));
        File.WriteAllText(Path.Combine(root, "room", "chair.svg"), "<svg width='220' height='260'/>");
        try
        {
            var sprites = SpriteCatalog.Load(root);
            var world = new World();
            world.ActivateScene(world.BuildScene("room", 1, w =>
            {
                var canvas = w.Create<Canvas>("Canvas");
                w.Create<Image>("Chair", canvas.Object).Sprite = sprites.Get("chair", w.Log);
                var hidden = w.Create<Image>("Ghost", canvas.Object);
                // This sprite is created directly, bypassing the catalogue, and its object is then
                // deactivated to show that hidden objects are checked too.
                hidden.Sprite = new Sprite("ghost", 10, 10);
                hidden.Object.SetActive(false);
                // Also made by hand, but its name matches chair.svg, so it must not be reported.
                w.Create<SpriteRenderer>("Loose").Sprite = new Sprite("chair", 220, 260);
            }));

            Assert.Equal(["Canvas/Ghost: Image sprite 'ghost'"], SceneChecks.UnknownNames(world, sprites));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
