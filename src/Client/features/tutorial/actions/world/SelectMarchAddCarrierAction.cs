using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at a carrier's row in the march's carrier picker, with the step's text beside it when it has one; the
/// press runs the row's select button. The picker's own Select button is the second tap on the selected row: a
/// player who confirms with it closes the picker with the step's carrier in the march, which is what the step asks.
/// </summary>
public sealed class SelectMarchAddCarrierAction : AbstractPressButtonTutorialAction
{
    public const string AwaitingPanel = "Carrier Select Panel is not open, awaiting show";

    private readonly IndicatorTooltip tooltip = new();
    private MarchCarrierSelectPanel? carrierSelectPanel;
    private CarrierListInfoElement? carrierListElement;
    private Routine? currentCadence;

    public SelectMarchAddCarrierAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    /// <summary>The step's text beside the indicator while it stands.</summary>
    public TutorialTooltipPanel? tooltipPanel => tooltip.tooltipPanel;

    public override void Set()
    {
        if (SharedTutorialUtils.GetActivePanel<MarchCarrierSelectPanel>() is null)
        {
            LogUtils.LogWarning(AwaitingPanel);
        }

        AwaitPicker();
    }

    private void AwaitPicker()
    {
        Wait(
            () => completed || skipped || CarrierConfirmed() || SharedTutorialUtils.GetActivePanel<MarchCarrierSelectPanel>() is { IsLoadingAssets: false },
            () =>
            {
                currentCadence = null;
                if (completed || skipped)
                {
                    return;
                }

                if (CarrierConfirmed())
                {
                    Complete();
                    return;
                }

                Point(SharedTutorialUtils.GetActivePanel<MarchCarrierSelectPanel>()!);
            });
    }

    private void Wait(Func<bool> ready, Action then) => TutorialCadence.Await(ready, then, started => currentCadence = started);

    // The picker closed back onto the march window, whose staged march holds the step's carrier.
    private bool CarrierConfirmed() =>
        SharedTutorialUtils.GetActivePanel<MarchCarrierSelectPanel>() is null
        && step is ClientTutorialSelectMarchAddCarrierSubstep substep
        && SharedTutorialUtils.GetActivePanel<MarchPanel>()?.GetMarchPanelState() is MarchTroopPanelState { StagingMarch: { } march }
        && march.HasCarrier(substep.GetCarrierSubtype());

    // The pointer stands only while its picker does; once the picker is gone the step looks again.
    private void FollowPicker(MarchCarrierSelectPanel panel)
    {
        Wait(
            () => completed || skipped || !ReferenceEquals(SharedTutorialUtils.GetActivePanel<MarchCarrierSelectPanel>(), panel),
            () =>
            {
                currentCadence = null;
                if (completed || skipped)
                {
                    return;
                }

                StopListeningForPresses();
                RemoveIndicator();
                tooltip.Destroy();
                AwaitPicker();
            });
    }

    public override void Unset()
    {
        StopListeningForPresses();
        currentCadence = Cadencer.Stop(currentCadence);
        RemoveIndicator();
        tooltip.Destroy();
    }

    public override void OnIndicatorPressed()
    {
        StopListeningForPresses();
        currentCadence = Cadencer.Stop(currentCadence);
        if (EngineObject.IsAlive(carrierListElement) && carrierListElement!.selectButton is { } select)
        {
            select.OnClick.Invoke();
        }

        Complete();
    }

    private void Point(MarchCarrierSelectPanel panel)
    {
        carrierSelectPanel = panel;
        if (panel.carrierContainer is not { } container)
        {
            SkipWithError("Carrier Container was null during tutorial action");
            return;
        }

        if (step is not ClientTutorialSelectMarchAddCarrierSubstep substep)
        {
            SkipWithError("Assigned substep was null during tutorial action!");
            return;
        }

        string? subtype = substep.GetCarrierSubtype();
        if (subtype == null || container.GetCarrierListElement(subtype) is not { } row)
        {
            SkipWithError("Carrier list element was null for carrier with subtype: [" + subtype + "] during tutorial action!");
            return;
        }

        carrierListElement = row;
        FollowPicker(panel);
        ListenForPresses();
        ShowIndicator(
            row,
            panel.SceneObject.GetComponentInChildren<ScrollRect>(),
            overlay => tooltip.FollowIndicator(overlay, substep.GetTooltipLanguageTag(), () => completed || skipped, TooltipOrientation.Top),
            () => SkipWithError("Failed to load TutorialIndicator!"));
    }
}
