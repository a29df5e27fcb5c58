namespace Playcastle.Bench;

/// <summary>
/// One benchmark. The program finds every implementation by reflection, runs those whose name contains
/// the filter, and prints each figure as "NAME: VALUE UNIT" (ratios as "NAME: VALUE x").
/// </summary>
public interface IBenchmark
{
    /// <summary>Prefix of every figure it reports, e.g. "tick" for "tick.5000-objects.median".</summary>
    string Name { get; }

    void Run(BenchReport report);
}
