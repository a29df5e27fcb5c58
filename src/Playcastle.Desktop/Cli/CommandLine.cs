/*
 * Folds the arguments from left to right into a LaunchOptions value, replacing it with a changed
 * copy at each option. Parse handles the plain switches itself and passes options that take a
 * value to With, which converts and range-checks the text. The first error ends parsing with a
 * null result and a message. Check runs once at the end, on the finished options, so conflicts are
 * found whatever order the arguments came in. When an option is repeated, the last value wins.
 */
using System.Globalization;

namespace Playcastle.Desktop.Cli;

/// <summary>Parses the program's arguments; a bad argument is an error message, never an exception.</summary>
public static class CommandLine
{
    /// <summary>
    /// Nothing ties this text to the switch in Parse, so an option added there has to be added here
    /// as well.
    /// </summary>
    public const string Usage = """
        Usage: Playcastle [options]
          --scene NAME|INDEX     start in that scene (consent counts as given); "gallery" shows every sprite
          --data-dir DIR         folder for the store, persistent and cache files
          --headless             run without a window, drawing or audio (fast scripted runs)
          --script FILE          run a script of pointer and key steps (see README)
          --screenshot FILE      save a PNG of the frame drawn at --after seconds, then quit
          --after SECONDS        game seconds to run before the screenshot (or before quitting)
          --dump FILE            write the scene, objects and store as JSON when the run ends
          --seed N               seed of the random numbers
          --windowed | --fullscreen
          --size WxH             window size in pixels (default 1280x720)
          --mute                 no sound
          --report               print the memory held when the run ends, and each scene change's time to its first frame
        Scripted, screenshot and headless runs advance a fixed 1/60 s per frame.
        """;

    /// <summary>The longest --after: a day of game time.</summary>
    public const float MaxAfterSeconds = 86_400f;

    /// <summary>The options, or null with <paramref name="error"/> set.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the next argument as the value and moves the loop past it. Null means there is
            // none: in "--scene --mute" the second word starts with two dashes, so --scene is
            // reported as lacking a value. A single dash is let through, which allows "--seed -5".
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return args[++i];
                return null;
            }

            switch (arg)
            {
                // Help does not end parsing; a bad argument after it is still an error.
                case "--help" or "-h":
                    o = o with { Help = true };
                    break;
                case "--headless":
                    o = o with { Headless = true };
                    break;
                case "--windowed":
                    o = o with { Windowed = true };
                    break;
                case "--fullscreen":
                    o = o with { Fullscreen = true };
                    break;
                case "--mute":
                    o = o with { Mute = true };
                    break;
                case "--report":
                    o = o with { Report = true };
                    break;
                // Each name listed here needs its own case in With, except --size, which With
                // handles as its default.
                case "--scene" or "--data-dir" or "--script" or "--screenshot" or "--dump" or "--after" or "--seed" or "--size":
                    {
                        var value = Value();
                        if (string.IsNullOrWhiteSpace(value))
                        {
                            error = $"{arg} needs a value";
                            return null;
                        }

                        o = With(o, arg, value, out error);
                        if (error is not null)
                            return null;
                        break;
                    }

                // Also catches stray words, such as a second value after an option that takes one.
                default:
                    error = $"unknown argument '{arg}'";
                    return null;
            }
        }

        error = Check(o);
        return error is null ? o : null;
    }

    /// <summary>
    /// On failure the options come back unchanged with the error set, and Parse then drops them.
    /// </summary>
    private static LaunchOptions With(LaunchOptions o, string arg, string value, out string? error)
    {
        error = null;
        switch (arg)
        {
            case "--scene":
                return o with { Scene = value };
            case "--data-dir":
                return o with { DataDir = value };
            case "--script":
                return o with { ScriptPath = value };
            case "--screenshot":
                return o with { ScreenshotPath = value };
            case "--dump":
                return o with { DumpPath = value };
            case "--after":
                // The invariant culture makes "2.5" mean the same on every system. Exponents are
                // accepted, so "1e3" is 1000 seconds; negative numbers, NaN and infinity fall
                // through to the general message. The limit itself is allowed: 86400 passes and
                // 86401 gets the message below.
                if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && float.IsFinite(s) && s >= 0)
                {
                    if (s <= MaxAfterSeconds)
                        return o with { After = s };

                    // A longer run would never end on its own; nobody waits more than a day for a picture.
                    error = $"--after {value} is more than a day of game time (at most {MaxAfterSeconds:0} seconds)";
                    return o;
                }

                error = $"--after needs a number of seconds (0 or more), not '{value}'";
                return o;
            case "--seed":
                // A sign is allowed; a number outside the int range fails to parse and gets the
                // same message as text.
                if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                    return o with { Seed = seed };
                error = $"--seed needs a whole number, not '{value}'";
                return o;
            // Only --size reaches this case. "1280x720" splits into two parts; "1280x" leaves an
            // empty second part, which does not parse. NumberStyles.None admits digits alone, so
            // signs and spaces are refused.
            default:
                var parts = value.Split('x', 'X');
                if (parts.Length == 2
                    && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
                    && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
                    && w is >= 64 and <= 16384 && h is >= 64 and <= 16384)
                    return o with { Width = w, Height = h };
                error = $"--size needs WIDTHxHEIGHT in pixels (64 to 16384), not '{value}'";
                return o;
        }
    }

    /// <summary>
    /// Returns the first conflict found, or null when the options can be used together.
    /// </summary>
    private static string? Check(LaunchOptions o)
    {
        if (o.Windowed && o.Fullscreen)
            return "--windowed and --fullscreen cannot both be given";
        if (o.Headless && o.ScreenshotPath is not null)
            return "--screenshot needs a window; it cannot be combined with --headless";
        // A script or a time limit is what ends a headless run, so one of the two is required;
        // --dump alone does not count.
        if (o.Headless && o.ScriptPath is null && o.After is null)
            return "--headless needs --script or --after, or it would run for ever without a window";
        return null;
    }
}
