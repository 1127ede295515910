namespace Zorvikar.Engine.Tests.Runtime;

/// <summary>
/// A method with a loop that starts unoptimised and is swapped for optimised code in mid-loop has had its locals
/// overwritten by the runtime (a Vector3 member written 16 bytes wide over the frame the unoptimised code laid out);
/// the build compiles such methods optimised from their first call, and this keeps that setting from being dropped.
/// </summary>
public sealed class CompilationSettingsTests
{
    [Fact]
    public void MethodsWithLoopsAreNeverSwappedMidLoop()
    {
        var quickJitForLoops = AppContext.GetData("System.Runtime.TieredCompilation.QuickJitForLoops");

        Assert.Equal("false", quickJitForLoops?.ToString()?.ToLowerInvariant());
    }
}
