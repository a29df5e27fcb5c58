using System.Runtime.CompilerServices;

namespace Playcastle.Scenes.Sound;

/// <summary>
/// Where a noise starts. A seed is made only by <see cref="Here"/>, from the recipe's file and line
/// (and a count for noises made in a loop), so two recipes never share a noise without anyone having
/// to hand out numbers; the same build always renders the same sound.
/// </summary>
internal readonly record struct NoiseSeed(uint Value)
{
    /// <summary>The seed of the noise made at the calling line; <paramref name="count"/> tells apart the noises a loop makes there.</summary>
    public static NoiseSeed Here(int count = 0, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        // FNV-1a over the file's name (not its folder, which differs between machines), the line and the count.
        var hash = 2166136261u;
        foreach (var c in $"{Path.GetFileName(file.Replace('\\', '/'))}:{line}:{count}")
            hash = (hash ^ c) * 16777619u;
        return new NoiseSeed(hash == 0 ? 1u : hash);
    }
}
