/*
 * Checks when routines start, wait, resume and stop, by running small iterators on a Host
 * component and reading what they wrote. An iterator writes through the static Journal, and Take
 * hands back the entries so far and empties the journal, so each check sees what came since the
 * last one. Frames pass when a test calls Step or StepFrames, with a length in seconds where the
 * wait depends on it. The journal must begin before a routine starts, as the first step runs
 * inside the starting call.
 */
using System.Collections;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Tests.Fixtures;

namespace Zorvikar.Engine.Tests;

public sealed class RoutineTests
{
    [Fact]
    public void RoutineRunsToItsFirstYieldAtOnceThenOneStepPerFrame()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var host = new SceneObject("Host").AddComponent<Host>();

        // No frame has passed when "step 1" is checked, so it can come from nowhere but this call.
        host.StartRoutine(Steps());
        Assert.Equal(["step 1"], journal.Take());

        engine.Step();
        Assert.Equal(["step 2"], journal.Take());
        engine.Step();
        Assert.Equal(["step 3"], journal.Take());

        static IEnumerator Steps()
        {
            Journal.Write("step 1");
            yield return null;
            Journal.Write("step 2");
            yield return null;
            Journal.Write("step 3");
        }
    }

    [Fact]
    public void WaitForSecondsFollowsScaledTimeAndRealtimeIgnoresTheTimeScale()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var host = new SceneObject("Host").AddComponent<Host>();
        engine.Time.TimeScale = 0.5f;

        host.StartRoutine(Wait(new WaitForSeconds(1f), "scaled"));
        host.StartRoutine(Wait(new WaitForSecondsRealtime(1f), "real"));

        // At half speed the scaled second takes 2 real ones. After 1.1 real seconds the scaled
        // clock is at 0.55, after 1.9 at 0.95 and after 2.1 at 1.05, so the real wait ends in the
        // first step and the scaled one in the third. The totals keep clear of the exact limits.
        engine.Step(1.1);
        Assert.Equal(["real"], journal.Take());
        engine.Step(0.8);
        Assert.Empty(journal.Entries);
        engine.Step(0.2);
        Assert.Equal(["scaled"], journal.Take());
    }

    [Fact]
    public void WaitUntilChecksOnceAFrameAndANestedRoutineRunsToItsEndFirst()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var host = new SceneObject("Host").AddComponent<Host>();
        var open = false;

        host.StartRoutine(Outer());
        engine.Step();
        Assert.Empty(journal.Entries);

        // The condition reads this local through its closure, so the change is seen when the next
        // frame checks it.
        open = true;
        engine.Step();
        Assert.Equal(["inner done"], journal.Take());
        // One more step is enough because the outer routine goes on in the very frame its inner
        // one ends, and reaches its own one-frame wait there.
        engine.Step();
        Assert.Equal(["outer done"], journal.Take());

        IEnumerator Outer()
        {
            // Yielding an iterator runs it as part of this routine, and the lines below wait for
            // its end.
            yield return Inner();
            yield return null;
            Journal.Write("outer done");
        }

        IEnumerator Inner()
        {
            yield return new WaitUntil(() => open);
            Journal.Write("inner done");
        }
    }

    [Fact]
    public void YieldingAnotherRoutineWaitsForItToFinish()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var host = new SceneObject("Host").AddComponent<Host>();

        var first = host.StartRoutine(Wait(new WaitForSeconds(1f), "first"));
        // This one waits on the handle of a routine that already runs by itself, unlike a nested
        // iterator, which is started by the yield.
        host.StartRoutine(After(first));
        engine.Step(0.5);
        Assert.Empty(journal.Entries);
        // 0.5 + 0.6 = 1.1 seconds ends the first wait. The further step leaves room for the second
        // routine to notice a frame later, so the test fixes their order and not the exact frame.
        engine.Step(0.6);
        engine.Step();

        Assert.Equal(["first", "second"], journal.Take());

        static IEnumerator After(Routine other)
        {
            yield return other;
            Journal.Write("second");
        }
    }

    [Fact]
    public void EndOfFrameWaitResumesAfterRenderingInTheSameFrame()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var host = new SceneObject("Host").AddComponent<Host>();
        using var render = engine.Engine.AddRenderHook(_ => Journal.Write("render"));
        // This frame runs the hook once, and the Take after it drops that entry, so the list
        // checked below holds a single frame.
        engine.Step();
        journal.Take();

        host.StartRoutine(Wait(WaitForEndOfFrame.Instance, "end of frame"));
        engine.Step();

        Assert.Equal(["render", "end of frame"], journal.Take());
    }

    /// <summary>
    /// Runs each way of stopping against a routine with a handle and one without. StopRoutine needs
    /// the handle, so the unheld cases use StopAllRoutines instead.
    /// </summary>
    [Theory]
    [InlineData(true, "disable")]
    [InlineData(true, "deactivate")]
    [InlineData(true, "destroy")]
    [InlineData(true, "stop")]
    [InlineData(false, "disable")]
    [InlineData(false, "deactivate")]
    [InlineData(false, "destroy")]
    [InlineData(false, "stop all")]
    public void RoutineStopsWhenItsComponentIsDisabledDestroyedOrStopped(bool held, string how)
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var host = new SceneObject("Host").AddComponent<Host>();

        // A routine no one holds steps as a held one does.
        Routine? routine = null;
        if (held)
        {
            routine = host.StartRoutine(Forever());
        }
        else
        {
            host.RunRoutine(Forever());
        }

        Assert.Equal(["tick"], journal.Take());
        engine.Step();
        Assert.Equal(["tick"], journal.Take());

        switch (how)
        {
            case "disable": host.Enabled = false; break;
            case "deactivate": host.SceneObject.SetActive(false); break;
            case "destroy": EngineObject.Destroy(host); break;
            case "stop": host.StopRoutine(routine!); break;
            case "stop all": host.StopAllRoutines(); break;
        }

        engine.Step();
        // Drops whatever the frame of the stop may still have written. The test asks for silence
        // after that frame, not within it.
        journal.Take();
        // Switching the host back on tells a stopped routine from a paused one: a paused one would
        // tick again in the next three frames.
        host.Enabled = true;
        host.SceneObject.SetActive(true);
        engine.StepFrames(3);

        Assert.Empty(journal.Entries);
        // An unheld routine has no handle to ask, so the missing value counts as not running and
        // the empty journal carries the check.
        Assert.False(routine?.IsRunning ?? false);

        static IEnumerator Forever()
        {
            while (true)
            {
                Journal.Write("tick");
                yield return null;
            }
        }
    }

    /// <summary>
    /// A new unheld routine must take over no wait, nesting or leftover step from one that ran
    /// before it. The first case lets the earlier routine end by itself, the second stops it inside
    /// a nested wait of 5 seconds.
    /// </summary>
    [Theory]
    [InlineData("ended")]
    [InlineData("stopped while nested and waiting")]
    public void UnheldRoutineRunAfterAnotherEndedRunsOnlyItsOwnSteps(string how)
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var host = new SceneObject("Host").AddComponent<Host>();
        host.RunRoutine(how == "ended" ? Short() : Outer());
        // "Short" ends in the first of these frames. "Outer" is still inside its inner routine's
        // wait, which is the state the stop below needs.
        engine.StepFrames(2);
        if (how != "ended")
        {
            host.StopAllRoutines();
            engine.Step();
        }

        journal.Take();

        host.RunRoutine(Own());
        Assert.Equal(["own 1"], journal.Take());
        engine.Step();
        Assert.Equal(["own 2"], journal.Take());
        // 6 seconds outlast the new routine's wait of 5, and the abandoned inner wait as well. Had
        // that one survived, "inner done" or "outer after inner" would show up in this step or the
        // three frames after it.
        engine.Step(6.0);
        engine.StepFrames(3);
        Assert.Equal(["own 3"], journal.Take());

        static IEnumerator Short()
        {
            Journal.Write("short");
            yield return null;
        }

        static IEnumerator Outer()
        {
            yield return Inner();
            Journal.Write("outer after inner");
        }

        static IEnumerator Inner()
        {
            yield return new WaitForSeconds(5f);
            Journal.Write("inner done");
        }

        static IEnumerator Own()
        {
            Journal.Write("own 1");
            yield return null;
            Journal.Write("own 2");
            yield return new WaitForSeconds(5f);
            Journal.Write("own 3");
        }
    }

    /// <summary>
    /// The stop and the natural end fall in the same step: once the switch is done the iterator has
    /// nothing left to run. Ending by both ways at once must not be logged as a problem.
    /// </summary>
    [Theory]
    [InlineData("stop")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void RoutineThatStopsItselfInItsLastStepEndsWithoutALoggedError(string how)
    {
        using var engine = TestEngine.Start();
        var host = new SceneObject("Host").AddComponent<Host>();
        // Declared before it is assigned because the iterator captures it. The iterator yields a
        // frame before using it, and by then StartRoutine has returned and filled it in.
        Routine? routine = null;
        routine = host.StartRoutine(StopsItself());

        engine.StepFrames(2);

        Assert.False(routine.IsRunning);
        // Stricter than a check for exceptions: a warning fails the test as well.
        Assert.DoesNotContain(engine.Logs, l => l.Type != LogType.Log);

        IEnumerator StopsItself()
        {
            yield return null;
            switch (how)
            {
                case "stop": host.StopRoutine(routine!); break;
                case "disable": host.Enabled = false; break;
                case "destroy": EngineObject.Destroy(host); break;
            }
        }
    }

    /// <summary>
    /// Each case gives the whole journal over the start and four frames, joined with "|". Stopping
    /// does not cut off the code that is running, so "rest of step" or "rest of nested" follows the
    /// stop, while "self 3" appears just where the routine stopped something other than itself.
    /// </summary>
    [Theory]
    [InlineData("stop self, then yield", "self 1|self 2|rest of step")]
    [InlineData("stop self, then end", "self 1|self 2|rest of step")]
    [InlineData("stop self, then yield a nested routine", "self 1|self 2|rest of step")]
    [InlineData("stop self from a nested routine", "self 1|self 2|nested 1|rest of nested")]
    [InlineData("stop all of the component", "self 1|self 2|sibling 1|rest of step")]
    [InlineData("stop a sibling", "self 1|sibling 1|self 2|rest of step|self 3|self 4")]
    [InlineData("stop self, then start a new routine", "self 1|self 2|new 1|rest of step|new 2|new 3|new 4")]
    public void RoutineStoppedFromInsideARoutineEndsAfterTheCurrentStep(string how, string expected)
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var host = new SceneObject("Host").AddComponent<Host>();
        Routine? started = null;
        Routine? sibling = null;
        Routine? self = null;
        self = host.StartRoutine(Body());
        // Started after self, the sibling also steps after it. So self stops it in the first frame
        // before it can write "sibling 2".
        if (how == "stop a sibling")
        {
            sibling = host.StartRoutine(Ticks("sibling"));
        }

        // The routine needs three frames to get from "self 2" to "self 4". The fourth would show
        // anything that runs on too long.
        engine.StepFrames(4);

        Assert.Equal(expected.Split('|'), journal.Take());
        Assert.DoesNotContain(engine.Logs, l => l.Type == LogType.Exception);
        Assert.False(self.IsRunning);
        Assert.False(sibling?.IsRunning ?? false);
        // The new routine ticks without end and nobody stops it, so it must still be running,
        // while in the other cases none was started and the missing handle counts as false.
        Assert.Equal(how == "stop self, then start a new routine", started?.IsRunning ?? false);

        IEnumerator Body()
        {
            Journal.Write("self 1");
            yield return null;
            Journal.Write("self 2");
            switch (how)
            {
                case "stop self, then yield":
                    host.StopRoutine(self);
                    Journal.Write("rest of step");
                    yield return null;
                    break;
                case "stop self, then end":
                    host.StopRoutine(self);
                    Journal.Write("rest of step");
                    yield break;
                case "stop self, then yield a nested routine":
                    host.StopRoutine(self);
                    Journal.Write("rest of step");
                    // The routine is already stopped when it yields this, so the nested iterator
                    // must not begin and "nested 1" must not appear.
                    yield return Ticks("nested");
                    break;
                case "stop self from a nested routine":
                    yield return StopsItsCaller();
                    break;
                case "stop all of the component":
                    // Started inside the step, the sibling writes "sibling 1" at once.
                    // StopAllRoutines must then end both this newcomer and the routine that makes
                    // the call.
                    sibling = host.StartRoutine(Ticks("sibling"));
                    host.StopAllRoutines();
                    Journal.Write("rest of step");
                    yield return null;
                    break;
                case "stop a sibling":
                    host.StopRoutine(sibling);
                    Journal.Write("rest of step");
                    yield return null;
                    break;
                case "stop self, then start a new routine":
                    host.StopRoutine(self);
                    // "new 1" is written inside this call, before "rest of step". The new routine
                    // is not stepped again in the frame that starts it, so the three remaining
                    // frames give "new 2" to "new 4".
                    started = host.StartRoutine(Ticks("new"));
                    Journal.Write("rest of step");
                    yield return null;
                    break;
            }

            Journal.Write("self 3");
            yield return null;
            Journal.Write("self 4");
        }

        // A helper that ends the routine it runs in, as a widget's close call ends the wait that called it.
        IEnumerator StopsItsCaller()
        {
            Journal.Write("nested 1");
            // Stops the outer routine from within its nested one. The nested step still runs to
            // its end, but control does not return to Body, so "self 3" is never written.
            host.StopRoutine(self);
            Journal.Write("rest of nested");
            yield break;
        }
    }

    [Fact]
    public void RoutineWhoseComponentIsDisabledInItsFirstStepDoesNotRunAgain()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var host = new SceneObject("Host").AddComponent<Host>();

        var routine = host.StartRoutine(DisablesItsHost());
        // The host was switched off during StartRoutine itself and is on again before any frame
        // passes. The routine must therefore have ended at the disabling, not because a later
        // frame found the host off.
        host.Enabled = true;
        engine.StepFrames(3);

        Assert.Equal(["step 1"], journal.Take());
        Assert.False(routine.IsRunning);

        IEnumerator DisablesItsHost()
        {
            Journal.Write("step 1");
            host.Enabled = false;
            yield return null;
            Journal.Write("step 2");
        }
    }

    [Fact]
    public void RoutineThatThrowsIsLoggedAndEndsWithoutStoppingOthers()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var host = new SceneObject("Host").AddComponent<Host>();
        var failing = host.StartRoutine(Failing());
        // A wait of 0 seconds ends at the next frame, the same one in which the other routine
        // throws. That routine started first, so this one shows that the frame carries on after
        // the exception.
        host.StartRoutine(Wait(new WaitForSeconds(0f), "other"));

        engine.Step();

        Assert.False(failing.IsRunning);
        Assert.Equal(["other"], journal.Take());
        // The exception does not come out of Step; it is found in the log with its message.
        Assert.True(engine.HasLogged(LogType.Exception, "routine failed"));

        static IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("routine failed");
        }
    }

    [Fact]
    public void InactiveComponentCannotStartARoutine()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var host = new SceneObject("Host").AddComponent<Host>();
        host.Enabled = false;

        // The call still returns a handle, one that is not running, so callers need no null check.
        // The wait of 0 seconds would have written "ran" in the next step if the routine had
        // started.
        var routine = host.StartRoutine(Wait(new WaitForSeconds(0f), "ran"));
        engine.Step();

        Assert.False(routine.IsRunning);
        Assert.Empty(journal.Entries);
        Assert.True(engine.HasLogged(LogType.Warning, "not active and enabled"));
    }

    /// <summary>
    /// Pairs a name for each kind of wait with whether the engine should report a routine for the
    /// next frame. The names are turned into wait objects inside the test, where a name missing
    /// from the switch would fall through to the end-of-frame wait.
    /// </summary>
    public static TheoryData<string, bool> NextFrameWaits => new()
    {
        { "a frame", true },
        { "scaled seconds", false },
        { "real seconds", false },
        { "a condition", false },
        { "the end of the frame", false },
    };

    [Theory]
    [MemberData(nameof(NextFrameWaits))]
    public void OnlyARoutineThatYieldedAFrameGoesOnAtTheNextFrame(string waitsFor, bool goesOn)
    {
        using var engine = TestEngine.Start();
        var host = new SceneObject("Host").AddComponent<Host>();
        object? wait = waitsFor switch
        {
            "a frame" => null,
            "scaled seconds" => new WaitForSeconds(5f),
            "real seconds" => new WaitForSecondsRealtime(5f),
            "a condition" => new WaitUntil(static () => false),
            _ => new WaitForEndOfFrame(),
        };

        var routine = host.StartRoutine(Repeat(wait));
        engine.Step();

        Assert.Equal(goesOn, engine.Engine.HasRoutineForNextFrame);
        // The answer must change as soon as the routine is stopped, with no step in between.
        host.StopRoutine(routine);
        Assert.False(engine.Engine.HasRoutineForNextFrame);

        static IEnumerator Repeat(object? wait)
        {
            while (true)
            {
                // Yields the same object each time round, so the routine is waiting in the same
                // way whenever the test looks.
                yield return wait;
            }
        }
    }

    /// <summary>
    /// Yields before it writes, so the starting call writes nothing and the entry marks the moment
    /// the wait was over.
    /// </summary>
    private static IEnumerator Wait(object wait, string entry)
    {
        yield return wait;
        Journal.Write(entry);
    }

    /// <summary>
    /// Writes "name 1" in the starting call and one more entry for each frame it is stepped. It has
    /// no end of its own, so a gap in the numbers or an early silence points to the engine.
    /// </summary>
    private static IEnumerator Ticks(string name)
    {
        for (var tick = 1; ; tick++)
        {
            Journal.Write($"{name} {tick}");
            yield return null;
        }
    }

    /// <summary>
    /// Routines belong to a component, and this one has no behaviour of its own that could write to
    /// the journal.
    /// </summary>
    private sealed class Host : Component
    {
    }
}
