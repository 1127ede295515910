/*
 * Exercises delayed and repeating calls that a component schedules under a name with Invoke and
 * InvokeRepeating. Calls run only while the engine is stepped, so the tests pick step lengths that
 * land before, on or past the due times and count what ran. They also cover cancelling by name, by
 * disabling or destroying the component, and a callback that throws.
 */
using Zorvikar.Engine.Testing;

namespace Zorvikar.Engine.Tests;

public sealed class TimedCallTests
{
    [Fact]
    public void RepeatingCallStartsAfterItsDelayThenRunsEveryInterval()
    {
        using var engine = TestEngine.Start();
        var host = new SceneObject("Host").AddComponent<Host>();
        var calls = new List<double>();

        host.InvokeRepeating("tick", () => calls.Add(engine.Time.ScaledTime), 1f, 0.5f);
        engine.Step(0.9);
        Assert.Empty(calls);

        // The clock goes from 0.9 to 1.1, 1.6 and 2.1, passing the due times 1.0, 1.5 and 2.0 once
        // each, hence three calls.
        engine.Step(0.2);
        engine.Step(0.5);
        engine.Step(0.5);

        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void RepeatingCallWithoutDelayRunsInTheFirstFrame()
    {
        using var engine = TestEngine.Start();
        var host = new SceneObject("Host").AddComponent<Host>();
        var count = 0;

        host.InvokeRepeating("tick", () => count++, 0f, 0.5f);
        engine.Step();

        Assert.Equal(1, count);
    }

    [Fact]
    public void CallThatFellBehindCatchesUpOncePerMissedInterval()
    {
        using var engine = TestEngine.Start();
        var host = new SceneObject("Host").AddComponent<Host>();
        var count = 0;

        host.InvokeRepeating("tick", () => count++, 0.5f, 0.5f);
        // One long step covers the due times 0.5, 1.0, 1.5 and 2.0, and the call runs once for
        // each instead of once per frame.
        engine.Step(2.0);

        Assert.Equal(4, count);
    }

    [Fact]
    public void SingleCallRunsOnceAndIsNoLongerPending()
    {
        using var engine = TestEngine.Start();
        var host = new SceneObject("Host").AddComponent<Host>();
        var count = 0;

        host.Invoke("once", () => count++, 0.25f);
        Assert.True(host.IsInvoking("once"));
        engine.StepFrames(30);

        Assert.Equal(1, count);
        Assert.False(host.IsInvoking("once"));
    }

    [Fact]
    public void CancelByNameLeavesTheOtherCalls()
    {
        using var engine = TestEngine.Start();
        var host = new SceneObject("Host").AddComponent<Host>();
        int a = 0, b = 0;
        host.InvokeRepeating("a", () => a++, 0f, 0.1f);
        host.InvokeRepeating("b", () => b++, 0f, 0.1f);
        // Both calls have no delay and run in this frame. After the cancel only b reaches its
        // second run, giving (1, 2).
        engine.Step();

        host.CancelInvoke("a");
        engine.Step(0.1);

        Assert.Equal((1, 2), (a, b));
        Assert.False(host.IsInvoking("a"));
        Assert.True(host.IsInvoking());
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("destroy")]
    [InlineData("cancel all")]
    public void CallsAreCancelledWhenTheComponentIsDisabledOrDestroyed(string how)
    {
        using var engine = TestEngine.Start();
        var host = new SceneObject("Host").AddComponent<Host>();
        var count = 0;
        host.InvokeRepeating("tick", () => count++, 0f, 0.1f);
        engine.Step();

        switch (how)
        {
            case "disable": host.Enabled = false; break;
            case "destroy": EngineObject.DestroyImmediate(host); break;
            case "cancel all": host.CancelInvoke(); break;
        }

        // Enabling the component again must not revive the calls, so the count stays at the one
        // run made before the switch.
        host.Enabled = true;
        engine.StepFrames(10, 0.1);

        Assert.Equal(1, count);
    }

    [Fact]
    public void CallNamedAfterItsMethodCanBeCancelledByThatName()
    {
        using var engine = TestEngine.Start();
        var host = new SceneObject("Host").AddComponent<Host>();

        // Given a method instead of a name, the call is filed under the method's own name, which
        // is what the cancel relies on.
        host.InvokeRepeating(host.Tick, 0f, 0.1f);
        host.CancelInvoke(nameof(Host.Tick));
        engine.StepFrames(5, 0.1);

        Assert.Equal(0, host.Ticks);
    }

    [Fact]
    public void ThrowingCallIsLoggedAndKeepsRepeating()
    {
        using var engine = TestEngine.Start();
        var host = new SceneObject("Host").AddComponent<Host>();
        var count = 0;
        // Counting comes before the throw, so runs that fail are counted too: 3 over three steps
        // of 0.1 means a failure does not end the repetition.
        host.InvokeRepeating("bad", () => { count++; throw new InvalidOperationException("tick failed"); }, 0.1f, 0.1f);

        engine.StepFrames(3, 0.1);

        Assert.Equal(3, count);
        Assert.True(engine.HasLogged(LogType.Exception, "tick failed"));
    }

    private sealed class Host : Component
    {
        public int Ticks { get; private set; }

        public void Tick() => Ticks++;
    }
}
