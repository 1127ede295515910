using System.Numerics;

namespace Zorvikar.Engine.Ui;

/// <summary>Conversions between UI screen points and rect transforms, through a camera (null: an overlay canvas, whose world space is the screen).</summary>
public static class RectTransformUtility
{
    /// <summary>The world point of a screen point; z is 0 for an overlay canvas.</summary>
    public static Vector3 ScreenPointToWorld(ICanvasCamera? camera, Vector2 screenPoint, float depth = 0f) =>
        camera is null ? new Vector3(screenPoint, depth) : camera.ScreenToWorldPoint(new Vector3(screenPoint, depth));

    /// <summary>The screen point of a world point (x and y only).</summary>
    public static Vector2 WorldToScreenPoint(ICanvasCamera? camera, Vector3 worldPoint)
    {
        var screen = camera is null ? worldPoint : camera.WorldToScreenPoint(worldPoint);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The screen rectangle around a rect transform's corners, seen through the camera (null: an overlay canvas).</summary>
    public static Rect ScreenRect(RectTransform rect, ICanvasCamera? camera)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var projection = ScreenProjection.Of(camera);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector3 corner in corners)
        {
            Vector3 screen = projection.WorldToScreenPoint(corner);
            min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
            max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        }

        return Rect.FromMinMax(min, max);
    }

    /// <summary>The ray through a screen point: straight into the screen for an overlay canvas.</summary>
    public static Ray ScreenPointToRay(ICanvasCamera? camera, Vector2 screenPoint) =>
        camera is null ? new Ray(new Vector3(screenPoint, -100f), Vector3.UnitZ) : camera.ScreenPointToRay(screenPoint);

    /// <summary>Where the ray through a screen point meets the rect's plane, in world space; false when it runs parallel to it.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, ICanvasCamera? camera, out Vector3 worldPoint) =>
        RayToWorldPointInRectangle(rect, ScreenPointToRay(camera, screenPoint), out worldPoint);

    /// <summary>Where a ray (one of <see cref="ScreenPointToRay"/>) meets the rect's plane, in world space; false when it runs parallel to it.</summary>
    internal static bool RayToWorldPointInRectangle(RectTransform rect, in Ray ray, out Vector3 worldPoint)
    {
        var matrix = rect.LocalToWorldMatrix;
        var normal = Vector3.TransformNormal(Vector3.UnitZ, matrix);
        var origin = matrix.Translation;
        float denominator = Vector3.Dot(normal, ray.Direction);
        if (MathF.Abs(denominator) < 1e-8f)
        {
            worldPoint = default;
            return false;
        }

        float distance = Vector3.Dot(origin - ray.Origin, normal) / denominator;
        worldPoint = ray.Origin + ray.Direction * distance;
        return true;
    }

    /// <summary>A screen point as a point of the rect's local space; false when the ray through it misses the rect's plane.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, ICanvasCamera? camera, out Vector2 localPoint)
    {
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out var world))
        {
            localPoint = default;
            return false;
        }

        var local = rect.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>True when a screen point falls inside the rect (minimum edges in, maximum edges out).</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, ICanvasCamera? camera = null) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && rect.Rect.Contains(local);
}
