/*
 * Builds a throwaway folder of small SVG files under the temp path and loads a sprite catalogue
 * from it, for rendering tests. The constructor writes the sprites first, loads the catalogue
 * while all of them exist, and then deletes one, so that its entry outlives its file. Disposing
 * removes the whole folder.
 */
using Playcastle.Scenes.Art;

namespace Playcastle.Desktop.Tests.Rendering;

/// <summary>A small sprite folder made for a test, deleted with it.</summary>
internal sealed class TestArt : IDisposable
{
    /// <summary>
    /// Root is set by its initializer before this body runs, so the paths below are ready to use.
    /// </summary>
    public TestArt()
    {
        Directory.CreateDirectory(Path.Combine(Root, "art", "test"));
        Write("red", "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100'><rect width='100' height='100' fill='#FF0000'/></svg>");
        Write("disc", "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100'><circle cx='50' cy='50' r='50' fill='#000'/></svg>");
        Write("corner", "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100'><rect x='50' y='0' width='50' height='50' fill='#FF0000'/></svg>");
        Write("gone", "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100'><rect width='100' height='100' fill='#00FF00'/></svg>");
        System.IO.File.WriteAllText(Path.Combine(Root, "art", "test", "broken.svg"), "<svg width='50' height='50'><rect");
        Catalog = SpriteCatalog.Load(Path.Combine(Root, "art"));

        // Known to the catalogue but missing by the time it is drawn, as when a file is deleted or unreadable.
        System.IO.File.Delete(Path.Combine(Root, "art", "test", "gone.svg"));
    }

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "pc-desk-" + Guid.NewGuid().ToString("N"));

    public SpriteCatalog Catalog { get; }

    public string DataDir => Path.Combine(Root, "data");

    /// <summary>
    /// This method hides the File class inside the type, which is why the file calls here spell out
    /// System.IO.File.
    /// </summary>
    public string File(string name) => Path.Combine(Root, name);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void Write(string name, string svg) => System.IO.File.WriteAllText(Path.Combine(Root, "art", "test", name + ".svg"), svg);
}
