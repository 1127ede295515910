/*
 * Gets the carrier details window onto the screen for a tutorial step and reports the step done
 * when the window is ready. Set checks the step, the subtype and the window in turn, picks the
 * carrier by the step's detail state, fills the panel and shows the window; a missing piece ends
 * in a logged skip. From there PanelContentWait polls the panel and calls Complete, and Unset
 * stops that polling.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Opens the details window of the named carrier, the player's own ("carrier_list") or one to recruit
/// ("carrier_recruitment"), and completes once its content has loaded and the window has opened. It points at nothing.
/// </summary>
public sealed class OpenCarrierDetailsPanelAction : TutorialAction
{
    public const string CarrierListState = "carrier_list";
    public const string CarrierRecruitmentState = "carrier_recruitment";

    /// <summary>
    /// Looks for the first time in the frame after Start, so on the paths that go through it
    /// Complete is not called from within Set.
    /// </summary>
    private readonly PanelContentWait wait = new();

    private CarrierOverviewPanel? panel;

    public OpenCarrierDetailsPanelAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (step is not ClientTutorialOpenCarrierDetailsPanelSubstep substep)
        {
            SkipWithError("Open recruit panel tutorial substep was null for this tutorial action!");
            return;
        }

        if (substep.GetCarrierSubtype() is not { } subtype)
        {
            SkipWithError("Carrier subtype for open recruit carrier panel tutorial substep was null!");
            return;
        }

        // Both the window and a content panel of the expected type are needed: Show works on the
        // window, while Init and the wait work on the panel.
        if (WindowFactory.Instance?.GetCarrierOverviewWindow() is not { } window || window.GetContentPanel() is not CarrierOverviewPanel overview)
        {
            SkipWithError("Carrier overview window was null!");
            return;
        }

        panel = overview;

        // The window up already keeps the carrier it shows, whatever the state asks.
        if (ActivityManager.IsCurrentPanelActive(window))
        {
            wait.Start(overview, Complete);
            return;
        }

        Carrier? shown;
        switch (substep.GetDetailState())
        {
            case CarrierListState:
                shown = OwnedCarrier(subtype);
                if (shown == null)
                {
                    SkipWithError("Player does not own carrier with subtype: [" + subtype + "]");
                    return;
                }

                break;
            case CarrierRecruitmentState:
                // A carrier already owned completes the step here without opening the window,
                // whereas the list state skips when the carrier is not owned.
                if (OwnedCarrier(subtype) != null)
                {
                    LogUtils.LogWarning("Player already owns carrier with subtype: [" + subtype + "]");
                    Complete();
                    return;
                }

                if (MoldManager.Get()?.GetMold<CarrierMold>(subtype) is not { } document)
                {
                    SkipWithError("Carrier mold was null for subtype: [" + subtype + "]");
                    return;
                }

                // The player has no such carrier, so one is made from its mold for the panel to
                // show; nothing here adds it to the player's march carriers.
                shown = new Carrier(document);
                break;
            default:
                SkipWithError("Unhandled carrier detail state: [" + substep.GetDetailState() + "]");
                return;
        }

        // The panel is given its carrier before the window shows; the wait then holds until the
        // panel's loads and the opening are over.
        overview.Init(shown, true, false);
        overview.ShowOverview();
        ActivityManager.Show(window, true);
        wait.Start(overview, Complete);
    }

    public override void Unset() => wait.Stop();

    /// <summary>The player's first carrier of exactly that subtype, or none.</summary>
    public static Carrier? OwnedCarrier(string? subtype) =>
        Player.GetCurrentPlayer()?.GetMarchCarriers().Find(carrier => string.Equals(carrier.Subtype, subtype, StringComparison.Ordinal));
}
