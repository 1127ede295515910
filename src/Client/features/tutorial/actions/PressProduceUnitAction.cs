/*
 * Walks from the active training panel down to the cost container of the open unit page and points
 * at one of its buttons. Each link of that chain has to be there when Set runs, since a missing
 * one skips the action without waiting. The chosen button stays in a field, so the press acts on
 * the same one the indicator was shown for.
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
/// Points at the train or the instant-train button of the unit page open in the training window; the press runs the
/// button's own handler, which orders the training, and closes every window.
/// </summary>
public sealed class PressProduceUnitAction : AbstractPressButtonTutorialAction
{
    private UnitCostContainer? unitCostContainer;

    private FlexibleUICoreButton? button;

    public PressProduceUnitAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        ListenForPresses();
        if (step is not ClientTutorialPressProduceUnitSubstep substep)
        {
            SkipWithError("Substep was not the correct type for tutorial action!");
            return;
        }

        if (ActivityUtils.GetActivePanel() is not UnitTrainingPanel panel)
        {
            SkipWithError("Unit production panel was null for tutorial substep!");
            return;
        }

        if (panel.unitProductionDetailState is not { } detail)
        {
            SkipWithError("Unit panel detail state was null!");
            return;
        }

        if (detail.UnitTrainingExpandedContainerInstance is not { } expanded)
        {
            SkipWithError("Unit training expanded container was null!");
            return;
        }

        if (expanded.UnitTrainingPanelContainerInstance is not { } column)
        {
            SkipWithError("Unit training panel container was null!");
            return;
        }

        if ((unitCostContainer = column.CostContainer) is null)
        {
            SkipWithError("Unit training cost container was null!");
            return;
        }

        // The substep's instant flag selects the button, so one action serves both ordinary and
        // instant training.
        if ((button = unitCostContainer.GetCostContainerButton(substep.IsInstant())) is null)
        {
            LogUtils.LogWarning("Train button was null for unit cost container!");
            Skip();
            return;
        }

        TutorialUIController.Instance?.DisplayUITutorialIndicator(step, button, null, null);
    }

    public override void Unset() => StopListeningForPresses();

    public override void OnIndicatorPressed()
    {
        // A false result leaves the action uncompleted and the windows open, because completing
        // and closing both depend on the button's handler having been run.
        if (PressPointedButton(button, "Unit train button was null when trying to progress tutorial!"))
        {
            Complete();
            ActivityManager.Close(false);
        }
    }
}
