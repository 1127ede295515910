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
/// press runs the row's select button.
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

        currentCadence = TutorialCadence.Await(
            () => SharedTutorialUtils.GetActivePanel<MarchCarrierSelectPanel>() is { IsLoadingAssets: false },
            () =>
            {
                currentCadence = null;
                Point(SharedTutorialUtils.GetActivePanel<MarchCarrierSelectPanel>()!);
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
        ListenForPresses();
        ShowIndicator(
            row,
            panel.SceneObject.GetComponentInChildren<ScrollRect>(),
            overlay => tooltip.FollowIndicator(overlay, substep.GetTooltipLanguageTag(), () => completed || skipped, TooltipOrientation.Top),
            () => SkipWithError("Failed to load TutorialIndicator!"));
    }
}
