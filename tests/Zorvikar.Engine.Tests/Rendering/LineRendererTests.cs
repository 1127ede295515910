/*
 * Checks the geometry and bounds of line renderers: how the points become a band facing the
 * camera, when nothing is drawn, and how width and local space affect the bounds. The tests build
 * their lines through a shared helper and either step a recorded engine or read the bounds
 * directly.
 */
using System.Numerics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using static Zorvikar.Engine.Tests.Rendering.SceneFixture;

namespace Zorvikar.Engine.Tests.Rendering;

public sealed class LineRendererTests
{
    [Fact]
    public void ALineThroughThreePointsDrawsTwoBandsOfItsWidthFacingTheCamera()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        AddCamera("Camera", new Vector3(0f, 0f, -20f), Vector3.Zero);
        LineRenderer line = Line(new Vector3(-4f, 0f, 0f), Vector3.Zero, new Vector3(4f, 2f, 0f));
        line.Width = 0.5f;

        engine.Step();

        var draw = Assert.Single(recording.Meshes);
        Vector3[] band = draw.Mesh!.Vertices;
        // Two segments of four vertices each make at least 8. Vertices 0 and 1 are the two edges
        // at the first point and 6 and 7 those at the last, so the midpoint of each pair is the
        // point itself.
        Assert.True(band.Length >= 8);
        // The first segment runs along x and is seen from -z: its band spreads along y by the width, flat to the camera.
        Assert.Equal(0.5f, Vector3.Distance(band[0], band[1]), 3);
        Assert.Equal(0f, band[0].Z, 3);
        Assert.Equal(new Vector3(-4f, 0f, 0f), (band[0] + band[1]) * 0.5f);
        Assert.Equal(new Vector3(4f, 2f, 0f), (band[6] + band[7]) * 0.5f);
    }

    /// <summary>
    /// The first case has one point on an enabled line, and the second has enough points on a
    /// disabled one, so each condition is tested by itself.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void NothingIsDrawnForLessThanTwoPointsOrWhileDisabled(int points, bool enabled)
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        AddCamera("Camera", new Vector3(0f, 0f, -20f), Vector3.Zero);
        LineRenderer line = Line([.. Enumerable.Range(0, points).Select(i => new Vector3(i, 0f, 0f))]);
        line.Enabled = enabled;

        engine.Step();

        Assert.Empty(recording.Meshes);
    }

    [Fact]
    public void ItsBoundsHoldEveryPointAndHalfItsWidthAndLocalPointsFollowTheObject()
    {
        using var engine = TestEngine.Start();
        LineRenderer line = Line(new Vector3(1f, 0f, 0f), new Vector3(3f, 4f, -2f));
        line.Width = 1f;
        // The lowest coordinates of the two points are (1, 0, -2) and the highest (3, 4, 0). Half
        // the width, 0.5, is taken off and added on every axis.
        Assert.Equal(Bounds.FromMinMax(new Vector3(0.5f, -0.5f, -2.5f), new Vector3(3.5f, 4.5f, 0.5f)), line.Bounds);

        line.UseWorldSpace = false;
        line.Transform.Position = new Vector3(10f, 0f, 0f);

        // The points now count as local, so moving the object by 10 along X shifts the minimum
        // from 0.5 to 10.5. No Step is needed for the bounds to follow.
        Assert.Equal(new Vector3(10.5f, -0.5f, -2.5f), line.Bounds.Min);
    }

    /// <summary>
    /// Needs a running engine, because it creates a scene object and looks up a shader. Width is
    /// left for the caller to set.
    /// </summary>
    private static LineRenderer Line(params Vector3[] points)
    {
        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        line.SharedMaterial = new Material(Shader.Find("Zorvikar/Unlit")!);
        line.SetPositions(points);
        return line;
    }
}
