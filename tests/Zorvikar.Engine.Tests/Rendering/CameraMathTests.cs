/*
 * Checks the conversions between world, screen, viewport and rays, the frustum planes, and the
 * rotation and angle helpers. Camera tests start an engine, place a camera with AddCamera, and
 * compare a result with a known value or with a second camera set up afresh. The picture is 1280
 * by 720 pixels with its origin at the bottom left, z is the depth along the camera's forward, and
 * an unturned object faces +Z. AssertClose compares vectors with a tolerance that grows with the
 * expected length; tests of Rotations and AngleMath alone need no engine.
 */
using System.Numerics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using static Zorvikar.Engine.Tests.Rendering.SceneFixture;
using Plane = Zorvikar.Engine.Rendering.Plane;

namespace Zorvikar.Engine.Tests.Rendering;

public sealed class CameraMathTests
{
    private const float Tolerance = 1e-3f;

    [Theory]
    [InlineData(false, 0.5f, 0.5f)]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, 1f, 1f)]
    [InlineData(false, 0f, 1f)]
    [InlineData(true, 0.5f, 0.5f)]
    [InlineData(true, 1f, 0f)]
    public void WorldToScreenAndBackReturnsThePoint(bool orthographic, float vx, float vy)
    {
        using var engine = TestEngine.Start();
        var camera = AddCamera("Camera", new Vector3(3f, 10f, -8f), new Vector3(0f, 0f, 5f), orthographic: orthographic);
        // z is the distance in front of the camera, 12 units. It has to be given, as a pixel alone
        // stands for a whole ray, and it must come back along with x and y.
        var screenPoint = new Vector3(vx * camera.PixelWidth, vy * camera.PixelHeight, 12f);

        var world = camera.ScreenToWorldPoint(screenPoint);
        var back = camera.WorldToScreenPoint(world);

        AssertClose(screenPoint, back);
    }

    [Fact]
    public void TheCentreOfTheScreenIsStraightAheadAndAPointBehindHasNegativeDepth()
    {
        using var engine = TestEngine.Start();
        var camera = AddCamera("Camera", Vector3.Zero, Vector3.UnitZ);

        var ahead = camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        var behind = camera.WorldToScreenPoint(new Vector3(0f, 0f, -10f));

        AssertClose(new Vector3(640f, 360f, 10f), ahead);
        Assert.True(behind.Z < 0f);
    }

    [Fact]
    public void APointRightOfTheCameraIsRightOfCentreOnScreen()
    {
        using var engine = TestEngine.Start();
        var camera = AddCamera("Camera", new Vector3(0f, 0f, -10f), Vector3.Zero);

        Assert.True(camera.WorldToScreenPoint(new Vector3(2f, 0f, 0f)).X > 640f);
        Assert.True(camera.WorldToScreenPoint(new Vector3(0f, 2f, 0f)).Y > 360f);
    }

    // The view matrix is kept between reads; a camera moved by itself, turned, or carried by its parent must not
    // project from where it was.
    [Theory]
    [InlineData("moved")]
    [InlineData("turned")]
    [InlineData("carried")]
    public void ACameraProjectsFromWhereItIsAfterAMove(string how)
    {
        using var engine = TestEngine.Start();
        var rig = new SceneObject("Rig");
        var camera = AddCamera("Camera", Vector3.Zero, Vector3.UnitZ);
        camera.Transform.SetParent(rig.Transform);
        var point = new Vector3(1f, 2f, 10f);
        // Must come before the move: it fills the kept view matrix, and without it there would be
        // nothing stale for the later read to fall back on.
        var before = camera.WorldToScreenPoint(point);

        switch (how)
        {
            case "moved": camera.Transform.Position = new Vector3(3f, 0f, 0f); break;
            case "turned": camera.Transform.LookAt(new Vector3(5f, 0f, 10f)); break;
            // Only the parent moves, so the camera's local position stays as it was and the change
            // has to reach it through the hierarchy.
            default: rig.Transform.Position = new Vector3(0f, -4f, 2f); break;
        }

        // The reference: a second camera in the same pose that has never projected before, so it
        // has no kept matrix.
        var fresh = AddCamera("Fresh", camera.Transform.Position, Vector3.Zero);
        fresh.Transform.Rotation = camera.Transform.Rotation;
        var after = camera.WorldToScreenPoint(point);

        AssertClose(fresh.WorldToScreenPoint(point), after);
        Assert.True(Vector3.Distance(before, after) > 1f);
    }

    // The projection is kept between reads too; a camera whose lens, clip planes, kind or viewport changed must not
    // project as it did.
    [Theory]
    [InlineData("field of view")]
    [InlineData("near plane")]
    [InlineData("orthographic")]
    [InlineData("orthographic size")]
    [InlineData("viewport")]
    public void ACameraProjectsByItsLensAndViewportAfterAChange(string change)
    {
        using var engine = TestEngine.Start();
        // Orthographic size has no effect on a perspective camera, so that case starts
        // orthographic; the others start in perspective.
        var camera = AddCamera("Camera", Vector3.Zero, Vector3.UnitZ, orthographic: change == "orthographic size");
        var point = new Vector3(1f, 2f, 10f);
        var before = camera.WorldToScreenPoint(point);
        var planes = new Plane[6];
        camera.CalculateFrustumPlanes(planes);

        switch (change)
        {
            case "field of view": camera.FieldOfView = 30f; break;
            case "near plane": camera.NearClipPlane = 4f; break;
            case "orthographic": camera.Orthographic = true; break;
            case "orthographic size": camera.OrthographicSize = 2f; break;
            default: camera.Rect = new Rect(0.5f, 0f, 0.5f, 1f); break;
        }

        var fresh = AddCamera("Fresh", Vector3.Zero, Vector3.UnitZ, orthographic: camera.Orthographic);
        (fresh.FieldOfView, fresh.NearClipPlane, fresh.OrthographicSize, fresh.Rect) = (camera.FieldOfView, camera.NearClipPlane, camera.OrthographicSize, camera.Rect);
        var freshPlanes = new Plane[6];
        fresh.CalculateFrustumPlanes(freshPlanes);
        camera.CalculateFrustumPlanes(planes);

        AssertClose(fresh.WorldToScreenPoint(point), camera.WorldToScreenPoint(point));
        // Moving the near plane changes which depths are seen, not where a point lands on the
        // screen, so that case cannot shift the point and is judged by the planes below.
        Assert.True(Vector3.Distance(before, camera.WorldToScreenPoint(point)) > 1f || change == "near plane");
        Assert.Equal(freshPlanes, planes);
    }

    [Fact]
    public void ARayThroughTheCentrePixelHitsTheGroundTheCameraLooksAt()
    {
        using var engine = TestEngine.Start();
        var camera = AddCamera("Camera", new Vector3(0f, 10f, -10f), Vector3.Zero);

        var ray = camera.ScreenPointToRay(new Vector2(640f, 360f));
        // The plane is y = 0. The camera at (0, 10, -10) looks at the origin, so the ray meets the
        // plane there, about 14.14 units from the camera.
        Assert.True(new Plane(Vector3.UnitY, 0f).Raycast(ray, out var enter));

        AssertClose(Vector3.Zero, ray.GetPoint(enter));
    }

    [Fact]
    public void ARayFromAScreenPointHitsTheWorldPointDrawnThere()
    {
        using var engine = TestEngine.Start();
        var camera = AddCamera("Camera", new Vector3(4f, 6f, -12f), new Vector3(1f, 0f, 2f));
        // Lies on the ground, y = 0, so the ray's meeting with that plane gives the point itself
        // and not merely another on the same line of sight.
        var known = new Vector3(-3f, 0f, 7f);
        var screen = camera.WorldToScreenPoint(known);

        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        new Plane(Vector3.UnitY, 0f).Raycast(ray, out var enter);

        AssertClose(known, ray.GetPoint(enter));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AViewportPointAtDepthOneIsOneUnitAlongTheRay(bool orthographic)
    {
        using var engine = TestEngine.Start();
        var camera = AddCamera("Camera", new Vector3(1f, 2f, 3f), new Vector3(5f, 0f, 9f), orthographic: orthographic);

        var centre = camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 1f));
        var ray = camera.ViewportPointToRay(new Vector2(0.5f, 0.5f));

        AssertClose(camera.Transform.Position + camera.Transform.Forward, centre);
        AssertClose(camera.Transform.Forward, Vector3.Normalize(ray.Direction));
    }

    [Fact]
    public void ViewportZeroOneIsTheTopLeftCorner()
    {
        using var engine = TestEngine.Start();
        var camera = AddCamera("Camera", Vector3.Zero, Vector3.UnitZ);

        var topLeft = camera.ViewportToScreenPoint(new Vector3(0f, 1f, 0f));

        AssertClose(new Vector3(0f, camera.PixelHeight, 0f), topLeft);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(500f, 0f, 10f, false)]
    [InlineData(0f, 0f, 2000f, false)]
    public void FrustumHoldsWhatIsInFrontAndNotWhatIsBehindBesideOrPastTheFarPlane(float x, float y, float z, bool inside)
    {
        using var engine = TestEngine.Start();
        var camera = AddCamera("Camera", Vector3.Zero, Vector3.UnitZ);
        Span<Plane> planes = stackalloc Plane[6];
        camera.CalculateFrustumPlanes(planes);

        Assert.Equal(inside, GeometryUtility.TestPlanesAabb(planes, new Bounds(new Vector3(x, y, z), new Vector3(0.5f))));
    }

    [Fact]
    public void ABoxStraddlingTheNearPlaneCounts()
    {
        using var engine = TestEngine.Start();
        var camera = AddCamera("Camera", Vector3.Zero, Vector3.UnitZ);
        var planes = GeometryUtility.CalculateFrustumPlanes(camera);

        // The box's centre is at the camera, short of the near plane, and only its front part
        // reaches into view. Being partly inside is enough; the centre does not decide.
        Assert.True(GeometryUtility.TestPlanesAabb(planes, new Bounds(Vector3.Zero, new Vector3(1f))));
    }

    [Fact]
    public void ANinetyDegreeYawTurnsXToMinusZAndZToX()
    {
        var yaw = Rotations.Euler(0f, 90f, 0f);

        AssertClose(-Vector3.UnitZ, Vector3.Transform(Vector3.UnitX, yaw));
        AssertClose(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, yaw));
    }

    [Fact]
    public void EulerAnglesApplyRollThenPitchThenYaw()
    {
        var combined = Rotations.Euler(30f, 60f, 45f);
        // A quaternion product applies its right-hand factor first, so this reads from right to
        // left: roll 45° about z, pitch 30° about x, yaw 60° about y.
        var stepwise = Rotations.AngleAxis(60f, Vector3.UnitY) * Rotations.AngleAxis(30f, Vector3.UnitX) * Rotations.AngleAxis(45f, Vector3.UnitZ);

        // X is used since all three turns move it; z would pass through the roll, which comes
        // first, unchanged.
        AssertClose(Vector3.Transform(Vector3.UnitX, stepwise), Vector3.Transform(Vector3.UnitX, combined));
    }

    [Fact]
    public void LookAtPointsForwardAtTheTargetAndKeepsUpUp()
    {
        using var engine = TestEngine.Start();
        var node = new SceneObject("Looker");
        node.Transform.Position = new Vector3(1f, 1f, 1f);

        node.Transform.LookAt(new Vector3(1f, 1f, 11f));
        AssertClose(Vector3.UnitZ, node.Transform.Forward);
        AssertClose(Vector3.UnitY, node.Transform.Up);
        AssertClose(Vector3.UnitX, node.Transform.Right);

        node.Transform.LookAt(new Vector3(-9f, 1f, 1f));
        AssertClose(-Vector3.UnitX, node.Transform.Forward);
    }

    [Fact]
    public void RotateInSelfAndWorldSpace()
    {
        using var engine = TestEngine.Start();
        var node = new SceneObject("Spinner");
        node.Transform.Rotate(0f, 90f, 0f);
        AssertClose(Vector3.UnitX, node.Transform.Forward);

        // Pitching down about its own x (now world −z) tips its forward towards −y.
        node.Transform.Rotate(90f, 0f, 0f, Space.Self);
        AssertClose(-Vector3.UnitY, node.Transform.Forward);

        // Forward lies along the world's y axis by now, so a world yaw cannot move it. About its
        // own y axis, which is at right angles to forward, the same turn would.
        node.Transform.Rotate(Vector3.UnitY, 90f, Space.World);
        AssertClose(-Vector3.UnitY, node.Transform.Forward);
    }

    [Fact]
    public void SlerpGoesHalfWayAlongTheShorterArc()
    {
        // 10° and 350° are 20° apart across 0°, so halfway is 0°, facing +Z. Going the long way
        // would pass 180° at the half, facing -Z.
        var from = Rotations.Euler(0f, 10f, 0f);
        var to = Rotations.Euler(0f, 350f, 0f);

        var half = Rotations.Slerp(from, to, 0.5f);

        AssertClose(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, half));
    }

    /// <summary>
    /// The rows are short turns of 20°, 20° and 2°, where plain subtraction would give 340° or
    /// 358°.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f)]
    [InlineData(10f, 350f)]
    [InlineData(179f, -179f)]
    public void SmoothDampAngleTurnsTheShortWayAcross360(float from, float to)
    {
        var velocity = 0f;
        var angle = from;
        var largestStep = 0f;
        // 200 frames of a sixtieth are about 3.3 s, over sixteen times the smoothing time of 0.2
        // s, which is ample to settle within 0.01°.
        for (var i = 0; i < 200; i++)
        {
            var next = AngleMath.SmoothDampAngle(angle, to, ref velocity, 0.2f, 1f / 60f);
            // DeltaAngle measures the step around the circle, so one from 359° to 1° counts as 2°
            // and not 358°.
            largestStep = MathF.Max(largestStep, MathF.Abs(AngleMath.DeltaAngle(angle, next)));
            angle = next;
        }

        Assert.True(MathF.Abs(AngleMath.DeltaAngle(angle, to)) < 0.01f, $"ended at {angle}");
        Assert.True(largestStep < 5f, $"a step of {largestStep}° means it went the long way");
    }

    /// <summary>
    /// The tolerance is absolute up to length 1 and relative beyond: an expected (640, 360, 10),
    /// about 734 long, may be off by 0.73, while the zero vector allows 0.001.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        var scale = MathF.Max(1f, expected.Length());
        Assert.True(Vector3.Distance(expected, actual) < Tolerance * scale, $"expected {expected}, got {actual}");
    }
}
