using System.Numerics;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine.Ui.Rendering;

internal sealed partial class CanvasDrawer
{
    private readonly List<DrawGroup> cameraGroups = [];
    private Vector3 cameraPosition;
    private Comparison<DrawGroup>? farToNear;

    /// <summary>Draws the canvases that <paramref name="camera"/> shows, in its turn; world-space ones of equal order far to near.</summary>
    public void DrawForCamera(IDrawContext context, Camera camera, bool worldSpace)
    {
        cameraGroups.Clear();
        RefreshRoots();
        foreach (var group in groups)
        {
            var canvas = group.Canvas;
            if (!ReferenceEquals(group.Root.WorldCamera, camera))
            {
                continue;
            }

            var matches = worldSpace
                ? canvas.RenderMode == RenderMode.WorldSpace && LayerMask.Contains(camera.CullingMask, canvas.SceneObject.Layer)
                : canvas.RenderMode == RenderMode.ScreenSpaceCamera;
            if (matches)
            {
                cameraGroups.Add(group);
            }
        }

        if (cameraGroups.Count == 0)
        {
            return;
        }

        if (worldSpace && cameraGroups.Count > 1)
        {
            cameraPosition = camera.Transform.Position;
            cameraGroups.Sort(farToNear ??= CompareFarToNear);
        }

        drawHeight = context.Height;
        var screen = new Rect(0f, 0f, context.Width, context.Height);
        PrepareFrame(screen);
        pushedClip = -1;
        var drawCamera = worldSpace ? ScreenProjection.Of(camera) : ScreenProjection.Overlay;
        foreach (var group in cameraGroups)
        {
            for (int i = group.FirstItem; i < group.FirstItem + group.ItemCount; i++)
            {
                var item = items[i];
                if (WillDraw(item, drawCamera, screen, out var bounds, out var matrix, out var alpha, out var area))
                {
                    DrawShown(context, item, drawCamera, matrix, alpha, area, bounds);
                }
            }
        }

        SetClip(context, -1);
        SetSaturation(context, 1f);
    }

    /// <summary>True when a world-space graphic has a corner at or behind its camera's near plane, where projecting it would fold it over.</summary>
    private static bool BehindNearPlane(Graphics.Graphic graphic, in Matrix4x4 matrix, in ScreenProjection camera)
    {
        if (camera.Scene is not { } sceneCamera)
        {
            return false;
        }

        var rect = graphic.RectTransform.Rect;
        Span<Vector2> corners = [rect.Min, new Vector2(rect.X, rect.YMax), rect.Max, new Vector2(rect.XMax, rect.Y)];
        foreach (var corner in corners)
        {
            var world = Vector3.Transform(new Vector3(corner, 0f), matrix);
            if (camera.WorldToScreenPoint(world).Z < sceneCamera.NearClipPlane)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Screen pixels per canvas unit along a world-space label's y axis, as its camera sees it there.</summary>
    private static float ProjectedScale(in Matrix4x4 matrix, in ScreenProjection camera)
    {
        var origin = Vector3.Transform(Vector3.Zero, matrix);
        var up = Vector3.Transform(Vector3.UnitY, matrix);
        var a = camera.WorldToScreenPoint(origin);
        var b = camera.WorldToScreenPoint(up);
        return new Vector2(b.X - a.X, b.Y - a.Y).Length();
    }

    /// <summary>
    /// The size a world-space label's font is rasterised at: its on-screen size rounded up to a step of 8 pixels, so a
    /// camera moving through the scene reuses a few rasterised sizes instead of making one for every frame's size.
    /// </summary>
    private static int WorldFontPixels(float rasterSize) => Math.Clamp(((int)MathF.Ceiling(rasterSize) + 7) / 8 * 8, 8, 256);

    /// <summary>True when the group's canvas, under its root already found, waits for its scene camera's turn instead of drawing with the interface.</summary>
    internal static bool DrawsInCameraTurn(Canvas canvas, Canvas root) =>
        canvas.RenderMode != RenderMode.ScreenSpaceOverlay && root.WorldCamera is Camera;

    private int CompareFarToNear(DrawGroup a, DrawGroup b)
    {
        var byLayer = a.Canvas.SortingLayer.CompareTo(b.Canvas.SortingLayer);
        if (byLayer != 0)
        {
            return byLayer;
        }

        var byOrder = a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder);
        if (byOrder != 0)
        {
            return byOrder;
        }

        var da = Vector3.DistanceSquared(a.Canvas.Transform.Position, cameraPosition);
        var db = Vector3.DistanceSquared(b.Canvas.Transform.Position, cameraPosition);
        return db.CompareTo(da);
    }
}
