/*
 * Turns the text of a script into the commands a runner plays and a list of messages for the lines
 * it could not read. Parse walks the lines, cuts comments and blanks, and hands the rest to
 * ParseLine, which picks a branch by the first word. Branches that take a place go through Place,
 * which decides between a point and a name, while times go through Seconds. The class keeps no
 * state, and syntax errors are returned as text, not thrown. Whether a named object, button or
 * scene exists is not checked here.
 */
using System.Globalization;
using System.Numerics;

namespace Playcastle.Desktop.Scripting;

/// <summary>
/// Reads the line-based script language: <c>wait S</c>, <c>press X Y</c> / <c>press NAME</c>, <c>move X Y</c>,
/// <c>drag X Y S</c> / <c>drag NAME S</c>, <c>release</c>, <c>tap X Y</c> / <c>tap NAME</c> / <c>tap op:Component.Operation</c>,
/// <c>key back</c>, <c>screenshot FILE</c>, <c>dump FILE</c>, <c>quit</c>. A <c>#</c> at the start of a line or
/// after a space starts a comment. Names are the rest of the line and may hold spaces; double quotes
/// are allowed around a name or file. Wherever a step takes a place, two numbers first mean a point and
/// must be all of it; anything else is a name. Times are at most <see cref="MaxSeconds"/>.
/// </summary>
public static class ScriptParser
{
    /// <summary>The longest wait or drag: a day of game time. A longer one would keep a run going for good.</summary>
    public const float MaxSeconds = 86_400f;

    /// <summary>
    /// A bad line is reported and skipped while parsing goes on, so the result can hold commands
    /// even when there are errors; look at the errors before running it. Line numbers start at 1
    /// and count blank and comment lines.
    /// </summary>
    public static IReadOnlyList<ScriptCommand> Parse(string text, out IReadOnlyList<string> errors)
    {
        var commands = new List<ScriptCommand>();
        var problems = new List<string>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = StripComment(lines[i]).Trim();
            if (line.Length == 0)
                continue;
            var command = ParseLine(i + 1, line, out var error);
            if (command is null)
                problems.Add($"line {i + 1}: {error}");
            else
                commands.Add(command);
        }

