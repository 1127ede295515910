using System.Numerics;

namespace Zorvikar.Engine.Tweening;

/// <summary>
/// A tween of a position along a path: from where the value is when the tween starts, through each waypoint in turn,
/// to the last, at an even speed along the path's length (the ease shapes the progress along it, not each leg).
/// </summary>
public sealed class PathTweener : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly Vector3[] waypoints;
    private Vector3[] points = [];
    private float[] lengths = [];

    /// <param name="resolution">For a curve, the straight pieces each leg is measured and drawn in (at least 1).</param>
    public PathTweener(Func<Vector3> getter, Action<Vector3> setter, IReadOnlyList<Vector3> waypoints, float duration, PathType type, int resolution)
        : base(duration, DefaultEase)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(waypoints);
        ArgumentOutOfRangeException.ThrowIfZero(waypoints.Count);
        ArgumentOutOfRangeException.ThrowIfLessThan(resolution, 1);
        this.getter = getter;
        this.setter = setter;
        this.waypoints = [.. waypoints];
        Type = type;
        Resolution = resolution;
    }

    public PathType Type { get; }

    public int Resolution { get; }

    /// <summary>The point at <paramref name="progress"/> (0–1) of the path's length through <paramref name="path"/>.</summary>
    public static Vector3 PointAt(IReadOnlyList<Vector3> path, PathType type, int resolution, float progress)
    {
        var (points, lengths) = Measure(path, type, resolution);
        return Along(points, lengths, progress);
    }

    private protected override void OnStartup()
    {
        var path = new Vector3[waypoints.Length + 1];
        path[0] = getter();
        waypoints.CopyTo(path, 1);
        (points, lengths) = Measure(path, Type, Resolution);
    }

    private protected override void Render(float loopTime, int loop) => setter(Along(points, lengths, EasedProgress(loopTime, loop)));

    private static (Vector3[] Points, float[] Lengths) Measure(IReadOnlyList<Vector3> path, PathType type, int resolution)
    {
        int pieces = type == PathType.Linear ? 1 : resolution;
        var points = new Vector3[(path.Count - 1) * pieces + 1];
        points[0] = path[0];
        for (int leg = 0; leg + 1 < path.Count; leg++)
        {
            for (int piece = 1; piece <= pieces; piece++)
            {
                float t = (float)piece / pieces;
                points[leg * pieces + piece] = type == PathType.Linear
                    ? Vector3.Lerp(path[leg], path[leg + 1], t)
                    : CatmullRom(path[Math.Max(leg - 1, 0)], path[leg], path[leg + 1], path[Math.Min(leg + 2, path.Count - 1)], t);
            }
        }

        var lengths = new float[points.Length];
        for (int i = 1; i < points.Length; i++)
        {
            lengths[i] = lengths[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        }

        return (points, lengths);
    }

    private static Vector3 Along(Vector3[] points, float[] lengths, float progress)
    {
        if (points.Length == 1 || lengths[^1] <= 0f)
        {
            return points[^1];
        }

        // Progress beyond 0–1 (an overshooting ease) runs on along the first or the last piece.
        float distance = progress * lengths[^1];
        int i = Array.BinarySearch(lengths, distance);
        i = i >= 0 ? Math.Max(i, 1) : Math.Clamp(~i, 1, points.Length - 1);
        float piece = lengths[i] - lengths[i - 1];
        float t = piece > 0f ? (distance - lengths[i - 1]) / piece : 1f;
        return Vector3.Lerp(points[i - 1], points[i], t);
    }

    // The curve from p1 to p2 whose tangents point from p0 to p2 at p1 and from p1 to p3 at p2; the ends repeat themselves.
    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        return 0.5f * ((2f * p1) + (-p0 + p2) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (-p0 + 3f * p1 - 3f * p2 + p3) * t3);
    }
}
