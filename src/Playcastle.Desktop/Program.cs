using Playcastle.Desktop.Cli;
using Playcastle.Desktop.Hosting;
namespace Playcastle.Desktop;

/// <summary>The desktop program's entry point: parses the command line and runs the game.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"playcastle: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        return GameHost.Run(options);
    }
}
