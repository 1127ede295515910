/*
 * Builds one headless scene in two states and measures a single engine step in each. The setup
 * targeted at a benchmark calls Build with the matching flag, and Cleanup disposes the engine
 * afterwards. Build must run before either frame method, since it fills the engine and figure
 * fields they use. The overrides hand the base class the resting scene with the same plain step.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Floors;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Features.City.Characters.Specials;
using Zorvikar.Client.Features.City.Effects;
using Zorvikar.Client.Ui.Presentation.Animation;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Bench.CityView;

/// <summary>
/// A headless frame with the four special figures in view: resting (the drone hovering, the others idle), and all busy
/// at once (the drone scanning the soldier over and over, the minigun firing without end, the creature walking, the
/// flyer on its legs), which adds tweens, routines, timed shell drops and property-block writes every frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class SpecialCharactersBenchmark : StillFloorBenchmark
{
    protected override EngineLoop SceneEngine => engine.Engine;

    protected override void BuildScene() => Build(busy: false);

    protected override void StepFrame() => engine.Step();

    private TestEngine engine = null!;
    private CorvaneDrone drone = null!;
    private MinigunCharacter soldier = null!;
    private Vaskor vaskor = null!;
    private QuillithAmbient flyer = null!;

    [GlobalSetup(Target = nameof(RestingFrame))]
    public void SetupResting() => Build(busy: false);

    [GlobalSetup(Target = nameof(BusyFrame))]
    public void SetupBusy() => Build(busy: true);

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark]
    public void RestingFrame() => engine.Step();

    [Benchmark]
    public void BusyFrame()
    {
        // A scan is started only while no sequence is held, so one in progress is not started
        // again on every frame.
        if (drone.scanSequence is null)
        {
            drone.AnimEventScan();
        }

        engine.Step();
    }

    private void Build(bool busy)
    {
        engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0f, 24f, -80f);
        camera.Transform.LookAt(new Vector3(0f, 8f, -10f));
        camera.AddComponent<Camera>();
        drone = Place<CorvaneDrone>(SpecialCharacterBlueprints.Drone, new Vector3(-22f, 0f, -28f));
        soldier = Place<MinigunCharacter>(SpecialCharacterBlueprints.MinigunSoldier, new Vector3(-9f, 0f, -36f));
        vaskor = Place<Vaskor>(SpecialCharacterBlueprints.LargeBrakka, new Vector3(14f, 0f, -10f));
        flyer = SpecialCharacterBlueprints.TetheredFlyer.Instantiate();
        // A fixed seed gives the same sequence of random numbers in every run, so runs stay
        // comparable.
        flyer.random = new Random(5);
        flyer.Transform.Position = new Vector3(42f, 24f, 30f);
        flyer.Enabled = busy;
        // Stepping here, and again after the busy actions start, happens inside setup, so these
        // frames stay out of the measurement.
        engine.StepFor(1.0);
        if (busy)
        {
            // The target has to be the soldier placed above, and is set before the first BusyFrame
            // asks for a scan.
            drone.SetAbilityTargets([new AbilityTargetObject(soldier)]);
            soldier.AnimEventMinigunFire();
            vaskor.PlayState(AnimationUtils.BaseWalkHash, false);
            engine.StepFor(1.0);
        }
    }

    private static T Place<T>(Zorvikar.Engine.Blueprints.Blueprint blueprint, Vector3 position)
        where T : BaseCharacter
    {
        var figure = SpecialCharacterBlueprints.Spawn<T>(blueprint);
        figure.random = new Random(7);
        // The position goes to the parent transform, not the figure's own, so a figure spawned
        // without a parent would throw here.
        figure.Transform.Parent!.Position = position;
        return figure;
    }
}
