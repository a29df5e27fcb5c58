/*
 * Walks the world once and streams it out as a single JSON object. The path overload wraps the
 * stream overload, which writes the scene and clock, calls WriteObject for each object and leaves
 * the store to StoreDump. WriteObject converts places to design units through the world's camera,
 * so those figures depend on where the camera is at the time of the dump. It then has
 * ComponentValues write each component. Round is shared with ComponentValues, so both give floats
 * the same precision.
 */
using System.Numerics;
using System.Text.Json;
using Playcastle.Desktop.Hosting;
using Playcastle.Desktop.Scripting;
using Playcastle.Engine.Core;

namespace Playcastle.Desktop.Dump;

/// <summary>
/// Writes the world as JSON for scripted runs and reviews: the scene, the game time, every object (shown
/// or not) with its place, looks and components, and the store. Positions are world units; "design"
/// and "bounds" are the script's design units (origin at the screen centre, y up; bounds x, y is the
/// bottom-left corner).
/// </summary>
public static class WorldDump
{
    /// <summary>
    /// The JSON goes to a .tmp file beside the target and is moved over it only once complete, so a
    /// failed write leaves an earlier dump untouched. The stream has to be closed before the move,
    /// which is why it has its own using block.
    /// </summary>
    public static void Write(World world, string path)
    {
        var full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(full) is { Length: > 0 } dir)
            Directory.CreateDirectory(dir);
        var temp = full + ".tmp";
        using (var stream = File.Create(temp))
            Write(world, stream);
        File.Move(temp, full, overwrite: true);
    }

    public static void Write(World world, Stream stream)
    {
        // Disposing the writer flushes what it has buffered but leaves the stream open for the
        // caller to close.
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteStartObject("scene");
        w.WriteString("name", world.ActiveScene.Name);
        w.WriteNumber("index", world.ActiveScene.BuildIndex);
        w.WriteEndObject();
        w.WriteNumber("time", Math.Round(world.Time.Elapsed, 4));
        w.WriteNumber("frame", world.Time.FrameCount);

        w.WriteStartArray("objects");
        foreach (var o in world.AllObjects())
            WriteObject(w, world, o);
        w.WriteEndArray();

        w.WriteStartObject("store");
        StoreDump.Write(w, world.Store);
        w.WriteEndObject();
        w.WriteEndObject();
    }

    private static void WriteObject(Utf8JsonWriter w, World world, SceneObject o)
    {
        w.WriteStartObject();
        w.WriteString("path", o.Path);
        w.WriteString("name", o.Name);
        w.WriteString("tag", o.Tag);
        w.WriteNumber("layer", o.Layer);
        w.WriteBoolean("shown", o.ActiveInHierarchy);
        var position = o.Transform.Position;
        WriteXy(w, "position", new Vector2(position.X, position.Y));
        WriteXy(w, "design", DesignUnits.FromWorld(world.Camera, new Vector2(position.X, position.Y)));
        if (ObjectLocator.WorldBounds(o) is { } b)
        {
            // World y grows upwards as design units do, so the bottom-left corner maps to the bottom-left.
            var min = DesignUnits.FromWorld(world.Camera, new Vector2(b.X, b.Y));
            // Both corners are converted, not the size, so that width and height come out in
            // design units like x and y; the camera's offset cancels in the subtraction.
            var max = DesignUnits.FromWorld(world.Camera, new Vector2(b.X + b.Width, b.Y + b.Height));
            w.WriteStartObject("bounds");
            w.WriteNumber("x", Round(min.X));
            w.WriteNumber("y", Round(min.Y));
            w.WriteNumber("width", Round(max.X - min.X));
            w.WriteNumber("height", Round(max.Y - min.Y));
            w.WriteEndObject();
        }
        else
        {
            w.WriteNull("bounds");
        }

        var scale = o.Transform.LossyScale;
        WriteXy(w, "scale", new Vector2(scale.X, scale.Y));
        w.WriteNumber("rotation", Round(o.Transform.Rotation));
        var (sprite, color) = ComponentValues.Looks(o);
        if (sprite is null)
            w.WriteNull("sprite");
        else
            w.WriteString("sprite", sprite);
        if (color is { } c)
        {
            w.WriteStartObject("color");
            w.WriteNumber("r", Round(c.R));
            w.WriteNumber("g", Round(c.G));
            w.WriteNumber("b", Round(c.B));
            w.WriteNumber("a", Round(c.A));
            w.WriteEndObject();
        }
        else
        {
            w.WriteNull("color");
        }

        w.WriteStartObject("components");
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var component in o.Components)
        {
            var name = component.GetType().Name;
            // Repeated property names would make the JSON ambiguous, so later components of the
            // same type name are numbered: two Images become "Image" and "Image#2".
            var n = seen[name] = seen.GetValueOrDefault(name) + 1;
            w.WritePropertyName(n == 1 ? name : $"{name}#{n}");
            ComponentValues.Write(w, component);
        }

        w.WriteEndObject();
        w.WriteEndObject();
    }

    internal static void WriteXy(Utf8JsonWriter w, string name, Vector2 v)
    {
        w.WriteStartObject(name);
        w.WriteNumber("x", Round(v.X));
        w.WriteNumber("y", Round(v.Y));
        w.WriteEndObject();
    }

    /// <summary>
    /// Rounding as a double hides float noise: 0.1f widens to 0.10000000149 and is written as 0.1.
    /// NaN and infinity become 0 because Utf8JsonWriter refuses them.
    /// </summary>
    internal static double Round(float v) => float.IsFinite(v) ? Math.Round(v, 4) : 0;
}
