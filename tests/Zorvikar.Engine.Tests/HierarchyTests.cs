/*
 * Checks the tree of SceneObjects: sibling order, parenting, world placement, component searches,
 * paths, layers and the version number that tells when the tree's shape has changed. Tests start a
 * TestEngine first, because a SceneObject attaches to the current engine when it is constructed,
 * and the one test without an engine checks that this throws. Small trees are built by passing the
 * parent to the constructor, and the private Marker and OtherMarker components carry a Tag that
 * shows which object a search reached and in what order. Most results can be read straight after
 * the call, with no frame in between; the version test steps frames to prove that a quiet one
 * changes nothing.
 */
using System.Numerics;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Tests.Fixtures;

namespace Zorvikar.Engine.Tests;

public sealed class HierarchyTests
{
    [Fact]
    public void SiblingIndexMovesAChildAndIsClampedToTheRange()
    {
        using var engine = TestEngine.Start();
        var parent = new SceneObject("P");
        var a = new SceneObject("A", parent);
        var b = new SceneObject("B", parent);
        var c = new SceneObject("C", parent);

        // Moving C to the front shifts A and B back by one and leaves their order to each other
        // alone.
        c.SiblingIndex = 0;
        Assert.Equal(["C", "A", "B"], parent.Children.Select(x => x.Name));

        // With three children the last index is 2, so 99 ends up there instead of throwing.
        a.SiblingIndex = 99;
        Assert.Equal(["C", "B", "A"], parent.Children.Select(x => x.Name));
        Assert.Equal(2, a.Transform.SiblingIndex);

        b.Transform.SetAsFirstSibling();
        Assert.Equal(0, b.SiblingIndex);
    }

    [Fact]
    public void SetParentKeepsTheWorldPlacementUnlessToldNotTo()
    {
        using var engine = TestEngine.Start();
        var parent = new SceneObject("P");
        // A child's world position under this parent is 10 + 2 * x and 2 * y, which gives the
        // numbers checked below.
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var kept = new SceneObject("Kept");
        kept.Transform.LocalPosition = new Vector3(12, 4, 0);
        var local = new SceneObject("Local");
        local.Transform.LocalPosition = new Vector3(12, 4, 0);

        // The world placement stays, so the local one is recomputed: (12 - 10) / 2 = 1, 4 / 2 = 2,
        // and a scale of 1 / 2 = 0.5.
        kept.SetParent(parent);
        // Here the local values stay and the object jumps in the world: 10 + 2 * 12 = 34 and 2 * 4
        // = 8.
        local.SetParent(parent, worldPositionStays: false);

        AssertClose(new Vector3(12, 4, 0), kept.Transform.Position);
        AssertClose(new Vector3(1, 2, 0), kept.Transform.LocalPosition);
        AssertClose(new Vector3(0.5f, 0.5f, 0.5f), kept.Transform.LocalScale);
        AssertClose(new Vector3(34, 8, 0), local.Transform.Position);
    }

    [Fact]
    public void WorldPositionFollowsAMovedAncestor()
    {
        using var engine = TestEngine.Start();
        var root = new SceneObject("Root");
        var middle = new SceneObject("Middle", root);
        var leaf = new SceneObject("Leaf", middle);
        leaf.Transform.LocalPosition = new Vector3(1, 0, 0);
        // A quarter turn about Z carries the leaf's offset (1, 0, 0) to (0, 1, 0).
        middle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        // The position is read once before the root moves, so that a world value remembered from
        // this read would show up as stale below. The move is two levels up, so it has to reach
        // past the direct children.
        _ = leaf.Transform.Position;

        root.Transform.LocalPosition = new Vector3(0, 0, 5);

        AssertClose(new Vector3(0, 1, 5), leaf.Transform.Position);
        // This is the world position of Middle itself, so the leaf's local offset must come out as
        // zero.
        leaf.Transform.Position = new Vector3(0, 0, 5);
        AssertClose(Vector3.Zero, leaf.Transform.LocalPosition);
    }

    [Fact]
    public void ObjectCannotBecomeItsOwnDescendant()
    {
        using var engine = TestEngine.Start();
        var parent = new SceneObject("P");
        var child = new SceneObject("C", parent);

        // The move is refused with a logged error and no exception, and the parent stays a root.
        parent.SetParent(child);

        Assert.Null(parent.Parent);
        Assert.True(engine.HasLogged(LogType.Error, "own descendant"));
    }

