namespace Playcastle.Desktop;

/// <summary>The desktop program's entry point.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Playcastle: the desktop window is not built yet.");
        return 0;
    }
}
