/*
 * Checks the engine helpers: the fill of a countdown bar, node paths, root and ancestor lookups,
 * destroying and smoothing. Only the node tests need a running engine; the bar is plain
 * arithmetic.
 */
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Framework.Nodes;

public sealed class EngineUtilsTests
{
    /// <summary>
    /// The fill is the share of time elapsed: 99 of 100 remaining gives 0.01. With -50 remaining
    /// the share would be 1.5 and is held at 1, and a duration of zero counts as full.
    /// </summary>
    [Theory]
    [InlineData(0L, 0L, 1f)]
    [InlineData(100L, 99L, 0.01f)]
    [InlineData(100L, 50L, 0.5f)]
    [InlineData(100L, -50L, 1f)]
    public void ACountdownBarFillsFromAHundredthToFull(long duration, long remaining, float expected) =>
        Assert.Equal(expected, EngineUtils.UpdateProgressSlider(duration, remaining), 5);

    [Fact]
    public void PathsRootsAndAncestorNames()
    {
        using var engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        var c = new SceneObject("C");
        b.SetParent(a);
        c.SetParent(b);

        Assert.Equal("A/B/C", EngineUtils.GetTextSceneNodePath(c, true));
        Assert.Equal("A/B", EngineUtils.GetTextSceneNodePath(c, false));
        Assert.Same(a.Transform, EngineUtils.GetRootTransform(c.Transform));
        Assert.True(EngineUtils.HasParent(c.Transform, "A"));
        // The search starts at the parent, so a node is not its own ancestor.
        Assert.False(EngineUtils.HasParent(c.Transform, "C"));
        // Comes after the path checks because it destroys c.
        Assert.Null(EngineUtils.SafeDestroy(c));
        Assert.Equal(0.5f, EngineUtils.SmoothStep(0f, 1f, 0.5f));
    }
}
