/*
 * Checks the repository's BannedSymbols.txt in two directions: the required wall-clock members
 * must all be listed, and listed ids other than namespaces must name something that exists. The
 * test finds the file by walking up from its own output folder, cuts each line down to its
 * documentation id, and passes the ids to Resolves, which looks them up by reflection. A separate
 * theory tests Resolves itself with correct and misspelt ids.
 */
using System.Reflection;

namespace Playcastle.Engine.Tests.Timing;

/// <summary>
/// The banned-API list keeps the wall clock out of the engine, the game and the scenes. An entry whose
/// name matches nothing bans nothing and says nothing, so each must name a real member.
/// </summary>
public sealed class WallClockBanTests
{
    /// <summary>
    /// Ids are compared as text, so overloads need an entry each: Thread.Sleep takes two and
    /// Task.Delay four.
    /// </summary>
    private static readonly string[] WallClock =
    [
        "P:System.DateTime.Now", "P:System.DateTime.UtcNow", "P:System.DateTime.Today",
        "P:System.DateTimeOffset.Now", "P:System.DateTimeOffset.UtcNow",
        "T:System.Diagnostics.Stopwatch", "P:System.Environment.TickCount", "P:System.Environment.TickCount64",
        "M:System.Threading.Thread.Sleep(System.Int32)", "M:System.Threading.Thread.Sleep(System.TimeSpan)",
        "M:System.Threading.Tasks.Task.Delay(System.Int32)", "M:System.Threading.Tasks.Task.Delay(System.TimeSpan)",
        "M:System.Threading.Tasks.Task.Delay(System.Int32,System.Threading.CancellationToken)",
        "M:System.Threading.Tasks.Task.Delay(System.TimeSpan,System.Threading.CancellationToken)",
    ];

    [Fact]
    public void Every_way_of_reading_the_wall_clock_or_waiting_on_it_is_banned_and_every_ban_names_a_real_member()
    {
        // Blank lines and lines starting with '#' are skipped. Of the rest, only the text before
        // the first ';' is the id; what follows is ignored.
        var entries = File.ReadAllLines(Path.Combine(RepositoryRoot(), "BannedSymbols.txt"))
            .Where(l => l.Length > 0 && !l.StartsWith('#'))
            .Select(l => l.Split(';', 2)[0])
            .ToList();

        Assert.Empty(WallClock.Except(entries));
        // Namespace ids are let through unchecked because Resolves handles only T, P and M and
        // answers false for other kinds.
        Assert.DoesNotContain(entries, e => !e.StartsWith("N:", StringComparison.Ordinal) && !Resolves(e));
    }

    [Theory]
    [InlineData("P:System.DateTime.Now", true)]
    [InlineData("P:System.DateTime.Nwo", false)]
    [InlineData("M:System.Threading.Thread.Sleep(System.Int32)", true)]
    [InlineData("M:System.Threading.Thread.Sleep(System.Int64)", false)]
    [InlineData("T:System.Diagnostics.Stopwatch", true)]
    [InlineData("T:System.Diagnostics.StopWatch", false)]
    public void A_ban_entry_resolves_only_when_it_names_a_real_member(string entry, bool real) =>
        Assert.Equal(real, Resolves(entry));

    /// <summary>Whether a documentation id of a type, property or method of the framework names something real.</summary>
    private static bool Resolves(string id)
    {
        var kind = id[0];
        var name = id[2..];
        var parameters = "";
        // The parameter list has to come off first, since its type names contain dots that would
        // mislead the search for the last dot. "System.Threading.Thread.Sleep(System.Int32)"
        // becomes the name "System.Threading.Thread.Sleep" and the parameters "System.Int32".
        var open = name.IndexOf('(', StringComparison.Ordinal);
        if (open >= 0)
        {
            parameters = name[(open + 1)..^1];
            name = name[..open];
        }

        if (kind == 'T')
            return FrameworkType(name) is not null;
        // Splits type from member, so a property or method id must contain a dot.
        var dot = name.LastIndexOf('.');
        var type = FrameworkType(name[..dot]);
        var member = name[(dot + 1)..];
        if (type is null)
            return false;
        const BindingFlags all = BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance;
        // A method matches when one overload has the same name and the same full parameter type
        // names, joined by commas without spaces. An id without parentheses therefore matches only
        // an overload that takes no parameters.
        return kind switch
        {
            'P' => type.GetProperty(member, all) is not null,
            'M' => type.GetMethods(all).Any(m => m.Name == member
                && string.Join(",", m.GetParameters().Select(p => p.ParameterType.FullName)) == parameters),
            _ => false,
        };
    }

    /// <summary>
    /// Looks in the core library, then in the assembly that defines Stopwatch. The lookup is
    /// case-sensitive and gives null for an unknown name, which is how "StopWatch" is caught.
    /// </summary>
    private static Type? FrameworkType(string name) =>
        typeof(object).Assembly.GetType(name) ?? typeof(System.Diagnostics.Stopwatch).Assembly.GetType(name);

    /// <summary>
    /// Climbs from the folder the tests run in until one holds the solution file. The parent of the
    /// topmost folder is null, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Playcastle.slnx")))
                return dir.FullName;
        }

        throw new InvalidOperationException("the repository root (Playcastle.slnx) is not above the test's folder");
    }
}
