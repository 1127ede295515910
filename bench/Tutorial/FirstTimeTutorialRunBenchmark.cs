using System.Diagnostics;
using System.Runtime.CompilerServices;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Zorvikar.Client.Data.Events;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.Integration.Tests.Tutorial;

namespace Zorvikar.Bench.Tutorial;

/// <summary>
/// A new player's whole first-time tutorial, headless, at a thirtieth of a second a frame: the program on a fresh data
/// folder against the local server, from the first load until the last tutorial ends, played by the player's hand of
/// the integration tests (the march's way out ended on the server's clock). Each iteration is one run. After the last,
/// the largest managed heap seen in a run (read each frame) and the process's peak working set (the runtime, every run
/// and the benchmark's own machinery with it) are printed, with what the heap holds once collected at a run's end
/// and again after its program and server are disposed (the largest of the runs). Aim: under 3 minutes and 200 MB.
/// The program and this benchmark run with the same collector and compiler settings (the runtime options of both projects).
/// The game's clock moves with the frames, as the program's does, so that the world map's grids come as the tutorial plays.
/// Its floor, <see cref="FreshStartAlone"/>, is the same new player's start on a fresh folder, ended before a step of the
/// tutorial is played: the share of a run that is not the tutorial's.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3, invocationCount: 1)]
// Its rig binds the program's engine to a client context of its own, as the integration tests' rigs do.
[Zorvikar.Client.Tests.Framework.OwnClientContexts]
[MemoryDiagnoser]
[MedianColumn]
public class FirstTimeTutorialRunBenchmark
{
    private const double FrameSeconds = 1.0 / 30.0;
    private const int FramesPerSubstep = 1800;
    private static readonly TimeSpan EngineRelease = TimeSpan.FromSeconds(5);

    private long largestHeap;
    private long heldAtEnd;
    private long leftAfterRun;
    private int enginesKept;
    private WeakReference? endedEngine;

    /// <summary>The floor: the new player's start, then its end.</summary>
    [Benchmark(Baseline = true)]
    public void FreshStartAlone() => endedEngine = Start();

    [Benchmark]
    public void WholeRun() => endedEngine = Play();

    /// <summary>
    /// What the ended run leaves in the heap. The ended client's last work in flight can hold it
    /// for a fraction of a second, so it is counted once that has let the engine go, or after a few seconds, when the
    /// engine counts as kept.
    /// </summary>
    [IterationCleanup]
    public void CountWhatTheRunLeft()
    {
        long waitedSince = Stopwatch.GetTimestamp();
        while (endedEngine is { IsAlive: true } && Stopwatch.GetElapsedTime(waitedSince) < EngineRelease)
        {
            Thread.Sleep(50);
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        enginesKept += endedEngine is { IsAlive: true } ? 1 : 0;
        endedEngine = null;
        leftAfterRun = Math.Max(leftAfterRun, GC.GetTotalMemory(forceFullCollection: true));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Start()
    {
        using GameRig rig = GameRig.StartNewPlayer(clockFollowsFrames: true);
        return new WeakReference(rig.Client.Engine.Engine);
    }

    // Its own frame, so that no local of the caller's holds the rig when the run's leftovers are counted.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference Play()
    {
        using GameRig rig = GameRig.StartNewPlayer(clockFollowsFrames: true);
        rig.Client.FrameSeconds = FrameSeconds;
        bool ended = false;
        CorePlayerEvents.Get()!.TutorialEvent += (_, args) => ended |= args is TutorialEventArgs { eventType: TutorialEventType.FTUECompleted };
        TutorialHand.For(rig).PlaySequence(
            () =>
            {
                largestHeap = Math.Max(largestHeap, GC.GetTotalMemory(forceFullCollection: false));
                return ended;
            },
            static (_, _) => { },
            FramesPerSubstep);
        heldAtEnd = Math.Max(heldAtEnd, GC.GetTotalMemory(forceFullCollection: true));
        return new WeakReference(rig.Client.Engine.Engine);
    }

    [GlobalCleanup]
    public void Cleanup() =>
        Console.WriteLine("// Largest managed heap in a run: " + Megabytes(largestHeap) + " MB; held at a run's end: " + Megabytes(heldAtEnd)
            + " MB; left after a run: " + Megabytes(leftAfterRun) + " MB; runs whose engine was still held " + EngineRelease.TotalSeconds
            + " s after it ended: " + enginesKept + "; peak working set: " + Megabytes(Process.GetCurrentProcess().PeakWorkingSet64) + " MB");

    private static long Megabytes(long bytes) => bytes / (1024 * 1024);
}
