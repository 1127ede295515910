using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// The text box an action puts beside its indicator: the tutorial's tooltip with the step's text, placed at a target
/// and kept until the action takes it away. The action owns it and the asset trackers of its context.
/// </summary>
public sealed class IndicatorTooltip
{
    private IPanelContext? context;

    /// <summary>The tooltip while it lives.</summary>
    public TutorialTooltipPanel? tooltipPanel { get; private set; }

    /// <summary>Fills the arrived tooltip with the text of the key (formatted with the argument, when given) and places it at the target.</summary>
    public void Show(TutorialTooltipPanel tooltip, string key, Component target, TooltipOrientation orientation, object? argument = null)
    {
        tooltipPanel = tooltip;
        context = new EngineComponentContext(tooltip, new AssetTrackerSet(tooltip, false));
        string text = LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
        if (argument != null)
        {
            text = StringUtils.SafeFormat(text, argument);
        }

        tooltip.SetContent(context, text, TooltipOptions.Default, null);
        tooltip.PositionPanel(target, orientation);
        tooltip.preventTimeout = true;
    }

    /// <summary>
    /// Puts the key's text beside the standing indicator. The indicator cannot be pressed while the tooltip loads; a
    /// tooltip that will not load leaves it pressable. A tooltip that arrives after the action has
    /// <paramref name="ended"/> is destroyed with the indicator. Without a key, a tooltip still held goes.
    /// </summary>
    public void FollowIndicator(TutorialIndicatorOverlay overlay, string? key, Func<bool> ended, TooltipOrientation orientation, object? argument = null)
    {
        if (key == null)
        {
            Destroy();
            return;
        }

        SetPressable(overlay, false);
        TutorialUIController.Instance?.SpawnTutorialTooltipPanel(made =>
        {
            if (ended())
            {
                DestroyAlive(overlay);
                DestroyAlive(made);
                return;
            }

            SetPressable(overlay, true);
            Show(made, key, (Component?)overlay.indicatorTransform ?? overlay, orientation, argument);
        }, () =>
        {
            LogUtils.LogError("Failed to load TutorialTooltipPanel");
            SetPressable(overlay, true);
        });
    }

    /// <summary>Destroys the tooltip when it lives and cleans up its context.</summary>
    public void Destroy()
    {
        if (EngineObject.IsAlive(tooltipPanel))
        {
            EngineObject.Destroy(tooltipPanel!.SceneObject);
        }

        tooltipPanel = null;
        context = PanelContextUtils.CleanupContext(context, true);
    }

    private static void SetPressable(TutorialIndicatorOverlay overlay, bool pressable)
    {
        if (EngineObject.IsAlive(overlay) && overlay.indicatorButton is { } button)
        {
            button.Interactable = pressable;
        }
    }

    private static void DestroyAlive(Component? component)
    {
        if (EngineObject.IsAlive(component))
        {
            EngineObject.Destroy(component!.SceneObject);
        }
    }
}
