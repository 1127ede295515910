using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Features.Carriers.Details;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at the level-up row's button of the open experience window, with the step's text (naming the carrier) beside
/// it; the press levels the carrier up through the window, and the action completes once the server has accepted the
/// level-up, then closes every window. A refusal points at the button again, with nothing reported.
/// </summary>
public sealed class SelectCarrierLevelUpAction : AbstractPressButtonTutorialAction
{
    private readonly IndicatorTooltip tooltip = new();

    private ClientTutorialSelectCarrierLevelUpSubstep? typedStep;
    private Carrier? assignedCarrier;
    private FlexibleUIButton? levelUpButton;
    private bool listeningForCarriers;

    public SelectCarrierLevelUpAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    /// <summary>The step's text beside the indicator, while it lives.</summary>
    public TutorialTooltipPanel? tooltipPanel => tooltip.tooltipPanel;

    public override void Set()
    {
        if ((typedStep = step as ClientTutorialSelectCarrierLevelUpSubstep) == null)
        {
            SkipWithError("Assigned tutorial substep was not the correct type!");
            return;
        }

        if (typedStep.GetCarrierSubtype() is not { } subtype)
        {
            SkipWithError("Carrier subtype for level up substep was null!");
            return;
        }

        if ((assignedCarrier = OpenCarrierDetailsPanelAction.OwnedCarrier(subtype)) == null)
        {
            SkipWithError("Player does not own carrier with subtype: [" + subtype + "]");
            return;
        }

        if (SharedTutorialUtils.GetActivePanel<UseCarrierXpPanel>() is not { } panel)
        {
            SkipWithError("Carrier xp panel was null during tutorial step!");
            return;
        }

        if (panel.listContainer?.GetInstantCompleteComponent() is not { button: { } button })
        {
            SkipWithError("Carrier xp container was null in carrier xp panel during tutorial step!");
            return;
        }

        levelUpButton = button;
        ListenForPresses();
        ShowIndicator(button, CarrierXpIndicators.ScrollOf(panel), OnIndicatorSuccess, OnIndicatorFail);
    }

    public override void Unset()
    {
        StopListeningForCarriers();
        StopListeningForPresses();
        RemoveIndicator();
        tooltip.Destroy();
        ActivityManager.Close(true);
    }

    public override void OnIndicatorPressed()
    {
        PlayerEvents.HandlePlayerEvents(events => events.CarrierEvent += OnCarrierEvent);
        listeningForCarriers = true;
        PressPointedButton(levelUpButton, "Carrier level up button was gone at its press");
    }

    public void OnIndicatorSuccess(TutorialIndicatorOverlay overlay)
    {
        if (typedStep == null)
        {
            Skip();
            return;
        }

        string? name = assignedCarrier == null ? null : LanguageContext.GetServerLanguageEntry(assignedCarrier.Name) ?? assignedCarrier.Name;
        tooltip.FollowIndicator(overlay, typedStep.GetTooltipLanguageTag(), () => completed || skipped, TooltipOrientation.Left, name);
    }

    public void OnIndicatorFail() => SkipWithError("Failed to load TutorialIndicator!");

    public void OnCarrierEvent(object? sender, EventArgs e)
    {
        if (e is not CarrierEventArgs args || assignedCarrier == null || args.Carrier.Id != assignedCarrier.Id)
        {
            return;
        }

        if (args.EventType == CarrierEventType.UpgradeAccepted)
        {
            StopListeningForCarriers();
            Complete();
        }
        else if (args.EventType == CarrierEventType.UpgradeRefused)
        {
            StopListeningForCarriers();
            PointAgain();
        }
    }

    // The pressed indicator went with its press, while the blocker still holds every other click: without a new one
    // the player could not go on. The window redraws the carrier's row after the refusal, so its button is found again.
    private void PointAgain()
    {
        RemoveIndicator();
        tooltip.Destroy();
        if (SharedTutorialUtils.GetActivePanel<UseCarrierXpPanel>() is not { listContainer: { } list } panel
            || list.GetInstantCompleteComponent() is not { button: { } button })
        {
            SkipWithError("Carrier xp panel was gone after a refused level up");
            return;
        }

        levelUpButton = button;
        ShowIndicator(button, CarrierXpIndicators.ScrollOf(panel), OnIndicatorSuccess, OnIndicatorFail);
    }

    private void StopListeningForCarriers()
    {
        if (listeningForCarriers && PlayerEvents.Get() is { } events)
        {
            events.CarrierEvent -= OnCarrierEvent;
        }

        listeningForCarriers = false;
    }
}
