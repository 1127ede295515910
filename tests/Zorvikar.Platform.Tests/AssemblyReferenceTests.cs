namespace Zorvikar.Platform.Tests;

public sealed class AssemblyReferenceTests
{
    // The stand-ins are plain services: they must build and run without the engine layer beside them.
    [Fact]
    public void ThePlatformNeedsNoEngine()
    {
        var platform = typeof(PlatformServices).Assembly;

        Assert.DoesNotContain(platform.GetReferencedAssemblies(), name => name.Name == "Zorvikar.Engine");
        // The dependency file is written afresh by every build, unlike a stale copy left in the output folder.
        var dependencies = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Zorvikar.Platform.Tests.deps.json"));
        Assert.DoesNotContain("Zorvikar.Engine", dependencies, StringComparison.Ordinal);
    }
}
