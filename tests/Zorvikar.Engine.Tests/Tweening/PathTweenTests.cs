/*
 * Checks tweens that move an object along a list of waypoints. Two tests run a path on a live test
 * engine, stepping time by hand and reading the node's local or world position after each step;
 * the third samples the path function directly and needs no engine. Positions reached midway are
 * compared through a shared tolerance, since they carry rounding error.
 */
using System.Numerics;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Engine.Tests.Tweening;

public sealed class PathTweenTests
{
    [Fact]
    public void ALinearPathRunsAtAnEvenSpeedAlongItsLength()
    {
        using var engine = TestEngine.Start();
        var node = new SceneObject("Icon").AddComponent<Probe>();

        // 10 along x, then 30 along y: 40 in all, so a quarter of the time reaches the corner.
        node.MoveLocalPath([new Vector3(10, 0, 0), new Vector3(10, 30, 0)], 1f, PathType.Linear, ease: Ease.Linear);
        // A quarter of 40 units is 10, exactly the first leg.
        engine.Step(0.25);
        Assert.Equal(new Vector3(10, 0, 0), node.Transform.LocalPosition, Close);
        // Half of the path is 20 units: 10 along x, then 10 of the 30 upwards.
        engine.Step(0.25);
        Assert.Equal(new Vector3(10, 10, 0), node.Transform.LocalPosition, Close);
        engine.Step(0.5);

        // Compared without the tolerance: the finished tween must land on the last waypoint
        // exactly.
        Assert.Equal(new Vector3(10, 30, 0), node.Transform.LocalPosition);
    }

    [Fact]
    public void ACurvedPathPassesThroughEveryWaypointAndEndsAtTheLast()
    {
        Vector3[] path = [Vector3.Zero, new(4, 4, 0), new(8, 0, 2), new(12, 0, 0)];

        // 201 samples make i / 200 run from 0 to 1 inclusive, so both ends are sampled; sample 20
        // is the point at 0.1.
        var samples = Enumerable.Range(0, 201).Select(i => PathTweener.PointAt(path, PathType.CatmullRom, 10, i / 200f)).ToList();

        Assert.Equal(path[0], samples[0]);
        Assert.Equal(path[^1], samples[^1]);
        Assert.All(path, waypoint => Assert.Contains(samples, point => Vector3.Distance(point, waypoint) < 0.25f));
        // A curve, not straight legs: part-way along, it has bowed off the straight path.
        Assert.True(Vector3.Distance(PathTweener.PointAt(path, PathType.Linear, 10, 0.1f), samples[20]) > 0.05f);
    }

    [Fact]
    public void AWorldPathStartsWhereTheObjectIsAndChainsInASequence()
    {
        using var engine = TestEngine.Start();
        var parent = new SceneObject("Trail Parent");
        parent.Transform.LocalPosition = new Vector3(100, 0, 0);
        var icon = new SceneObject("Trail", parent).AddComponent<Probe>();
        bool arrived = false;

        // The parent sits at x = 100, so world and local positions differ by 100 throughout. The
        // two steps add up to 1.35, just past the 1.3 duration, which lets the chained callback
        // run too.
        icon.MovePath([new Vector3(100, 20, 0), new Vector3(120, 20, 0)], 1.3f, ease: Ease.InQuad).Then().Call(() => arrived = true);
        engine.Step(0.65);
        Assert.InRange(icon.Transform.Position.Y, 1f, 19f);
        engine.Step(0.7);

        Assert.Equal(new Vector3(120, 20, 0), icon.Transform.Position, Close);
        Assert.Equal(new Vector3(20, 20, 0), icon.Transform.LocalPosition, Close);
        Assert.True(arrived);
    }

    /// <summary>
    /// Nearness cannot be turned into matching hash codes, so the hash is a constant.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Close = EqualityComparer<Vector3>.Create((a, b) => Vector3.Distance(a, b) < 1e-3f, v => 0);

    private sealed class Probe : Component
    {
    }
}
