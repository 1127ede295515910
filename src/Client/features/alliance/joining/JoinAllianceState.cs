/*
 * Switches the page of one alliance's profile on and off, building its panel on the first entry.
 * Init just stores the uid; the transition then runs UpdateUI, which passes it to the panel, so
 * Init has to come before the transition.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>The profile's join page: made once with the window and filled again for the alliance on every entry.</summary>
public sealed class JoinAllianceState : PanelState
{
    public AllianceDetailsRequestComponent? detailsRequestComponent { get; set; }

    public JoinAlliancePanel? joinAlliancePanelInstance { get; private set; }

    public long allianceUid { get; private set; }

    public void Init(IPanelContext? panelContext, long uid)
    {
        Init(panelContext);
        allianceUid = uid;
    }

    protected override void SetHeader(bool animate)
    {
        string? text = LanguageContext.GetScriptText(AlliancePageState<AllianceInformationPanel>.MainHeader, "Alliance");
        if (!string.IsNullOrEmpty(text))
        {
            zorvikWindow?.SetHeaderText(text, animate);
        }
    }

    protected override void OnTransition(PanelState? previousState, bool animate) => UpdateUI();

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
        // Hidden, not destroyed, so the next entry finds the instance and skips building it.
        joinAlliancePanelInstance?.SceneObject.SetActive(false);
        SceneObject.SetActive(false);
    }

    private void UpdateUI()
    {
        SceneObject.SetActive(true);
        if (joinAlliancePanelInstance == null)
        {
            joinAlliancePanelInstance = JoinAlliancePanel.Blueprint.Instantiate(SceneObject);
            // Assigned once, at creation and before the panel's Init, which requests the alliance
            // through it; the state's own component therefore has to be set before the first
            // entry.
            joinAlliancePanelInstance.detailsRequestComponent = detailsRequestComponent;
        }

        joinAlliancePanelInstance.SceneObject.SetActive(true);
        joinAlliancePanelInstance.Init(context, allianceUid);
    }
}
