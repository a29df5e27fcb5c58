using System.Globalization;
using System.Xml;

namespace Playcastle.Scenes.Art;

/// <summary>
/// Reads the native size of an SVG file from its root element (width and height, else the view box)
/// without parsing the drawing, so headless code knows sizes cheaply.
/// </summary>
public static class SvgSize
{
    /// <summary>The size in canvas units, or null with a reason when the file has none or cannot be read.</summary>
    public static (float Width, float Height)? Read(string path, out string? problem)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return Read(stream, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    public static (float Width, float Height)? Read(Stream stream, out string? problem)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Ignore,
            XmlResolver = null,
            IgnoreComments = true,
            IgnoreProcessingInstructions = true,
        };
        try
        {
            using var reader = XmlReader.Create(stream, settings);
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element)
                    continue;
                if (reader.LocalName != "svg")
                {
                    problem = $"root element is <{reader.LocalName}>, not <svg>";
                    return null;
                }

                return FromAttributes(reader.GetAttribute("width"), reader.GetAttribute("height"), reader.GetAttribute("viewBox"), out problem);
            }

            problem = "no root element";
            return null;
        }
        catch (XmlException e)
        {
            problem = e.Message;
            return null;
        }
    }

    internal static (float Width, float Height)? FromAttributes(string? width, string? height, string? viewBox, out string? problem)
    {
        problem = null;
        var w = Length(width);
        var h = Length(height);
        if (w is > 0 && h is > 0)
            return (w.Value, h.Value);

        // Without both lengths the view box gives the proportions and the size.
        var box = viewBox?.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (box is { Length: 4 }
            && float.TryParse(box[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var bw)
            && float.TryParse(box[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var bh)
            && bw > 0 && bh > 0)
        {
            if (w is > 0)
                return (w.Value, w.Value * bh / bw);
            if (h is > 0)
                return (h.Value * bw / bh, h.Value);
            return (bw, bh);
        }

        problem = "no usable width/height or viewBox";
        return null;
    }

    /// <summary>A length in user units: a plain number or one with "px"; percentages and other units are not sizes.</summary>
    private static float? Length(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        var s = text.Trim();
        if (s.EndsWith("px", StringComparison.Ordinal))
            s = s[..^2];
        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : null;
    }
}
