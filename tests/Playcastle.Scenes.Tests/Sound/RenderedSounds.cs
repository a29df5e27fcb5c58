using Playcastle.Scenes.Sound;

namespace Playcastle.Scenes.Tests.Sound;

/// <summary>The whole catalogue rendered once and shared by the tests that read it.</summary>
public sealed class RenderedSounds
{
    public RenderedSounds()
    {
        Catalog = new SoundCatalog(log: Log);
        Clips = Catalog.RenderAll();
    }

    public Engine.Core.Log Log { get; } = new(() => 0);

    public SoundCatalog Catalog { get; }

    public IReadOnlyDictionary<string, Engine.Media.AudioClip> Clips { get; }
}
