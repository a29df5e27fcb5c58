/*
 * Writes numbered SVG files into a bench folder below the given art root, then loads that root as
 * a catalog in which the draw benchmark finds them by names such as pic00.
 */
using System.Globalization;
using Playcastle.Scenes.Art;

namespace Playcastle.Bench;

/// <summary>A folder of simple, distinct SVG pictures for the draw benchmark.</summary>
internal static class BenchArt
{
    public static SpriteCatalog Make(string artRoot, int count)
    {
        var dir = Path.Combine(artRoot, "bench");
        Directory.CreateDirectory(dir);
        string[] colours = ["#D8434B", "#3E6FD8", "#F2C14E", "#6DBE45", "#C98B55", "#9ED8F5"];
        for (var i = 0; i < count; i++)
        {
            // Size, colour and corner radius repeat every 7, 6 and 4 pictures, so the three
            // together first repeat after 84; picture 8 gets size 80, the third colour and square
            // corners.
            var size = 60 + (i % 7 * 20);
            var colour = colours[i % colours.Length];
            var corners = (i % 4 * 8).ToString(CultureInfo.InvariantCulture);
            var svg = $"""
                <svg xmlns="http://www.w3.org/2000/svg" width="{size}" height="{size}" viewBox="0 0 100 100">
                  <rect x="4" y="4" width="92" height="92" rx="{corners}" fill="{colour}" stroke="#3B2F4A" stroke-width="5"/>
                  <circle cx="{20 + (i * 7 % 60)}" cy="50" r="14" fill="#FFFFFF"/>
                </svg>
                """;
            File.WriteAllText(Path.Combine(dir, $"pic{i:00}.svg"), svg);
        }

        return SpriteCatalog.Load(artRoot);
    }
}
