namespace Zorvikar.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks played as one tween: appended steps play one after the other, joined steps
/// together with the step before, inserted steps at a given time. Its ease (linear by default) bends the timeline's
/// own time; its loops replay the whole timeline.
/// </summary>
/// <remarks>
/// Steps can be added until the sequence starts. A tween added to a sequence stops playing on its own; its
/// completion callback runs when the timeline passes its end, and its kill callback when the sequence dies.
/// </remarks>
public sealed partial class Sequence : Tween
{
    private readonly List<Step> steps = [];
    private double lastStart;
    private double position;
    private bool fresh = true;
    private bool joinNext;

    public Sequence()
        : base(0f, Ease.Linear)
    {
    }

    /// <summary>
    /// Plays the sequence again from its start, as the same sequence made anew would play: its tweens read their
    /// starting values again as they start, its callbacks run again, and it starts with the next frame, its settings
    /// and callbacks kept. A run still going ends where it stands, raising none of its callbacks. For one owner that
    /// plays the same timeline again and again without making it each time; a sequence inside a sequence cannot be
    /// played on its own.
    /// </summary>
    public Sequence Replay()
    {
        Restart(Duration);
        return this;
    }

    internal override void ResetRun()
    {
        base.ResetRun();
        foreach (var step in steps)
        {
            step.Tween?.ResetRun();
        }

        position = 0;
        fresh = true;
    }

    /// <summary>Number of tweens and callbacks on the timeline.</summary>
    public int StepCount => steps.Count;

    /// <summary>Adds <paramref name="tween"/> after everything already on the timeline.</summary>
    public Sequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Adds <paramref name="tween"/> to start together with the step appended or inserted last.</summary>
    public Sequence Join(Tween tween) => Place(lastStart, tween);

    /// <summary>Adds <paramref name="tween"/> to start <paramref name="atSeconds"/> after the timeline's start.</summary>
    public Sequence Insert(float atSeconds, Tween tween) => Place(CheckTime(atSeconds), tween);

    /// <summary>Adds a call after everything already on the timeline.</summary>
    public Sequence AppendCallback(Action callback) => PlaceCallback(Duration, callback);

    /// <summary>Adds a call <paramref name="atSeconds"/> after the timeline's start.</summary>
    public Sequence InsertCallback(float atSeconds, Action callback) => PlaceCallback(CheckTime(atSeconds), callback);

    /// <summary>Adds a pause after everything already on the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckOpen();
        Duration += CheckTime(seconds);
        return this;
    }

    /// <summary>Makes the next step added through <see cref="Add"/> (or a chain method) wait for the steps before it.</summary>
    public override Sequence Then()
    {
        joinNext = false;
        return this;
    }

    /// <summary>Makes the next step added through <see cref="Add"/> (or a chain method) play together with the step before.</summary>
    public override Sequence With()
    {
        joinNext = true;
        return this;
    }

    /// <summary>
    /// Adds the next step of a chain: after the steps before it when <see cref="Then"/> came last, else together with
    /// the step before. Chain methods such as <c>MoveY</c> and <c>Fade</c> add their tweens through it.
    /// </summary>
    public Sequence Add(Tween tween)
    {
        var join = joinNext && steps.Count > 0;
        joinNext = true;
        return join ? Join(tween) : Append(tween);
    }

    public override bool Affects(object target)
    {
        if (base.Affects(target))
        {
            return true;
        }

        foreach (var step in steps)
        {
            if (step.Tween is not null && step.Tween.Affects(target))
            {
                return true;
            }
        }

        return false;
    }

    private Sequence Place(double at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckOpen();
        if (tween.IsKilled || tween.HasStarted)
        {
            throw new ArgumentException("Only a tween that has not started yet can be added to a sequence.", nameof(tween));
        }

        if (tween.Parent is not null)
        {
            throw new ArgumentException("The tween already plays in a sequence.", nameof(tween));
        }

        for (Tween? node = this; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, tween))
            {
                throw new ArgumentException("A sequence cannot play inside itself.", nameof(tween));
            }
        }

        if (tween.Loops < 0)
        {
            throw new ArgumentException("A tween that loops without end cannot be part of a sequence.", nameof(tween));
        }

        tween.Parent = this;
        steps.Add(new Step(at, tween, null));
        lastStart = at;
        Duration = (float)Math.Max(Duration, at + tween.Span);
        return this;
    }

    private Sequence PlaceCallback(double at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckOpen();
        steps.Add(new Step(at, null, callback));
        Duration = (float)Math.Max(Duration, at);
        return this;
    }

    private void CheckOpen()
    {
        if (HasStarted || IsKilled)
        {
            throw new InvalidOperationException("Steps can be added to a sequence only before it starts.");
        }
    }

    private static float CheckTime(float seconds)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A time on a sequence is zero or more seconds.");
        }

        return seconds;
    }

    private protected override void Render(float loopTime, int loop)
    {
        double time = EasedProgress(loopTime, loop) * (double)Duration;
        MoveTo(time);
    }

    private protected override void OnLoopStart(int loop)
    {
        if (LoopType == LoopType.Restart)
        {
            OnRewind();
        }
    }

    private protected override void OnRewind()
    {
        // Later steps first, so a value that several steps change returns to what the first one found.
        for (int i = steps.Count - 1; i >= 0; i--)
        {
            steps[i].Tween?.Rewind();
        }

        position = 0;
        fresh = true;
    }

    private void MoveTo(double time)
    {
        if (time >= position)
        {
            for (int i = 0; i < steps.Count && !IsKilled; i++)
            {
                var step = steps[i];
                if (step.Callback is not null)
                {
                    if ((fresh ? step.At >= position : step.At > position) && step.At <= time)
                    {
                        TweenManager.Invoke(step.Callback, "a sequence callback");
                    }

                    continue;
                }

                var local = time - step.At;
                if (local >= 0 && !step.Tween!.IsOwnerGone())
                {
                    step.Tween.GotoNested(Math.Min(local, step.Tween.Span));
                }
            }
        }
        else
        {
            for (int i = steps.Count - 1; i >= 0 && !IsKilled; i--)
            {
                var step = steps[i];
                if (step.Callback is not null)
                {
                    if (step.At >= time && step.At < position)
                    {
                        TweenManager.Invoke(step.Callback, "a sequence callback");
                    }

                    continue;
                }

                if (step.Tween!.HasStarted && !step.Tween.IsOwnerGone())
                {
                    step.Tween.Goto(Math.Clamp(time - step.At, 0, step.Tween.Span));
                }
            }
        }

        position = time;
        fresh = false;
    }

    private protected override void OnDie()
    {
        foreach (var step in steps)
        {
            step.Tween?.Die();
        }
    }

    private readonly record struct Step(double At, Tween? Tween, Action? Callback);
}
