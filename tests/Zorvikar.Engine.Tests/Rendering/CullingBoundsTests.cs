/*
 * Guards the culling step against stale bounds and against disagreeing with the plain plane test.
 * Most cases draw a box, change one thing that affects where or whether it shows, step again, and
 * read its visibility, the recorded meshes and the culled count. Others switch shadow casting on
 * and off, or supply a mesh after the renderer is already enabled. The last compares the fast
 * frustum check with the plane test over many seeded random boxes.
 */
using System.Numerics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using static Zorvikar.Engine.Tests.Rendering.SceneFixture;

namespace Zorvikar.Engine.Tests.Rendering;

/// <summary>A box drawn in one frame and then taken out of view, by its own placement or by what it hangs from or shows, is culled in the next.</summary>
public sealed class CullingBoundsTests
{
    /// <summary>
    /// Each string has to match a case label in the test's switch. One without a match would change
    /// nothing, and the box would stay visible.
    /// </summary>
    public static TheoryData<string> Changes => ["position", "scale", "parent", "reparented", "vertices", "mesh", "own copy of the mesh", "layer"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void ABoxTakenOutOfViewIsCulledByItsNewBounds(string change)
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        // Layer 5 is masked out from the start, so the layer case can hide the box simply by
        // moving it there.
        AddCamera("Camera", new Vector3(0f, 0f, -10f), Vector3.Zero).CullingMask = ~(1 << 5);
        var holder = new SceneObject("Holder");
        var faraway = new SceneObject("Far away");
        faraway.Transform.Position = new Vector3(0f, 0f, -100f);
        var mesh = new Mesh(PrimitiveMeshes.Cube());
        var box = AddBox("Box", Vector3.Zero, mesh: mesh);
        box.SceneObject.SetParent(holder);
        engine.Step();
        // The second step draws the box with nothing changed since the first, so any bounds kept
        // between frames are in use before the change is made.
        engine.Step();
        Assert.True(box.IsVisible);
        Assert.Single(recording.Meshes);

        switch (change)
        {
            // The camera stands at z = -10 and looks towards +Z, so the cases take the box out
            // either far to one side or to z = -100, behind the camera.
            case "position":
                box.Transform.Position = new Vector3(100f, 0f, 0f);
                break;
            case "scale":
                // Grown from beside the view into it, then shrunk back out.
                box.Transform.Position = new Vector3(0f, 30f, 0f);
                box.Transform.LocalScale = new Vector3(1f, 1f, 1f) * 40f;
                engine.Step();
                Assert.True(box.IsVisible);
                // The position stays at y = 30, so shrinking alone takes the box out of view.
                // Bounds kept from the frame with scale 40 would wrongly keep it in.
                box.Transform.LocalScale = new Vector3(0.01f);
                break;
            case "parent":
                // The box's own transform is not touched here; its world position changes through
                // its parent.
                holder.Transform.Position = new Vector3(0f, -100f, 0f);
                break;
            case "reparented":
                // Keeping the local position is what moves the box: its local offset is zero, so
                // it lands on the new parent at z = -100. With the world position kept, it would
                // stay in view.
                box.SceneObject.SetParent(faraway, worldPositionStays: false);
                break;
            case "vertices":
                // Neither the object nor its mesh reference changes, just the vertex data, so the
                // bounds have to follow the mesh's contents as well.
                mesh.Vertices = mesh.Vertices.Select(v => v + new Vector3(0f, 0f, -100f)).ToArray();
                break;
            case "mesh":
                var shifted = new Mesh(PrimitiveMeshes.Cube());
                shifted.Vertices = shifted.Vertices.Select(v => v + new Vector3(100f, 0f, 0f)).ToArray();
                box.SceneObject.GetComponent<MeshFilter>()!.SharedMesh = shifted;
                break;
            case "own copy of the mesh":
                // The edit goes through the filter's Mesh property and not through the shared
                // mesh, so the renderer has to pick up the bounds of the mesh that property
                // returns.
                var copy = box.SceneObject.GetComponent<MeshFilter>()!.Mesh!;
                copy.Vertices = copy.Vertices.Select(v => v + new Vector3(0f, 100f, 0f)).ToArray();
                break;
            case "layer":
                box.SceneObject.Layer = 5;
                break;
        }

        engine.Step();

        Assert.False(box.IsVisible);
        Assert.Empty(recording.Meshes);
        // The layer case counts as culled too, just like a box outside the frustum.
        Assert.Equal(1, engine.Rendering.Stats.Culled);
    }

