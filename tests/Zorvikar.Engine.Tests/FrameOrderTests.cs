/*
 * Checks the order of work within one frame and how time is handed to it. Tests add hooks to the
 * engine's phases, run frames with Step, and read the result from the journal, a counter or the
 * Time values. A hook is removed by disposing what AddFrameHook or AddRenderHook returned.
 */
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Tests.Fixtures;

namespace Zorvikar.Engine.Tests;

public sealed class FrameOrderTests
{
    [Fact]
    public void PhasesRunInTheirOrderWithHooksBeforeAndAfterTheBuiltInWork()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        new SceneObject("C").AddComponent<Recorder>();
        // The first frame gets Awake, OnEnable and Start out of the way, so the journal then holds
        // one ordinary frame.
        engine.Step();
        journal.Take();
        var loop = engine.Engine;
        var hooks = new List<FrameHook>();
        // Render is left out because its hooks take an argument and are added through
        // AddRenderHook below.
        foreach (var phase in Enum.GetValues<FramePhase>().Where(p => p != FramePhase.Render))
        {
            hooks.Add(loop.AddFrameHook(phase, () => Journal.Write($"{phase}"), order: 0));
        }

        // A negative order runs ahead of the components' own Update, while order 0 runs after it.
        hooks.Add(loop.AddFrameHook(FramePhase.Update, () => Journal.Write("before Update"), order: -1));
        hooks.Add(loop.AddRenderHook(_ => Journal.Write("Render")));

        // One fixed step lasts 0.02 s, so FixedUpdate appears exactly once.
        engine.Step(0.02);

        Assert.Equal(
            ["Input", "C.FixedUpdate", "FixedUpdate", "EventSystem", "before Update", "C.Update", "Update", "Routines", "Tweens",
             "C.LateUpdate", "LateUpdate", "Layout", "Render", "EndOfFrame", "Destroy"],
            journal.Take());
    }

    [Fact]
    public void HooksRunByAscendingOrderAndStopWhenDisposed()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var loop = engine.Engine;
        // Registered first but with the higher order, so it must still run after the other hook.
        using var late = loop.AddRenderHook(_ => Journal.Write("front"), order: 10);
        var back = loop.AddRenderHook(_ => Journal.Write("back"), order: 1);

        engine.Step();
        back.Dispose();
        engine.Step();

        Assert.Equal(["back", "front", "front"], journal.Take());
    }

    [Fact]
    public void FixedStepsFollowScaledTime()
    {
        using var engine = TestEngine.Start();
        var count = 0;
        using var hook = engine.Engine.AddFrameHook(FramePhase.FixedUpdate, () => count++);

        // 0.1 s divided into steps of 0.02 s gives 5. At time scale 0 no scaled time passes, so
        // the count stays there.
        engine.Step(0.1);
        Assert.Equal(5, count);

        engine.Time.TimeScale = 0f;
        engine.Step(0.1);
        Assert.Equal(5, count);
    }

    [Fact]
    public void DeltaTimesFollowTheClockAndTheTimeScale()
    {
        using var engine = TestEngine.Start();
        engine.Time.TimeScale = 2f;

        engine.Step(0.25);

        Assert.Equal(1, engine.Time.FrameCount);
        // 0.25 s of clock time at scale 2 gives 0.5 s scaled; the unscaled values stay at 0.25.
        Assert.Equal(0.5f, engine.Time.DeltaTime);
        Assert.Equal(0.25f, engine.Time.UnscaledDeltaTime);
        Assert.Equal(0.5, engine.Time.ScaledTime, 6);
        Assert.Equal(0.25, engine.Time.UnscaledTime, 6);
        Assert.Equal(0.25, engine.Time.RealtimeSinceStartup, 6);
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.Time.TimeScale = -1f);
    }

    [Fact]
    public void LongStallIsCutToTheMaximumDeltaInScaledTimeOnly()
    {
        using var engine = TestEngine.Start(configure: s => s with { MaximumDeltaTime = 0.25f });

        // The 3 s stall is cut to 0.25 s for scaled time, while the unscaled delta keeps its full
        // length.
        engine.Step(3.0);

        Assert.Equal(0.25f, engine.Time.DeltaTime);
        Assert.Equal(3f, engine.Time.UnscaledDeltaTime);
    }

    [Fact]
    public void ThrowingHookIsLoggedAndTheFrameGoesOn()
    {
        using var engine = TestEngine.Start();
        var reached = false;
        // Layout comes before EndOfFrame, so the flag set there shows that later phases still ran
        // after the exception.
        using var bad = engine.Engine.AddFrameHook(FramePhase.Layout, () => throw new InvalidOperationException("layout failed"));
        using var good = engine.Engine.AddFrameHook(FramePhase.EndOfFrame, () => reached = true);

        engine.Step();

        Assert.True(reached);
        Assert.True(engine.HasLogged(LogType.Exception, "layout failed"));
    }
}
