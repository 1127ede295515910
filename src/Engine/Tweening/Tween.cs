namespace Zorvikar.Engine.Tweening;

/// <summary>
/// Something that changes over time from the moment it is created: a value moving to an end value
/// (<see cref="Tweener{T}"/>) or a timeline of tweens and callbacks (<see cref="Sequence"/>).
/// </summary>
/// <remarks>
/// A tween plays on its own as soon as it is created and advances in the frame's tween phase, in game (scaled) time
/// unless <see cref="TweenSettings.SetUnscaledTime{T}"/> says otherwise. It waits its delay, then runs its loops; when
/// it reaches its end it raises its completion callback, then its kill callback, and is gone
/// (<see cref="IsActive"/> turns false). Killing it early raises only the kill callback, unless it is asked to
/// complete first. Values are never snapped to whole numbers.
/// </remarks>
public abstract partial class Tween
{
    /// <summary>The ease of a tween that is given none (sequences default to <see cref="Ease.Linear"/>).</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private readonly TweenManager manager;
    private double elapsed;
    private int currentLoop = -1;
    private bool started;
    private bool reachedEnd;
    private bool killed;
    private bool complete;
    private bool playing = true;

    private protected Tween(float duration, Ease ease)
    {
        if (!(duration >= 0f) || float.IsInfinity(duration))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween lasts zero or more seconds.");
        }

