/*
 * Supplies the recommended-alliances page to the window's state handling by naming its blueprint
 * and header; the base class makes the page, and the panel loads its own list when enabled.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>The recommended alliances as a page of the no-alliance window, built afresh on each entry.</summary>
public sealed class RecommendedAlliancesState : RebuiltPageState<RecommendedAlliancePanel>
{
    public const string recommendedAlliances = "window_header_recommended_alliances";

    public RecommendedAlliancePanel? RecommendedAlliancePanelInstance => PageInstance;

    protected override Blueprint<RecommendedAlliancePanel> PageBlueprint => RecommendedAlliancePanel.Blueprint;

    protected override (string? Key, string Fallback) Header => (recommendedAlliances, "Recommended alliances");

    protected override bool UpperCaseHeader => true;

    /// <summary>
    /// The panel passes this context on to each row it creates in PopulatePanel.
    /// </summary>
    protected override void SetUpPage(RecommendedAlliancePanel made) => made.SetContext(context);
}
