namespace Playcastle.Bench;

/// <summary>Runs every benchmark whose name contains the filter (all without one).</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var filter = args.Length > 0 ? args[0] : "";
        var benchmarks = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();
        var report = new BenchReport();
        var ran = 0;
        foreach (var b in benchmarks)
        {
            // The filter matches benchmark names and the figures' prefix alike ("tick" or "tick.5000").
            if (filter.Length > 0 && !b.Name.Contains(filter, StringComparison.Ordinal) && !filter.StartsWith(b.Name, StringComparison.Ordinal))
                continue;
            b.Run(report);
            ran++;
        }

        if (ran == 0)
            Console.WriteLine($"no benchmark matches '{filter}'");
        return 0;
    }
}