        Duration = duration;
        Ease = ease;
        manager = TweenManager.For(EngineLoop.RequireCurrent());
        manager.Add(this);
    }

    /// <summary>Seconds one loop lasts.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds waited before the first loop.</summary>
    public float Delay { get; internal set; }

    /// <summary>Number of loops; −1 loops until killed.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; }

    /// <summary>Number of flashes of <see cref="Ease.Flash"/>.</summary>
    public float EaseAmplitude { get; internal set; } = Easing.DefaultFlashes;

    /// <summary>How the swings of <see cref="Ease.Flash"/> change towards the end (−1 to 1).</summary>
    public float EasePeriod { get; internal set; }

    /// <summary>The object the tween changes, by which <see cref="Tweens.Kill(object, bool)"/> finds it.</summary>
    public object? Target { get; internal set; }

    /// <summary>The component the tween was made on; the steps a chain adds after <see cref="Then"/> act on it too.</summary>
    public Component? Subject { get; internal set; }

    /// <summary>The scene object the tween dies with (see <see cref="TweenSettings.SetLink{T}"/>).</summary>
    public SceneObject? Link { get; internal set; }

    /// <summary>True when the tween advances in real time, unaffected by the time scale.</summary>
    public bool UsesUnscaledTime { get; internal set; }

    /// <summary>The sequence the tween plays in, or null for a tween that plays on its own.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>False once the tween completed or was killed.</summary>
    public bool IsActive => !killed;

    /// <summary>True while the tween is active and not paused.</summary>
    public bool IsPlaying => !killed && playing;

    /// <summary>True once the tween reached its end.</summary>
    public bool IsComplete => complete;

    /// <summary>True once the delay has passed and the first loop began.</summary>
    public bool HasStarted => started;

    /// <summary>Seconds played so far, delay included (for a tween that plays on its own).</summary>
    public double Elapsed => elapsed;

    /// <summary>Seconds from the start to the end, delay and every loop included; infinite for endless loops.</summary>
    public double Span => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    /// <summary>Bumped each time the tween is put on its manager's list: an entry of an earlier listing is stale.</summary>
    internal int Listing { get; set; }

    /// <summary>Lets a paused tween go on.</summary>
    public void Play() => playing = true;

    /// <summary>Holds the tween where it is until <see cref="Play"/>.</summary>
    public void Pause() => playing = false;

    /// <summary>
    /// Stops the tween for good. With <paramref name="complete"/> it first jumps to its end (the end of the current
    /// loop for endless loops) and raises its completion callback; the kill callback runs either way. A tween inside a
    /// sequence is killed with its sequence.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (killed)
        {
            return;
        }

        if (Parent is not null)
        {
            EngineConsole.LogWarning("A tween inside a sequence stops with its sequence; kill the sequence instead.");
            return;
        }

        if (complete && !this.complete)
        {
            if (Loops < 0)
            {
                if (!started)
                {
                    Goto(Delay);
                }

                GotoEndOfLoop(currentLoop);
                elapsed = Delay + (double)Duration * (currentLoop + 1);
            }
            else
            {
                Goto(Span);
                elapsed = Span;
            }

            Finish();
            return;
        }

        Die();
    }

    /// <summary>A sequence that plays this tween and then the steps added to it (see <see cref="Sequence.Then"/>).</summary>
    public virtual Sequence Then() => Chain(joinNext: false);

    /// <summary>A sequence that plays this tween together with the step added next (see <see cref="Sequence.With"/>).</summary>
    public virtual Sequence With() => Chain(joinNext: true);

    /// <summary>True when the tween, or a tween inside it, changes <paramref name="target"/>.</summary>
    public virtual bool Affects(object target) => ReferenceEquals(Target, target);

    /// <summary>
    /// Puts the tween back on its manager's list as a tween made anew: from its start, lasting
    /// <paramref name="duration"/>, starting with the next frame, its settings and callbacks kept. Its run so far,
    /// if any, ends where it stands, raising none of its callbacks.
    /// </summary>
    private protected void Restart(float duration)
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException("A tween inside a sequence plays with its sequence; it cannot be played again on its own.");
        }

        if (!(duration >= 0f) || float.IsInfinity(duration))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween lasts zero or more seconds.");
        }

        Duration = duration;
        ResetRun();
        manager.Add(this);
    }

    /// <summary>Forgets the run so far: the tween is as it was made, not started, not killed.</summary>
    internal virtual void ResetRun()
    {
        elapsed = 0;
        currentLoop = -1;
        started = false;
        reachedEnd = false;
        killed = false;
        complete = false;
        playing = true;
    }

    /// <summary>Sets up what the tween starts from, once, when its delay has passed.</summary>
    private protected virtual void OnStartup()
    {
    }

    /// <summary>Shows the tween at <paramref name="loopTime"/> seconds into loop <paramref name="loop"/>.</summary>
    private protected abstract void Render(float loopTime, int loop);

    /// <summary>Runs when a new loop begins (after the previous one has been shown at its end).</summary>
    private protected virtual void OnLoopStart(int loop)
    {
    }

    /// <summary>Puts a tween back at its start (a restarting sequence replays it).</summary>
    private protected virtual void OnRewind()
    {
    }

    private Sequence Chain(bool joinNext)
    {
        var sequence = new Sequence { Subject = Subject, Target = Target, Link = Link, UsesUnscaledTime = UsesUnscaledTime };
        sequence.Append(this);
        return joinNext ? sequence.With() : sequence.Then();
    }

    /// <summary>Advances a tween that plays on its own; false once it is gone.</summary>
    internal bool Advance(float scaledDelta, float unscaledDelta)
    {
        if (killed)
        {
            return false;
        }

        if (IsOwnerGone())
        {
            Die();
            return false;
        }

        if (!playing)
        {
            return true;
        }

        elapsed += UsesUnscaledTime ? unscaledDelta : scaledDelta;
        var span = Span;
        if (elapsed >= span)
        {
            elapsed = span;
            Goto(span);
            Finish();
            return false;
        }

        Goto(elapsed);
        return !killed;
    }

    /// <summary>True when the linked node or the target object was destroyed, so nothing is left to change.</summary>
    internal bool IsOwnerGone() =>
        (Link is not null && Link.IsDestroyed) || (Target is EngineObject engineObject && engineObject.IsDestroyed);

    /// <summary>Shows the tween <paramref name="time"/> seconds after its start (delay included).</summary>
    internal void Goto(double time)
    {
        if (killed)
        {
            return;
        }

        if (time < Delay)
        {
            if (started)
            {
                currentLoop = 0;
                Render(0f, 0);
            }

            return;
        }

        var local = time - Delay;
        int loop;
        float loopTime;
        if (Duration <= 0f)
        {
            loop = Loops < 0 ? 0 : Loops - 1;
            loopTime = 0f;
        }
        else if (Loops >= 0 && local >= (double)Duration * Loops)
        {
            loop = Loops - 1;
            loopTime = Duration;
        }
        else
        {
            loop = (int)Math.Floor(local / Duration);
            loopTime = (float)(local - (double)loop * Duration);
        }

        if (!started)
        {
            started = true;
            currentLoop = 0;
            OnStartup();
        }

        if (loop > currentLoop)
        {
            // What happens at the end of the loop being left happens once, however far the frame jumps.
            GotoEndOfLoop(currentLoop);
            currentLoop = Math.Max(currentLoop + 1, loop - 1);
            OnLoopStart(currentLoop);
            if (currentLoop < loop)
            {
                GotoEndOfLoop(currentLoop);
                currentLoop = loop;
                OnLoopStart(loop);
            }
        }
        else if (loop < currentLoop)
        {
            currentLoop = loop;
        }

        Render(loopTime, loop);
    }

    /// <summary>Shows the tween at <paramref name="time"/> inside its sequence, completing it when it gets to its end.</summary>
    internal void GotoNested(double time)
    {
        Goto(time);
        if (time >= Span && !reachedEnd && !killed)
        {
            reachedEnd = true;
            complete = true;
            TweenManager.Invoke(CompleteCallback, "a tween's completion callback");
        }
    }

    /// <summary>Puts a tween inside a sequence back at its start for the sequence's next loop.</summary>
    internal void Rewind()
    {
        if (started)
        {
            currentLoop = 0;
            OnRewind();
            Render(0f, 0);
        }

        reachedEnd = false;
        complete = false;
    }

    private void GotoEndOfLoop(int loop) => Render(Duration, loop);

    private void Finish()
    {
        complete = true;
        reachedEnd = true;
        int listing = Listing;
        TweenManager.Invoke(CompleteCallback, "a tween's completion callback");

        // A completion that plays the tween again has begun its next run, which this end must not kill.
        if (Listing == listing)
        {
            Die();
        }
    }

    /// <summary>Marks the tween (and what plays inside it) killed and raises the kill callbacks.</summary>
    internal void Die()
    {
        if (killed)
        {
            return;
        }

        killed = true;
        OnDie();
        TweenManager.Invoke(KillCallback, "a tween's kill callback");
    }

    private protected virtual void OnDie()
    {
    }

    /// <summary>The progress of the ease at <paramref name="loopTime"/> of loop <paramref name="loop"/>, yoyo loops running backwards.</summary>
    private protected float EasedProgress(float loopTime, int loop)
    {
        float progress = Duration <= 0f ? 1f : loopTime / Duration;
        if (LoopType == LoopType.Yoyo && loop % 2 == 1)
        {
            progress = 1f - progress;
        }

        return Easing.Evaluate(Ease, progress, EaseAmplitude, EasePeriod);
    }

    internal bool IsKilled => killed;
}
