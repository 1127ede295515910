using System.Numerics;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Engine.Rendering;

public sealed partial class Camera
{
    private Matrix4x4 view;
    private Transform? viewTransform;
    private int viewVersion;
    private bool viewKnown;
    private Matrix4x4 projection;
    private ProjectionInputs projectionInputs;
    private bool projectionKnown;

    /// <summary>World to view space: the camera at the origin looking along +z, y up (row vectors).</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            if (ScreenPixelSpace)
            {
                var pixels = PixelRect;
                return Matrix4x4.CreateTranslation(-pixels.X - pixels.Width * 0.5f, -pixels.Y - pixels.Height * 0.5f, 0f);
            }

            // Read for every corner of every world-space graphic a frame: inverted again only once the camera moved.
            // The world matrix is read first, so that the transform is up to date and any later move of it or of a
            // parent changes its world version.
            var t = Transform;
            t.CountsForPlacement = true;
            var position = t.Position;
            if (!viewKnown || t.WorldVersion != viewVersion || !ReferenceEquals(t, viewTransform))
            {
                var cameraToWorld = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(position);
                view = Matrix4x4.Invert(cameraToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
                (viewTransform, viewVersion, viewKnown) = (t, t.WorldVersion, true);
            }

            return view;
        }
    }

    /// <summary>View space to clip space, depth −1 at the near plane and 1 at the far one (row vectors, w = view z).</summary>
    public Matrix4x4 ProjectionMatrix => Projection(PixelRect);

    // Read for every world point put on the screen (labels, markers, culling) a frame: worked out again only once
    // what it depends on changed.
    private Matrix4x4 Projection(Rect pixels)
    {
        ref readonly var known = ref projectionInputs;
        if (!projectionKnown || !known.Holds(pixels, nearClipPlane, farClipPlane, fieldOfView, Orthographic, OrthographicSize, ScreenPixelSpace))
        {
            projection = WorkOutProjection(pixels);
            projectionInputs = new ProjectionInputs(pixels, nearClipPlane, farClipPlane, fieldOfView, Orthographic, OrthographicSize, ScreenPixelSpace);
            projectionKnown = true;
        }

        return projection;
    }

    private Matrix4x4 WorkOutProjection(Rect pixels)
    {
        float n = nearClipPlane, f = farClipPlane, aspect = pixels.Height > 0f ? pixels.Width / pixels.Height : 1f;
        if (Orthographic || ScreenPixelSpace)
        {
            var size = ScreenPixelSpace ? MathF.Max(pixels.Height * 0.5f, 1e-4f) : MathF.Max(OrthographicSize, 1e-4f);
            return new Matrix4x4(
                1f / (size * aspect), 0f, 0f, 0f,
                0f, 1f / size, 0f, 0f,
                0f, 0f, 2f / (f - n), 0f,
                0f, 0f, -(f + n) / (f - n), 1f);
        }

        var focal = 1f / MathF.Tan(fieldOfView * MathF.PI / 360f);
        return new Matrix4x4(
            focal / aspect, 0f, 0f, 0f,
            0f, focal, 0f, 0f,
            0f, 0f, (f + n) / (f - n), 1f,
            0f, 0f, -2f * f * n / (f - n), 0f);
    }

    /// <summary>The six frustum planes (left, right, bottom, top, near, far) into <paramref name="planes"/>.</summary>
    public void CalculateFrustumPlanes(Span<Plane> planes) => GeometryUtility.CalculateFrustumPlanes(WorldToCameraMatrix * ProjectionMatrix, planes);

    /// <summary>Pixels of the target (bottom-left origin); z is the distance in front of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        if (ScreenPixelSpace)
        {
            return worldPoint;
        }

        var pixels = PixelRect;
        return ScreenProjection.Project(worldPoint, WorldToCameraMatrix, Projection(pixels), pixels);
    }

    /// <summary>The world point at the screen point's x and y, <c>z</c> units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        if (ScreenPixelSpace)
        {
            return screenPoint;
        }

        var viewPoint = ScreenToViewPoint(new Vector2(screenPoint.X, screenPoint.Y), screenPoint.Z);
        return Transform.Position + Vector3.Transform(viewPoint, Transform.Rotation);
    }

    /// <summary>The ray from the near plane through a screen point, its direction of unit length.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        if (ScreenPixelSpace)
        {
            return new Ray(new Vector3(screenPoint, 0f), Vector3.UnitZ);
        }

        var rotation = Transform.Rotation;
        var position = Transform.Position;
        var near = ScreenToViewPoint(screenPoint, nearClipPlane);
        var origin = position + Vector3.Transform(near, rotation);
        var direction = Orthographic ? Vector3.Transform(Vector3.UnitZ, rotation) : Vector3.Normalize(origin - position);
        return new Ray(origin, direction);
    }

    /// <summary>The matrices and viewport as taken when the camera starts drawing.</summary>
    internal CameraMatrices TakeMatrices(ShaderGlobals globals) =>
        new(WorldToCameraMatrix, ProjectionMatrix, PixelRect, ScreenPixelSpace ? Vector3.Zero : Transform.Position, globals, this);

    private Vector3 ScreenToViewPoint(Vector2 screenPoint, float distance)
    {
        var pixels = PixelRect;
        var ndcX = pixels.Width > 0f ? (screenPoint.X - pixels.X) / pixels.Width * 2f - 1f : 0f;
        var ndcY = pixels.Height > 0f ? (screenPoint.Y - pixels.Y) / pixels.Height * 2f - 1f : 0f;
        if (Orthographic)
        {
            return new Vector3(ndcX * OrthographicSize * Aspect, ndcY * OrthographicSize, distance);
        }

        var tanHalf = MathF.Tan(fieldOfView * MathF.PI / 360f);
        return new Vector3(ndcX * distance * tanHalf * Aspect, ndcY * distance * tanHalf, distance);
    }

    private readonly record struct ProjectionInputs(Rect Pixels, float Near, float Far, float FieldOfView, bool Orthographic, float OrthographicSize, bool ScreenPixelSpace)
    {
        // Compared field by field: the generated equality goes through a comparer per field, and this runs for every
        // point put on the screen.
        public bool Holds(Rect pixels, float near, float far, float fieldOfView, bool orthographic, float orthographicSize, bool screenPixelSpace) =>
            Pixels.X == pixels.X && Pixels.Y == pixels.Y && Pixels.Width == pixels.Width && Pixels.Height == pixels.Height
            && Near == near && Far == far && FieldOfView == fieldOfView && Orthographic == orthographic
            && OrthographicSize == orthographicSize && ScreenPixelSpace == screenPixelSpace;
    }
}
