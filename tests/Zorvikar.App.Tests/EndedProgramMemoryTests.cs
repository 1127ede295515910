using System.Runtime.CompilerServices;
using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;

namespace Zorvikar.App.Tests;

/// <summary>
/// A program that has ended leaves nothing of itself behind in the process: a test run, a benchmark or a reload starts
/// the next one beside whatever the last one still holds, so a field outliving its client keeps a whole city in memory.
/// </summary>
public sealed class EndedProgramMemoryTests
{
    [Fact]
    public void AProgramEndedInTheCityLetsItsEngineAndScenesGo()
    {
        (WeakReference engine, WeakReference city) = PlayToTheCityAndEnd();

        // The ended client's last work in flight (on the pool's threads, held by no static) may hold it a moment
        // longer, as long as a loaded machine takes to schedule that work: the wait ends as soon as both are gone.
        // Anything that holds them for good fails the test once the generous net for other threads' work has passed.
        OtherThread.Until(
            () =>
            {
                if (!engine.IsAlive && !city.IsAlive)
                {
                    return true;
                }

                GC.Collect();
                GC.WaitForPendingFinalizers();
                Thread.Sleep(20);
                return false;
            },
            "the ended program's engine and city to be let go");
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
