using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Bench.Structures;

/// <summary>
/// The loaded city of the program against the local server, headless, with the barracks' training window open on
/// its unit's page. <see cref="RebuildTheTrainingColumn"/> builds the unit's training column again, as a production
/// event does, and runs the frame that lays it out, 100 times (the figures are per column); its floor is
/// <see cref="OneFrame"/>, a frame of the same page with nothing rebuilt.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class TrainingColumnBenchmark
{
    private const int Columns = 100;
    private const long BarracksUid = 6004;

    private BenchLoadedCity city = null!;
    private Structure barracks = null!;
    private UnitTrainingPanelContainer column = null!;

    [GlobalSetup]
    public void Load()
    {
        city = new BenchLoadedCity();
        barracks = Player.GetCurrentHome()!.GetStructureByUid(BarracksUid)!;
        if (!UnitTrainingPanel.Open(barracks))
        {
            throw new InvalidOperationException("The training window did not open.");
        }

        // The window stands on its own background picture, which it waits for before its pages are made.
        city.Settle(() => (ActivityUtils.GetActivePanel() as UnitTrainingPanel)?.unitProductionOverviewState?.DetailContainer is UnitTrainingContainer);
        var overview = (UnitTrainingContainer)((UnitTrainingPanel)ActivityUtils.GetActivePanel()!).unitProductionOverviewState!.DetailContainer!;
        overview.GetUnitComponent("infantry_t1")!.button!.Press();
        city.Engine.Step();
        column = ((UnitTrainingPanel)ActivityUtils.GetActivePanel()!).unitProductionDetailState!.UnitTrainingExpandedContainerInstance!.UnitTrainingPanelContainerInstance!;
        if (column.CostContainer == null)
        {
            throw new InvalidOperationException("The unit's page shows no costs.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => city.Dispose();

    [Benchmark(Baseline = true, OperationsPerInvoke = Columns)]
    public void OneFrame()
    {
        for (int i = 0; i < Columns; i++)
        {
            city.Engine.Step();
        }
    }

    [Benchmark(OperationsPerInvoke = Columns)]
    public void RebuildTheTrainingColumn()
    {
        for (int i = 0; i < Columns; i++)
        {
            column.Init(column.Context, column.Unit!, barracks);
            city.Engine.Step();
        }
    }
}
