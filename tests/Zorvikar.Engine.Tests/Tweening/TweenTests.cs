/*
 * Checks single tweens: their start value, delay, loops, time source, replay, and the ways they
 * end. A test makes tweens over local variables or scene objects, moves time on with engine.Step
 * and reads the values back. Callbacks write to a journal whose Take returns the lines since the
 * previous call, which is how their order and number are checked. Tweens.ActiveCount confirms that
 * ended tweens are no longer counted.
 */
using System.Numerics;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Tests.Fixtures;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Engine.Tests.Tweening;

public sealed class TweenTests
{
    [Fact]
    public void ATweenStartsFromTheValueItFindsAfterItsDelayAndEndsWithCompleteThenKill()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        float value = 10f;
        var tween = Tweens.To(() => value, v => value = v, 20f, 0.5f).SetEase(Ease.Linear).SetDelay(0.25f)
            .OnComplete(() => Journal.Write("complete")).OnKill(() => Journal.Write("kill"));

        engine.Step(0.125);
        // Changed during the delay on purpose. The tween must start from this 0, not from the 10
        // it was made with: half of the way to 20 is then 10, where a start from 10 would give 15.
        value = 0f;
        Assert.False(tween.HasStarted);
        // Half a second has passed in all: 0.25 of delay and half of the tween's 0.5.
        engine.Step(0.375);
        Assert.Equal(10f, value, 4);
        engine.Step(0.25);

