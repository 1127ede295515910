using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Uses the named experience items on the player's carrier itself, pointing at nothing, and completes when the
/// carrier's experience changes, which the task's own change does before the command is answered.
/// </summary>
public sealed class UseCarrierXpItemAction : TutorialAction
{
    private Carrier? assignedCarrier;
    private bool listening;

    public UseCarrierXpItemAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (step is not ClientTutorialUseCarrierXpItemSubstep substep)
        {
            SkipWithError("Use carrier xp item tutorial substep was null for this tutorial action!");
            return;
        }

        if (substep.GetCarrierSubtype() is not { } subtype)
        {
            SkipWithError("Carrier subtype for use carrier xp item tutorial substep was null!");
            return;
        }

        if (substep.GetItemQuantity() < 1)
        {
            SkipWithError("Quantity use carrier xp item tutorial substep was 0 or less!");
            return;
        }

        if ((assignedCarrier = OpenCarrierDetailsPanelAction.OwnedCarrier(subtype)) == null)
        {
            SkipWithError("Player does not own carrier with subtype: [" + subtype + "]");
            return;
        }

        PlayerEvents.HandlePlayerEvents(events => events.CarrierEvent += OnCarrierEvent);
        listening = true;
        var task = new CarrierItemUseTask(substep.GetItemSubtype(), substep.GetItemQuantity(), assignedCarrier, ActionType.AddCarrierXp, ActionLocation.CarrierPanel);

        // The experience is given before the server answers, so this action has ended by then: a refusal, which takes
        // the experience back, skips whatever step of the tutorial runs now, rather than leave it pointing at a
        // level-up the carrier can no longer pay for.
        task.RequestFailedEvent += OnTaskFailed;
        if (!task.Execute())
        {
            task.RequestFailedEvent -= OnTaskFailed;
            SkipWithError("Add carrier xp task failed to execute!");
        }
    }

    public override void Unset()
    {
        if (listening && PlayerEvents.Get() is { } events)
        {
            events.CarrierEvent -= OnCarrierEvent;
        }

        listening = false;
    }

    public void OnCarrierEvent(object? sender, EventArgs e)
    {
        if (e is CarrierEventArgs { EventType: CarrierEventType.XPChanged } args && assignedCarrier != null && args.Carrier.Id == assignedCarrier.Id)
        {
            Complete();
        }
    }

    private void OnTaskFailed(object? sender, TaskEventArgs args)
    {
        LogUtils.LogError("Add carrier xp task was refused during tutorial step");
        if (AbstractTutorialController.GetTutorialController()?.GetTutorialAction(tutorial.tutorialSubtype) is TutorialAction running)
        {
            running.ForceSkip();
        }
    }
}
