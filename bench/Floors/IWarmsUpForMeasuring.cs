namespace Zorvikar.Bench.Floors;

/// <summary>
/// A benchmark whose set-up runs its scene far longer than the set-up's own checks need, only so that what is then
/// measured runs warm. A dry run, which invokes each case once to see that nothing throws and measures nothing, asks it
/// to warm only as far as its checks need; BenchmarkDotNet never sets it, so every measured run warms in full.
/// </summary>
public interface IWarmsUpForMeasuring
{
    /// <summary>Set before the set-up: warm only as far as the set-up's checks need.</summary>
    bool WarmsOnlyForChecks { get; set; }
}
