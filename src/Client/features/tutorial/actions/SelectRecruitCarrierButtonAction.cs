/*
 * Takes the player through recruiting a carrier by way of a chain of callbacks. Set waits for the
 * details window and then its content, and SpawnIndicator finds the footer button, starts
 * listening and asks for the tooltip. A press either completes at once, when the carrier is owned,
 * or subscribes to the environment's close event and presses the footer button, leaving
 * OnEnvironmentClosed to complete the step. Unset undoes each of these stages, whichever was
 * reached.
 */
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Features.Graphics.Environments;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at the recruit button of the carrier shown in its details window, with the step's text beside it; the
/// press recruits the carrier, and the action ends when the scene that presents the new carrier closes. A carrier
/// the player owns already completes at once.
/// </summary>
public sealed class SelectRecruitCarrierButtonAction : AbstractPressButtonTutorialAction
{
    private readonly PanelContentWait wait = new();
    private readonly IndicatorTooltip tooltip = new();

    private CarrierOverviewPanel? carrierPanel;
    private PlayerCarrierOverviewContent? carrierDetailsPanelContents;
    private FlexibleUIButton? footerButton;
    private Routine? currentCadence;
    /// <summary>
    /// Tells whether OnEnvironmentClosed is subscribed, so the handler is removed once and the
    /// manager is not touched by a step that never subscribed.
    /// </summary>
    private bool awaitingEnvironment;

    public SelectRecruitCarrierButtonAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    /// <summary>The step's text beside the indicator, while it lives.</summary>
    public TutorialTooltipPanel? tooltipPanel => tooltip.tooltipPanel;

    public override void Set()
    {
        if (SharedTutorialUtils.GetActivePanel<CarrierOverviewPanel>() == null)
        {
            LogUtils.LogWarning("Carrier overview panel was null, awaiting panel load");
        }

        currentCadence = TutorialCadence.Await(() => SharedTutorialUtils.GetActivePanel<CarrierOverviewPanel>() != null, () =>
        {
            currentCadence = null;
            carrierPanel = SharedTutorialUtils.GetActivePanel<CarrierOverviewPanel>()!;
            wait.Start(carrierPanel, SpawnIndicator);
        });
    }

    public override void Unset()
    {
        StopListeningForPresses();
        RemoveIndicator();
        tooltip.Destroy();
        currentCadence = Cadencer.Stop(currentCadence);
        wait.Stop();
        StopAwaitingEnvironment();
    }

    public override void OnIndicatorPressed()
    {
        StopListeningForPresses();
        // Ownership is tested at the press, not in Set, using the carrier now assigned to the
        // content that SpawnIndicator found.
        if (carrierDetailsPanelContents?.assignedCarrier is { } shown && OpenCarrierDetailsPanelAction.OwnedCarrier(shown.Subtype) != null)
        {
            Complete();
            return;
        }

        // The subscription comes before the press, so a close raised while the click is running is
        // still heard.
        SceneEnvironmentManager.Instance.OnEnvironmentClosed += OnEnvironmentClosed;
        awaitingEnvironment = true;
        PressPointedButton(footerButton, "Carrier overview subpanel panel footer button was null for this substep");
    }

    public void OnEnvironmentClosed(object? sender, EventArgs e)
    {
        // Unsubscribing first keeps a second close from completing the step again.
        StopAwaitingEnvironment();
        Complete();
    }

    private void SpawnIndicator()
    {
        if (step is not ClientTutorialSelectCarrierPanelRecruitButtonSubstep substep)
        {
            SkipWithError("Step was null or the incorrect type for tutorial action!");
            return;
        }

        // The content is kept in the field because the press handler reads its carrier; content of
        // another type makes the cast null and skips the step.
        if ((carrierDetailsPanelContents = carrierPanel?.currentContent as PlayerCarrierOverviewContent) == null)
        {
            SkipWithError("Player content overview was null for carrier ovrview panel");
            return;
        }

        if (carrierDetailsPanelContents.rankContainer is not { } rank)
        {
            SkipWithError("Rank container for player content overview was null");
            return;
        }

        if ((footerButton = rank.footerButton) == null)
        {
            SkipWithError("Carrier overview subpanel panel footer button was null for this substep");
            return;
        }

        ListenForPresses();
        ShowIndicator(footerButton);
        // A step with no text still gets its indicator; only a tooltip left from before is
        // removed.
        if (substep.GetTooltipLanguageTag() is not { } key)
        {
            tooltip.Destroy();
            return;
        }

        // A tooltip that will not load leaves the indicator as it is: the press still works.
        TutorialUIController.Instance?.SpawnTutorialTooltipPanel(made =>
        {
            // The panel arrives by callback, perhaps after the step has ended or the button has
            // gone. The IndicatorTooltip does not hold it yet, so Unset could not remove it and it
            // must be destroyed here.
            if (completed || skipped || footerButton == null)
            {
                Zorvikar.Engine.EngineObject.Destroy(made.SceneObject);
                return;
            }

            tooltip.Show(made, key, footerButton, TooltipOrientation.Left);
        }, () => LogUtils.LogError("Failed to load TutorialTooltipPanel"));
    }

    private void StopAwaitingEnvironment()
    {
        if (awaitingEnvironment)
        {
            SceneEnvironmentManager.Instance.OnEnvironmentClosed -= OnEnvironmentClosed;
        }

        awaitingEnvironment = false;
    }
}
