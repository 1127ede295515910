using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Bench.Tutorial;

/// <summary>
/// The expedition and rescue guides' step kinds, each made, started and ended 1,000 times in a headless game without
/// HUD or windows, so that each takes its way out (a warning, a wait or a cancel) and cleans up. Divided by 10 kinds ×
/// 1,000, the mean is the cost of one step's start and clean-up; aim: under 50 µs. Its floor makes the same steps and
/// starts none of them.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class GuideStepStartBenchmark
{
    private const string Mission = "battle_chapter_chapter_1_0_stars";

    private TestEngine engine = null!;
    private ExpeditionSoftTutorial expedition = null!;
    private RescueTileSoftTutorial rescue = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

        // Guides that never start: their steps end alone, without ending a guide.
        expedition = new ExpeditionSoftTutorial(Mission, null);
        rescue = new RescueTileSoftTutorial();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        engine.Dispose();
    }

    /// <summary>The floor: the same ten kinds made a thousand times, none started.</summary>
    [Benchmark(OperationsPerInvoke = 10_000, Baseline = true)]
    public int MakeEachStepKind()
    {
        int made = 0;
        for (int i = 0; i < 1_000; i++)
        {
            SoftAction[] steps =
            [
                new OpenExpeditionPanelSoftAction(expedition), new SelectExpeditionTabSoftAction(expedition, Mission),
                new SelectChapterSoftAction(expedition, Mission), new SelectMissionSoftAction(expedition, Mission),
                new SelectContinueExpeditionButtonSoftAction(expedition, Mission), new SelectStartButtonSoftAction(expedition, Mission),
                new OpenWorldSceneSoftAction(rescue), new OpenSearchPanelSoftAction(rescue), new SelectSearchForRescueSoftAction(rescue),
                new RescueTileSpeedUpSoftAction(rescue),
            ];
            made += steps.Length;
        }

        return made;
    }

    [Benchmark(OperationsPerInvoke = 10_000)]
    public int StartAndCleanUpEachStepKind()
    {
        int ended = 0;
        for (int i = 0; i < 1_000; i++)
        {
            ended += Run(new OpenExpeditionPanelSoftAction(expedition));
            ended += Run(new SelectExpeditionTabSoftAction(expedition, Mission));
            ended += Run(new SelectChapterSoftAction(expedition, Mission));
            ended += Run(new SelectMissionSoftAction(expedition, Mission));
            ended += Run(new SelectContinueExpeditionButtonSoftAction(expedition, Mission));
            ended += Run(new SelectStartButtonSoftAction(expedition, Mission));
            ended += Run(new OpenWorldSceneSoftAction(rescue));
            ended += Run(new OpenSearchPanelSoftAction(rescue));
            ended += Run(new SelectSearchForRescueSoftAction(rescue));
            ended += Run(new RescueTileSpeedUpSoftAction(rescue));
        }

        return ended;
    }

    private static int Run(SoftAction step)
    {
        step.Start();
        step.Cancel();
        return step.IsCancelled ? 1 : 0;
    }
}
