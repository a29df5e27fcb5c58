using System.Globalization;
using Playcastle.Engine.Core;
using Playcastle.Scenes.Sound;

namespace Playcastle.Desktop.Hosting;

/// <summary>
/// What the program holds in memory, split the way it can be brought down: the art pages on the GPU
/// by folder (a software GL driver keeps them in the process), the sound clips and the music (their
/// samples, and what the sound device holds), and the runtime (all the rest: the .NET runtime and
/// managed heap, native libraries, the GL driver). One "report: NAME = VALUE UNIT" line each.
/// </summary>
internal static class MemoryReport
{
    private const double Mb = 1048576.0;

    public static IEnumerable<string> Lines(DesktopSession? session)
    {
        var resident = ResidentBytes();
        var art = session?.Renderer.Art;
        var artBytes = art?.TextureBytes ?? 0;
        var (clips, clipBytes, musicBytes) = SoundCatalog.Shared.Held();
        clipBytes += SoundCatalog.Shared.DrawingBytes();
        var device = session?.Sound.DeviceBytes ?? 0;
        var runtime = resident - artBytes - clipBytes - musicBytes - device;

        yield return Line("memory.resident", resident);
        yield return Line("memory.art", artBytes);
        if (art is not null)
        {
            foreach (var (area, bytes) in art.BytesByArea.OrderByDescending(a => a.Value))
                yield return Line($"memory.art.{(area.Length == 0 ? "_root" : area)}", bytes);
        }

        yield return Line("memory.sound-clips", clipBytes);
        yield return string.Create(CultureInfo.InvariantCulture, $"report: memory.sound-clips.count = {clips} clips");
        yield return Line("memory.music", musicBytes);
        yield return Line("memory.sound-device", device);
        yield return Line("memory.runtime", runtime);
        var gc = GC.GetGCMemoryInfo();
        yield return Line("memory.runtime.managed-heap", gc.TotalCommittedBytes);
        yield return Line("memory.runtime.managed-live", gc.HeapSizeBytes - gc.FragmentedBytes);
    }

    public static void Write(World world, DesktopSession? session)
    {
        foreach (var line in Lines(session))
            world.Log.Info(line);
    }

    private static string Line(string name, long bytes) =>
        string.Create(CultureInfo.InvariantCulture, $"report: {name} = {bytes / Mb:0.0} MB");

    /// <summary>The resident set as the system counts it (VmRSS), which is what a parent's task manager shows.</summary>
    private static long ResidentBytes()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
        }

        return Environment.WorkingSet;
    }
}
