namespace Zorvikar.Engine.Tweening;

/// <summary>The settings of a tween, chainable: <c>Tweens.To(...).SetEase(Ease.InQuart).SetDelay(0.3f).OnComplete(Done)</c>.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Sets the ease with its shape: for <see cref="Ease.Flash"/> the number of flashes and the period (−1 to 1).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float amplitude, float period)
        where T : Tween
    {
        tween.Ease = ease;
        tween.EaseAmplitude = amplitude;
        tween.EasePeriod = period;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before the first loop (inside a sequence: after the tween's place on the timeline).</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay is zero or more seconds.");
        }

        CheckNotStarted(tween);
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Plays the tween <paramref name="loops"/> times (−1: until killed).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        if (loops == 0 || loops < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops are 1 or more, or -1 for endless loops.");
        }

        CheckNotStarted(tween);
        tween.Loops = loops;
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>Kills the tween, without completing it, when <paramref name="node"/> is destroyed.</summary>
    public static T SetLink<T>(this T tween, SceneObject node)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(node);
        tween.Link = node;
        return tween;
    }

    /// <summary>Sets the object by which <see cref="Tweens.Kill(object, bool)"/> finds the tween.</summary>
    public static T SetTarget<T>(this T tween, object target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Makes the tween advance in real time, unaffected by the time scale (pauses included).</summary>
    public static T SetUnscaledTime<T>(this T tween, bool unscaled = true)
        where T : Tween
    {
        tween.UsesUnscaledTime = unscaled;
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> when the tween reaches its end; replaces a callback set before.</summary>
    public static T OnComplete<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> when the tween dies, completed or killed; replaces a callback set before.</summary>
    public static T OnKill<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }

    private static void CheckNotStarted(Tween tween)
    {
        if (tween.HasStarted)
        {
            throw new InvalidOperationException("The delay and loops of a tween are set before it starts.");
        }
    }
}
