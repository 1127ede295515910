/*
 * Checks sequences, which place tweens and callbacks on one timeline, and the Then and With chains
 * that build them from component tweens. Each test starts an engine, builds a timeline, steps time
 * by hand and compares the values written or the lines left in a journal. Journal.Take hands over
 * what was written since the last call, so each check sees only the latest steps. Step lengths are
 * mostly binary fractions, which lets many comparisons be exact.
 */
using System.Numerics;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Tests.Fixtures;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Engine.Tests.Tweening;

public sealed class SequenceTests
{
    [Fact]
    public void AppendedStepsFollowEachOtherJoinedOnesRunTogetherInsertedOnesStartWhenTold()
    {
        using var engine = TestEngine.Start();
        float a = 0f, b = 0f, c = 0f;
        // On the timeline, a runs 0 to 0.5 and b runs 0.5 to 1. The joined c starts with b and
        // ends at 0.75, and the inserted tween fills 0.25 to 0.5 without lengthening the whole, so
        // the duration is 1.
        var sequence = Tweens.Sequence()
            .Append(Linear(() => a, v => a = v, 0.5f))
            .Append(Linear(() => b, v => b = v, 0.5f))
            .Join(Linear(() => c, v => c = v, 0.25f))
            .Insert(0.25f, Linear(() => 0f, _ => { }, 0.25f));

        engine.Step(0.25);
        Assert.Equal((0.5f, 0f, 0f), (a, b, c));
        // Time is now 0.75: b is halfway through its 0.5, while c has used up its 0.25.
        engine.Step(0.5);
        Assert.Equal((1f, 0.5f, 1f), (a, b, c));
        engine.Step(0.25);
        Assert.Equal((1f, 1f, 1f), (a, b, c));
        Assert.Equal(1f, sequence.Duration);
        Assert.False(sequence.IsActive);
    }

    // A sequence played again, midway or after its end, steps as the same timeline made at that moment beside it:
    // its tweens start from the values they then find, its callbacks and completions come again.
    [Theory]
    [InlineData(0.5)]
    [InlineData(1.5)]
    public void ASequencePlayedAgainStepsAsTheSameSequenceMadeAnew(double before)
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var replayed = new float[2];
        var fresh = new float[2];
        // Builds the same timeline over whichever array it is given, prefixing its journal lines
        // with the name so that two copies running side by side can be told apart.
        Sequence Timeline(float[] values, string name) => Tweens.Sequence()
            .Append(Linear(() => values[0], v => values[0] = v, 0.5f).OnComplete(() => Journal.Write(name + " moved")))
            .InsertCallback(0.25f, () => Journal.Write(name + " halfway"))
            .Join(Linear(() => values[1], v => values[1] = v, 0.5f))
            .OnComplete(() => Journal.Write(name + " done"));
        Sequence sequence = Timeline(replayed, "again");
        engine.Step(before);
        // Throws away what the first run wrote, so that only the replay is compared.
        journal.Take();

        // Both pairs get the same value, away from 0 and 1, before either timeline plays. The
        // replay can then only match its twin by reading its start values again rather than
        // reusing those of its first run.
        replayed[0] = replayed[1] = fresh[0] = fresh[1] = 0.5f;
        Assert.Same(sequence, sequence.Replay());
        Timeline(fresh, "anew");
        var said = new List<string>();
        // Eight frames of 0.125 cover one second, twice the length of the timeline, so a callback
        // raised again after the end would show up as well.
        for (int frame = 0; frame < 8; frame++)
        {
            engine.Step(0.125);
            Assert.Equal(fresh, replayed);
            var written = journal.Take();
            Assert.Equal(Said(written, "anew "), Said(written, "again "));
            said.AddRange(Said(written, "again "));
        }

