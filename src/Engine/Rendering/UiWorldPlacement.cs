using System.Numerics;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Engine.Rendering;

/// <summary>Places scene objects under interface rects: the rect's point as a viewport point of the UI camera, then along the scene camera's ray through it.</summary>
public static class UiWorldPlacement
{
    /// <summary>
    /// The viewport point (0–1, bottom-left origin) of <paramref name="rect"/>'s point at <paramref name="normalizedPoint"/>
    /// (0.5, 0.5: its centre) as <paramref name="uiCamera"/> sees it (null: an overlay canvas on the window).
    /// </summary>
    public static Vector2 ViewportPointOf(RectTransform rect, ICanvasCamera? uiCamera, int screenWidth, int screenHeight, Vector2? normalizedPoint = null)
    {
        var r = rect.Rect;
        var at = normalizedPoint ?? new Vector2(0.5f, 0.5f);
        var local = new Vector3(r.X + r.Width * at.X, r.Y + r.Height * at.Y, 0f);
        var screen = RectTransformUtility.WorldToScreenPoint(uiCamera, rect.TransformPoint(local));
        var width = uiCamera?.PixelWidth ?? screenWidth;
        var height = uiCamera?.PixelHeight ?? screenHeight;
        return new Vector2(width > 0 ? screen.X / width : 0f, height > 0 ? screen.Y / height : 0f);
    }

    /// <summary>
    /// The world point <paramref name="distance"/> along <paramref name="sceneCamera"/>'s ray through the part of its view
    /// that lies under <paramref name="rect"/>'s centre: where to put a model so it shows inside the rect.
    /// </summary>
    public static Vector3 WorldPointUnderRect(RectTransform rect, ICanvasCamera? uiCamera, Camera sceneCamera, float distance)
    {
        var engine = sceneCamera.Engine;
        var viewport = ViewportPointOf(rect, uiCamera, engine.Screen.Width, engine.Screen.Height);
        var ray = sceneCamera.ViewportPointToRay(viewport);
        return ray.GetPoint(distance);
    }

    /// <summary>Moves <paramref name="target"/> under <paramref name="rect"/>'s centre, <paramref name="distance"/> in front of the scene camera.</summary>
    public static void PlaceUnderRect(Transform target, RectTransform rect, ICanvasCamera? uiCamera, Camera sceneCamera, float distance) =>
        target.Position = WorldPointUnderRect(rect, uiCamera, sceneCamera, distance);
}
