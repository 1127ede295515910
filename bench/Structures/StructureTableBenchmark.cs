/*
 * Times refilling a structure's level table against a frame in which nothing changes. Setup
 * creates an engine on a hand-driven clock, a canvas and a generated farm, and fills the table
 * once so that both benchmarks start with it shown. Both then run Frame, so what separates them is
 * the SetStructure call and the work it causes.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Bench.Structures;

/// <summary>
/// The level table of a 25-level farm on a 1280×720 canvas, headless: a steady frame with the table shown (the floor),
/// and the table filled again for another level and laid out in the next frame, as a player's second opening on
/// another farm does.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15)]
public class StructureTableBenchmark
{
    private const double FrameSeconds = 1.0 / 60.0;

    private readonly ManualClock clock = new();
    private EngineLoop engine = null!;
    private StructureInformationTable table = null!;
    private StructureMold farm = null!;
    private string dataFolder = null!;
    private int level;

    [GlobalSetup]
    public void Setup()
    {
        dataFolder = Directory.CreateTempSubdirectory("zorvikar-bench-").FullName;
        var settings = new EngineSettings { DataDirectory = dataFolder, QuietConsole = true, WindowWidth = 1280, WindowHeight = 720, TargetFrameRate = 100_000, Resizable = false };
        engine = new EngineLoop(settings, new HeadlessBackend(), clock);
        // UiObjects.Create is given no engine, so the loop is made current before the canvas is
        // created.
        engine.MakeCurrent();
        RectTransform root = UiObjects.Create("Canvas").WithSize(new Vector2(1280f, 720f));
        root.SceneObject.AddComponent<Canvas>();
        table = StructureInformationTable.Blueprint.Instantiate(root.SceneObject);
        // Index 0 holds an empty level so that index and level number agree: level 25 generates
        // 2500 with a limit of 25000.
        farm = new StructureMold
        {
            subtype = "farm",
            levels = [.. Enumerable.Range(0, 26).Select(i => i == 0 ? new StructureLevelMold() : new StructureLevelMold
            {
                generate = [new CurrencyMold { subtype = "currency3", quantity = 100 * i }],
                limit = [new CurrencyMold { subtype = "currency3", quantity = 1000 * i }],
            })],
        };
        table.SetStructure(farm, 1);
        Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        engine.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void SteadyFrame() => Frame();

    /// <summary>
    /// The counter cycles through 1 to 25 and 1 is passed as 2, so from a fresh start the calls get
    /// 2, 2, 3 and so on to 25, then 2 again.
    /// </summary>
    [Benchmark]
    public void TwentyFiveRowTable()
    {
        level = level % 25 + 1;
        table.SetStructure(farm, level == 1 ? 2 : level);
        Frame();
    }

    /// <summary>
    /// The clock moves only here, by 1/60 s a frame, so engine time does not depend on how fast
    /// frames really run.
    /// </summary>
    private void Frame()
    {
        clock.Advance(FrameSeconds);
        engine.RunFrame();
    }
}
