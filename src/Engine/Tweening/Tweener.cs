namespace Zorvikar.Engine.Tweening;

/// <summary>A tween of one value, read through a getter when it starts and written through a setter every frame.</summary>
/// <typeparam name="T">The type of the value.</typeparam>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T>? getter;
    private readonly Action<T>? setter;
    private readonly Func<T, T, float, T> interpolate;

    // The engine's own tweens read and write their target through static delegates, so that a tween made makes no
    // closure and no delegates of its own.
    private readonly object? subjectOfValue;
    private readonly Func<object, T>? read;
    private readonly Action<object, T>? write;

    /// <param name="getter">Reads the value when the tween starts (after its delay).</param>
    /// <param name="setter">Writes the value.</param>
    /// <param name="endValue">The value the tween ends at.</param>
    /// <param name="duration">Seconds one loop lasts.</param>
    /// <param name="interpolate">The value between a start and an end at a progress (0 at the start, 1 at the end).</param>
    public Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> interpolate)
        : base(duration, DefaultEase)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(interpolate);
        this.getter = getter;
        this.setter = setter;
        this.interpolate = interpolate;
        EndValue = endValue;
        StartValue = default!;
    }

    internal Tweener(object target, Func<object, T> read, Action<object, T> write, T endValue, float duration, Func<T, T, float, T> interpolate)
        : base(duration, DefaultEase)
    {
        subjectOfValue = target;
        this.read = read;
        this.write = write;
        this.interpolate = interpolate;
        EndValue = endValue;
        StartValue = default!;
    }

    /// <summary>The value read when the tween started (default before then).</summary>
    public T StartValue { get; private set; }

    public T EndValue { get; private set; }

    /// <summary>
    /// Plays the tween again, as a tween made anew would play: from the value it reads when it starts (after its
    /// delay, from the next frame on) to <paramref name="endValue"/> over <paramref name="duration"/> seconds, with its
    /// ease, loops, target, link and callbacks kept. A run still going ends where it stands, raising none of its
    /// callbacks. For one owner that moves the same value again and again without making a tween each time; a tween
    /// inside a sequence cannot be played on its own.
    /// </summary>
    public Tweener<T> Replay(T endValue, float duration)
    {
        Restart(duration);
        EndValue = endValue;
        StartValue = default!;
        return this;
    }

    /// <summary>
    /// Aims the tween, before it starts, at <paramref name="endValue"/>, as a tween made with that end would go; it
    /// still reads its start as it starts. For a tween a sequence plays, which cannot be played again on its own: its
    /// sequence is played again with <see cref="Sequence.Replay"/> and its tweens aimed anew before the next frame. A
    /// tween that has started is played again with <see cref="Replay"/> instead.
    /// </summary>
    public Tweener<T> Aim(T endValue)
    {
        if (HasStarted)
        {
            throw new InvalidOperationException("A tween is aimed before it starts; one that has started is played again with Replay.");
        }

        EndValue = endValue;
        return this;
    }

    private protected override void OnStartup() => StartValue = getter is not null ? getter() : read!(subjectOfValue!);

    private protected override void Render(float loopTime, int loop)
    {
        T value = interpolate(StartValue, EndValue, EasedProgress(loopTime, loop));
        if (setter is not null)
        {
            setter(value);
        }
        else
        {
            write!(subjectOfValue!, value);
        }
    }
}