    [Fact]
    public void ARendererThatStopsOrStartsCastingShadowsLeavesOrJoinsTheShadowMapInTheNextFrame()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        AddShadowedView();
        var box = AddBox("Caster", Vector3.Zero);
        engine.Rendering.Quality.Shadows = true;
        engine.Step();
        // The camera draws to the window, which has a null target, so a mesh with a target is a
        // shadow map draw.
        Assert.Single(recording.Meshes, m => m.Target is not null);

        box.CastShadows = false;
        engine.Step();
        Assert.DoesNotContain(recording.Meshes, m => m.Target is not null);

        box.CastShadows = true;
        engine.Step();
        Assert.Single(recording.Meshes, m => m.Target is not null);
    }

    [Fact]
    public void AMeshRendererGivenItsMeshFilterAfterItWasEnabledIsDrawnWhereTheMeshIs()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        AddCamera("Camera", new Vector3(0f, 0f, -10f), Vector3.Zero);
        var node = new SceneObject("Late filter");
        node.Transform.Position = new Vector3(0f, 0f, 0f);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = Lit(Color.White);
        engine.Step();
        Assert.Empty(recording.Meshes);

        var mesh = new Mesh(PrimitiveMeshes.Cube());
        // The node stays at the origin, in view, while its vertices lie 100 units to the side. The
        // renderer can be reported as not visible only if its bounds come from the mesh and not
        // from the node's position.
        mesh.Vertices = mesh.Vertices.Select(v => v + new Vector3(100f, 0f, 0f)).ToArray();
        node.AddComponent<MeshFilter>().SharedMesh = mesh;
        engine.Step();
        Assert.False(renderer.IsVisible);

        mesh.Vertices = mesh.Vertices.Select(v => v - new Vector3(100f, 0f, 0f)).ToArray();
        engine.Step();
        Assert.True(renderer.IsVisible);
        Assert.Single(recording.Meshes);
    }

    [Fact]
    public void TheFrustumTheWalkCullsByAnswersAsThePlaneTestForBoxesInsideOutsideAndOnItsEdges()
    {
        using var engine = TestEngine.Start();
        var camera = AddCamera("Camera", new Vector3(3f, 8f, -12f), new Vector3(1f, 0f, 2f));
        var planes = GeometryUtility.CalculateFrustumPlanes(camera);
        var frustum = new CullingFrustum(planes);
        // The fixed seed repeats the same boxes on every run, so a mismatch can be reproduced.
        var random = new Random(7);
        int inside = 0, outside = 0;
        for (int i = 0; i < 5000; i++)
        {
            var center = new Vector3(random.NextSingle() * 120f - 60f, random.NextSingle() * 80f - 40f, random.NextSingle() * 140f - 40f);
            // Every fifth box has zero extents, which tests 1000 single points along with 4000
            // real boxes.
            var extents = i % 5 == 0 ? Vector3.Zero : new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 6f;
            var box = new Bounds(center, extents);
            bool expected = GeometryUtility.TestPlanesAabb(planes, box);
            Assert.Equal(expected, frustum.MayContain(box));
            if (expected)
            {
                inside++;
            }
            else
            {
                outside++;
            }
        }

        // A box whose face lies on a plane is kept, as the plane test keeps it.
        var onEdge = new Bounds(-planes[0].Normal * planes[0].Distance + planes[0].Normal * 0.5f, new Vector3(0.5f) * Vector3.Abs(planes[0].Normal));
        // The centre lies 0.5 along the normal from the plane. For a unit normal the box reaches
        // 0.5 × (x² + y² + z²) = 0.5 back along it, so it just touches the plane.
        Assert.Equal(GeometryUtility.TestPlanesAabb(planes, onEdge), frustum.MayContain(onEdge));
        // Makes sure the random boxes fell on both sides often enough. Two checks that gave the
        // same constant answer would otherwise agree every time.
        Assert.True(inside > 100 && outside > 100);
    }
}
