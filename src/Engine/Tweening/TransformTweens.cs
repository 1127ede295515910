using System.Numerics;

namespace Zorvikar.Engine.Tweening;

/// <summary>
/// Tweens of a component's transform (local position, scale, rotation, punch), each targeted at the transform, and
/// the same steps for a chain begun with <see cref="Tween.Then"/>: <c>panel.Fade(1f, 0.25f).Then().MoveY(0f, 0.3f, Ease.OutQuart)</c>.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves the local x to <paramref name="x"/>.</summary>
    public static Tweener<float> MoveX(this Component subject, float x, float duration, Ease ease = Tween.DefaultEase)
    {
        var transform = subject.Transform;
        return Made(subject, transform, Tweens.On(transform, static t => ((Transform)t).LocalPosition.X, static (t, v) => ((Transform)t).LocalPosition = ((Transform)t).LocalPosition with { X = v }, x, duration), ease);
    }

    /// <summary>Moves the local y to <paramref name="y"/>.</summary>
    public static Tweener<float> MoveY(this Component subject, float y, float duration, Ease ease = Tween.DefaultEase)
    {
        var transform = subject.Transform;
        return Made(subject, transform, Tweens.On(transform, static t => ((Transform)t).LocalPosition.Y, static (t, v) => ((Transform)t).LocalPosition = ((Transform)t).LocalPosition with { Y = v }, y, duration), ease);
    }

    /// <summary>Moves the local position to <paramref name="position"/>.</summary>
    public static Tweener<Vector3> MoveLocal(this Component subject, Vector3 position, float duration, Ease ease = Tween.DefaultEase)
    {
        var transform = subject.Transform;
        return Made(subject, transform, Tweens.On(transform, static t => ((Transform)t).LocalPosition, static (t, v) => ((Transform)t).LocalPosition = v, position, duration), ease);
    }

    /// <summary>Scales the local scale to <paramref name="scale"/>.</summary>
    public static Tweener<Vector3> Scale(this Component subject, Vector3 scale, float duration, Ease ease = Tween.DefaultEase)
    {
        var transform = subject.Transform;
        return Made(subject, transform, Tweens.On(transform, static t => ((Transform)t).LocalScale, static (t, v) => ((Transform)t).LocalScale = v, scale, duration), ease);
    }

    /// <summary>Scales all three axes of the local scale to <paramref name="scale"/>.</summary>
    public static Tweener<Vector3> Scale(this Component subject, float scale, float duration, Ease ease = Tween.DefaultEase) =>
        subject.Scale(new Vector3(scale), duration, ease);

    /// <summary>Turns the local rotation to the Euler angles <paramref name="eulerDegrees"/>, the shorter way round.</summary>
    public static Tweener<Quaternion> Rotate(this Component subject, Vector3 eulerDegrees, float duration, Ease ease = Tween.DefaultEase)
    {
        var transform = subject.Transform;
        const float toRadians = MathF.PI / 180f;
        var end = Quaternion.CreateFromYawPitchRoll(eulerDegrees.Y * toRadians, eulerDegrees.X * toRadians, eulerDegrees.Z * toRadians);
        return Made(subject, transform, Tweens.On(transform, static t => ((Transform)t).LocalRotation, static (t, v) => ((Transform)t).LocalRotation = v, end, duration), ease);
    }

    /// <summary>
    /// Shakes the local Euler angles by <paramref name="punch"/> degrees and back: <paramref name="vibrato"/> swings,
    /// the swings back past the start <paramref name="elasticity"/> (0–1) as far as those out.
    /// </summary>
    public static PunchTweener PunchRotation(this Component subject, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var transform = subject.Transform;
        var tween = new PunchTweener(() => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, punch, duration, vibrato, elasticity);
        tween.Subject = subject;
        tween.Target = transform;
        return tween;
    }

    /// <summary>Moves the world position along a path from where it is through <paramref name="waypoints"/> (world positions).</summary>
    public static PathTweener MovePath(this Component subject, IReadOnlyList<Vector3> waypoints, float duration, PathType type = PathType.CatmullRom, int resolution = 10, Ease ease = Tween.DefaultEase)
    {
        var transform = subject.Transform;
        return Made(subject, transform, new PathTweener(() => transform.Position, v => transform.Position = v, waypoints, duration, type, resolution), ease);
    }

    /// <summary>Moves the local position along a path from where it is through <paramref name="waypoints"/> (local positions).</summary>
    public static PathTweener MoveLocalPath(this Component subject, IReadOnlyList<Vector3> waypoints, float duration, PathType type = PathType.CatmullRom, int resolution = 10, Ease ease = Tween.DefaultEase)
    {
        var transform = subject.Transform;
        return Made(subject, transform, new PathTweener(() => transform.LocalPosition, v => transform.LocalPosition = v, waypoints, duration, type, resolution), ease);
    }

    /// <summary>Kills every tween that changes <paramref name="target"/>; the number killed.</summary>
    public static int KillTweens(this Component target, bool complete = false) => Tweens.Kill(target, complete);

    public static Sequence MoveX(this Sequence chain, float x, float duration, Ease ease = Tween.DefaultEase) =>
        chain.Add(SubjectOf(chain).MoveX(x, duration, ease));

    public static Sequence MoveY(this Sequence chain, float y, float duration, Ease ease = Tween.DefaultEase) =>
        chain.Add(SubjectOf(chain).MoveY(y, duration, ease));

    public static Sequence MoveLocal(this Sequence chain, Vector3 position, float duration, Ease ease = Tween.DefaultEase) =>
        chain.Add(SubjectOf(chain).MoveLocal(position, duration, ease));

    public static Sequence Scale(this Sequence chain, Vector3 scale, float duration, Ease ease = Tween.DefaultEase) =>
        chain.Add(SubjectOf(chain).Scale(scale, duration, ease));

    public static Sequence Scale(this Sequence chain, float scale, float duration, Ease ease = Tween.DefaultEase) =>
        chain.Add(SubjectOf(chain).Scale(scale, duration, ease));

    public static Sequence Rotate(this Sequence chain, Vector3 eulerDegrees, float duration, Ease ease = Tween.DefaultEase) =>
        chain.Add(SubjectOf(chain).Rotate(eulerDegrees, duration, ease));

    public static Sequence PunchRotation(this Sequence chain, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        chain.Add(SubjectOf(chain).PunchRotation(punch, duration, vibrato, elasticity));

    /// <summary>Adds a call to a chain, after the steps before it.</summary>
    public static Sequence MovePath(this Sequence chain, IReadOnlyList<Vector3> waypoints, float duration, PathType type = PathType.CatmullRom, int resolution = 10, Ease ease = Tween.DefaultEase) =>
        chain.Add(SubjectOf(chain).MovePath(waypoints, duration, type, resolution, ease));

    public static Sequence MoveLocalPath(this Sequence chain, IReadOnlyList<Vector3> waypoints, float duration, PathType type = PathType.CatmullRom, int resolution = 10, Ease ease = Tween.DefaultEase) =>
        chain.Add(SubjectOf(chain).MoveLocalPath(waypoints, duration, type, resolution, ease));

    public static Sequence Call(this Sequence chain, Action callback) => chain.AppendCallback(callback);

    /// <summary>Adds a pause to a chain, after the steps before it.</summary>
    public static Sequence Wait(this Sequence chain, float seconds) => chain.AppendInterval(seconds);

    /// <summary>Marks a tween made on <paramref name="subject"/> as changing <paramref name="target"/>.</summary>
    internal static T Made<T>(Component subject, object target, T tween, Ease ease)
        where T : Tween
    {
        tween.Subject = subject;
        tween.Target = target;
        tween.Ease = ease;
        return tween;
    }

    internal static Component SubjectOf(Sequence chain) =>
        chain.Subject ?? throw new InvalidOperationException("This sequence was not begun on a component; add its tweens with Append, Join or Insert.");
}
