using System.Diagnostics;
using Playcastle.Desktop.Art;
using Playcastle.Desktop.Rendering;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Raylib_cs;

namespace Playcastle.Desktop.Hosting;

/// <summary>
/// A first run on a new machine has no art cache: before the first scene can be drawn, the folders it
/// shows are rasterised. That happens on a worker thread while the window shows a filling bar, so the
/// parent sees the game getting ready rather than a frozen window. Folders the first frame does not show
/// are left to the background warm that follows it.
/// </summary>
internal static class ArtPreparation
{
    private static readonly Color32 Frame = Color32.From(Playcastle.Engine.Core.Color.FromHex("#3B2F4A"));
    private static readonly Color32 Fill = Color32.From(Playcastle.Engine.Core.Color.FromHex("#F2C14E"));

    /// <summary>The sprites the scene's shown pictures, sprite renderers and particles name: what its first frame draws.</summary>
    public static IEnumerable<Sprite> SpritesOf(World world)
    {
        foreach (var o in world.AllObjects())
        {
            if (!o.ActiveInHierarchy)
                continue;
            foreach (var c in o.Components)
            {
                var sprite = c switch
                {
                    Playcastle.Engine.Ui.Image image => image.Sprite,
                    SpriteRenderer renderer => renderer.Sprite,
                    ParticleEffect effect => effect.Sprite,
                    _ => null,
                };
                if (sprite is not null)
                    yield return sprite;
            }
        }
    }

    /// <summary>Rasterises the scene's uncached folders, drawing the bar until they are done; returns how many there were.</summary>
    public static int Run(World world, ArtTextures art, DesktopWindow window)
    {
        var areas = art.UncachedAreas(SpritesOf(world));
        if (areas.Count == 0)
            return 0;
        var started = Stopwatch.GetTimestamp();
        var done = 0;
        var work = Task.Run(() =>
        {
            foreach (var area in areas)
            {
                art.Prepare(area);
                Interlocked.Increment(ref done);
            }
        });

        var background = Color32.From(world.Camera.Background).ToRaylib();
        while (!work.IsCompleted && !window.CloseRequested)
        {
            var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(background);
            DrawBar(window.Letterbox, Volatile.Read(ref done) / (float)areas.Count, (float)seconds);
            Raylib.EndDrawing();
        }

        work.Wait();
        world.Log.Info(FormattableString.Invariant(
            $"art: {areas.Count} folders rasterised for the first scene in {Stopwatch.GetElapsedTime(started).TotalSeconds:0.00} s ({string.Join(", ", areas)})"));
        return areas.Count;
    }

    /// <summary>
    /// A rounded bar in the lower part of the design: the share of folders done, and within the current
    /// folder a slow creep so the bar never stands still.
    /// </summary>
    private static void DrawBar(Letterbox box, float done, float seconds)
    {
        var topLeft = box.DesignToWindow(new System.Numerics.Vector2(560, 860));
        var bottomRight = box.DesignToWindow(new System.Numerics.Vector2(1360, 920));
        var rect = new Rectangle(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
        var creep = 1f - MathF.Exp(-seconds * 0.8f);
        var share = Math.Clamp(done + ((1f - done) * 0.15f * creep), 0.03f, 1f);
        var inner = new Rectangle(rect.X + 4, rect.Y + 4, (rect.Width - 8) * share, rect.Height - 8);
        Raylib.DrawRectangleRounded(rect, 1f, 12, Raylib_cs.Color.White);
        Raylib.DrawRectangleRounded(inner, 1f, 12, Fill.ToRaylib());
        Raylib.DrawRectangleRoundedLinesEx(rect, 1f, 12, 4f, Frame.ToRaylib());
    }
}
