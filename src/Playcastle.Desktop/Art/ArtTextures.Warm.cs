using System.Diagnostics;
using Playcastle.Engine.Ui;

namespace Playcastle.Desktop.Art;

/// <summary>Filling the disk cache ahead of need: on a first run, before the first frame and while the game plays.</summary>
public sealed partial class ArtTextures
{
    /// <summary>
    /// Rasterises, on a worker thread, the folders the disk cache does not hold yet, so that a first run
    /// pays for them while the splash plays rather than when a room opens. Nothing is uploaded.
    /// </summary>
    public void WarmCacheInBackground()
    {
        if (_cacheDir is null || _warming is not null)
            return;
        _warming = new CancellationTokenSource();
        var token = _warming.Token;
        var scale = RasterScale;
        var work = AreaNames().Select(a => (Area: a, Entries: EntriesOf(a))).ToList();

        // Half the cores, so the scene on screen keeps its frames.
        var threads = Math.Max(1, Environment.ProcessorCount / 2);
        _ = Task.Run(() =>
        {
            var start = Stopwatch.GetTimestamp();
            var made = new List<string>();
            foreach (var (area, entries) in work)
            {
                if (token.IsCancellationRequested)
                    return;
                lock (_buildLocks.GetOrAdd(area, _ => new object()))
                {
                    if (AreaAtlasBuilder.IsCached(area, entries, scale, _cacheDir))
                        continue;
                    AreaAtlasBuilder.Open(area, entries, scale, _cacheDir, maxThreads: threads).Dispose();
                    made.Add(area);
                }
            }

            if (made.Count == 0)
                return;
            ReturnFreedMemory();

            // The log belongs to the main thread; the next frame writes this line.
            Volatile.Write(ref _warmed, FormattableString.Invariant(
                $"art: {made.Count} more folders rasterised in the background in {Stopwatch.GetElapsedTime(start).TotalSeconds:0.00} s ({string.Join(", ", made)})"));
        }, token);
    }

    /// <summary>The folders of these sprites whose cache copy is missing: what a first frame would rasterise.</summary>
    public IReadOnlyList<string> UncachedAreas(IEnumerable<Sprite> sprites)
    {
        var areas = sprites.Select(s => _catalog.AreaOf(s.Name)).OfType<string>().Distinct(StringComparer.Ordinal).Where(a => !_areas.ContainsKey(a)).ToList();
        return _cacheDir is null ? areas : [.. areas.Where(a => !AreaAtlasBuilder.IsCached(a, EntriesOf(a), RasterScale, _cacheDir))];
    }

    /// <summary>Rasterises one folder into the cache (any thread); the page uploads follow on first draw.</summary>
    public void Prepare(string area)
    {
        if (_cacheDir is null)
            return;
        var entries = EntriesOf(area);
        lock (_buildLocks.GetOrAdd(area, _ => new object()))
        {
            if (!AreaAtlasBuilder.IsCached(area, entries, RasterScale, _cacheDir))
                AreaAtlasBuilder.Open(area, entries, RasterScale, _cacheDir).Dispose();
        }
    }
}
