using System.Numerics;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Engine;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Framework;

public partial class TooltipPanel
{
    /// <summary>Units the arrow's mask reaches beyond the bubble on the side the arrow points from.</summary>
    public const float IndicatorReach = 50f;

    /// <summary>
    /// Sets the tooltip's pivot on the side facing the target, moves it <paramref name="buffer"/> units off the target's
    /// edge and then back inside the scene's visible content area.
    /// </summary>
    public static void PositionPanel(RectTransform target, RectTransform tooltip, TooltipOrientation orientation, float buffer)
    {
        float w = target.Rect.Width, h = target.Rect.Height, px = target.Pivot.X, py = target.Pivot.Y;
        (Vector2 pivot, Vector2 offset, Vector4 maskPadding)? placing = orientation switch
        {
            TooltipOrientation.Top => (new Vector2(0.5f, 0f), new Vector2(w * (0.5f - px), h * (1f - py) + buffer), new Vector4(0f, -IndicatorReach, 0f, 0f)),
            TooltipOrientation.Bottom => (new Vector2(0.5f, 1f), new Vector2(w * (0.5f - px), -(h * py + buffer)), new Vector4(0f, 0f, 0f, -IndicatorReach)),
            TooltipOrientation.Left => (new Vector2(1f, 0.5f), new Vector2(-(w * px + buffer), h * (0.5f - py)), new Vector4(0f, 0f, -IndicatorReach, 0f)),
            TooltipOrientation.Right => (new Vector2(0f, 0.5f), new Vector2(w * (1f - px) + buffer, h * (0.5f - py)), new Vector4(-IndicatorReach, 0f, 0f, 0f)),
            _ => null,
        };
        Vector2 shift = Vector2.Zero;
        if (placing is { } p)
        {
            tooltip.Pivot = p.pivot;
            shift = p.offset;
            if (tooltip.SceneObject.GetComponent<TooltipPanel>()?.indicatorMask is { IsDestroyed: false } mask)
            {
                mask.Padding = p.maskPadding;
            }
        }

        Vector3 world = target.TransformPoint(new Vector3(shift, target.LocalPosition.Z)) - target.TransformPoint(Vector3.Zero);
        tooltip.Position = KeepOnScreen(tooltip, target.Position + world);
    }

    /// <summary>
    /// Moves <paramref name="position"/> so that the tooltip lies inside the scene's content rectangle. Each axis is
    /// corrected once, by the first corner found outside on it (bottom-left, bottom-right, top-left, top-right), so a
    /// tooltip wider than the area keeps its left edge in view.
    /// </summary>
    private static Vector3 KeepOnScreen(RectTransform tooltip, Vector3 position)
    {
        if (CoreCanvasScene.Get() is not { } scene || scene.GetCanvasChildTransform() is not RectTransform content)
        {
            return position;
        }

        Canvas.ForceUpdateCanvases();
        Canvas? canvas = scene.GetCanvas();
        ICanvasCamera? camera = canvas?.EventCamera;
        float s = canvas?.ScaleFactor ?? 1f;
        float width = tooltip.Rect.Width, height = tooltip.Rect.Height, qx = tooltip.Pivot.X, qy = tooltip.Pivot.Y;
        Span<Vector3> bounds = stackalloc Vector3[4];
        content.GetWorldCorners(bounds);
        Vector2 min = RectTransformUtility.WorldToScreenPoint(camera, bounds[0]);
        Vector2 max = RectTransformUtility.WorldToScreenPoint(camera, bounds[2]);
        Span<Vector3> corners =
        [
            tooltip.TransformVector(new Vector3(-qx * width, -qy * height, 0f)),
            tooltip.TransformVector(new Vector3(width * (1f - qx), -qy * height, 0f)),
            tooltip.TransformVector(new Vector3(-qx * width, height * (1f - qy), 0f)),
            tooltip.TransformVector(new Vector3(width * (1f - qx), height * (1f - qy), 0f)),
        ];
        bool xDone = false, yDone = false;
        foreach (Vector3 corner in corners)
        {
            Vector2 point = RectTransformUtility.WorldToScreenPoint(camera, position + corner);
            if (!xDone && (point.X < min.X || point.X > max.X))
            {
                float screenX = point.X < min.X ? content.OffsetMin.X + s * width * qx : Screen.Width + content.OffsetMax.X - s * width * (1f - qx);
                position.X = RectTransformUtility.ScreenPointToWorld(camera, new Vector2(screenX, 0f)).X;
                xDone = true;
            }

            if (!yDone && (point.Y < min.Y || point.Y > max.Y))
            {
                float screenY = point.Y < min.Y ? content.OffsetMin.Y + s * height * qy : Screen.Height + content.OffsetMax.Y - s * height * (1f - qy);
                position.Y = RectTransformUtility.ScreenPointToWorld(camera, new Vector2(0f, screenY)).Y;
                yDone = true;
            }

            if (xDone && yDone)
            {
                break;
            }
        }

        return position;
    }

    /// <summary>Aims the arrow at the target's pivot from the bubble's side facing it, wherever the bubble was moved to.</summary>
    private void SetIndicatorPosition(RectTransform target, TooltipOrientation orientation)
    {
        if (tooltipIndicator is not { IsDestroyed: false } arrow)
        {
            return;
        }

        float c = arrow.Root.LocalScale.X;
        Vector3 toTarget = target.Position - Transform.Position;
        (Vector2 anchor, Vector2 position)? placing = orientation switch
        {
            TooltipOrientation.Top => (new Vector2(0.5f, 0f), new Vector2(toTarget.X / c, 0f)),
            TooltipOrientation.Bottom => (new Vector2(0.5f, 1f), new Vector2(toTarget.X / c, 0f)),
            TooltipOrientation.Left => (new Vector2(1f, 0.5f), new Vector2(0f, toTarget.Y / c)),
            TooltipOrientation.Right => (new Vector2(0f, 0.5f), new Vector2(0f, toTarget.Y / c)),
            _ => null,
        };
        if (placing is { } p)
        {
            arrow.AnchorMin = arrow.AnchorMax = p.anchor;
            arrow.AnchoredPosition = p.position;
        }
    }
}
