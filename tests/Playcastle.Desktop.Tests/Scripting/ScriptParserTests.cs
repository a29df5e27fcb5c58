/*
 * Checks how script text becomes commands and how bad lines become error messages, with no game
 * running. Good lines are compared with whole expected commands, line number included. Bad lines
 * must each give one error that names its line.
 */
using System.Numerics;
using Playcastle.Desktop.Scripting;

namespace Playcastle.Desktop.Tests.Scripting;

public sealed class ScriptParserTests
{
    /// <summary>
    /// The shape of the arguments decides their meaning. Two numbers make a point, while a lone
    /// number or anything in quotes is an object name, so "press 12" looks for an object called 12.
    /// For drag the last word is the time and the rest is the target: "drag Bed 1 0.25" drags "Bed
    /// 1" for 0.25 seconds. A # inside a word stays in the name, as in Cup#2, but after a space it
    /// starts a comment. A wait of exactly 86400 seconds, one day, is still accepted.
    /// </summary>
    public static TheoryData<string, ScriptCommand> Lines => new()
    {
        { "wait 0.5", new ScriptCommand(1, ScriptVerb.Wait) { Seconds = 0.5f } },
        { "press -100 250.5", new ScriptCommand(1, ScriptVerb.Press) { Point = new Vector2(-100, 250.5f) } },
        { "press Play Button", new ScriptCommand(1, ScriptVerb.Press) { ObjectName = "Play Button" } },
        { "press \"12\"", new ScriptCommand(1, ScriptVerb.Press) { ObjectName = "12" } },
        { "move 1 2", new ScriptCommand(1, ScriptVerb.Move) { Point = new Vector2(1, 2) } },
        { "drag 10 20 1.5", new ScriptCommand(1, ScriptVerb.Drag) { Point = new Vector2(10, 20), Seconds = 1.5f } },
        { "drag Bed 1 0.25", new ScriptCommand(1, ScriptVerb.Drag) { ObjectName = "Bed 1", Seconds = 0.25f } },
        { "release", new ScriptCommand(1, ScriptVerb.Release) },
        { "tap Chair", new ScriptCommand(1, ScriptVerb.Tap) { ObjectName = "Chair" } },
        { "tap op:MainMenu.PlayButton", new ScriptCommand(1, ScriptVerb.Tap) { Operation = ("MainMenu", "PlayButton") } },
        { "KEY back", new ScriptCommand(1, ScriptVerb.KeyBack) },
        { "screenshot out/a b.png", new ScriptCommand(1, ScriptVerb.Screenshot) { File = "out/a b.png" } },
        { "dump d.json   # at the end", new ScriptCommand(1, ScriptVerb.Dump) { File = "d.json" } },
        { "quit", new ScriptCommand(1, ScriptVerb.Quit) },
        { "tap Cup#2", new ScriptCommand(1, ScriptVerb.Tap) { ObjectName = "Cup#2" } },
        { "load King's Bedchamber", new ScriptCommand(1, ScriptVerb.Load) { ObjectName = "King's Bedchamber" } },
        { "load 7", new ScriptCommand(1, ScriptVerb.Load) { ObjectName = "7" } },
        { "tap 40 -60", new ScriptCommand(1, ScriptVerb.Tap) { Point = new Vector2(40, -60) } },
        { "press 12", new ScriptCommand(1, ScriptVerb.Press) { ObjectName = "12" } },
        { "drag 12 0.5", new ScriptCommand(1, ScriptVerb.Drag) { ObjectName = "12", Seconds = 0.5f } },
        { "wait 86400", new ScriptCommand(1, ScriptVerb.Wait) { Seconds = 86_400f } },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_command_reads_its_arguments(string line, ScriptCommand expected)
    {
        var commands = ScriptParser.Parse(line, out var errors);

        Assert.Empty(errors);
        Assert.Equal(expected, Assert.Single(commands));
    }

    [Fact]
    public void Comments_and_blank_lines_are_skipped_and_lines_keep_their_numbers()
    {
        var commands = ScriptParser.Parse("# a script\r\n\r\nwait 1\r\n   # indented comment\r\nquit\r\n", out var errors);

        Assert.Empty(errors);
        Assert.Equal([3, 5], commands.Select(c => c.Line));
    }

    [Theory]
    [InlineData("jump 1 2", "line 1: unknown command 'jump'")]
    [InlineData("wait", "not a number of seconds")]
    [InlineData("wait -1", "not a number of seconds")]
    [InlineData("press 1 2 3", "two numbers")]
    [InlineData("move 1 2 3", "two numbers")]
    [InlineData("tap 1 2 3", "two numbers")]
    [InlineData("drag 1 2 3 4", "three numbers")]
    [InlineData("wait 1e30", "more than a day")]
    [InlineData("wait 86401", "more than a day")]
    [InlineData("drag 0 0 1e30", "more than a day")]
    [InlineData("drag Bed 90000", "more than a day")]
    [InlineData("press", "needs X Y or an object name")]
    [InlineData("drag 1 2 soon", "not a number of seconds")]
    [InlineData("drag 5", "drag needs")]
    [InlineData("tap op:Nothing", "Component.Operation")]
    [InlineData("key home", "unknown key")]
    [InlineData("release now", "takes no arguments")]
    [InlineData("screenshot", "needs a file name")]
    [InlineData("load", "needs a scene name or index")]
    public void Bad_lines_are_reported_with_their_number(string line, string message)
    {
        ScriptParser.Parse("wait 0\n" + line, out var errors);

        var error = Assert.Single(errors);
        Assert.StartsWith("line 2:", error, StringComparison.Ordinal);
        Assert.Contains(message.Replace("line 1: ", "", StringComparison.Ordinal), error, StringComparison.Ordinal);
    }
}
