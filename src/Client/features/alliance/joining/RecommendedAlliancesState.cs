using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>The recommended alliances as a page of the no-alliance window, built afresh on each entry.</summary>
public sealed class RecommendedAlliancesState : PanelState
{
    public const string recommendedAlliances = "window_header_recommended_alliances";

    private RecommendedAlliancePanel? recommendedAlliancePanelInstance;

    public RecommendedAlliancePanel? RecommendedAlliancePanelInstance => EngineObject.IsAlive(recommendedAlliancePanelInstance) ? recommendedAlliancePanelInstance : null;

    protected override void SetHeader(bool animate)
    {
        string text = LanguageContext.GetScriptText(recommendedAlliances, "Recommended alliances");
        if (!string.IsNullOrEmpty(text))
        {
            zorvikWindow?.SetHeaderText(text.ToUpperInvariant(), animate);
        }
    }

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        Drop();
        SceneObject.SetActive(true);
        RecommendedAlliancePanel made = RecommendedAlliancePanel.Blueprint.Instantiate(SceneObject);
        made.SetContext(context);
        recommendedAlliancePanelInstance = made;
        made.SceneObject.SetActive(true);
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
        Drop();
        SceneObject.SetActive(false);
    }

    private void Drop()
    {
        RecommendedAlliancePanelInstance?.SceneObject.SetActive(false);
        recommendedAlliancePanelInstance = EngineUtils.SafeDestroy(recommendedAlliancePanelInstance);
    }
}
