/*
 * Checks a spatial tree that finds the element nearest to a point, either in three dimensions or
 * on the ground plane with height ignored. The tree files elements by the position they had when
 * added, so moving one does not refile it until UpdatePositions rebuilds the tree. Enumeration
 * follows the order of insertion, which also settles ties and survives removals. The engine is
 * needed because the elements are transforms of scene objects and the throttled rebuild depends on
 * engine time.
 */
using System.Numerics;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Graphics;

public sealed class KdTreeTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();

    public void Dispose() => engine.Dispose();

    private static Transform At(float x, float y, float z, string name = "Node")
    {
        var node = new SceneObject(name);
        node.Transform.Position = new Vector3(x, y, z);
        return node.Transform;
    }

    [Fact]
    public void An_empty_tree_finds_nothing()
    {
        var tree = new KdTree<Transform>(just2D: true);

        Assert.Null(tree.FindClosest(Vector3.Zero));
        Assert.Empty(tree.FindClose(Vector3.Zero));
        Assert.Empty(tree);
    }

    [Fact]
    public void The_search_finds_the_same_nearest_element_as_a_scan()
    {
        // The fixed seed gives the same points on each run, so a failure can be repeated.
        var random = new Random(3);
        var nodes = Enumerable.Range(0, 300).Select(i => At(random.Next(500), random.Next(20), random.Next(500), "n" + i)).ToList();
        var flat = new KdTree<Transform>(just2D: true);
        var deep = new KdTree<Transform>(just2D: false);
        flat.AddAll(nodes);
        deep.AddAll(nodes);

        for (var q = 0; q < 50; q++)
        {
            var point = new Vector3(random.Next(500), random.Next(20), random.Next(500));
            // Distances are compared, not elements, because several nodes may be equally near. All
            // coordinates are whole numbers below 500, so the squared distances are exact in
            // single precision and can be tested for equality.
            var flatDistance = Vector2.DistanceSquared(new(point.X, point.Z), new(flat.FindClosest(point)!.Position.X, flat.FindClosest(point)!.Position.Z));
            Assert.Equal(nodes.Min(n => Vector2.DistanceSquared(new(point.X, point.Z), new(n.Position.X, n.Position.Z))), flatDistance);
            Assert.Equal(nodes.Min(n => Vector3.DistanceSquared(point, n.Position)), Vector3.DistanceSquared(point, deep.FindClosest(point)!.Position));
        }
    }

    [Fact]
    public void In_two_dimensions_height_is_ignored_and_a_tie_goes_to_the_first_added()
    {
        var low = At(5, 0, 5, "low");
        var high = At(5, 40, 5, "high");
        var tree = new KdTree<Transform>(just2D: true) { low, high };

        // The point lies exactly on the second node, so a search that counted height would return
        // it. On the plane both are at distance zero, and the first added wins.
        Assert.Same(low, tree.FindClosest(new Vector3(5, 40, 5)));
    }

    /// <summary>
    /// Both nodes have X 10, so the second sits exactly on the first one's split. Filing and
    /// searching must agree on the side for equal values, or the second node could not be found.
    /// </summary>
    [Fact]
    public void A_coordinate_equal_to_the_split_goes_right_and_the_order_is_kept()
    {
        var root = At(10, 0, 0, "root");
        var equal = At(10, 0, 3, "equal");
        var tree = new KdTree<Transform>(just2D: true) { root, equal };

        Assert.Equal([root, equal], tree.ToList());
        Assert.Same(equal, tree.FindClosest(new Vector3(10, 0, 3)));
        Assert.Equal(2, tree.FindClose(new Vector3(10, 0, 3)).Count());
    }

    [Fact]
    public void After_elements_move_a_rebuild_finds_the_true_nearest()
    {
        var a = At(0, 0, 0, "a");
        var b = At(100, 0, 0, "b");
        var c = At(-100, 0, 0, "c");
        var tree = new KdTree<Transform>(just2D: true) { a, b, c };
        // This crosses from the left of the first node to the right, and the tree is not told.
        // After the rebuild it is 10 away from the query point, against 90 for the node at 100.
        c.Position = new Vector3(200, 0, 0);

        tree.UpdatePositions();

        Assert.Same(c, tree.FindClosest(new Vector3(190, 0, 0)));
    }

    [Fact]
    public void A_throttled_rebuild_at_rate_two_runs_once_in_half_a_second()
    {
        var a = At(0, 0, 0, "a");
        var b = At(50, 0, 0, "b");
        var tree = new KdTree<Transform>(just2D: true) { a, b };
        // Time advances first so that the opening call is not itself held back. Rate 2 means at
        // most one rebuild per half second: the call 0.2 seconds later is skipped, and the one at
        // 0.6 runs.
        engine.StepFor(1);

        tree.UpdatePositions(2f);
        b.Position = new Vector3(-50, 0, 0);
        engine.StepFor(0.2);
        tree.UpdatePositions(2f);

        // The second call was inside the half second: b is still filed on the right of a.
        Assert.Same(a, tree.FindClosest(new Vector3(-49, 0, 0)));
        engine.StepFor(0.4);
        tree.UpdatePositions(2f);
        Assert.Same(b, tree.FindClosest(new Vector3(-49, 0, 0)));
    }

    [Fact]
    public void Removing_rebuilds_in_insertion_order_and_destroyed_elements_are_skipped()
    {
        var nodes = Enumerable.Range(0, 5).Select(i => At(i * 10, 0, 0, "n" + i)).ToList();
        var tree = new KdTree<Transform>(just2D: true);
        tree.AddAll(nodes);

        tree.RemoveAt(1);
        tree.RemoveAll(n => n.SceneObject.Name == "nobody");
        // The first removal takes out one node and the second matches none, so four remain in
        // their original order. The failed removal below must not change the count either.
        Assert.Equal([nodes[0], nodes[2], nodes[3], nodes[4]], tree.ToList());
        Assert.Throws<ArgumentOutOfRangeException>(() => tree.RemoveAt(9));
        Assert.Equal(4, tree.Count);

        EngineObject.DestroyImmediate(nodes[3].SceneObject);
        // The destroyed node was at 30, only 2 from the point, and was never removed from the
        // tree. The search has to pass over it and return the node at 20, which is 8 away.
        Assert.Same(nodes[2], tree.FindClosest(new Vector3(28, 0, 0)));
        Assert.Equal([nodes[2]], tree.FindAll(n => n.SceneObject.Name == "n2").ToList());
    }
}
