/*
 * Scales x and y by the camera's pixel size to pass between viewport fractions and screen pixels,
 * leaving projection and rays to the camera; z is never scaled.
 */
using System.Numerics;

namespace Zorvikar.Engine.Ui;

/// <summary>Viewport conversions of a canvas camera: viewport points run from (0, 0) bottom-left to (1, 1) top-right.</summary>
public static class CanvasCameraExtensions
{
    public static Vector3 WorldToViewportPoint(this ICanvasCamera camera, Vector3 worldPoint)
    {
        var screen = camera.WorldToScreenPoint(worldPoint);
        // Nothing is clamped: at 800 by 600 pixels, screen (1000, 300, 5) gives (1.25, 0.5, 5).
        return new Vector3(screen.X / camera.PixelWidth, screen.Y / camera.PixelHeight, screen.Z);
    }

    public static Vector3 ViewportToWorldPoint(this ICanvasCamera camera, Vector3 viewportPoint) =>
        camera.ScreenToWorldPoint(ViewportToScreenPoint(camera, viewportPoint));

    public static Vector3 ViewportToScreenPoint(this ICanvasCamera camera, Vector3 viewportPoint) =>
        new(viewportPoint.X * camera.PixelWidth, viewportPoint.Y * camera.PixelHeight, viewportPoint.Z);

    /// <summary>
    /// Undoes ViewportToScreenPoint; a zero pixel size yields infinity or NaN, not an exception.
    /// </summary>
    public static Vector3 ScreenToViewportPoint(this ICanvasCamera camera, Vector3 screenPoint) =>
        new(screenPoint.X / camera.PixelWidth, screenPoint.Y / camera.PixelHeight, screenPoint.Z);

    /// <summary>
    /// Takes no depth; (0.5, 0.5) asks for the ray through the middle pixel position.
    /// </summary>
    public static Ray ViewportPointToRay(this ICanvasCamera camera, Vector2 viewportPoint) =>
        camera.ScreenPointToRay(new Vector2(viewportPoint.X * camera.PixelWidth, viewportPoint.Y * camera.PixelHeight));
}
