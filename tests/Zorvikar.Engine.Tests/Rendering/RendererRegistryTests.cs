/*
 * Tests the ordered list of enabled renderers, first through the rendering system and then on a
 * RendererRegistry filled by hand. Renderers keep the order in which they were added, and one that
 * leaves and returns goes to the end. The later tests check that the registry reclaims slots after
 * removals and that changes made during a walk neither skip nor repeat a renderer.
 */
using System.Numerics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using static Zorvikar.Engine.Tests.Rendering.SceneFixture;

namespace Zorvikar.Engine.Tests.Rendering;

public sealed class RendererRegistryTests
{
    [Fact]
    public void RenderersStayInTheOrderTheyWereEnabledAndOneSwitchedOffAndOnAgainGoesLast()
    {
        using var engine = TestEngine.Start();
        var rendering = RenderingSystem.For(engine.Engine);
        MeshRenderer[] boxes = [.. Enumerable.Range(0, 5).Select(i => AddBox($"Box {i}", new Vector3(i, 0f, 0f)))];

        boxes[1].Enabled = false;
        boxes[3].SceneObject.SetActive(false);
        Assert.Equal([boxes[0], boxes[2], boxes[4]], rendering.Renderers);

        boxes[1].Enabled = true;
        // Enabling a renderer that is already on must not list it a second time.
        boxes[1].Enabled = true;
        Assert.Equal([boxes[0], boxes[2], boxes[4], boxes[1]], rendering.Renderers);
        Assert.Equal(4, rendering.Renderers.Count);
        Assert.Same(boxes[1], rendering.Renderers[3]);
    }

    [Fact]
    public void ADestroyedRendererLeavesTheListAndSwitchingItOffAfterwardsRemovesNoOther()
    {
        using var engine = TestEngine.Start();
        var rendering = RenderingSystem.For(engine.Engine);
        var kept = AddBox("Kept", Vector3.Zero);
        var gone = AddBox("Gone", new Vector3(1f, 0f, 0f));
        var last = AddBox("Last", new Vector3(2f, 0f, 0f));

        EngineObject.DestroyImmediate(gone.SceneObject);
        // The renderer has already left the list through its destruction, so this second removal
        // must find nothing to take out, least of all its neighbour.
        gone.Enabled = false;

        Assert.Equal([kept, last], rendering.Renderers);
    }

    [Fact]
    public void SwitchingRenderersOffAndOnWithNobodyReadingTheListKeepsItsSlotsToTheRenderersOn()
    {
        using var engine = TestEngine.Start();
        MeshRenderer[] boxes = [.. Enumerable.Range(0, 3).Select(i => AddBox($"Box {i}", new Vector3(i, 0f, 0f)))];
        var registry = new RendererRegistry();
        foreach (var box in boxes)
        {
            // Switching the box off takes it out of the engine's own list before this separate
            // registry takes it.
            box.Enabled = false;
            registry.Add(box);
        }

        // If each return took a fresh slot and none were reclaimed, 1000 rounds would leave 1003
        // slots. The last three rounds move boxes 1, 2 and 0 to the end, which gives the final
        // order.
        for (int round = 0; round < 1000; round++)
        {
            registry.Remove(boxes[round % 3]);
            registry.Add(boxes[round % 3]);
        }

        Assert.True(registry.Slots <= 64, $"{registry.Slots} slots held for 3 renderers");
        Assert.Equal(new Renderer[] { boxes[1], boxes[2], boxes[0] }, registry.ToArray());
    }

    [Fact]
    public void ARendererSwitchedOnDuringAWalkOfAFullListIsReachedAndNoneIsWalkedTwice()
    {
        using var engine = TestEngine.Start();
        MeshRenderer[] boxes = [.. Enumerable.Range(0, 65).Select(i => AddBox($"Box {i}", new Vector3(i, 0f, 0f)))];
        var registry = new RendererRegistry();
        foreach (var box in boxes)
        {
            box.Enabled = false;
        }

        for (int i = 0; i < 64; i++)
        {
            registry.Add(boxes[i]);
        }

        var walked = new List<Renderer>();
        foreach (var renderer in registry)
        {
            walked.Add(renderer);
            if (renderer == boxes[2])
            {
                // Boxes 0 and 1 have already been walked when they are removed. Closing their gaps
                // at once would shift the rest under the walk, yet the 65th box must still be
                // reached.
                registry.Remove(boxes[0]);
                registry.Remove(boxes[1]);
                registry.Add(boxes[64]);
            }
        }

        Assert.Equal<Renderer>([.. boxes[..64], boxes[64]], walked);
        Assert.Equal<Renderer>(boxes[2..], registry.ToArray());
    }
}