        Assert.Equal(20f, value);
        Assert.Equal(["complete", "kill"], journal.Take());
        Assert.False(tween.IsActive);
        Assert.True(tween.IsComplete);
    }

    // A tween played again steps as a tween made at that moment beside it: from the value it then reads, from the next
    // frame on; the run it was in raises nothing, and its callbacks come at the new end.
    [Theory]
    [InlineData("running")]
    [InlineData("finished")]
    [InlineData("killed")]
    public void ATweenPlayedAgainStepsAsATweenMadeAnew(string before)
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        float replayed = 0f;
        float fresh = 0f;
        var tween = Tweens.To(() => replayed, v => replayed = v, 1f, 1f).SetEase(Ease.InQuad).SetDelay(0.125f)
            .OnComplete(() => Journal.Write("complete")).OnKill(() => Journal.Write("kill"));
        // The tween needs 0.125 of delay plus 1 second, so 1.5 takes it past its end and 0.5
        // leaves it midway.
        engine.Step(before == "finished" ? 1.5 : 0.5);
        if (before == "killed")
        {
            tween.Kill();
        }

        // Drops the lines of the first run, such as the "kill" of the killed case, so that
        // whatever follows belongs to the replay.
        journal.Take();
        // The twin starts from wherever the first run left the value, which differs from case to
        // case.
        fresh = replayed;
        Assert.Same(tween, tween.Replay(-2f, 0.5f));
        Tweens.To(() => fresh, v => fresh = v, -2f, 0.5f).SetEase(Ease.InQuad).SetDelay(0.125f);
        // Counts the replayed tween and its twin: replaying must not leave the earlier run active
        // beside the new one.
        Assert.Equal(2, Tweens.ActiveCount);
        for (int frame = 0; frame < 8; frame++)
        {
            engine.Step(0.125);
            Assert.Equal(fresh, replayed);
            // The delay of 0.125 applies to the replay too, so it ends after 0.625, which is the
            // fifth frame (index 4). The twin has no callbacks, so these lines can only come from
            // the replayed tween.
            Assert.Equal(frame == 4 ? ["complete", "kill"] : [], journal.Take());
        }

        Assert.Equal(-2f, replayed);
        Assert.True(tween.IsComplete);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void ATweenPlayedAgainFromItsOwnCompletionStartsWithTheNextFrame()
    {
        using var engine = TestEngine.Start();
        float value = 0f;
        int ends = 0;
        // Declared ahead of its assignment because the callback below captures the variable; it is
        // set by the time a step runs the callback.
        Tweener<float> tween = null!;
        tween = Tweens.To(() => value, v => value = v, 1f, 0.25f).SetEase(Ease.Linear).OnComplete(() =>
        {
            // Replays itself after the first two ends and stops at the third, so the value climbs
            // 1, 2, 3.
            if (++ends < 3)
            {
                tween.Replay(value + 1f, 0.25f);
            }
        });

        // The callback has already asked for a replay here, yet the value is still 1: the new run
        // takes nothing from the frame it was requested in.
        engine.Step(0.25);
        Assert.Equal((1f, 1), (value, ends));
        // Half of the 0.25 run from 1 to 2.
        engine.Step(0.125);
        Assert.Equal(1.5f, value, 4);
        engine.Step(0.125);
        engine.Step(0.25);

        Assert.Equal((3f, 3), (value, ends));
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void ATweenInsideASequenceCannotBePlayedOnItsOwn()
    {
        using var engine = TestEngine.Start();
        float value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 1f);
        // Then moves the tween into a sequence, whose timeline now decides when it plays, so a
        // replay of its own is refused.
        tween.Then().Append(Tweens.To(() => value, v => value = v, 2f, 1f));

        Assert.Throws<InvalidOperationException>(() => tween.Replay(3f, 1f));
    }

    [Fact]
    public void KillWithoutCompletingLeavesTheValueAndRunsOnlyTheKillCallback()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        float value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => Journal.Write("complete")).OnKill(() => Journal.Write("kill"));
        engine.Step(0.25);

        tween.Kill();
        // Time goes on after the kill to show that the value stays at the 0.25 it had reached.
        engine.Step(0.5);

        Assert.Equal(0.25f, value, 4);
        Assert.Equal(["kill"], journal.Take());
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void KillWithCompletingJumpsToTheEndFirst()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        float value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 1f)
            .OnComplete(() => Journal.Write($"complete at {value}")).OnKill(() => Journal.Write("kill"));
        engine.Step(0.25);

        // The end value is written before the completion callback runs, so the callback reads 1,
        // and the kill callback comes last.
        tween.Kill(complete: true);

        Assert.Equal(1f, value);
        Assert.Equal(["complete at 1", "kill"], journal.Take());
    }

    [Fact]
    public void SettingTheKillCallbackAgainReplacesTheFirstOne()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var tween = Tweens.To(() => 0f, _ => { }, 1f, 1f).OnKill(() => Journal.Write("first")).OnKill(() => Journal.Write("second"));

        tween.Kill();

        Assert.Equal(["second"], journal.Take());
    }

    [Fact]
    public void KillingATargetStopsItsTweensAndTheSequencesThatMoveItOnly()
    {
        using var engine = TestEngine.Start();
        var panel = new SceneObject("Panel").AddComponent<Recorder>();
        var other = new SceneObject("Other").AddComponent<Recorder>();
        var move = panel.MoveX(100f, 1f);
        // The sequence moves both objects. Killing the tweens of one of them ends the whole
        // sequence, including the step that belongs to the other.
        var sequence = Tweens.Sequence().Append(other.MoveY(5f, 1f)).Append(panel.Scale(2f, 1f));
        var untouched = other.MoveX(50f, 1f);

        Assert.True(Tweens.IsTweening(panel.Transform));
        // The two are the single move and the sequence; the tween on the other object is left
        // alone.
        Assert.Equal(2, panel.Transform.KillTweens());

        Assert.False(move.IsActive);
        Assert.False(sequence.IsActive);
        Assert.True(untouched.IsActive);
        Assert.False(Tweens.IsTweening(panel.Transform));
    }

    [Fact]
    public void ATweenLinkedToANodeDiesWithItWithoutCompleting()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var node = new SceneObject("Toast");
        float value = 0f;
        // The tween only writes a local variable, so the link is its sole tie to the node.
        var tween = Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLink(node)
            .OnComplete(() => Journal.Write("complete")).OnKill(() => Journal.Write("kill"));
        engine.Step(0.25);

        // The node lives until the end of the frame it is destroyed in.
        EngineObject.Destroy(node);
        engine.Step();
        // Read once the node is gone; the next step must not change it.
        var atDestroy = value;
        engine.Step(0.25);

        Assert.False(tween.IsActive);
        Assert.Equal(atDestroy, value);
        Assert.Equal(["kill"], journal.Take());
    }

    [Fact]
    public void ATweenOfADestroyedTransformStopsInsteadOfWritingToIt()
    {
        using var engine = TestEngine.Start();
        var node = new SceneObject("Node");
        // No link is set here: the transform being moved is itself what disappears, and the steps
        // after that must stop the tween without an error.
        var tween = node.Transform.MoveX(10f, 1f);
        engine.Step(0.25);

        EngineObject.Destroy(node);
        engine.Step(0.25);
        engine.Step(0.25);

        Assert.False(tween.IsActive);
    }

    [Fact]
    public void TweensFollowGameTimeUnlessToldToUseRealTime()
    {
        using var engine = TestEngine.Start();
        float game = 0f, real = 0f;
        Tweens.To(() => game, v => game = v, 1f, 1f).SetEase(Ease.Linear);
        Tweens.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetUnscaledTime();

        // At half speed a step of 0.5 is 0.25 of game time but still 0.5 of real time. At scale 0
        // the game tween stands still and the other one goes on.
        engine.Time.TimeScale = 0.5f;
        engine.Step(0.5);
        Assert.Equal(0.25f, game, 4);
        Assert.Equal(0.5f, real, 4);

        engine.Time.TimeScale = 0f;
        engine.Step(0.25);
        Assert.Equal(0.25f, game, 4);
        Assert.Equal(0.75f, real, 4);
    }

    [Theory]
    [InlineData(LoopType.Restart, new[] { 0.5f, 0.75f, 0.5f, 0.75f, 0.5f, 0.75f })]
    [InlineData(LoopType.Yoyo, new[] { 0.5f, 0.75f, 0.5f, 0.25f, 0.5f, 0.75f })]
    public void ThreeLoopsPlayTheValueThreeTimesAndCompleteOnce(LoopType loopType, float[] expected)
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        float value = 0f;
        Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(3, loopType).OnComplete(() => Journal.Write("complete"));

        var seen = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            engine.Step(0.5);
            seen.Add(value);
            engine.Step(0.25);
            seen.Add(value);
            // Moves on to the loop's boundary, which is not sampled. With three loops Yoyo ends on
            // a forward one, so both types finish at 1.
            engine.Step(0.25);
        }

        Assert.Equal(expected, seen);
        Assert.Equal(1f, value);
        Assert.Equal(["complete"], journal.Take());
    }

    [Fact]
    public void PunchRotationSwingsAndReturnsToWhereItStarted()
    {
        using var engine = TestEngine.Start();
        var node = new SceneObject("Icon");
        var start = node.Transform.LocalEulerAngles;
        var tween = node.Transform.PunchRotation(new Vector3(0f, 0f, 30f), 1f, vibrato: 4, elasticity: 0.5f);

        engine.Step(0.125);
        var firstSwing = node.Transform.LocalEulerAngles.Z;
        // Time is now 0.375, during the swing to the other side.
        engine.Step(0.25);
        var backSwing = node.Transform.LocalEulerAngles.Z;
        engine.Step(0.625);

        Assert.InRange(firstSwing, 20f, 30f);
        // A turn slightly below zero reads back as an angle just under 360. The elasticity of 0.5
        // limits this swing to half of the 30 degrees, hence the lower bound of 345.
        Assert.InRange(backSwing, 360f - 30f * 0.5f, 359.9f);
        Assert.Equal(start.Z, node.Transform.LocalEulerAngles.Z, 3);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void ACallbackThatThrowsIsLoggedAndOtherTweensGoOn()
    {
        using var engine = TestEngine.Start();
        float value = 0f;
        // Made first and due first, and a single step covers the end of both tweens, so an
        // exception that escaped would keep the second from reaching 1.
        Tweens.To(() => 0f, _ => { }, 1f, 0.25f).OnComplete(() => throw new InvalidOperationException("boom"));
        Tweens.To(() => value, v => value = v, 1f, 0.5f);

        engine.Step(0.5);

        Assert.True(engine.HasLogged(LogType.Exception, "boom"));
        Assert.Equal(1f, value);
    }

    [Fact]
    public void BadSettingsAreRefusedWithAClearError()
    {
        using var engine = TestEngine.Start();

        Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.To(() => 0f, _ => { }, 1f, -1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.To(() => 0f, _ => { }, 1f, 1f).SetLoops(0));
        // NaN gets its own check because it compares false with any number, so a plain test for a
        // negative delay would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.To(() => 0f, _ => { }, 1f, 1f).SetDelay(float.NaN));
    }
}
