namespace Playcastle.Bench;

/// <summary>Runs every benchmark whose name contains the filter and prints "NAME: VALUE UNIT" lines.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var filter = args.Length > 0 ? args[0] : "";
        Console.WriteLine($"no benchmarks yet (filter '{filter}')");
        return 0;
    }
}
