using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;

namespace Zorvikar.Bench.Tutorial;

/// <summary>
/// Attaching the tutorial controller to a player who has begun none of 60 generated tutorials of 6 steps of
/// 10 substeps each, half of them first-time: every tutorial is built from its documents, reconciled with the
/// (missing) record and queued when it may run. The floor is the build alone, the same 60 tutorials made from
/// their documents without a controller.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class TutorialAttachBenchmarks
{
    public const int Tutorials = 60;

    private BenchTutorials? tutorials;

    [GlobalSetup]
    public void Setup()
    {
        tutorials = new BenchTutorials(Tutorials);
        if (Attach() == 0 || Build() != Tutorials)
        {
            throw new InvalidOperationException("The bench did not build and queue the tutorials");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => tutorials?.Dispose();

    /// <summary>The floor: the tutorials built from their documents, nothing reconciled or queued.</summary>
    [Benchmark(Baseline = true)]
    public int Build()
    {
        int built = 0;
        foreach (string subtype in tutorials!.Subtypes)
        {
            if (TutorialFactory.CreateClientTutorial(subtype) != null)
            {
                built++;
            }
        }

        return built;
    }

    /// <summary>Build, reconcile and queue, as the player controller's attach does before the game scene is there.</summary>
    [Benchmark]
    public int Attach()
    {
        var controller = new TutorialController();
        controller.Attach(tutorials!.Player);
        int queued = controller.GetQueuedTutorials().Count;
        controller.Detach();
        return queued;
    }
}