    [Fact]
    public void ComponentsAreFoundOnTheObjectInChildrenAndInParents()
    {
        using var engine = TestEngine.Start();
        var root = new SceneObject("Root");
        var hidden = new SceneObject("Hidden", root);
        hidden.AddComponent<Marker>().Tag = "hidden";
        // Hidden is the first child, so a search that wrongly looked into inactive objects would
        // return it before the others.
        hidden.SetActive(false);
        var first = new SceneObject("First", root);
        var deep = new SceneObject("Deep", first);
        deep.AddComponent<Marker>().Tag = "deep";
        var second = new SceneObject("Second", root);
        second.AddComponent<Marker>().Tag = "second";

        // GetComponent looks at the object alone; Root has no marker of its own, only its
        // descendants do.
        Assert.Null(root.GetComponent<Marker>());
        // The walk goes deep first: First's whole branch comes before its sibling Second, so the
        // marker two levels down wins over the one a single level down.
        Assert.Equal("deep", root.GetComponentInChildren<Marker>()!.Tag);
        Assert.Equal("hidden", root.GetComponentInChildren<Marker>(includeInactive: true)!.Tag);

        var active = new List<Marker>();
        root.GetComponentsInChildren(active);
        Assert.Equal(["deep", "second"], active.Select(m => m.Tag));

        var all = new List<Marker>();
        root.GetComponentsInDescendants(all, includeInactive: true);
        Assert.Equal(["hidden", "deep", "second"], all.Select(m => m.Tag));

        // Under has no marker, so the search climbs to its parent Deep.
        Assert.Equal("deep", new SceneObject("Under", deep).GetComponentInParent<Marker>()!.Tag);
        Assert.NotNull(root.GetComponent<Transform>());
    }

    [Theory]
    [InlineData(false, "a1 a2 b1 d1")]
    [InlineData(true, "a1 a2 b1 c1 c2 d1")]
    public void ADeepWalkFindsEveryMatchInHierarchyOrderAndSkipsInactiveBranchesUnlessAsked(bool includeInactive, string expected)
    {
        using var engine = TestEngine.Start();
        // root > A(a1, a2) > B(b1) ; root > C, inactive (c1) > C2 (c2) ; root > D > (leaf) > D1 (d1)
        var root = new SceneObject("Root");
        var a = new SceneObject("A", root);
        a.AddComponent<Marker>().Tag = "a1";
        // Two matching components on one object are listed in the order they were added, a1 then
        // a2.
        a.AddComponent<OtherMarker>().Tag = "a2";
        new SceneObject("B", a).AddComponent<Marker>().Tag = "b1";
        var c = new SceneObject("C", root);
        c.AddComponent<Marker>().Tag = "c1";
        new SceneObject("C2", c).AddComponent<OtherMarker>().Tag = "c2";
        // Only C is switched off. C2 keeps its own active flag but is inactive through its parent,
        // so c2 must vanish along with c1.
        c.SetActive(false);
        var d = new SceneObject("D", root);
        var leaf = new SceneObject("Leaf", d);
        // Between has no marker, so the walk must go on through an object without a match to reach
        // d1.
        new SceneObject("D1", new SceneObject("Between", d)).AddComponent<Marker>().Tag = "d1";

        var found = new List<ITagged>();
        // Searching by the interface finds both marker classes in one walk, which a search for
        // Marker alone would not.
        root.GetComponentsInDescendants(found, includeInactive);
        var fromA = new List<Marker>();
        // The search includes A itself, and a2 is left out because it is an OtherMarker. Nothing
        // below A is inactive, so the result is the same in both cases.
        a.GetComponentsInChildren(fromA, includeInactive);

        Assert.Equal(expected, string.Join(' ', found.Select(m => m.Tag)));
        Assert.Equal(["a1", "b1"], fromA.Select(m => m.Tag));
        Assert.Null(leaf.GetComponentInChildren<Marker>());
        // The search starts at an object that is itself inactive, and finds nothing unless
        // inactive ones are asked for.
        Assert.Equal(includeInactive ? "c2" : null, c.GetComponentInChildren<OtherMarker>(includeInactive)?.Tag);
    }

    [Fact]
    public void FindFollowsAPathOfChildNames()
    {
        using var engine = TestEngine.Start();
        var window = new SceneObject("Window");
        var title = new SceneObject("Title", new SceneObject("Panel", window));

        // Find takes names below the object it is called on, so Window is not in the path, while
        // GetPath starts with the root's name.
        Assert.Same(title, window.Find("Panel/Title"));
        Assert.Null(window.Find("Panel/Missing"));
        Assert.Equal("Window/Panel/Title", title.GetPath());
    }

    [Fact]
    public void DerivedTransformReplacesThePlainOneAndKeepsItsPlacement()
    {
        using var engine = TestEngine.Start();
        var parent = new SceneObject("P");
        var node = new SceneObject("N", parent);
        node.Transform.LocalPosition = new Vector3(3, 4, 0);

        // Adding a component derived from Transform swaps out the object's transform; the position
        // and the parent link must carry over, and the old one must leave the component list.
        var flat = node.AddComponent<FlatTransform>();

        Assert.Same(flat, node.Transform);
        Assert.Equal(new Vector3(3, 4, 0), flat.LocalPosition);
        Assert.Same(parent.Transform, flat.Parent);
        Assert.Single(node.Components.OfType<Transform>());
    }

