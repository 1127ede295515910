/*
 * Switches between four page states for one alliance. ShowJoinAlliance is the entry point: it
 * stores the uid and points the shared details component at it, and the other Show methods reuse
 * that uid. Each of them initialises its state and then calls Show, which marks the tab and makes
 * the state current. SetInitialState links the states to this panel.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Features.Alliance.Window.Records;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>
/// Another alliance's profile, by its uid: the join page with its details and join button, and the tabs of its
/// members, pacts and records, all served by the window's one details component. It keeps no page history.
/// </summary>
public sealed partial class AllianceProfilePanel : ZorvikMultiContentPanel, IAllianceProfileContent
{
    public const string HeaderKey = "alliance_profile_view_alliance_header";

    public AllianceProfileTabs? tabsPanel { get; set; }

    public AllianceDetailsRequestComponent? detailsRequestComponent { get; set; }

    public JoinAllianceState? joinAllianceState { get; set; }

    public AllianceProfileMembersState? allianceProfileMembersState { get; set; }

    public Pacts.AllianceProfilePactsState? alliancePactsState { get; set; }

    public AllianceRecordsState? recordsTab { get; set; }

    /// <summary>
    /// Stays 0 until ShowJoinAlliance sets it. The members, pacts and records pages read it, so
    /// that call has to come first.
    /// </summary>
    public long AllianceUid { get; private set; }

    public void ShowJoinAlliance(long allianceUid)
    {
        AllianceUid = allianceUid;
        // The details component is pointed at the alliance before the page is initialised and
        // shown, so the page does not start on the one shown earlier.
        detailsRequestComponent?.SetAlliance(allianceUid);
        joinAllianceState?.Init(Context, allianceUid);
        Show(joinAllianceState, AllianceJoinTabType.Profile);
    }

    public void ShowAllianceProfileMembers()
    {
        // The state gets the uid before it is shown, because its page is built on entry from the
        // uid it holds then.
        allianceProfileMembersState?.Init(Context, AllianceUid);
        Show(allianceProfileMembersState, AllianceJoinTabType.Members);
    }

    public void ShowAllianceProfilePacts()
    {
        alliancePactsState?.Init(Context, AllianceUid);
        Show(alliancePactsState, AllianceJoinTabType.Pacts);
    }

    public void ShowAllianceRecords()
    {
        recordsTab?.Init(Context, AllianceUid);
        Show(recordsTab, AllianceJoinTabType.Records);
    }

    /// <summary>Whichever page is shown, the header names the profile.</summary>
    public override void SetCurrentState(PanelState? state, bool animate)
    {
        base.SetCurrentState(state, animate);
        // Set after the base call, so this title replaces any that the page change put there.
        zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(HeaderKey, "Alliance profile")!, false);
    }

    /// <summary>
    /// Together with HasBack this tells callers that there is no earlier page inside the window to
    /// return to, even after several tabs were opened.
    /// </summary>
    public override bool Back() => false;

    public override bool HasBack() => false;

    public override IContentLoader? GetContentLoader() => null;

    protected override void SetInitialState()
    {
        // Each state is given its owning panel here; a state left out would not know the panel it
        // belongs to.
        joinAllianceState?.SetContentPanel(this);
        allianceProfileMembersState?.SetContentPanel(this);
        alliancePactsState?.SetContentPanel(this);
        recordsTab?.SetContentPanel(this);
    }

    private void Show(PanelState? state, AllianceJoinTabType tab)
    {
        // With no such page both the marked tab and the current page stay as they were, so the two
        // do not drift apart.
        if (state == null)
        {
            return;
        }

        tabsPanel?.SetTabType(tab);
        // Tabs change without animation.
        SetCurrentState(state, false);
    }
}
