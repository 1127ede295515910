/*
 * Checks how structures get character routines from their documents and how a wandering character
 * performs one. The constructor loads a small city, subscribes AddFromDocument to the structure
 * controller and then spawns the structures, so the routines are attached as part of spawning. The
 * first test reads the resulting activities and their nodes. The second runs a walker until it
 * joins the farm's routine, and then until it has left it again. Both rely on the order of the
 * structures in the Cities document.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Figures;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Animation;
using FixedRandom = Zorvikar.Client.Tests.Ui.Figures.BaseCharacterTests.FixedRandom;

namespace Zorvikar.Client.Tests.Features.CityView.Characters;

public sealed class StructureCharacterActivitiesTests : CityWorldTest
{
    // The farm's front routine: three points along its far side, a stand at the first two.
    private const string ClientDocuments = """
        {"structure_category": {"_subtypes": {"blocked": []}},
         "structure": {"_subtypes": {
           "blocked_north": {"categories": [{"subtype": "blocked"}],
             "blueprint": {"activities": [{"nodes": [{"x": 0.0}, {"x": 4.0}]}]}},
           "hall": {"blueprint": {"asset": {"guid": "structure_hall"}}},
           "farm": {"blueprint": {"asset": {"guid": "structure_farm"}, "activities": [{"x": 10.0, "z": 24.0, "nodes": [
             {"x": 0.0, "z": 0.0, "trigger_on_arrive": "Base Idle", "stay_duration": 1.0},
             {"x": -6.0, "z": 0.0, "trigger_on_arrive": "Base Idle", "trigger_structure_on_arrive": "Work", "stay_duration": 1.5},
             {"x": 6.0, "z": 0.0, "stay_duration": 0.5}]}]}}}}}
        """;

    /// <summary>
    /// The order here fixes the indices used on the spawned list: farm 0, hall 1, blocked_north 2.
    /// Reordering the entries breaks both tests.
    /// </summary>
    private const string Cities = """
        [{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 63, "height": 63, "structures": [
          {"subtype": "farm", "uid": 1, "level": 1, "x": 2, "y": 2, "width": 2, "height": 2},
          {"subtype": "hall", "uid": 2, "level": 1, "x": -3, "y": 2, "width": 3, "height": 3},
          {"subtype": "blocked_north", "uid": 3, "level": 1, "x": 11, "y": -10, "width": 21, "height": 21}]}]
        """;

    private readonly StructureController structures;
    private readonly List<StructureInstance> spawned;

    public StructureCharacterActivitiesTests()
        : base(ClientDocuments)
    {
        world.Structures.Blocked = "blocked_north";
        var home = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(Cities)))).GetHome()!;
        structures = new SceneObject("Structures").AddComponent<StructureController>();
        // Must come before the spawning below, since a structure spawned without the handler would
        // get no routines.
        structures.OnStructureAdded += StructureCharacterActivities.AddFromDocument;
        // Select is lazy, so ToList is what actually runs Spawn, once for each structure.
        spawned = home.GetStructures().Select(structures.Spawn).ToList();
    }

    [Fact]
    public void A_structure_gets_the_routines_its_document_names_and_blockers_and_plain_structures_none()
    {
        var (farm, hall, blocked) = (spawned[0], spawned[1], spawned[2]);

        var activity = Assert.Single(farm.structureCharacterActivities);
        Assert.Same(farm.Transform, activity.Transform.Parent);
        // The document's x and z are an offset from the farm, and the missing y counts as 0. The
        // node positions checked next are in turn relative to the activity.
        Assert.Equal(farm.Transform.Position + new Vector3(10f, 0f, 24f), activity.Transform.Position);
        Assert.Equal([new Vector3(0f), new Vector3(-6f, 0f, 0f), new Vector3(6f, 0f, 0f)], activity.activityNodes.Select(node => node.position));
        Assert.Equal([1f, 1.5f, 0.5f], activity.activityNodes.Select(node => node.stayDuration));
        // A trigger the document leaves out reads as -1: the first node has none for the
        // structure, the third has neither.
        Assert.Equal(
            [(Animator.StringToHash("Base Idle"), -1), (Animator.StringToHash("Base Idle"), Animator.StringToHash("Work")), (-1, -1)],
            activity.activityNodes.Select(node => (node.TriggerOnArriveHash(), node.TriggerStructureOnArriveHash())));
        Assert.Empty(hall.structureCharacterActivities);
        // The blocker's blueprint does list an activity with two nodes, so the empty result comes
        // from its being a blocker and not from a lack of data. The hall simply has none.
        Assert.Empty(blocked.structureCharacterActivities);

        // The handler already ran while spawning; a second call must not add the routine twice.
        StructureCharacterActivities.AddFromDocument(farm);
        Assert.Single(farm.structureCharacterActivities);
    }

    [Fact]
    public void A_walker_whose_idling_ends_on_a_structure_draw_performs_the_farms_routine_and_wanders_on()
    {
        var life = new SceneObject("City Characters").AddComponent<CityCharacters>();
        life.structureController = structures;
        life.random = new FixedRandom(0.0);
        engine.Step();
        life.GenerateBaseNodes();
        var activity = spawned[0].structureCharacterActivities[0];
        var figure = CharacterFigure.Make<Character>("Walker");
        // Starts close to the activity but beside its nodes, so the walker has to walk there
        // first.
        figure.Transform.Position = activity.Transform.Position + new Vector3(-8f, 0f, 6f);
        var walker = figure.SceneObject.AddComponent<CityCharacterController>();
        walker.character = figure;
        walker.characterRotationSpeed = 10f;
        // Every draw above 0.7: each idle that ends looks for a structure.
        walker.random = new FixedRandom(0.9);
        walker.Init(life, new CityNode(figure.Transform.Position));

        // Becoming a child of the activity marks the start of the performance. The limit of 300
        // rounds of 0.1 s gives it 30 s of engine time, after which the assertions fail instead of
        // the loop hanging.
        for (var frame = 0; frame < 300 && walker.Transform.Parent != activity.Transform; frame++)
        {
            engine.StepFor(0.1);
        }

        Assert.Equal(CityCharacterState.InStructure, walker.cityCharacterState);
        Assert.Same(activity, walker.structureCharacterActivity);
        for (var frame = 0; frame < 300 && walker.structureCharacterActivity is not null; frame++)
        {
            engine.StepFor(0.1);
        }

        Assert.Same(life.Transform, walker.Transform.Parent);
        // The last node of the routine is at x 6 from the activity, so the walker takes up its
        // wandering where the routine ended, not where it came from.
        Assert.True(Vector3.Distance(activity.Transform.Position + new Vector3(6f, 0f, 0f), walker.currentCityNode!.position) < 0.2f);
    }
}
