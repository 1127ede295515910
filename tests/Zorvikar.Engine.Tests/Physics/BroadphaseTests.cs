/*
 * Compares the physics casts with a plain walk over the world's collider list, and checks the
 * depth of the tree and the order of that list directly. The theory takes a name from Cases,
 * builds a Scene, draws rays from its colliders, compares, applies the change and compares again.
 * AssertAllAgree crosses the rays with Reaches and Masks, and AssertAgree compares one
 * combination. Scene holds the seeded random numbers and the colliders by index, so a change
 * depends on the order in which its builder added them. Builders end with a cast, so a change
 * meets a tree that is already filled.
 */
using System.Numerics;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using Ray = Zorvikar.Engine.Ui.Ray;

namespace Zorvikar.Engine.Tests.Physics;

using Physics = Zorvikar.Engine.Physics.Physics;

/// <summary>
/// Casts through the bounds tree answer exactly as testing every enabled collider in the order they were enabled:
/// the same nearest hit, the same yes or no, the same hits in the same order, with the same points and normals.
/// </summary>
public sealed class BroadphaseTests
{
    private const int Ground = 6;
    private const int Obstacles = 9;

    /// <summary>
    /// From no limit down to zero, so that hits fall on both sides of the limit; at reach 0 only a
    /// hit at distance 0 can count.
    /// </summary>
    private static readonly float[] Reaches = [float.PositiveInfinity, 40f, 6f, 0.75f, 0f];

    /// <summary>
    /// Layer 16 is where ChangeLayers sends the obstacles, so the third mask still finds them after
    /// that change. Mask 0 selects no layer, and nothing may be hit with it.
    /// </summary>
    private static readonly int[] Masks = [LayerMask.DefaultRaycastLayers, 1 << Obstacles, (1 << Obstacles) | (1 << 16), 1 << Ground, 0];

    /// <summary>Each case builds a scene, casts once so the tree holds it, then changes it; both states are checked.</summary>
    private static readonly Dictionary<string, (Action<Scene> Build, Action<Scene> Change)> Cases = new()
    {
        ["boxes turned, scaled and nested"] = (Boxes, static scene => { }),
        ["meshes, own and the mesh filter's"] = (Meshes, static scene => { }),
        ["mesh edited in place and filter's mesh swapped"] = (Meshes, EditMeshes),
        ["disabled colliders, inactive objects, enabled again"] = (Boxes, DisableSome),
        ["layers changed"] = (Boxes, ChangeLayers),
        ["moved, turned, re-parented and resized"] = (Boxes, MoveSome),
        ["parent moved with its children"] = (Nested, MoveParent),
        ["equal boxes in one place"] = (Twins, static scene => { }),
        ["many boxes, half destroyed"] = (Many, DestroyHalf),
        ["moved to infinity and back"] = (Boxes, SendAway),
    };

    /// <summary>
    /// Only the names go to the theory, which looks the delegates up in Cases again; a new entry
    /// there becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void CastsAnswerAsTestingEveryCollider(string name)
    {
        // Must come before the scene is built: BruteForce reads the world of EngineLoop.Current,
        // which has to be the one the objects live in.
        using var engine = TestEngine.Start();
        // The seed depends on the name's length alone, so a failing case repeats with the same
        // rays and boxes on the next run.
        var scene = new Scene(new Random(name.Length * 7919));
        var (build, change) = Cases[name];
        build(scene);
        var rays = Rays(scene);

        AssertAllAgree(rays, name + ", as built");
        change(scene);
        // The earlier rays are cast again because they aim at where colliders used to be, which
        // shows up a stale leaf; the new rays aim at where they are now.
        AssertAllAgree([.. rays, .. Rays(scene)], name + ", changed");
    }

    [Fact]
    public void ARayStartingInsideABoxHitsItWhereItLeaves()
    {
        using var engine = TestEngine.Start();
        var box = new SceneObject("Box").AddComponent<BoxCollider>();
        box.Size = new Vector3(4f);
        // The ray starts at the box's centre, and the box reaches to 2 on each side, so the only
        // face ahead is the one at x = 2.
        var ray = new Ray(Vector3.Zero, Vector3.UnitX);

        Assert.True(Physics.Raycast(ray, out var hit));

        Assert.Same(box, hit.Collider);
        AssertAgree(ray, float.PositiveInfinity, LayerMask.DefaultRaycastLayers, "inside");
    }

