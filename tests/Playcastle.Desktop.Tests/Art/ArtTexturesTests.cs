/*
 * Drives ArtTextures frame by frame in a real Raylib window to see when art pages are loaded,
 * released and read back. A test opens the window first, creates the textures inside the try block
 * and closes the window in finally, so the textures are disposed while the GL context still
 * exists. TestArt supplies the catalogue and the cache path, and is disposed after the test.
 */
using Playcastle.Desktop.Art;
using Playcastle.Desktop.Tests.Rendering;
using Playcastle.Engine.Core;
using Raylib_cs;

namespace Playcastle.Desktop.Tests.Art;

/// <summary>The art's pages on the GPU as scenes come and go, in a small window of its own.</summary>
[Collection(OneWindow.Name)]
public sealed class ArtTexturesTests : IDisposable
{
    private readonly TestArt _art = new();

    public void Dispose() => _art.Dispose();

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pages_a_new_scene_does_not_draw_are_released_and_read_back_when_drawn(bool withCache)
    {
        Skip.If(Display.Missing, Display.SkipReason);
        var entries = new List<LogEntry>();
        // The sink collects log entries so the end of the test can search their messages.
        var log = new Log(() => 0) { Sink = entries.Add };
        var red = _art.Catalog.Get("red");
        var (hall, garden) = (new object(), new object());
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(320, 180, "art");
        try
        {
            using var textures = new ArtTextures(_art.Catalog, withCache ? _art.File("cache") : null, log, 1f);
            textures.BeginFrame(hall);
            var first = textures.Get(red);
            // Twice the release limit passes here, but red is drawn every frame, so its page must
            // not count as idle.
            for (var i = 0; i < ArtTextures.ReleaseAfterFrames * 2; i++)
            {
                textures.BeginFrame(hall);
                textures.Get(red);
            }

            Assert.Equal((1, 0), (textures.TextureCount, textures.PagesReleased));
            // The <= gives one frame more than the limit, with another scene current and red never
            // asked for.
            for (var i = 0; i <= ArtTextures.ReleaseAfterFrames; i++)
                textures.BeginFrame(garden);

            // Without a cache file there is nothing to read the page back from, so it stays.
            Assert.Equal(withCache ? (0, 1, 0L) : (1, 0, textures.TextureBytes), (textures.TextureCount, textures.PagesReleased, textures.TextureBytes));
            Assert.Equal(withCache, textures.BytesByArea.Count == 0);

            // After a release, this one call must read the page back and return a usable region,
            // not the placeholder.
            var again = textures.Get(red);

            Assert.Equal(1, textures.TextureCount);
            Assert.Equal(withCache ? 1 : 0, textures.PagesReloaded);
            // The position within the page must survive the reload, while the texture id may
            // change and so is not compared.
            Assert.Equal((first.U0, first.V0, first.U1, first.V1), (again.U0, again.V0, again.U1, again.V1));
            Assert.False(again.IsPlaceholder);
            Assert.NotEqual(textures.Placeholder.TextureId, again.TextureId);
            Assert.DoesNotContain(entries, e => e.Message.Contains("'red'", StringComparison.Ordinal) || e.Message.Contains("read back", StringComparison.Ordinal));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    [SkippableFact]
    public void A_first_run_rasterises_only_what_is_asked_and_then_finds_it_cached()
    {
        Skip.If(Display.Missing, Display.SkipReason);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(320, 180, "art");
        try
        {
            using var textures = new ArtTextures(_art.Catalog, _art.File("cache"), new Log(() => 0), 1f);
            var sprites = new[] { _art.Catalog.Get("red"), _art.Catalog.Get("disc") };

            // Areas are reported, not sprites, so two sprites of one area give a single name.
            Assert.Equal(["test"], textures.UncachedAreas(sprites));
            textures.Prepare("test");

            Assert.Empty(textures.UncachedAreas(sprites));
            // Preparing fills the cache only; nothing has been loaded as a texture yet.
            Assert.Equal(0, textures.TextureCount);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
