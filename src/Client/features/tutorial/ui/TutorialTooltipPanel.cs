using System.Numerics;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>A tooltip that stands beside a UI element and follows it, and never times out; it takes no touch.</summary>
public partial class TutorialTooltipPanel : TooltipPanel
{
    /// <summary>The tooltip bubble in the theme's look.</summary>
    public static readonly Blueprint<TutorialTooltipPanel> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Tutorial Tooltip", root => Build<TutorialTooltipPanel>(root, UiTheme.Default));

    // Units between the box and the farthest reach of an indicator's arrow.
    private const float ArrowGap = 8f;

    public RectTransform? trackRectTransform;

    public TooltipOrientation orientation;

    /// <summary>Stands beside the element on that side, points at it, and keeps following it.</summary>
    public void PositionPanel(Component component, TooltipOrientation tooltipOrientation)
    {
        if (component.Transform is not RectTransform rect)
        {
            LogUtils.LogError("This is not a UI transform");
            return;
        }

        trackRectTransform = rect;
        orientation = tooltipOrientation;
        PlaceBeside(rect);
    }

    public void ShowArrow(bool show) => tooltipIndicator?.SceneObject.SetActive(show);

    /// <summary>A tutorial tooltip stays until its owner destroys it.</summary>
    public override void SetTooltipTimeout(float timeout)
    {
    }

    protected override void LateUpdate()
    {
        if (EngineObject.IsAlive(trackRectTransform))
        {
            PlaceBeside(trackRectTransform!);
        }
    }

    // Beside the element on a side, and beyond the reach of an indicator's bobbing arrow standing on it, so the arrow
    // never covers the text; <paramref name="further"/> steps further out from there.
    private void PlaceOn(RectTransform rect, TooltipOrientation side, int further)
    {
        Place(this, rect, side);
        float unit = rect.TransformVector(Vector3.UnitY).Length();
        Transform.Position += Outwards(side) * (further * FarStep * unit);
        if (rect.SceneObject.GetComponentInChildren<TutorialIndicator>() is not { } indicator || !indicator.TryGetArrowReach(out Vector3 min, out Vector3 max)
            || Transform is not RectTransform box)
        {
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        box.GetWorldCorners(corners);
        Vector3 boxMin = Vector3.Min(corners[0], corners[2]), boxMax = Vector3.Max(corners[0], corners[2]);
        if (boxMin.X >= max.X || boxMax.X <= min.X || boxMin.Y >= max.Y || boxMax.Y <= min.Y)
        {
            return;
        }

        float gap = ArrowGap * unit;
        Transform.Position += side switch
        {
            TooltipOrientation.Top => new Vector3(0f, max.Y - boxMin.Y + gap, 0f),
            TooltipOrientation.Bottom => new Vector3(0f, min.Y - boxMax.Y - gap, 0f),
            TooltipOrientation.Left => new Vector3(min.X - boxMax.X - gap, 0f, 0f),
            TooltipOrientation.Right => new Vector3(max.X - boxMin.X + gap, 0f, 0f),
            _ => Vector3.Zero,
        };
    }

    private static Vector3 Outwards(TooltipOrientation side) => side switch
    {
        TooltipOrientation.Top => Vector3.UnitY,
        TooltipOrientation.Bottom => -Vector3.UnitY,
        TooltipOrientation.Left => -Vector3.UnitX,
        TooltipOrientation.Right => Vector3.UnitX,
        _ => Vector3.Zero,
    };
}
