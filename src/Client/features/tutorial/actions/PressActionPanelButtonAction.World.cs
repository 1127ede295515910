/*
 * Handles the world map side of the button step: waits for an open world map action panel, puts
 * the indicator on the wanted button and carries out the press. SetWorldActionPanel leads to
 * WorldActionPanelLoaded, which tries ShowWorldButton once and, on false, leaves one more try to
 * the panel's ButtonsLoaded event. The panel is read afresh through CurrentWorldPanel at each
 * stage, so one that has closed in between is not used.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Features.Tutorial.Actions;

public partial class PressActionPanelButtonAction
{
    private const string WorldPanelMissing = "World Map Actions panel is null when attempting to use it for a tutorial action!";

    // The world map's panel is the HUD's last shown action panel, once it is the world map's and stands open.
    private static WorldMapActionsPanel? CurrentWorldPanel() =>
        BaseHud.Instance?.currentActionPanel is WorldMapActionsPanel { SceneObject.ActiveInHierarchy: true } panel ? panel : null;

    protected void SetWorldActionPanel()
    {
        if (pressActionStep is null)
        {
            LogUtils.LogError(SubstepMissing);
            Skip();
            return;
        }

        if (CurrentWorldPanel() is not null)
        {
            WorldActionPanelLoaded();
            return;
        }

        PollUntil(() => CurrentWorldPanel() is not null, WorldActionPanelLoaded);
    }

    private void WorldActionPanelLoaded()
    {
        if (CurrentWorldPanel() is not { } panel)
        {
            LogUtils.LogError(WorldPanelMissing);
            Skip();
            return;
        }

        // True and null both end the work here: the button was found, or the step has already been
        // skipped. Only false is worth waiting on.
        if (ShowWorldButton(panel) is not false)
        {
            return;
        }

        StopAwaitingButtons();
        panel.ButtonsLoaded += OnWorldTileActionButtonsLoaded;
        awaitedWorldPanel = panel;
    }

    private void OnWorldTileActionButtonsLoaded()
    {
        if (pressActionStep is null || CurrentWorldPanel() is not { } panel)
        {
            LogUtils.LogError(pressActionStep is null ? SubstepMissing : WorldPanelMissing);
            Skip();
            return;
        }

        // This was the load waited for: the handler detaches first, and a button still missing
        // after it skips the step.
        StopAwaitingButtons();
        if (ShowWorldButton(panel) is not false)
        {
            return;
        }

        LogUtils.LogError("Action panel does not have a button of type: [" + pressActionStep.GetAction() + "].");
        Skip();
    }

    // True: the indicator stands on the button; false: the panel has no such button (yet); null: the action skipped.
    private bool? ShowWorldButton(WorldMapActionsPanel panel)
    {
        if (!TryWorldAction(out WorldTileActionType type))
        {
            Skip();
            return null;
        }

        if (panel.GetButton(type) is not { } found)
        {
            return false;
        }

        if (found.buttonImage is { } image)
        {
            // No spawn callback is passed, so activeIndicator is not set for this panel and the
            // city's drag handling has no hold on this indicator.
            TutorialUIController.Instance?.DisplayUITutorialIndicator(step, image, null, null);
        }

        return true;
    }

    private void OnWorldActionPanelIndicatorPressed()
    {
        // The panel may have closed between the indicator appearing and the press; without it the
        // step is skipped, even when the press would only complete it.
        if (CurrentWorldPanel() is not { } panel)
        {
            LogUtils.LogError(WorldPanelMissing);
            Skip();
            return;
        }

        if (!pressActionStep!.InvokesButton())
        {
            Complete();
            return;
        }

        if (!TryParseAction(pressActionStep.GetAction(), out WorldTileActionType type))
        {
            LogUtils.LogError("Unrecognised world action from tutoral step: [" + pressActionStep.GetAction() + "]");
            Skip();
            return;
        }

        // The panel gets the action first; Complete follows without looking at any outcome.
        panel.HandleAction(type);
        Complete();
    }

    private bool TryWorldAction(out WorldTileActionType type)
    {
        if (TryParseAction(pressActionStep?.GetAction(), out type))
        {
            return true;
        }

        LogUtils.LogError("Unrecognised world tile action: [" + pressActionStep?.GetAction() + "]");
        return false;
    }
}
