namespace Zorvikar.Bench.Floors;

/// <summary>
/// Marks a benchmark whose set-up is cheap beside its cases: its dry run sets up each case on its own, as its own
/// process would, so that its long cases run side by side instead of one after another behind one set-up.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class DryRunEachCaseAloneAttribute : Attribute
{
}
