using Zorvikar.Client.Features.Alliance.Help;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Alliance;

/// <summary>
/// The alliance help popup: the other members' requests the player may still answer, and the player's own requests
/// with who helped. The same panel serves the help window and the item help window; the flags say which requests
/// the pages list.
/// </summary>
public sealed partial class AllianceAssistPanel : ZorvikMultiContentPanel, IAllianceAssistContent
{
    public AllianceAssistTabPanel? tabPanel { get; set; }

    public AllianceAssistAlliesState? assistAlliesState { get; set; }

    public AllianceMyAssistsState? allianceMembersState { get; set; }

    public bool showAssists { get; private set; }

    public bool showItems { get; private set; }

    public void SetContentsType(bool showAssists, bool showItems)
    {
        this.showAssists = showAssists;
        this.showItems = showItems;
    }

    public void ShowAssistAllies(bool animate) => Show(AllianceAssistTabType.AllyAssists, assistAlliesState, animate);

    /// <summary>Both tabs, on the allies' requests.</summary>
    void IAllianceAssistContent.ShowAssistAllies()
    {
        SetContentsType(true, true);
        ShowAssistAllies(true);
    }

    public void ShowMyAssists(bool animate) => Show(AllianceAssistTabType.MyRequests, allianceMembersState, animate);

    /// <summary>Back leaves the window instead of stepping between the tabs.</summary>
    public override bool HasBack() => false;

    public override bool Back() => false;

    protected override void SetInitialState()
    {
        assistAlliesState?.SetContentPanel(this);
        allianceMembersState?.SetContentPanel(this);
    }

    private void Show(AllianceAssistTabType tab, AllianceAssistState? state, bool animate)
    {
        if (state == null)
        {
            return;
        }

        tabPanel?.SetState(tab);
        state.Init(Context, showAssists, showItems);
        SetCurrentState(state, animate);
    }
}
