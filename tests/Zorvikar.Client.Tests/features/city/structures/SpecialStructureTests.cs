/*
 * Drives three special city structures, the alliance hall, the research lab and the headquarters,
 * on a real test engine and checks what they do as time passes. Each test builds its scene objects
 * by hand, advances the engine with Step or StepFor, then reads the animator state, particles or
 * tilemap. The two timed tests step to just short of a deadline and then just past it, so a change
 * to a delay fails on one side or the other. Hall builds the animator graph the train test needs,
 * and State turns the animator's current state into a name that can be compared.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Features.City.Paths;
using Zorvikar.Client.Features.City.Structures;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Rendering.Particles;
using Zorvikar.Engine.Rendering.Tiles;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.CityView.Structures;

public sealed class SpecialStructureTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheTrainFirstArrivesEightSecondsIntoIdleDepartsFourSecondsLaterThenPassesThrough()
    {
        // The times add up from the first step: 7.9 s is still idle, and 8.1 s is past the arrival
        // at 8 s plus the 0.05 s the Arriving state lasts, so the train is already stationed.
        var (hall, animator) = Hall();
        engine.Step();
        Assert.Equal("Idle", State(animator));

        engine.StepFor(7.9);
        Assert.Equal("Idle", State(animator));
        engine.StepFor(0.2);
        Assert.Equal("Stationed", State(animator));
        Assert.Equal(AllianceHall.TrainArriveHash, hall.lastAnimHash);

        // The four seconds count from the train's becoming stationed, a little after 8 s. At about
        // 11.9 s it still stands; at about 12.2 s the departure and its 0.05 s clip are both over.
        engine.StepFor(3.8);
        Assert.Equal("Stationed", State(animator));
        engine.StepFor(0.3);
        Assert.Equal("Idle", State(animator));

        // The second wait in idle ends in a pass instead of an arrival. Passing lasts 1 s, long
        // enough to be caught 0.1 s after it is due.
        engine.StepFor(8.1);
        Assert.Equal(AllianceHall.TrainPassHash, hall.lastAnimHash);
        Assert.Equal("Passing", State(animator));
    }

    [Fact]
    public void ALabWithoutASoundManagerStillFiresItsBurstsSilentlyAndStopsWhenDisabled()
    {
        var node = new SceneObject("Research Lab");
        var particles = new SceneObject("Gunfire", node).AddComponent<ParticleSystem>();
        // Stopped and cleared by hand, so that when the system plays later it can only be the lab
        // that started it.
        particles.Stop(withChildren: false, clear: true);
        var lab = node.AddComponent<ResearchLab>();
        lab.gunFireParticles1 = particles;

        // The first burst falls between 2.9 s and 3.1 s. The missing sound manager costs the lab
        // its audio source and logs a warning, but the sequence goes on.
        engine.StepFor(2.9);
        Assert.False(particles.IsPlaying);
        Assert.Null(lab.audioSource);
        Assert.True(engine.HasLogged(LogType.Warning, "CreateAudioSource -> soundManager is NULL"));

        engine.StepFor(0.2);
        Assert.True(particles.IsPlaying);

        lab.Enabled = false;
        Assert.Null(lab.gunfireSequence);
    }

    [Fact]
    public void TheHeadquartersRoadStepLaysItsThreeTilesEastOfItsOwnTile()
    {
        var paths = new SceneObject("Paths").AddComponent<TilemapSetter>();
        var tilemap = new SceneObject("Tilemap", paths.SceneObject).AddComponent<Tilemap>();
        // With cells 10 wide, the headquarters at x 30, z -20 stands on cell (3, -2). The road
        // therefore covers the cells two to four east of it, 5 to 7, and leaves cell 4 empty.
        tilemap.CellSize = new Vector3(10f, 1f, 10f);
        var headquarters = new SceneObject("Headquarters").AddComponent<Headquarters>();
        headquarters.Transform.LocalPosition = new Vector3(30f, 0f, -20f);
        headquarters.roadTile = new GroundTile("Road", new Zorvikar.Engine.Rendering.Material(MeshMaterialLoader.DefaultMaterial));
        engine.Step();
        Assert.False(tilemap.HasTile(new Vector3Int(5, -2)));

        headquarters.SetRoad();

        Assert.All(new[] { 5, 6, 7 }, x => Assert.True(tilemap.HasTile(new Vector3Int(x, -2))));
        Assert.False(tilemap.HasTile(new Vector3Int(4, -2)));
    }

    /// <summary>
    /// Tries the names of the states Hall creates, because the state info is asked about a name and
    /// not for one. A state outside the list comes back as "?", which makes the comparison fail
    /// readably.
    /// </summary>
    private static string State(Animator animator)
    {
        var info = animator.GetCurrentAnimatorStateInfo(0);
        foreach (var name in new[] { "Idle", "Arriving", "Stationed", "Departing", "Passing" })
        {
            if (info.IsName(name))
            {
                return name;
            }
        }

        return "?";
    }

    // The hall's graph: the triggers lead from idle to a short arrival, departure or pass, which end back at idle or at
    // the station.
    private static (AllianceHall Hall, Animator Animator) Hall()
    {
        var controller = new AnimatorController()
            .AddParameter("Train Arrive", AnimatorParameterType.Trigger)
            .AddParameter("Train Depart", AnimatorParameterType.Trigger)
            .AddParameter("Train Pass", AnimatorParameterType.Trigger);
        var layer = controller.BaseLayer;
        var idle = layer.AddState("Idle");
        var arriving = layer.AddState("Arriving", length: 0.05f, loop: false);
        var stationed = layer.AddState("Stationed");
        var departing = layer.AddState("Departing", length: 0.05f, loop: false);
        var passing = layer.AddState("Passing", length: 1f, loop: false);
        idle.Behaviours.Add(new AllianceHallTrainIdleBehaviour());
        stationed.Behaviours.Add(new AllianceHallTrainStationedBehaviour());
        idle.AddTransition("Train Arrive", arriving);
        idle.AddTransition("Train Pass", passing);
        stationed.AddTransition("Train Depart", departing);
        arriving.Next = stationed;
        departing.Next = idle;
        passing.Next = idle;

        var node = new SceneObject("Alliance Hall");
        // The node stays inactive while it is put together, so the animator has its graph and the
        // hall its animator by the time they are activated.
        node.SetActive(false);
        var animator = node.AddComponent<Animator>();
        animator.Controller = controller;
        var hall = node.AddComponent<AllianceHall>();
        hall.animator = animator;
        node.SetActive(true);
        return (hall, animator);
    }
}
