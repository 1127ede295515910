using System.Numerics;

namespace Zorvikar.Engine.Tweening;

/// <summary>Creating and stopping tweens in the engine of the calling context.</summary>
public static class Tweens
{
    private static readonly Func<float, float, float, float> FloatLerp = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector2, Vector2, float, Vector2> Vector2Lerp = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector3, Vector3, float, Vector3> Vector3Lerp = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Color, Color, float, Color> ColorLerp = static (a, b, t) => Color.Lerp(a, b, t);
    private static readonly Func<Quaternion, Quaternion, float, Quaternion> QuaternionLerp = static (a, b, t) => Quaternion.Slerp(a, b, t);

    /// <summary>A tween of a float from what <paramref name="getter"/> reads when it starts to <paramref name="endValue"/>.</summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(getter, setter, endValue, duration, FloatLerp);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(getter, setter, endValue, duration, Vector2Lerp);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(getter, setter, endValue, duration, Vector3Lerp);

    /// <summary>A tween of a colour, alpha included.</summary>
    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(getter, setter, endValue, duration, ColorLerp);

    /// <summary>A tween of a rotation along the shorter way.</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        new(getter, setter, endValue, duration, QuaternionLerp);

    /// <summary>A tween of any value, with its own interpolation.</summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> interpolate) =>
        new(getter, setter, endValue, duration, interpolate);

    // The engine's own tweens of a target's value: read and written through static delegates (see Tweener).
    internal static Tweener<float> On(object target, Func<object, float> read, Action<object, float> write, float endValue, float duration) =>
        new(target, read, write, endValue, duration, FloatLerp);

    internal static Tweener<Vector2> On(object target, Func<object, Vector2> read, Action<object, Vector2> write, Vector2 endValue, float duration) =>
        new(target, read, write, endValue, duration, Vector2Lerp);

    internal static Tweener<Vector3> On(object target, Func<object, Vector3> read, Action<object, Vector3> write, Vector3 endValue, float duration) =>
        new(target, read, write, endValue, duration, Vector3Lerp);

    internal static Tweener<Color> On(object target, Func<object, Color> read, Action<object, Color> write, Color endValue, float duration) =>
        new(target, read, write, endValue, duration, ColorLerp);

    internal static Tweener<Quaternion> On(object target, Func<object, Quaternion> read, Action<object, Quaternion> write, Quaternion endValue, float duration) =>
        new(target, read, write, endValue, duration, QuaternionLerp);

    /// <summary>An empty sequence; add its steps before the next frame.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Kills every tween that changes <paramref name="target"/> (also a sequence with such a tween in it); the number killed.</summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Manager.Kill(target, complete);
    }

    /// <summary>True while a tween changes <paramref name="target"/>.</summary>
    public static bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Manager.IsTweening(target);
    }

    /// <summary>Kills every tween of the engine; the number killed.</summary>
    public static int KillAll(bool complete = false) => Manager.KillAll(complete);

    /// <summary>Number of tweens playing on their own (a sequence counts once).</summary>
    public static int ActiveCount => Manager.ActiveCount;

    private static TweenManager Manager => TweenManager.For(EngineLoop.RequireCurrent());
}
