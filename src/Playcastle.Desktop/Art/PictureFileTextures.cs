using Playcastle.Desktop.Rendering;
using Playcastle.Engine.Core;
using Raylib_cs;

namespace Playcastle.Desktop.Art;

/// <summary>
/// Textures of picture files on disk (downloaded promotion icons), decoded on first use and kept until
/// the art is released. A file that is missing, too large or does not decode gets the placeholder and
/// one log line; it is not tried again in this run.
/// </summary>
internal sealed class PictureFileTextures : IDisposable
{
    public const long MaxFileBytes = 4L * 1024 * 1024;

    private readonly Dictionary<string, SpriteRegion> _regions = new(StringComparer.Ordinal);
    private readonly List<Texture2D> _textures = [];
    private readonly SpriteRegion _placeholder;
    private readonly Log _log;

    public PictureFileTextures(SpriteRegion placeholder, Log log)
    {
        _placeholder = placeholder;
        _log = log;
    }

    public SpriteRegion Get(string path)
    {
        if (_regions.TryGetValue(path, out var region))
            return region;
        region = Load(path);
        _regions[path] = region;
        return region;
    }

    public void Dispose()
    {
        foreach (var texture in _textures)
            Raylib.UnloadTexture(texture);
        _textures.Clear();
        _regions.Clear();
    }

    private SpriteRegion Load(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > MaxFileBytes)
            {
                _log.Warning($"art: the picture file '{info.Name}' is missing or too large; drawing the placeholder");
                return _placeholder;
            }

            var image = Raylib.LoadImageFromMemory(".png", File.ReadAllBytes(path));
            if (!Raylib.IsImageValid(image))
            {
                _log.Warning($"art: the picture file '{info.Name}' does not decode; drawing the placeholder");
                return _placeholder;
            }

            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            _textures.Add(texture);
            return new SpriteRegion(texture.Id, 0f, 0f, 1f, 1f, false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"art: the picture file '{Path.GetFileName(path)}' could not be read: {e.Message}");
            return _placeholder;
        }
    }
}
