namespace Zorvikar.Client.Tests.Layers;

/// <summary>
/// A file that names no namespace but its own, whose code still needs the one of the clock type the gateway's
/// member gives: CompiledReachesTests reads that reach back from this assembly.
/// </summary>
internal static class CompiledReachFixture
{
    public static long Reach() => CompiledReachesTests.Gateway.Clock().GetTimestamp();
}