        Assert.Equal(["halfway", "moved", "done"], said);
        Assert.Equal([1f, 1f], replayed);
        Assert.True(sequence.IsComplete);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    // A timeline of moves played again towards new places, its tweens aimed anew, goes as one made for those places.
    [Fact]
    public void ASequencePlayedAgainWithItsTweensAimedAnewGoesWhereTheyAreAimed()
    {
        using var engine = TestEngine.Start();
        float x = 0f, y = 0f;
        Tweener<float> away = Linear(() => x, v => x = v, 0.5f);
        Tweener<float> up = Linear(() => y, v => y = v, 0.5f);
        Sequence sequence = Tweens.Sequence().Append(away).Append(up);
        engine.StepFor(1.5);
        Assert.Equal((1f, 1f), (x, y));

        // Aiming comes after Replay and before the next step, while the tweens are waiting to
        // start. The first then goes from 1 to 3 and reads 2 halfway, while y stays at 1 until its
        // turn.
        sequence.Replay();
        away.Aim(3f);
        up.Aim(-1f);
        engine.Step(0.25);
        Assert.Equal((2f, 1f), (x, y));
        engine.StepFor(1.5);

        Assert.Equal((3f, -1f), (x, y));
        // Once the sequence has ended, its tweens can no longer be aimed.
        Assert.Throws<InvalidOperationException>(() => up.Aim(0f));
        Assert.True(sequence.IsComplete);
    }

    /// <summary>
    /// Keeps the lines that start with the given prefix and cuts it off, so "again moved" and "anew
    /// moved" both become "moved" and can be compared.
    /// </summary>
    private static string[] Said(IEnumerable<string> written, string who) => [.. written.Where(line => line.StartsWith(who, StringComparison.Ordinal)).Select(line => line[who.Length..])];

    [Fact]
    public void CallbacksRunInTimelineOrderAndEachTweenCompletesWhenPassed()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        // The entries fall at 0 (start), 0.5 (first tween ends, then swap text), 0.75 (inserted
        // callback) and 1 (end). The steps below stop at 0.125, 0.625, 0.875 and 1.125, between
        // those moments, so each Take holds just the entries passed by one step.
        Tweens.Sequence()
            .AppendCallback(() => Journal.Write("start"))
            .Append(Linear(() => 0f, _ => { }, 0.5f).OnComplete(() => Journal.Write("fade out done")))
            .AppendCallback(() => Journal.Write("swap text"))
            .Append(Linear(() => 0f, _ => { }, 0.5f))
            .InsertCallback(0.75f, () => Journal.Write("at 0.75"))
            .OnComplete(() => Journal.Write("sequence done"));