    [Fact]
    public void ABoxHitAgainAfterEachMoveIsHitWhereItNowStands()
    {
        using var engine = TestEngine.Start();
        var parent = new SceneObject("Parent");
        var node = new SceneObject("Box", parent);
        var box = node.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f);
        // The steps add up, so their order matters. The near face is the centre less half the
        // depth: 0 - 1 = -1, then 5 - 1 = 4, then with depth 6, 5 - 3 = 2. The parent at -10 puts
        // the centre at -5 and the face at -8. Turning the parent by 180 degrees puts the centre
        // at -10 - 5 = -15 and the face at -18, still ahead of the ray's start at -20.
        var ray = new Ray(new Vector3(0f, 0f, -20f), Vector3.UnitZ);
        (Action Move, float Z)[] steps =
        [
            (static () => { }, -1f),
            (() => node.Transform.Position = new Vector3(0f, 0f, 5f), 4f),
            (() => node.Transform.LocalScale = new Vector3(1f, 1f, 3f), 2f),
            (() => parent.Transform.Position = new Vector3(0f, 0f, -10f), -8f),
            (() => parent.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f), -18f),
        ];

        foreach (var (move, z) in steps)
        {
            move();

            Assert.True(Physics.Raycast(ray, out var hit));
            // The turn goes through sines and cosines, so the point is compared within a
            // thousandth and not for equality.
            Assert.True(Vector3.Distance(new Vector3(0f, 0f, z), hit.Point) < 1e-3f, $"expected z {z}, hit {hit.Point}");
        }
    }

    [Fact]
    public void ATreeOfBoxesInARowStaysShallow()
    {
        using var engine = TestEngine.Start();
        // Boxes that arrive sorted along one axis are the hard input for a tree: without
        // rebalancing, each new leaf could hang below the last and the height grow with the count.
        for (var i = 0; i < 512; i++)
        {
            var node = new SceneObject("Box " + i);
            node.Transform.Position = new Vector3(i * 2f, 0f, 0f);
            node.AddComponent<BoxCollider>();
        }

        // Cast only to bring the tree up to date before it is measured; the answer is dropped.
        Physics.Raycast(new Ray(new Vector3(-5f, 0f, 0f), Vector3.UnitX), 1f);

        var world = PhysicsWorld.For(engine.Engine);
        Assert.Equal(512, world.TreeOf(0).Count);

        // Balanced, 512 leaves need 9 levels; rotations keep it within twice that.
        Assert.InRange(world.TreeOf(0).Height, 9, 18);
    }

    // Two thirds switched off and some of them on again before any cast: the holes are closed as the list fills
    // again, and the order is the order enabled.
    [Fact]
    public void MostCollidersSwitchedOffAndSomeOnAgainBeforeACastKeepTheOrderEnabled()
    {
        using var engine = TestEngine.Start();
        var boxes = new List<BoxCollider>();
        for (var i = 0; i < 90; i++)
        {
            var node = new SceneObject("Box " + i);
            node.Transform.Position = new Vector3(i * 2f, 0f, 0f);
            boxes.Add(node.AddComponent<BoxCollider>());
        }

        var line = new Ray(new Vector3(-5f, 0f, 0f), Vector3.UnitX);
        // Fills the tree with all 90 boxes, so that the switching below works on colliders that
        // casts already know.
        Physics.Raycast(line, 1000f);
        // All are multiples of 3 and so among those switched off. They are out of numeric order,
        // to tell the order of enabling from the order of creation.
        int[] back = [60, 3, 33, 0];
        // Takes out 60 of 90 and leaves 2, 5, 8 and so on up to 89.
        foreach (var box in boxes.Where((_, i) => i % 3 != 2))
        {
            box.Enabled = false;
        }

        foreach (var i in back)
        {
            boxes[i].Enabled = true;
        }

        // The 30 that stayed on keep their order, followed by 60, 3, 33 and 0 in the order they
        // came back.
        var expected = Enumerable.Range(0, 90).Where(i => i % 3 == 2).Concat(back).Select(i => "Box " + i);
        Assert.Equal(expected, PhysicsWorld.For(engine.Engine).Colliders.Select(collider => collider.SceneObject.Name));
        Assert.True(Physics.Raycast(line, out var first, 1000f));
        // Box 0 is now last in the list yet nearest on the line: list order settles ties only, and
        // distance comes first.
        Assert.Equal("Box 0", first.SceneObject.Name);
    }

    [Fact]
    public void CollidersTakenOutOfManyLeaveTheRestInTheOrderEnabledAndCastsFindOnlyTheEnabled()
    {
        using var engine = TestEngine.Start();
        var boxes = new List<BoxCollider>();
        for (var i = 0; i < 300; i++)
        {
            var node = new SceneObject("Box " + i);
            node.Transform.Position = new Vector3(i * 2f, 0f, 0f);
            boxes.Add(node.AddComponent<BoxCollider>());
        }

        var line = new Ray(new Vector3(-5f, 0f, 0f), Vector3.UnitX);
        Physics.Raycast(line, 1000f);
        // Switches off the 100 multiples of 3 among the 300.
        for (var i = 0; i < 300; i += 3)
        {
            boxes[i].Enabled = false;
        }

        boxes[150].Enabled = true;
        boxes[0].Enabled = true;
        // Leaves by way of its object and not its own Enabled flag; both must take the collider
        // off the list.
        boxes[4].SceneObject.SetActive(false);

        var expected = Enumerable.Range(0, 300).Where(i => i % 3 != 0 && i != 4).Concat([150, 0]).Select(i => "Box " + i);
        Assert.Equal(expected, PhysicsWorld.For(engine.Engine).Colliders.Select(collider => collider.SceneObject.Name));
        Assert.True(Physics.Raycast(line, out var first, 1000f));
        Assert.Equal("Box 0", first.SceneObject.Name);
        // With Box 0 off again, the next on the line is Box 1 at x = 2, which was not touched.
        boxes[0].Enabled = false;
        Assert.True(Physics.Raycast(line, out var next, 1000f));
        Assert.Equal("Box 1", next.SceneObject.Name);
        // 300 less 100 switched off, less Box 4, makes 199; 150 and 0 came back for 201, and 0
        // left again.
        Assert.Equal(200, PhysicsWorld.For(engine.Engine).Colliders.Count);
        // Starts between Box 149 at 298 and Box 150 at 300 and looks back along the row, so the
        // order of hits runs against the order of enabling.
        AssertAgree(new Ray(new Vector3(299f, 0f, 0f), -Vector3.UnitX), float.PositiveInfinity, LayerMask.Everything, "after many taken out");
    }

    private static void AssertAllAgree(List<Ray> rays, string what)
    {
        foreach (var ray in rays)
        {
            foreach (var reach in Reaches)
            {
                foreach (var mask in Masks)
                {
                    AssertAgree(ray, reach, mask, what);
                }
            }
        }
    }

    /// <summary>
    /// Puts one query to the four forms of the cast and holds them all to the brute-force answer.
    /// The context string names the ray, reach and mask, since thousands of combinations share one
    /// test.
    /// </summary>
    private static void AssertAgree(Ray ray, float reach, int mask, string what)
    {
        var expected = BruteForce(ray, reach, mask);
        var context = $"{what}: ray {ray.Origin} → {ray.Direction}, reach {reach}, mask {mask:X}";

        Assert.True(expected.Length > 0 == Physics.Raycast(ray, reach, mask), context);
        Assert.True(expected.Length > 0 == Physics.Raycast(ray, out var nearest, reach, mask), context);
        if (expected.Length > 0)
        {
            // Compares whole hits, not just distances, so between equally near colliders the one
            // enabled first must be returned.
            Assert.True(expected[0] == nearest, $"{context}: nearest {Describe(nearest)}, expected {Describe(expected[0])}");
        }

        Assert.True(expected.SequenceEqual(Physics.RaycastAll(ray, reach, mask)), context + ": all hits");
        // Room for two hits only, so a query with three or more shows that the nearest two are
        // kept and not just any two. Only the first count entries are read, as the rest were not
        // filled.
        var few = new RaycastHit[2];
        var count = Physics.RaycastNonAlloc(ray, few, reach, mask);
        Assert.True(expected.Take(2).SequenceEqual(few.Take(count)), context + ": the nearest two");
    }

    /// <summary>Every enabled collider, in the order enabled, with its bounds read now; nearest first, ties in that order.</summary>
    private static RaycastHit[] BruteForce(Ray ray, float maxDistance, int layerMask)
    {
        // A zero direction cannot be normalised without giving NaN, so it is replaced by +Z; casts
        // have to make the same choice to agree.
        var unit = new Ray(ray.Origin, ray.Direction.LengthSquared() > 0f ? Vector3.Normalize(ray.Direction) : Vector3.UnitZ);
        var hits = new List<RaycastHit>();
        foreach (var collider in PhysicsWorld.For(EngineLoop.Current!).Colliders)
        {
            // The bounds are tested before the shape, as a tree would do it. Writing !(enter >
            // maxDistance) lets an entry exactly at the limit through, and also one that is NaN,
            // which enter <= maxDistance would reject.
            if (LayerMask.Contains(layerMask, collider.SceneObject.Layer) && collider.IsActiveAndEnabled
                && collider.Bounds.IntersectRay(unit, out var enter, out _) && !(enter > maxDistance)
                && collider.Raycast(unit, maxDistance, out var hit))
            {
                hits.Add(hit);
            }
        }

        // A stable sort: equal distances keep the order the colliders were enabled in.
        return [.. hits.OrderBy(hit => hit.Distance)];
    }

    private static string Describe(RaycastHit hit) => hit.Collider is null ? "none" : $"{hit.SceneObject.Name} at {hit.Distance}";

    /// <summary>Rays through the scene's colliders from outside and inside, along their faces and at random.</summary>
    private static List<Ray> Rays(Scene scene)
    {
        var rays = new List<Ray>
        {
            // Along the ground plane, where the boxes' bottoms lie, and along the axes.
            new(new Vector3(-60f, 0f, 0f), Vector3.UnitX),
            new(new Vector3(0f, 0f, -60f), Vector3.UnitZ),
            new(new Vector3(0f, 60f, 0f), -Vector3.UnitY),
            new(new Vector3(-60f, 0f, -60f), new Vector3(1f, 0f, 1f)),
            new(new Vector3(3f, 0.5f, 3f), Vector3.Zero),
        };

        // Three rays per collider: from a random point towards its centre, from its centre in a
        // random direction, and along X through the lowest corner of its bounds, where rounding
        // decides between hit and miss.
        foreach (var collider in scene.Colliders)
        {
            var bounds = collider.Bounds;
            var from = new Vector3(scene.Next(-60f, 60f), scene.Next(-5f, 30f), scene.Next(-60f, 60f));
            rays.Add(new Ray(from, bounds.Center - from));
            rays.Add(new Ray(bounds.Center, new Vector3(scene.Next(-1f, 1f), scene.Next(-1f, 1f), scene.Next(-1f, 1f))));
            rays.Add(new Ray(bounds.Min - Vector3.UnitX, Vector3.UnitX));
        }

        // Thins long lists evenly, as each ray is cast with 25 pairs of reach and mask. The 200
        // boxes of Many give 605 rays; 605 / 60 is 10, so every tenth is kept, 61 in all. With 65
        // rays the step is 1 and all stay.
        return rays.Count > 60 ? rays.Where((_, i) => i % (rays.Count / 60) == 0).ToList() : rays;
    }

    /// <summary>
    /// Lays 12 boxes on a grid, four along X at -18, -6, 6 and 18 and three along Z at -12, 0 and
    /// 12, then adds one nested box as the last. The other changes pick them by index, so adding or
    /// reordering here alters what those cases test.
    /// </summary>
    private static void Boxes(Scene scene)
    {
        for (var i = 0; i < 12; i++)
        {
            var node = new SceneObject("Box " + i) { Layer = i % 3 == 0 ? Ground : Obstacles };
            node.Transform.Position = new Vector3((i % 4 * 12f) - 18f, i % 2 * 2f, (i / 4 * 12f) - 12f);
            node.Transform.LocalEulerAngles = new Vector3(0f, i * 25f, i % 3 == 1 ? 30f : 0f);
            node.Transform.LocalScale = new Vector3(1f + (i % 3), 1f, 2f);
            var box = node.AddComponent<BoxCollider>();
            box.Size = new Vector3(3f, 2f + (i % 4), 4f);
            // Lifts the box by half its height, so that its bottom lies at the node's own height
            // and, for even i, on the ground plane.
            box.Center = new Vector3(0f, box.Size.Y / 2f, 0f);
            scene.Colliders.Add(box);
        }

        // One under a turned and scaled parent.
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(5f, 0f, 5f);
        parent.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        // The parent stretches X by 2 and is turned by 45 degrees, so the child's offset of 1
        // becomes 2 units along a diagonal.
        var child = new SceneObject("Child", parent) { Layer = Obstacles };
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        scene.Colliders.Add(child.AddComponent<BoxCollider>());
        // Builders that call this one last rely on this cast to fill the tree for their colliders
        // too.
        scene.Cast();
    }

    private static void Meshes(Scene scene)
    {
        for (var i = 0; i < 6; i++)
        {
            var node = new SceneObject("Mesh " + i) { Layer = i % 2 == 0 ? Ground : Obstacles };
            node.Transform.Position = new Vector3((i * 10f) - 25f, 0f, i % 2 * 8f);
            node.Transform.LocalEulerAngles = new Vector3(0f, i * 40f, 0f);
            var collider = node.AddComponent<MeshCollider>();
            if (i % 2 == 0)
            {
                collider.SharedMesh = PrimitiveMeshes.Wedge(new Vector3(4f, 3f, 5f));
            }
            else
            {
                // The collider's own mesh is left unset, so its shape has to come from the filter
                // beside it.
                node.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Octahedron(3f);
            }

            scene.Colliders.Add(collider);
        }

        var ground = new SceneObject("Ground") { Layer = Ground };
        var groundCollider = ground.AddComponent<MeshCollider>();
        groundCollider.SharedMesh = PrimitiveMeshes.GroundQuad(new Vector2(120f, 120f));
        scene.Colliders.Add(groundCollider);
        // Called last, so the meshes take the first seven places in the list and the closing cast
        // covers them as well.
        Boxes(scene);
    }

    private static void EditMeshes(Scene scene)
    {
        foreach (var collider in scene.Colliders.OfType<MeshCollider>())
        {
            if (collider.SceneObject.GetComponent<MeshFilter>() is { } filter)
            {
                // Swaps the mesh on the filter without touching the collider, so the collider has
                // to notice a change made on another component.
                filter.SharedMesh = PrimitiveMeshes.Box(new Vector3(9f, 1f, 9f));
            }
            else if (collider.SharedMesh is { } mesh)
            {
                // The mesh stays the same object and only its vertices change, so comparing
                // references would miss it. A vertex at (1, 0, 1) goes to (3, 0, 9), well outside
                // the former bounds.
                mesh.Vertices = [.. mesh.Vertices.Select(v => (v * 3f) + new Vector3(0f, 0f, 6f))];
            }
        }
    }

    /// <summary>
    /// Covers three ways of being off: disabled and left so, inactive through its object, and
    /// disabled over a cast and then enabled again.
    /// </summary>
    private static void DisableSome(Scene scene)
    {
        scene.Colliders[0].Enabled = false;
        scene.Colliders[1].SceneObject.SetActive(false);
        scene.Colliders[2].Enabled = false;
        scene.Cast();

        // Enabled again, it comes last among equals.
        scene.Colliders[2].Enabled = true;
    }

    private static void ChangeLayers(Scene scene)
    {
        foreach (var collider in scene.Colliders)
        {
            // Ground boxes become obstacles and obstacles go to layer 16, so each collider changes
            // layer and none is left on Ground.
            collider.SceneObject.Layer = collider.SceneObject.Layer == Ground ? Obstacles : 16;
        }
    }

    private static void MoveSome(Scene scene)
    {
        var colliders = scene.Colliders;
        colliders[0].Transform.Position += new Vector3(30f, 0f, 0f);
        colliders[1].Transform.LocalEulerAngles = new Vector3(0f, 90f, 45f);
        colliders[2].Transform.LocalScale = new Vector3(6f, 3f, 1f);
        ((BoxCollider)colliders[3]).Size = new Vector3(20f, 1f, 1f);
        ((BoxCollider)colliders[4]).Center = new Vector3(0f, 0f, 15f);
        // Passing false keeps the local values, so the box jumps to a new place in the world and
        // from then on follows collider 6.
        colliders[5].Transform.SetParent(colliders[6].Transform, false);

        // A cast between moves, and a move of one already moved before the next cast.
        scene.Cast();
        // Collider 0 moved before the cast too, so the tree must follow it a second time from its
        // new place.
        colliders[0].Transform.Position += new Vector3(0f, 0f, 20f);
        colliders[6].Transform.Position += new Vector3(0f, 5f, 0f);
        // Two moves with no cast between them: only their sum, (-10, 5, 0), may show, and collider
        // 5 has to come along as a child.
        colliders[6].Transform.Position += new Vector3(-10f, 0f, 0f);
    }

    private static void Nested(Scene scene)
    {
        var top = new SceneObject("Top");
        var middle = new SceneObject("Middle", top);
        middle.Transform.LocalPosition = new Vector3(4f, 0f, 0f);
        for (var i = 0; i < 4; i++)
        {
            var leaf = new SceneObject("Leaf " + i, middle) { Layer = Obstacles };
            leaf.Transform.LocalPosition = new Vector3(0f, 0f, i * 5f);
            // The leaves are added before Boxes runs, because MoveParent climbs from the first
            // collider to reach Top.
            scene.Colliders.Add(leaf.AddComponent<BoxCollider>());
        }

        Boxes(scene);
    }

    private static void MoveParent(Scene scene)
    {
        // Two steps up from Leaf 0 lead to Top. Neither Top nor Middle has a collider, so the tree
        // can learn of these moves only through the leaves.
        var top = scene.Colliders[0].Transform.Parent!.Parent!;
        top.Position = new Vector3(-20f, 0f, 10f);
        scene.Cast();
        top.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        // Tripling Middle spreads the leaves from 5 to 15 units apart as well as enlarging them.
        top.GetChild(0).LocalScale = new Vector3(3f);
    }

    private static void Twins(Scene scene)
    {
        for (var i = 0; i < 3; i++)
        {
            var node = new SceneObject("Twin " + i) { Layer = Obstacles };
            // Three equal boxes in one spot give equal distances, so only the order of enabling
            // can decide which hit comes first.
            node.Transform.Position = new Vector3(0f, 0f, 10f);
            scene.Colliders.Add(node.AddComponent<BoxCollider>());
        }

        Boxes(scene);
    }

    private static void Many(Scene scene)
    {
        for (var i = 0; i < 200; i++)
        {
            var node = new SceneObject("Many " + i) { Layer = i % 5 == 0 ? Ground : Obstacles };
            node.Transform.Position = new Vector3(scene.Next(-50f, 50f), scene.Next(0f, 3f), scene.Next(-50f, 50f));
            var box = node.AddComponent<BoxCollider>();
            box.Size = new Vector3(scene.Next(0.5f, 6f), scene.Next(0.5f, 6f), scene.Next(0.5f, 6f));
            scene.Colliders.Add(box);
        }

        scene.Cast();
    }

    private static void DestroyHalf(Scene scene)
    {
        // Copied to a list at once: the query counts positions in scene.Colliders, which the next
        // statement changes.
        var doomed = scene.Colliders.Where((_, i) => i % 2 == 0).ToList();
        scene.Colliders.RemoveAll(doomed.Contains);
        foreach (var collider in doomed)
        {
            EngineObject.DestroyImmediate(collider.SceneObject);
        }

        // Moves 34 of the 100 left, so the tree has to take in removals and moves before the same
        // cast.
        for (var i = 0; i < scene.Colliders.Count; i += 3)
        {
            scene.Colliders[i].Transform.Position += new Vector3(scene.Next(-20f, 20f), 0f, scene.Next(-20f, 20f));
        }
    }

    /// <summary>
    /// Collider 0 stays at infinity for the comparison. Collider 1 has a NaN scale during one cast
    /// and is finite again afterwards, so it has to find its way back.
    /// </summary>
    private static void SendAway(Scene scene)
    {
        scene.Colliders[0].Transform.Position = new Vector3(float.PositiveInfinity, 0f, 0f);
        scene.Colliders[1].Transform.LocalScale = new Vector3(float.NaN);
        scene.Cast();
        scene.Colliders[1].Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// The random numbers come from one sequence, so an added or removed call to Next changes the
    /// values that follow it.
    /// </summary>
    private sealed class Scene(Random random)
    {
        public List<Collider> Colliders { get; } = [];

        /// <summary>
        /// Scales a number from 0 to 1 into the range. The cast to float can round up to 1, so max
        /// itself can come out.
        /// </summary>
        public float Next(float min, float max) => min + ((float)random.NextDouble() * (max - min));

        /// <summary>One cast, which puts the tree right with the scene as it stands.</summary>
        public void Cast() => Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), 1f);
    }
}
