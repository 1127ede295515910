using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// The text box above an indicator in the tutorial battle: the indicator cannot be pressed until the box stands,
/// and a box that will not load gives the action up.
/// </summary>
internal sealed class BattleIndicatorTooltip
{
    private readonly IndicatorTooltip tooltip = new();

    public TutorialTooltipPanel? tooltipPanel => tooltip.tooltipPanel;

    /// <summary>Puts the key's text above the standing overlay; without a key the overlay stays as it is.</summary>
    public void Follow(TutorialIndicatorOverlay overlay, string? key, Func<bool> ended, Action failed)
    {
        if (key == null)
        {
            return;
        }

        SetPressable(overlay, false);
        if (TutorialUIController.Instance is not { } ui)
        {
            failed();
            return;
        }

        ui.SpawnTutorialTooltipPanel(made =>
        {
            if (ended() || !EngineObject.IsAlive(overlay))
            {
                EngineObject.Destroy(made.SceneObject);
                return;
            }

            // Above the arrow, which stands above its target, so that the box covers neither.
            Component anchor = (Component?)overlay.indicator?.arrowTransform ?? (Component?)overlay.indicatorTransform ?? overlay;
            tooltip.Show(made, key, anchor, TooltipOrientation.Top);
            SetPressable(overlay, true);
        }, failed);
    }

    public void Destroy() => tooltip.Destroy();

    private static void SetPressable(TutorialIndicatorOverlay overlay, bool pressable)
    {
        if (EngineObject.IsAlive(overlay) && overlay.indicatorButton is { } button)
        {
            button.Interactable = pressable;
        }
    }
}
