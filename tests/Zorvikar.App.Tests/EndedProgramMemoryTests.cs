using System.Runtime.CompilerServices;
using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;

namespace Zorvikar.App.Tests;

/// <summary>
/// A program that has ended leaves nothing of itself behind in the process: a test run, a benchmark or a reload starts
/// the next one beside whatever the last one still holds, so a field outliving its client keeps a whole city in memory.
/// </summary>
public sealed class EndedProgramMemoryTests
{
    // Only a net for the last work in flight: the wait ends as soon as both are gone.
    private static readonly TimeSpan ReleaseTimeout = TimeSpan.FromSeconds(10);

    [Fact]
    public void AProgramEndedInTheCityLetsItsEngineAndScenesGo()
    {
        (WeakReference engine, WeakReference city) = PlayToTheCityAndEnd();

        // The ended client's last work in flight (on the pool's threads, held by no static) may hold it a moment
        // longer; anything that outlives that for good fails the test.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while ((engine.IsAlive || city.IsAlive) && watch.Elapsed < ReleaseTimeout)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Thread.Sleep(20);
        }

        Assert.False(engine.IsAlive, "something in the process still holds the ended program's engine");
        Assert.False(city.IsAlive, "something in the process still holds the ended program's HUD");
    }

    // Its own frame, so that no local of the test's holds what the program made.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Engine, WeakReference City) PlayToTheCityAndEnd()
    {
        using var program = new ProgramOnLocalServer("ended-program");
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city, its loading cover gone");
        Assert.False(LoadingCover.IsCovering);
        EngineLoop engine = program.Engine.Engine;
        return (new WeakReference(engine), new WeakReference(BaseHud.Instance));
    }
}
