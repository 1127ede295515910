using System.Numerics;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Ui;

/// <summary>
/// Lets raycasts hit the graphics of the canvas on its object (not those of nested canvases, which need their own).
/// Disabling it makes the canvas transparent to pointer input while it still draws.
/// </summary>
public sealed class GraphicRaycaster : UiBehaviour
{
    /// <summary>Appends the graphics of this canvas under <paramref name="screenPoint"/>, top-most first.</summary>
    public void Raycast(Vector2 screenPoint, List<UiRaycastResult> results)
    {
        var canvas = GetComponent<Canvas>();
        if (!IsActiveAndEnabled || canvas is null || !canvas.IsActiveAndEnabled)
        {
            return;
        }

        UiSystem.For(this).Raycast(screenPoint, results, canvas);
    }

    /// <summary>
    /// Whether a raycast at <paramref name="screenPoint"/> reaches <paramref name="graphic"/>: it must be a raycast
    /// target inside its rect, inside every clip region above it, and under no canvas group that lets rays through
    /// (up to a group that ignores its parents, and up to a canvas that sorts on its own).
    /// </summary>
    public static bool IsHit(Graphic graphic, Vector2 screenPoint, ICanvasCamera? camera, out Vector3 worldPoint) =>
        IsHit(graphic, screenPoint, camera, RectTransformUtility.ScreenPointToRay(camera, screenPoint), out worldPoint);

    /// <summary>Whether a ray can reach the graphic wherever it falls: a raycast target, enabled and drawn.</summary>
    internal static bool MayBeHit(Graphic graphic) => graphic.RaycastTarget && graphic.IsActiveAndEnabled && graphic.Depth >= 0;

    /// <summary><see cref="IsHit(Graphic, Vector2, ICanvasCamera?, out Vector3)"/> with the camera's ray through the point already taken.</summary>
    internal static bool IsHit(Graphic graphic, Vector2 screenPoint, ICanvasCamera? camera, in Ray ray, out Vector3 worldPoint)
    {
        worldPoint = default;
        if (!MayBeHit(graphic))
        {
            return false;
        }

        var rect = graphic.RectTransform;
        if (!RectTransformUtility.RayToWorldPointInRectangle(rect, ray, out worldPoint))
        {
            return false;
        }

        var local = rect.InverseTransformPoint(worldPoint);
        if (!rect.Rect.Contains(new Vector2(local.X, local.Y)))
        {
            return false;
        }

        bool groupsApply = true;
        for (var node = graphic.SceneObject; node is not null; node = node.Parent)
        {
            var components = node.Components;
            bool stop = false;
            for (int i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (!component.IsActiveAndEnabled)
                {
                    continue;
                }

                switch (component)
                {
                    case IClipRegion region when node.Transform is RectTransform clipRect:
                        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(clipRect, screenPoint, camera, out var clipLocal) ||
                            !region.GetLocalClipRect().Contains(clipLocal))
                        {
                            return false;
                        }

                        break;
                    case CanvasGroup group when groupsApply:
                        if (!group.BlocksRaycasts)
                        {
                            return false;
                        }

                        if (group.IgnoreParentGroups)
                        {
                            groupsApply = false;
                        }

                        break;
                    case Canvas { OverrideSorting: true }:
                        stop = true;
                        break;
                }
            }

            if (stop)
            {
                break;
            }
        }

        return graphic.Raycast(screenPoint, camera);
    }
}