        engine.Step(0.125);
        Assert.Equal(["start"], journal.Take());
        // This step passes 0.5, where a tween's completion and a callback share the same time; the
        // completion must come first.
        engine.Step(0.5);
        Assert.Equal(["fade out done", "swap text"], journal.Take());
        engine.Step(0.25);
        Assert.Equal(["at 0.75"], journal.Take());
        engine.Step(0.25);
        Assert.Equal(["sequence done"], journal.Take());
    }

    [Fact]
    public void ADelayedFadeInsideASequenceWaitsItsDelayFromItsPlace()
    {
        using var engine = TestEngine.Start();
        float alpha = 0f;
        // The delay counts towards the timeline: 0.25 of waiting and 0.25 of fading give a
        // duration of 0.5.
        var sequence = Tweens.Sequence().Append(Linear(() => alpha, v => alpha = v, 0.25f).SetDelay(0.25f));

        engine.Step(0.25);
        Assert.Equal(0f, alpha);
        // At 0.375 the fade is 0.125 into its 0.25, hence half.
        engine.Step(0.125);
        Assert.Equal(0.5f, alpha, 4);
        Assert.Equal(0.5f, sequence.Duration);
    }

    [Fact]
    public void ALoopingSequenceReplaysItsCallbacksAndRestartsItsValues()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        float value = 0f;
        // One loop lasts 0.5, which is two steps of the test. The callback sits at the loop's end
        // and logs the value it finds, so "flash 1" shows that the tween wrote its end value
        // before the callback ran and before the next loop set it back.
        Tweens.Sequence()
            .Append(Linear(() => value, v => value = v, 0.5f))
            .AppendCallback(() => Journal.Write($"flash {value}"))
            .SetLoops(3)
            .OnComplete(() => Journal.Write("done"));

        var seen = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            engine.Step(0.25);
            seen.Add(value);
        }

        // On a loop's boundary the next loop has begun; the last one ends at its end value.
        Assert.Equal([0.5f, 0f, 0.5f, 0f, 0.5f, 1f], seen);
        Assert.Equal(["flash 1", "flash 1", "flash 1", "done"], journal.Take());
    }

    [Fact]
    public void ASequenceEaseBendsItsWholeTimeline()
    {
        using var engine = TestEngine.Start();
        float value = 0f;
        // The inner tween is linear, so its value shows the eased time of the sequence directly:
        // at half time OutQuart gives 1 - 0.5^4 = 0.9375.
        Tweens.Sequence().Append(Linear(() => value, v => value = v, 1f)).SetEase(Ease.OutQuart);

        engine.Step(0.5);

        Assert.Equal(0.9375f, value, 4);
    }

    [Fact]
    public void KillingASequenceKillsItsTweensWithoutCompletingThem()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var inner = Linear(() => 0f, _ => { }, 1f).OnComplete(() => Journal.Write("inner complete")).OnKill(() => Journal.Write("inner kill"));
        var sequence = Tweens.Sequence().Append(inner).OnKill(() => Journal.Write("sequence kill"));
        engine.Step(0.25);

        // The sequence owns the tween once it is appended, so killing the tween by itself does
        // nothing; it ends only with its sequence.
        inner.Kill();
        Assert.True(inner.IsActive);
        // The inner tween's kill callback runs before that of the sequence, and its completion is
        // not raised.
        sequence.Kill();

        Assert.False(inner.IsActive);
        Assert.Equal(["inner kill", "sequence kill"], journal.Take());
    }

    [Fact]
    public void AChainFadesThenMovesTheSameComponent()
    {
        using var engine = TestEngine.Start();
        var panel = UiObjects.Create<CanvasGroup>("Panel");
        panel.Alpha = 0f;
        panel.Transform.LocalPosition = new Vector3(0f, -200f, 0f);

        // Then puts the move after the fade, so the move spans 0.25 to 0.75 and leaves Y alone
        // until the fade is over.
        var chain = panel.Fade(1f, 0.25f).Then().MoveY(0f, 0.5f, Ease.OutQuart);

        engine.Step(0.25);
        Assert.Equal(1f, panel.Alpha);
        Assert.Equal(-200f, panel.Transform.LocalPosition.Y);
        // Halfway through the move OutQuart leaves 0.5^4 = 0.0625 of the way, and -200 * 0.0625 =
        // -12.5.
        engine.Step(0.25);
        Assert.Equal(-12.5f, panel.Transform.LocalPosition.Y, 3);
        engine.Step(0.25);
        Assert.Equal(0f, panel.Transform.LocalPosition.Y);
        Assert.False(chain.IsActive);
    }

    [Fact]
    public void WithJoinsTheNextChainStepToThePreviousOne()
    {
        using var engine = TestEngine.Start();
        var node = UiObjects.Create<CanvasGroup>("Banner");
        node.Alpha = 0f;

        // With makes the fade start together with the move, so a quarter second in, both stand at
        // half. After Then, the alpha would still be 0 here.
        node.MoveY(100f, 0.5f, Ease.Linear).With().Fade(1f, 0.5f, Ease.Linear);
        engine.Step(0.25);

        Assert.Equal(50f, node.Transform.LocalPosition.Y, 3);
        Assert.Equal(0.5f, node.Alpha, 3);
    }

    [Fact]
    public void ASequenceRefusesTweensThatCannotPlayInIt()
    {
        using var engine = TestEngine.Start();
        // An empty sequence has nothing to wait for, so the step below ends it and it no longer
        // accepts steps.
        var finished = Tweens.Sequence();
        // This tween begins playing in the step below, which is what makes it unfit for a
        // sequence. The sequence used for the other refusals is made after that step, so it is
        // still open to additions.
        var started = Linear(() => 0f, _ => { }, 1f);
        engine.Step(0.1);
        var sequence = Tweens.Sequence();

        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(started));
        Assert.Throws<ArgumentException>(() => sequence.Append(Linear(() => 0f, _ => { }, 1f).SetLoops(-1)));
        Assert.Throws<ArgumentException>(() => sequence.Append(sequence));
        Assert.Throws<InvalidOperationException>(() => finished.Append(Linear(() => 0f, _ => { }, 1f)));
    }

    /// <summary>
    /// Tweens to 1 at an even rate, so a value that starts at 0 equals the fraction of the duration
    /// that has passed. The getter supplies the start value.
    /// </summary>
    private static Tweener<float> Linear(Func<float> getter, Action<float> setter, float duration) =>
        Tweens.To(getter, setter, 1f, duration).SetEase(Ease.Linear);
}
