using System.Reflection;
using Playcastle.Engine.Core;
using Playcastle.Engine.Scenes;
using Playcastle.Engine.Ui;
using Playcastle.Scenes.Art;

namespace Playcastle.Scenes.Tests.Art;

/// <summary>Every sprite a scene shows must have its SVG file, or the child sees the "missing" checker.</summary>
public sealed class SceneSpriteTests
{
    private const string NoScenes = "(no scene catalogue)";

    // Without scenes the one row is skipped, saying why, rather than the table being empty.
    public static TheoryData<string> SceneNames => new(GameScenes()?.Select(e => e.Name) ?? [NoScenes]);

    [SkippableTheory]
    [MemberData(nameof(SceneNames))]
    public void Every_sprite_a_scene_names_has_a_file(string scene)
    {
        var catalog = GameScenes();
        Skip.If(catalog is null || scene == NoScenes, "the game has no scene catalogue yet");
        var entry = catalog!.Single(e => e.Name == scene);
        var world = new World(new WorldOptions { Catalog = catalog });

        world.ActivateScene(world.BuildScene(entry.Name, entry.Index, entry.Build));

        Assert.Empty(MissingSprites(world, SpriteCatalog.Default));
    }

    [Fact]
    public void A_sprite_without_a_file_is_reported_with_its_object()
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
                hidden.Sprite = new Sprite("ghost", 10, 10);
                hidden.Object.SetActive(false);
                w.Create<SpriteRenderer>("Loose").Sprite = new Sprite("chair", 220, 260);
            }));

            Assert.Equal(["room/Canvas/Ghost: ghost"], MissingSprites(world, sprites));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>"scene/path: sprite" for every image or sprite renderer, shown or not, whose sprite has no file.</summary>
    private static List<string> MissingSprites(World world, SpriteCatalog sprites)
    {
        var missing = new List<string>();
        foreach (var o in world.AllObjects())
        {
            foreach (var c in o.Components)
            {
                var sprite = c switch
                {
                    Image image => image.Sprite,
                    SpriteRenderer renderer => renderer.Sprite,
                    _ => null,
                };
                if (sprite is not null && !sprites.Contains(sprite.Name))
                    missing.Add($"{o.Scene?.Name}/{o.Path}: {sprite.Name}");
            }
        }

        return missing;
    }

    /// <summary>The game's scene catalogue, found by name so that this test builds before the scenes exist.</summary>
    private static SceneCatalog? GameScenes() =>
        typeof(SpriteCatalog).Assembly.GetType("Playcastle.Scenes.Catalog")
            ?.GetMethod("Build", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes)
            ?.Invoke(null, null) as SceneCatalog;
}
