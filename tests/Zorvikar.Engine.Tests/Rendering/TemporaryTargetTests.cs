/*
 * Switches between two engines to check that released temporary render textures are reused per
 * engine and counted per engine.
 */
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Engine.Tests.Rendering;

public sealed class TemporaryTargetTests
{
    [Fact]
    public void EachEngineHandsOutAndCountsOnlyItsOwnTemporaries()
    {
        using var first = TestEngine.Start();
        using var second = TestEngine.Start();
        first.MakeCurrent();
        RenderTexture firsts = RenderTexture.GetTemporary(8, 8);
        RenderTexture.ReleaseTemporary(firsts);

        second.MakeCurrent();
        RenderTexture seconds = RenderTexture.GetTemporary(8, 8);
        Assert.NotSame(firsts, seconds);
        Assert.Equal(1, RenderTexture.TemporaryCount);

        first.MakeCurrent();
        // The same size is asked for again, so the first engine returns its released texture. Its
        // count stays 1, without the second engine's.
        Assert.Same(firsts, RenderTexture.GetTemporary(8, 8));
        Assert.Equal(1, RenderTexture.TemporaryCount);
    }
}
