using System.Numerics;
using System.Runtime.CompilerServices;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine.Ui;

/// <summary>
/// A canvas camera's world-to-screen mapping taken once, for the many points that one drawing pass or one box puts on
/// the screen through it: a scene camera asked point by point reads its viewport, its view and its projection again
/// for every point, which was most of what drawing the world's labels cost. While the camera stays as it was taken,
/// a point comes out exactly as <see cref="ICanvasCamera.WorldToScreenPoint"/> gives it.
/// </summary>
internal readonly struct ScreenProjection
{
    private readonly Matrix4x4 view;
    private readonly Matrix4x4 projection;
    private readonly Rect pixels;

    // A camera of another kind than the scene's, asked point by point.
    private readonly ICanvasCamera? asked;

    // Whether the view and projection were taken: not for an overlay canvas, whose world is the screen, nor for a
    // pixel-space camera, whose world is the screen too.
    private readonly bool projects;

    private ScreenProjection(ICanvasCamera camera)
    {
        HasCamera = true;
        Scene = camera as Camera;
        if (Scene is { ScreenPixelSpace: false } sceneCamera)
        {
            pixels = sceneCamera.PixelRect;
            view = sceneCamera.WorldToCameraMatrix;
            projection = sceneCamera.ProjectionMatrix;
            projects = true;
        }
        else if (Scene is null)
        {
            asked = camera;
        }
    }

    /// <summary>The mapping of an overlay canvas: a world point is its own screen point.</summary>
    public static ScreenProjection Overlay => default;

    /// <summary>The camera's mapping as it stands now; null stands for an overlay canvas.</summary>
    public static ScreenProjection Of(ICanvasCamera? camera) => camera is null ? default : new ScreenProjection(camera);

    /// <summary>False for an overlay canvas, which no camera shows.</summary>
    public bool HasCamera { get; }

    /// <summary>The scene camera taken, or null (an overlay canvas, or a canvas camera of another kind).</summary>
    public Camera? Scene { get; }

    /// <summary>Pixels of the target (bottom-left origin); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint) =>
        projects ? Project(worldPoint, view, projection, pixels)
        : asked is not null ? asked.WorldToScreenPoint(worldPoint)
        : worldPoint;

    /// <summary>A world point through a view and a projection onto a viewport, as a scene camera puts it on the screen.</summary>
    /// <remarks>Taken into its callers: the drawing of a world canvas asks it for every corner of every graphic.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Vector3 Project(Vector3 worldPoint, in Matrix4x4 view, in Matrix4x4 projection, Rect pixels)
    {
        var viewPoint = Vector3.Transform(worldPoint, view);
        var clip = Vector4.Transform(new Vector4(viewPoint, 1f), projection);
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3(
            pixels.X + (clip.X / w + 1f) * 0.5f * pixels.Width,
            pixels.Y + (clip.Y / w + 1f) * 0.5f * pixels.Height,
            viewPoint.Z);
    }
}