        errors = problems;
        return commands;
    }

    /// <summary>
    /// Cuts at the first # that is outside quotes and begins the line or follows white space: "tap
    /// Cup #2" leaves "tap Cup ", but "tap Cup#2" and a quoted "Cup #2" stay whole. An unclosed
    /// quote keeps the rest of the line.
    /// </summary>
    private static string StripComment(string line)
    {
        var inQuotes = false;
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] == '"')
                inQuotes = !inQuotes;
            else if (line[i] == '#' && !inQuotes && (i == 0 || char.IsWhiteSpace(line[i - 1])))
                return line[..i];
        }

        return line.TrimEnd('\r');
    }

    /// <summary>
    /// Returns null exactly when error is set. The verb ignores case; names and files keep theirs.
    /// </summary>
    private static ScriptCommand? ParseLine(int number, string line, out string? error)
    {
        error = null;
        var space = line.IndexOfAny([' ', '\t']);
        var verb = (space < 0 ? line : line[..space]).ToLowerInvariant();
        var rest = space < 0 ? "" : line[(space + 1)..].Trim();
        var words = rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

        switch (verb)
        {
            case "wait":
                // The whole rest must be one number, so "wait 1 2" is an error.
                return Seconds(rest, out var wait, out error) ? new ScriptCommand(number, ScriptVerb.Wait) { Seconds = wait } : null;
            case "release":
                return NoArguments(number, ScriptVerb.Release, rest, out error);
            case "quit":
                return NoArguments(number, ScriptVerb.Quit, rest, out error);
            case "key":
                if (rest.Equals("back", StringComparison.OrdinalIgnoreCase))
                    return new ScriptCommand(number, ScriptVerb.KeyBack);
                error = $"unknown key '{rest}' (only 'key back')";
                return null;
            case "screenshot" or "dump":
                {
                    var file = Unquote(rest);
                    if (file.Length == 0)
                    {
                        error = $"{verb} needs a file name";
                        return null;
                    }

                    return new ScriptCommand(number, verb == "dump" ? ScriptVerb.Dump : ScriptVerb.Screenshot) { File = file };
                }

            case "load":
                {
                    var scene = Unquote(rest);
                    if (scene.Length == 0)
                    {
                        error = "load needs a scene name or index";
                        return null;
                    }

                    // A scene index stays text in ObjectName; telling it from a name is left to
                    // the code that runs the command.
                    return new ScriptCommand(number, ScriptVerb.Load) { ObjectName = scene };
                }

            case "press" or "move":
                return Place(number, verb == "press" ? ScriptVerb.Press : ScriptVerb.Move, rest, words, out error);

            case "drag":
                {
                    if (words.Length < 2 || !Seconds(words[^1], out var seconds, out error))
                    {
                        // With too few words Seconds is not called and error is still null, so the
                        // usage text is used; a bad time keeps its own message.
                        error ??= "drag needs X Y SECONDS or NAME SECONDS";
                        return null;
                    }

                    // Cutting the last word off the text, rather than joining words, keeps the
                    // spaces and quotes inside a name. For "100 -50 0.5" the place is "100 -50"
                    // and the time 0.5.
                    var place = rest[..rest.LastIndexOf(words[^1], StringComparison.Ordinal)].Trim();
                    var drag = Place(number, ScriptVerb.Drag, place, words[..^1], out error);
                    return drag is null ? null : drag with { Seconds = seconds };
                }

            case "tap":
                {
                    var target = Unquote(rest);
                    if (target.StartsWith("op:", StringComparison.Ordinal))
                    {
                        var op = target[3..];
                        // Splitting at the last dot lets the component hold dots: "A.B.C" gives
                        // "A.B" and "C". The test below rejects a missing dot (-1) and an empty
                        // part on either side.
                        var dot = op.LastIndexOf('.');
                        if (dot <= 0 || dot == op.Length - 1)
                        {
                            error = $"tap op: needs Component.Operation, not '{op}'";
                            return null;
                        }

                        return new ScriptCommand(number, ScriptVerb.Tap) { Operation = (op[..dot], op[(dot + 1)..]) };
                    }

                    return Place(number, ScriptVerb.Tap, rest, words, out error);
                }

            default:
                error = $"unknown command '{verb}'";
                return null;
        }
    }

    /// <summary>A point when the place starts with two numbers (and then it must be just those two), else a name.</summary>
    private static ScriptCommand? Place(int number, ScriptVerb verb, string place, string[] words, out string? error)
    {
        // Words are tested with their quotes on, so a quoted "1 2" is a name while a bare 1 2 is a
        // point.
        if (Point(words, 0, out var p))
        {
            if (words.Length == 2)
            {
                error = null;
                return new ScriptCommand(number, verb) { Point = p };
            }

            error = verb == ScriptVerb.Drag
                ? "drag X Y SECONDS takes three numbers"
                : $"{verb.ToString().ToLowerInvariant()} X Y takes two numbers";
            return null;
        }

        return Named(number, verb, place, out error);
    }

    private static ScriptCommand? NoArguments(int number, ScriptVerb verb, string rest, out string? error)
    {
        error = rest.Length == 0 ? null : $"{verb.ToString().ToLowerInvariant()} takes no arguments";
        return error is null ? new ScriptCommand(number, verb) : null;
    }

    private static ScriptCommand? Named(int number, ScriptVerb verb, string rest, out string? error)
    {
        var name = Unquote(rest);
        if (name.Length == 0)
        {
            error = $"{verb.ToString().ToLowerInvariant()} needs X Y or an object name";
            return null;
        }

        error = null;
        return new ScriptCommand(number, verb) { ObjectName = name };
    }

    /// <summary>
    /// Takes off one surrounding pair of quotes. The length test keeps a lone quote from being
    /// sliced as a pair; an empty pair gives an empty string, which callers reject.
    /// </summary>
    private static string Unquote(string s)
    {
        s = s.Trim();
        return s.Length >= 2 && s[0] == '"' && s[^1] == '"' ? s[1..^1] : s;
    }

    private static bool Point(string[] words, int at, out Vector2 point)
    {
        point = default;
        if (words.Length < at + 2 || !Number(words[at], out var x) || !Number(words[at + 1], out var y))
            return false;
        point = new Vector2(x, y);
        return true;
    }

    private static bool Seconds(string text, out float seconds, out string? error)
    {
        if (Number(text, out seconds) && seconds >= 0 && seconds <= MaxSeconds)
        {
            error = null;
            return true;
        }

        // Parses again only to choose the message. A time too large for a finite float fails in
        // Number and gets the second one.
        error = Number(text, out var s) && s > MaxSeconds
            ? $"'{text}' seconds is more than a day of game time (at most {MaxSeconds:0})"
            : $"'{text}' is not a number of seconds (0 or more)";
        return false;
    }

    /// <summary>
    /// The invariant culture makes "0.5" read the same on every machine; NaN and infinities are
    /// refused, so they never reach a position or a time.
    /// </summary>
    private static bool Number(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
