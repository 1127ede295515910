namespace Zorvikar.Client.Tests.Framework;

/// <summary>
/// Every test case of the assembly runs beside the others, as a collection of its own, where xunit runs the cases of
/// one class one after another: for tests whose every case starts and ends what it uses (a local server, a client).
/// A serial collection still runs alone, after the rest.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class TestCasesSideBySideAttribute : Attribute
{
}
