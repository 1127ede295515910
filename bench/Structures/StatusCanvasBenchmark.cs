using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Engine;

namespace Zorvikar.Bench.Structures;

/// <summary>
/// The loaded city of the program against the local server, headless, with 40 more status canvases over the barracks,
/// whose upgrade runs: <see cref="FortyCanvasesTicking"/> steps 100 frames with the 40 canvases following the
/// upgrade's timer, of three minutes (a tick each second) or of three seconds (a tick every frame); the figures are per
/// frame. The floor is <see cref="OneFrame"/>, a frame of the city without the 40 canvases.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class StatusCanvasBenchmark
{
    private const int Frames = 100;
    private const int Canvases = 40;
    private const long BarracksUid = 6004;

    private readonly List<StructureStatusCanvas> canvases = [];
    private BenchLoadedCity city = null!;
    private Structure barracks = null!;
    private StructureInstance instance = null!;
    private SceneObject parent = null!;

    [Params(180, 3)]
    public int TimerSeconds { get; set; }

    [GlobalSetup]
    public void Load()
    {
        city = new BenchLoadedCity();
        barracks = Player.GetCurrentHome()!.GetStructureByUid(BarracksUid)!;
        instance = StructureController.Instance!.GetStructure(barracks) ?? throw new InvalidOperationException("The barracks has no scene object.");
        parent = new SceneObject("Bench Canvases", instance.SceneObject);
        city.Engine.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => city.Dispose();

    [IterationSetup(Targets = [nameof(FortyCanvasesTicking)])]
    public void MakeCanvases()
    {
        // A timer long enough for every frame of the iteration, of the length asked for: its duration decides the cadence.
        barracks.SetUpgradeTimer(new UpgradeTimer(barracks, TimerManager.GetServerTimeSeconds() + TimerSeconds, TimerSeconds, false));
        for (int i = 0; i < Canvases; i++)
        {
            StructureStatusCanvas canvas = StructureStatusCanvas.Blueprint.Instantiate(parent);
            canvas.SetStructure(instance);
            canvases.Add(canvas);
        }

        city.Engine.Step();
    }

    [IterationCleanup(Targets = [nameof(FortyCanvasesTicking)])]
    public void DropCanvases()
    {
        foreach (StructureStatusCanvas canvas in canvases)
        {
            EngineObject.Destroy(canvas.SceneObject);
        }

        canvases.Clear();
        city.Engine.Step();
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Frames)]
    public void OneFrame()
    {
        for (int i = 0; i < Frames; i++)
        {
            city.Engine.Step();
        }
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void FortyCanvasesTicking()
    {
        for (int i = 0; i < Frames; i++)
        {
            city.Engine.Step();
        }
    }
}
