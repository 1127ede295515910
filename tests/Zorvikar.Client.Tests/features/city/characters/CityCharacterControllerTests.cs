/*
 * Drives a single walker through idling, walking, asking for paths and performing routines inside
 * structures. The constructor creates the CityCharacters manager and generates its grid; tests
 * then place a walker on a node, add walls or structures, and step the engine. A walker moves
 * straight to a destination it can see and otherwise queues a request that the manager answers
 * through its path list. Paths are stored destination first, so the last entry is the next one
 * walked to. Fixed random values make the choices repeatable.
 */
using System.Numerics;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Tests.Ui.Figures;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Testing;
using FixedRandom = Zorvikar.Client.Tests.Ui.Figures.BaseCharacterTests.FixedRandom;

namespace Zorvikar.Client.Tests.Features.CityView.Characters;

public sealed class CityCharacterControllerTests : IDisposable
{
    private const int ObstacleLayer = 9;

    private readonly TestEngine engine = TestEngine.Start();
    private readonly CityCharacters life;

    public CityCharacterControllerTests()
    {
        life = new SceneObject("City Characters").AddComponent<CityCharacters>();
        // The mask has one bit per layer: 1 << 9 selects layer 9, the layer that Wall puts its
        // colliders on. The two must agree or walls would not hide anything.
        life.cityNavigationLayerMask = 1 << ObstacleLayer;
        life.random = new FixedRandom(0.0);
        engine.Step();
        // Generated by a direct call so that Node can be used from the start of a test, without
        // waiting for the manager's own delayed start.
        life.GenerateBaseNodes();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Cells outside the generated part of the grid are null. The exclamation mark silences the
    /// compiler without checking, so a wrong coordinate shows up later, where the node is used.
    /// </summary>
    private CityNode Node(int x, int y) => life.baseNodeArray[x, y]!;

    /// <summary>
    /// Places the figure on its node and fills in the character, speed and random source before
    /// Init, so that Init works with the final settings and the walker stands where its current
    /// node says.
    /// </summary>
    private CityCharacterController Walker(CityNode at, float rotationSpeed = 10f)
    {
        var figure = CharacterFigure.Make<Character>("Walker");
        figure.Transform.Position = at.position;
        var walker = figure.SceneObject.AddComponent<CityCharacterController>();
        walker.character = figure;
        walker.characterRotationSpeed = rotationSpeed;
        walker.random = new FixedRandom(0.0);
        walker.Init(life, at);
        return walker;
    }

    /// <summary>
    /// Stands in the way through its layer and collider alone; no structure script is involved.
    /// </summary>
    private void Wall(Vector3 centre, Vector3 size)
    {
        var node = new SceneObject("Structure") { Layer = ObstacleLayer };
        node.Transform.Position = centre;
        node.AddComponent<BoxCollider>().Size = size;
    }

    [Fact]
    public void A_walker_holds_the_longest_path_of_its_city_in_the_list_it_started_with()
    {
        var walker = Walker(Node(8, 8));
        var list = walker.path;
        var capacity = list.Capacity;
        // Repeating one node is enough, since the length of the list is what this test is about.
        var longest = Enumerable.Repeat(Node(8, 9), life.LongestPath).ToList();

        walker.ProvidePath(longest);

        // The same list object with the same capacity shows that the nodes are copied into a
        // buffer already large enough, so even the longest path causes no reallocation.
        Assert.Same(list, walker.path);
        Assert.Equal(capacity, walker.path.Capacity);
        Assert.Equal(longest, walker.path);
    }

    /// <summary>
    /// Overrides of 0, 0.05 and 0.1 are all ignored in favour of the random range, which makes 0.1
    /// itself part of the ignored side. With the random value at 0.5 the idle ends 3.5 seconds from
    /// now, compared to three decimals.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    [InlineData(0.1f)]
    public void Idle_times_up_to_a_tenth_of_a_second_use_the_random_range(float overrideTime)
    {
        var walker = Walker(Node(8, 8));
        walker.random = new FixedRandom(0.5);

        walker.StartPathIdle(overrideTime);

        Assert.Equal(CityCharacterState.PathIdle, walker.cityCharacterState);
        Assert.Equal(engine.Time.ScaledTime + 3.5, walker.stateTime, 3);
    }

    [Fact]
    public void A_destination_in_plain_sight_is_walked_to_without_asking_for_a_path()
    {
        var walker = Walker(Node(12, 12));

        // Long enough for the first idle to run out. No wall stands on the way, so the walker is
        // already moving and the request list was not needed.
        engine.StepFor(5.1);

        Assert.Equal(CityCharacterState.PathMoving, walker.cityCharacterState);
        Assert.Empty(life.pathRequests);
        Assert.Equal("Walk", walker.character!.GetAnimator()!.GetCurrentAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void A_hidden_destination_waits_for_a_path_and_the_manager_serves_one_a_frame()
    {
        var walker = Walker(Node(9, 9));
        // Puts the wall near the middle of the diagonal between nodes (8, 8) and (9, 9), cutting
        // the direct line while leaving the way round by either neighbour open.
        Wall(Node(8, 8).position + new Vector3(13f, 0f, 13f), new Vector3(4f, 10f, 4f));

        engine.StepFor(5.1);
        Assert.Equal(CityCharacterState.PathMoving, walker.cityCharacterState);

        // An empty list here means the request has been served, as the walker is moving along a
        // path that goes around the wall.
        Assert.Empty(life.pathRequests);
        Assert.Same(Node(8, 8), walker.path[0]);
        // Both detours are equally long, so the test accepts either neighbour as the step before
        // the destination.
        Assert.Contains(walker.path[1], new[] { Node(8, 9), Node(9, 8) });
    }

    /// <summary>
    /// Turning speed is the sole difference between the two cases: within the same 25 seconds a
    /// speed of 10 gets the walker to the node and 0.01 does not.
    /// </summary>
    [Theory]
    [InlineData(10f, true)]
    [InlineData(0.01f, false)]
    public void A_node_a_quarter_turn_away_is_reached_only_when_the_walker_turns_briskly(float rotationSpeed, bool reached)
    {
        var walker = Walker(Node(10, 10), rotationSpeed);
        walker.ProvidePath([Node(11, 10)]);

        engine.StepFor(25);

        Assert.Equal(reached, ReferenceEquals(walker.currentCityNode, Node(11, 10)));
    }

    [Fact]
    public void A_leg_blocked_by_a_structure_placed_meanwhile_stops_the_walker_idle()
    {
        var walker = Walker(Node(10, 10));
        walker.ProvidePath([Node(12, 10), Node(11, 10)]);
        engine.StepFor(3);
        // The wall goes between (11, 10) and (12, 10) once the walk has begun, so the first leg
        // stays open and the second is blocked. The path was accepted before the wall existed,
        // which means the check has to happen at the start of a leg.
        Wall(Node(11, 10).position + new Vector3(13f, 0f, 0f), new Vector3(4f, 10f, 10f));

        // The limit makes a walker that never arrives fail the test instead of looping forever.
        Assert.True(engine.StepUntil(() => ReferenceEquals(walker.currentCityNode, Node(11, 10)), 60 * 30));

        Assert.Equal(CityCharacterState.PathIdle, walker.cityCharacterState);
        // The blocked destination stays in the path; the node already reached has been taken off.
        Assert.Equal([Node(12, 10)], walker.path);
    }

    [Fact]
    public void A_routine_of_a_single_point_ends_as_it_starts_and_the_walker_wanders_on()
    {
        var structure = new SceneObject("Structure");
        structure.Transform.Position = Node(10, 10).position + new Vector3(5f, 0f, 5f);
        var activity = structure.AddComponent<StructureCharacterActivity>();
        activity.activityNodes.Add(new StructureCharacterActivityNode { stayDuration = 3f });
        var walker = Walker(Node(10, 10));
        walker.structureCharacterActivity = activity;
        // A node made from a bare position does not belong to the grid, which is how a walker is
        // led to a structure standing between nodes.
        walker.ProvidePath([new CityNode(structure.Transform.Position)]);

        engine.StepFor(10);

        Assert.Null(walker.structureCharacterActivity);
        Assert.NotEqual(CityCharacterState.InStructure, walker.cityCharacterState);
        Assert.Same(life.Transform, walker.Transform.Parent);
        // After the routine the walker's current node is one made for the spot where it left, not
        // a grid cell.
        Assert.False(walker.currentCityNode!.IsOnGrid);
    }

    [Fact]
    public void A_walker_that_leaves_one_structure_then_another_asks_for_its_next_path_from_where_it_stands()
    {
        var walker = Walker(Node(10, 10));
        // Whatever the walker heads for after a routine is hidden behind a wall, so it asks for a path.
        Wall(Node(9, 9).position, new Vector3(10f, 10f, 10f));
        // The second round starts from wherever the first one left the walker, so a position
        // remembered from the first structure would show up as a mismatch.
        foreach (Vector3 offset in new[] { new Vector3(5f, 0f, 5f), new Vector3(-6f, 0f, 4f) })
        {
            var structure = new SceneObject("Structure");
            structure.Transform.Position = Node(10, 10).position + offset;
            var activity = structure.AddComponent<StructureCharacterActivity>();
            activity.activityNodes.Add(new StructureCharacterActivityNode { stayDuration = 1f });
            walker.structureCharacterActivity = activity;
            walker.ProvidePath([new CityNode(structure.Transform.Position)]);

            Assert.True(engine.StepUntil(() => walker.structureCharacterActivity == null, 60 * 30));

            Vector3 stands = walker.Transform.Position;
            Assert.True(Vector3.Distance(structure.Transform.Position, stands) <= walker.nodeArrivalRange);
            // The current node must lie exactly where the walker stands, which may differ from the
            // structure's position by up to the arrival range.
            Assert.Equal(stands, walker.currentCityNode!.position);
            Assert.All(life.pathRequests, request => Assert.Equal(stands, request.currentCityNode.position));
            // Needed beside the check above, since Assert.All passes on an empty list.
            Assert.NotEmpty(life.pathRequests);
            // One step is enough for the manager to answer the waiting request and set the walker
            // moving.
            engine.Step();
            Assert.Equal(CityCharacterState.PathMoving, walker.cityCharacterState);
        }
    }

    [Fact]
    public void A_routine_steps_along_its_points_with_the_structures_trigger_and_leaves_at_its_last()
    {
        var structure = new SceneObject("Structure");
        structure.SetActive(false);
        structure.Transform.Position = Node(10, 10).position;
        var animator = structure.AddComponent<Zorvikar.Engine.Rendering.Animation.Animator>();
        var controller = new Zorvikar.Engine.Rendering.Animation.AnimatorController("Structure");
        // The trigger has to be declared on the controller under the same name that the first
        // activity point uses.
        controller.AddParameter("Work", Zorvikar.Engine.Rendering.Animation.AnimatorParameterType.Trigger);
        controller.BaseLayer.AddState("Idle");
        animator.Controller = controller;
        var activity = structure.AddComponent<StructureCharacterActivity>();
        activity.structureAnimator = animator;
        activity.activityNodes.Add(new StructureCharacterActivityNode { stayDuration = 1f, triggerStructureOnArrive = "Work" });
        // This point names no trigger and no stay. Its position is relative to the structure, as
        // the final distance check adds it to the structure's own position.
        activity.activityNodes.Add(new StructureCharacterActivityNode { position = new Vector3(4f, 0f, 0f) });
        structure.SetActive(true);
        var walker = Walker(Node(10, 10));
        walker.structureCharacterActivity = activity;
        walker.ProvidePath([new CityNode(structure.Transform.Position)]);

        // The walker already stands on the structure, so a single step takes it inside: it becomes
        // a child of the structure and fires the trigger.
        engine.Step();
        Assert.Equal(CityCharacterState.InStructure, walker.cityCharacterState);
        Assert.Same(structure.Transform, walker.Transform.Parent);
        Assert.True(animator.IsTriggerSet("Work"));
        // Covers the one-second stay at the first point and the walk of 4 units to the last.
        engine.StepFor(4);

        Assert.Same(life.Transform, walker.Transform.Parent);
        Assert.True(Vector3.Distance(structure.Transform.Position + new Vector3(4f, 0f, 0f), walker.currentCityNode!.position) < 0.2f);
    }
}