    [Fact]
    public void LayerIsSetOnTheWholeSubtreeAndInheritedByNewChildren()
    {
        using var engine = TestEngine.Start();
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root);

        root.SetLayerRecursively(5);

        Assert.Equal(5, child.Layer);
        // Late is made after the call, so its layer can only come from the parent at construction.
        Assert.Equal(5, new SceneObject("Late", root).Layer);
        Assert.Throws<ArgumentOutOfRangeException>(() => root.Layer = 32);
    }

    [Fact]
    public void ObjectsOfTheCurrentEngineCannotBeCreatedWithoutOne()
    {
        // No engine is started here, and an engine left current by another test would let the
        // constructor succeed; the other tests dispose theirs.
        Assert.Throws<InvalidOperationException>(() => new SceneObject("Orphan"));
    }

    /// <summary>
    /// A new value needs both an InlineData row and a case in the switch below; without the case
    /// nothing changes and the test fails.
    /// </summary>
    public enum TreeChange
    {
        NewChild,
        Reparented,
        Reordered,
        TurnedOff,
        ParentTurnedOff,
        ComponentAdded,
        TransformReplaced,
        ComponentDestroyed,
        ObjectDestroyed,
    }

    // What keeps the result of a walk of the tree keeps it while the version stays: every change of what such a walk
    // finds, or of its order, must move it, and a frame that changes none must leave it.
    [Theory]
    [InlineData(TreeChange.NewChild)]
    [InlineData(TreeChange.Reparented)]
    [InlineData(TreeChange.Reordered)]
    [InlineData(TreeChange.TurnedOff)]
    [InlineData(TreeChange.ParentTurnedOff)]
    [InlineData(TreeChange.ComponentAdded)]
    [InlineData(TreeChange.TransformReplaced)]
    [InlineData(TreeChange.ComponentDestroyed)]
    [InlineData(TreeChange.ObjectDestroyed)]
    public void EveryChangeOfTheTreesShapeMovesTheHierarchyVersionAndAStillFrameKeepsIt(TreeChange change)
    {
        using var engine = TestEngine.Start();
        var root = new SceneObject("Root");
        var first = new SceneObject("First", root);
        var second = new SceneObject("Second", root);
        var marker = second.AddComponent<Marker>();
        // Made before the version is read, so that the Reparented case measures only the move and
        // not the creation.
        var elsewhere = new SceneObject("Elsewhere");
        engine.Step();
        long still = engine.Engine.HierarchyVersion;
        // Placement and a component's Enabled flag are not part of the shape: neither may move the
        // version, nor may the step after them.
        first.Transform.LocalPosition = new Vector3(1, 2, 3);
        marker.Enabled = false;
        engine.Step();
        Assert.Equal(still, engine.Engine.HierarchyVersion);

        switch (change)
        {
            case TreeChange.NewChild:
                _ = new SceneObject("Third", root);
                break;
            case TreeChange.Reparented:
                elsewhere.SetParent(first);
                break;
            case TreeChange.Reordered:
                second.SiblingIndex = 0;
                break;
            case TreeChange.TurnedOff:
                second.SetActive(false);
                break;
            case TreeChange.ParentTurnedOff:
                root.SetActive(false);
                break;
            case TreeChange.ComponentAdded:
                first.AddComponent<Marker>();
                break;
            case TreeChange.TransformReplaced:
                first.AddComponent<FlatTransform>();
                break;
            case TreeChange.ComponentDestroyed:
                // A frame is run after Destroy before the versions are compared. The still frame
                // above has shown that a step alone does not move the number, so the difference
                // comes from the destruction.
                EngineObject.Destroy(marker);
                engine.Step();
                break;
            case TreeChange.ObjectDestroyed:
                EngineObject.Destroy(second);
                engine.Step();
                break;
        }

        // Only a difference is required, so one change may move the number by more than one.
        Assert.NotEqual(still, engine.Engine.HierarchyVersion);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        // Rotation and scaling in single precision leave small errors, so positions are compared
        // by distance and not for equality.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}");
    }

    private interface ITagged
    {
        string Tag { get; }
    }

    private sealed class Marker : Component, ITagged
    {
        public string Tag { get; set; } = "";
    }

    private sealed class OtherMarker : Component, ITagged
    {
        public string Tag { get; set; } = "";
    }

    /// <summary>
    /// Adds nothing to Transform, so only its type tells it from the plain one in the replacement
    /// test.
    /// </summary>
    private sealed class FlatTransform : Transform
    {
    }
}
