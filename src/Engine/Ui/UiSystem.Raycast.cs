using System.Numerics;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Ui;

public sealed partial class UiSystem
{
    /// <summary>
    /// Appends every graphic under <paramref name="screenPoint"/> (UI screen point: bottom-left origin, y up) on the
    /// canvases with an enabled <see cref="GraphicRaycaster"/>, the top-most first: the interface's canvases before those a
    /// scene camera draws, then by canvas order, then drawing order.
    /// </summary>
    public void RaycastAll(Vector2 screenPoint, List<UiRaycastResult> results) => Raycast(screenPoint, results, null);

    /// <summary>The top-most graphic under <paramref name="screenPoint"/>, or null.</summary>
    public UiRaycastResult? RaycastTop(Vector2 screenPoint)
    {
        var results = ListPool<UiRaycastResult>.Get();
        Raycast(screenPoint, results, null);
        UiRaycastResult? top = results.Count > 0 ? results[0] : null;
        ListPool<UiRaycastResult>.Release(results);
        return top;
    }

    internal void Raycast(Vector2 screenPoint, List<UiRaycastResult> results, Canvas? onlyCanvas)
    {
        EnsureDrawOrder();

        // A canvas a scene camera draws is drawn in that camera's turn, under every interface canvas whatever its
        // sorting order, so the interface takes the ray first: otherwise a button over a structure, made after the
        // window, would take the click meant for the window's button over it.
        Raycast(screenPoint, results, onlyCanvas, inCameraTurn: false);
        Raycast(screenPoint, results, onlyCanvas, inCameraTurn: true);
    }

    private void Raycast(Vector2 screenPoint, List<UiRaycastResult> results, Canvas? onlyCanvas, bool inCameraTurn)
    {
        var groups = Drawer.Groups;
        var items = Drawer.Items;
        Drawer.RefreshRoots();

        // Every graphic of the city's world canvases is tried against the one point: the ray through it is taken once
        // for each camera in turn, not again for each graphic.
        ICanvasCamera? rayCamera = null;
        var ray = RectTransformUtility.ScreenPointToRay(null, screenPoint);

        // A group's graphics come canvas by canvas, most of them no target of rays (texts, frames, icons): whether a
        // canvas takes rays and through which camera is read once for each run of its graphics, and only for a graphic
        // that could be hit at all.
        Canvas? lastCanvas = null;
        bool lastCasts = false;
        ICanvasCamera? camera = null;
        for (int g = groups.Count - 1; g >= 0; g--)
        {
            var group = groups[g];
            if (!IsDrawnByItsCamera(group.Canvas) || Rendering.CanvasDrawer.DrawsInCameraTurn(group.Canvas, group.Root) != inCameraTurn)
            {
                continue;
            }

            for (int i = group.FirstItem + group.ItemCount - 1; i >= group.FirstItem; i--)
            {
                var item = items[i];
                if (!GraphicRaycaster.MayBeHit(item.Graphic))
                {
                    continue;
                }

                var canvas = item.Canvas;
                if (!ReferenceEquals(canvas, lastCanvas))
                {
                    lastCanvas = canvas;
                    lastCasts = onlyCanvas is not null ? ReferenceEquals(canvas, onlyCanvas) : UiComponents.GetEnabled<GraphicRaycaster>(canvas.SceneObject) is not null;
                    camera = canvas.EventCamera ?? WorldCameraOf(canvas);
                }

                if (!lastCasts)
                {
                    continue;
                }

                if (!ReferenceEquals(camera, rayCamera))
                {
                    rayCamera = camera;
                    ray = RectTransformUtility.ScreenPointToRay(camera, screenPoint);
                }

                if (GraphicRaycaster.IsHit(item.Graphic, screenPoint, camera, ray, out var world))
                {
                    results.Add(new UiRaycastResult(item.Graphic, canvas, item.Graphic.Depth, group.Canvas.SortingLayer, group.Canvas.SortingOrder, screenPoint, world));
                }
            }
        }
    }

    private static ICanvasCamera? WorldCameraOf(Canvas canvas) =>
        canvas.RenderMode == RenderMode.WorldSpace ? canvas.RootCanvas.WorldCamera : null;
}
