/*
 * Checks how SVG files on disk become named sprites with a native size. The first two tests feed
 * text straight to SvgSize.Read, and the rest write files below a temporary root and load a
 * catalogue from it. Bad input is expected to come back as a reported problem or a placeholder
 * sprite, not as an exception.
 */
using System.Text;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Scenes.Art;

namespace Playcastle.Scenes.Tests.Art;

public sealed class SpriteCatalogTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each gets its own folder, made in the
    /// constructor and deleted in Dispose.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pc-art-" + Guid.NewGuid().ToString("N"));

    public SpriteCatalogTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Width and height win when both are plain or px values, even against a different viewBox.
    /// Percentages fall back to the viewBox, which may use commas. A single dimension is completed
    /// from the viewBox ratio: width 200 with a box of 100 by 50 gives height 200 * 50 / 100 = 100.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='220' height='260'/>", 220f, 260f)]
    [InlineData("<svg width='90px' height='100px' viewBox='0 0 9 10'/>", 90f, 100f)]
    [InlineData("<svg viewBox='0 0 300 520'/>", 300f, 520f)]
    [InlineData("<svg width='100%' height='100%' viewBox='0,0,40,20'/>", 40f, 20f)]
    [InlineData("<svg width='200' viewBox='0 0 100 50'/>", 200f, 100f)]
    [InlineData("<?xml version='1.0'?><!-- drawn by hand --><svg height='30' viewBox='0 0 10 30'/>", 10f, 30f)]
    public void Native_size_comes_from_the_root_element(string svg, float width, float height)
    {
        var size = SvgSize.Read(new MemoryStream(Encoding.UTF8.GetBytes(svg)), out var problem);

        Assert.Null(problem);
        Assert.Equal((width, height), size);
    }

    /// <summary>
    /// The cases are a width with nothing to derive the height from, a zero size, a root that is
    /// not svg, a tag that never closes, and empty input.
    /// </summary>
    [Theory]
    [InlineData("<svg width='10'/>")]
    [InlineData("<svg width='0' height='0'/>")]
    [InlineData("<html width='10' height='10'/>")]
    [InlineData("<svg width='10' height='10'")]
    [InlineData("")]
    public void A_root_without_a_size_is_reported_not_thrown(string svg)
    {
        var size = SvgSize.Read(new MemoryStream(Encoding.UTF8.GetBytes(svg)), out var problem);

        Assert.Null(size);
        Assert.False(string.IsNullOrEmpty(problem));
    }

    [Fact]
    public void The_catalogue_names_every_file_by_its_name_and_area()
    {
        Write("kitchen/cup.svg", "<svg width='90' height='100'/>");
        Write("characters/king/king_body.svg", "<svg width='300' height='520'/>");
        Write("logo.svg", "<svg width='50' height='50'/>");

        var catalog = SpriteCatalog.Load(_root);

        // Names are sorted before comparing, so the test does not depend on the order in which
        // files are found.
        Assert.Equal(["cup", "king_body", "logo"], catalog.Names.Order(StringComparer.Ordinal));
        Assert.Equal(new Sprite("cup", 90, 100), catalog.Get("cup"));
        // The area is the folder path below the root, joined with forward slashes, and is empty
        // for a file in the root itself.
        Assert.Equal("characters/king", catalog.AreaOf("king_body"));
        Assert.Equal("", catalog.AreaOf("logo"));
        Assert.Equal(Path.Combine(_root, "kitchen", "cup.svg"), catalog.PathOf("cup"));
        Assert.Empty(catalog.Problems);
    }

    [Fact]
    public void Duplicate_and_unreadable_files_are_problems_with_a_usable_sprite()
    {
        Write("a/chair.svg", "<svg width='220' height='260'/>");
        Write("b/chair.svg", "<svg width='1' height='1'/>");
        Write("a/broken.svg", "not xml at all");

        var catalog = SpriteCatalog.Load(_root);

        // Of the two chairs the one in folder a is kept, as its width of 220 shows, and the other
        // only adds a problem.
        Assert.Equal(220, catalog.Get("chair").Width);
        Assert.Equal(new Sprite("broken", SpriteCatalog.PlaceholderSize, SpriteCatalog.PlaceholderSize), catalog.Get("broken"));
        Assert.Equal(2, catalog.Problems.Count);
        Assert.Contains(catalog.Problems, p => p.Contains("chair", StringComparison.Ordinal) && p.Contains("two files", StringComparison.Ordinal));
        Assert.Contains(catalog.Problems, p => p.Contains("broken", StringComparison.Ordinal));
        // A duplicate still has a size, so only the unreadable file is listed as unsized.
        Assert.Equal(["broken"], catalog.Unsized);
    }

    [Fact]
    public void An_unknown_name_logs_one_error_and_gives_the_same_placeholder()
    {
        var catalog = SpriteCatalog.Load(_root);
        var log = new Log(() => 0);

        var first = catalog.Get("no_such_thing", log);
        var second = catalog.Get("no_such_thing", log);

        // The second request must return the very same object and add no error, so a name asked
        // for repeatedly is logged once.
        Assert.Same(first, second);
        Assert.Equal("no_such_thing", first.Name);
        Assert.Equal(SpriteCatalog.PlaceholderSize, first.Width);
        var error = Assert.Single(log.Errors);
        Assert.Contains("no_such_thing", error.Message, StringComparison.Ordinal);
        // Handing out a placeholder does not add the name to the catalogue; it is only remembered
        // as reported.
        Assert.False(catalog.Contains("no_such_thing"));
        Assert.True(catalog.IsReportedUnknown("no_such_thing"));
        Assert.False(catalog.IsReportedUnknown("anything_else"));
    }

    [Fact]
    public void A_missing_folder_is_an_empty_catalogue()
    {
        var catalog = SpriteCatalog.Load(Path.Combine(_root, "nowhere"));

        Assert.Equal(0, catalog.Count);
        Assert.Single(catalog.Problems);
    }

    private void Write(string relative, string text)
    {
        var path = Path.Combine(_root, relative);
        // File.WriteAllText does not create folders, so the nested ones are made first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
