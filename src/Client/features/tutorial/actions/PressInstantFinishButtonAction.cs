/*
 * Finds the window of a running upgrade, for research or for a structure as the substep says, and
 * points at the button in its in-progress container. Set leaves the search to ResearchWindow or
 * StructureWindow, and stops when they return false. The button found is kept in upgradeButton,
 * and OnIndicatorPressed runs it through PressPointedButton, closing the windows and completing
 * only if that succeeds.
 */
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at the finish button of the upgrade in progress on the open structure or research window; the press runs
/// the button's own handler, which finishes the upgrade, and closes the windows. A level already reached completes.
/// </summary>
public sealed class PressInstantFinishButtonAction : AbstractPressButtonTutorialAction
{
    private FlexibleUIButton? upgradeButton;

    public PressInstantFinishButtonAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        // Listening starts before the checks, so it is already on when a lookup returns with the
        // action still pending; Unset ends it.
        ListenForPresses();
        if (step is not ClientTutorialPressInstantFinishSubstep substep)
        {
            SkipWithError("Substep was not the correct type for tutorial action!");
            return;
        }

        UpgradeWindow? window;
        // The type is matched exactly, case included; null or another word falls to the default
        // and skips.
        switch (substep.GetUpgradeType())
        {
            case "research":
                if (!ResearchWindow(substep.GetUpgradeLevel(), out window))
                {
                    return;
                }

                break;
            case "structure":
                if (!StructureWindow(substep.GetUpgradeLevel(), out window))
                {
                    return;
                }

                break;
            default:
                SkipWithError("Unrecognised upgrade type in tutorial step. Type = [" + substep.GetUpgradeType() + "]");
                return;
        }

        // The null-forgiving mark holds because both lookups return true only after they have set
        // the window.
        if (window!.GetUpgradeInProgressContainer() is not { } inProgress)
        {
            SkipWithError("Upgrade in progress container was null! Cannot progress tutorial step");
            return;
        }

        if ((upgradeButton = inProgress.actionButton) is null)
        {
            LogUtils.LogWarning("Upgrade button was null for upgrade progress container in tutorial action!");
            Skip();
            return;
        }

        TutorialUIController.Instance?.DisplayUITutorialIndicator(step, upgradeButton, null, null);
    }

    public override void Unset() => StopListeningForPresses();

    public override void OnIndicatorPressed()
    {
        if (PressPointedButton(upgradeButton, "Action button was null when trying to progress tutorial!"))
        {
            ActivityManager.Close(true);
            Complete();
        }
    }

    // Each finds the window of the upgrade in progress; false when the action has ended or stays pending (a window
    // the panel does not show yet points at nothing).
    private bool ResearchWindow(int level, out UpgradeWindow? window)
    {
        window = null;
        if (ActivityUtils.GetActivePanel() is not ResearchPanel panel)
        {
            return SkipWithError("Research panel was null for tutorial substep!");
        }

        // The panel is open but not on the expanded tree, so the result is false without
        // completing or skipping.
        if (!panel.CompareCurrentPanelState(ResearchPanelState.ResearchExpandedTreeView) || panel.researchTreeExpandedPanelState is not { } expanded)
        {
            return false;
        }

        if (expanded.GetUpgradeWindow() is not { } upgrade)
        {
            return SkipWithError("Upgrade info panel was null for research panel in tutorial action!");
        }

        window = upgrade;
        // The negation turns "completed" into "do not go on". With a target level of 5, research
        // at 5 completes and gives false, while research at 4 gives true and Set goes on to the
        // button.
        return !CompleteAtLevel(upgrade.Research?.GetLevel(), level);
    }

    private bool StructureWindow(int level, out UpgradeWindow? window)
    {
        window = null;
        if (ActivityUtils.GetActivePanel() is not StructurePanel panel)
        {
            return SkipWithError("Structure upgrade panel was null for tutorial substep!");
        }

        // A panel without its state or without the upgrade window leaves the action pending,
        // whereas a missing panel above skips it.
        if (panel.structureState?.UpgradeInfoWindow is not { } upgrade)
        {
            return false;
        }

        window = upgrade;
        return !CompleteAtLevel(upgrade.Structure?.GetLevel(), level);
    }

    /// <summary>
    /// Completes the action when the level is reached and returns whether it did so, which lets
    /// both lookups share one test.
    /// </summary>
    private bool CompleteAtLevel(int? reached, int level)
    {
        // A null level compares as false, so an unknown level counts as not reached and the step
        // still points at the button.
        if (reached >= level)
        {
            Complete();
            return true;
        }

        return false;
    }
}
