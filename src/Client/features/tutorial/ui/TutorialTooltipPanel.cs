using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>A tooltip that stands beside a UI element and follows it, and never times out; it takes no touch.</summary>
public class TutorialTooltipPanel : TooltipPanel
{
    /// <summary>The tooltip bubble in the theme's look.</summary>
    public static readonly Blueprint<TutorialTooltipPanel> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Tutorial Tooltip", root => Build<TutorialTooltipPanel>(root, UiTheme.Default));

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

        Place(this, rect, tooltipOrientation);
        trackRectTransform = rect;
        orientation = tooltipOrientation;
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
            Place(this, trackRectTransform!, orientation);
        }
    }
}
