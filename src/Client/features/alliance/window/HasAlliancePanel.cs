using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets.Loading;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>
/// The alliance window of a member: one page at a time (information, members, records, store, settings, territory,
/// pacts), each rebuilt when shown, all served by the window's one details component. It keeps no page history, so
/// Back closes the window.
/// </summary>
public sealed partial class HasAlliancePanel : ZorvikMultiContentPanel, IAllianceInformationContent
{
    public const int InformationTab = 0;
    public const int MembersTab = 1;
    public const int SettingsTab = 3;

    // A page without a tab of its own in the row: no tab reads as selected over it, where the tab of the page before
    // stayed lit over the store.
    private const int NoTab = -2;

    public AllianceDetailsRequestComponent? detailsRequestComponent { get; set; }

    public FlexibleTabContainer? tabContainer { get; set; }

    public AllianceInformationState? allianceInformationState { get; set; }

    public AllianceMembersState? allianceMembersState { get; set; }

    public Records.AllianceRecordsState? allianceRecordsState { get; set; }

    public AllianceStoreState? allianceStoreState { get; set; }

    public Settings.AllianceSettingsState? allianceSettingsState { get; set; }

    public AllianceLaterPageState? allianceTerritoryState { get; set; }

    public Pacts.AlliancePactsState? alliancePactState { get; set; }

    /// <summary>Whether the panel was set to show the alliance's information.</summary>
    public bool showingInformation => currentState == allianceInformationState && currentState != null;

    public void ShowAllianceInformation() => Show(allianceInformationState, InformationTab, false);

    public void ShowAllianceMembers() => Show(allianceMembersState, MembersTab, false);

    public void ShowAllianceRecords() => Show(allianceRecordsState, -1, false);

    public void ShowAllianceStore() => Show(allianceStoreState, NoTab, false);

    public void ShowAllianceSettings() => Show(allianceSettingsState, SettingsTab, false);

    public void ShowAllianceTerritory(bool animate) => Show(allianceTerritoryState, NoTab, animate);

    public void ShowPacts(bool animate) => Show(alliancePactState, -1, animate);

    /// <summary>The details component takes the current player's alliance.</summary>
    public void InitAlliance() => detailsRequestComponent?.OnlySetNewAlliance(Player.GetCurrentPlayer());

    public override bool HasBack() => false;

    public override bool Back() => false;

    public override IContentLoader? GetContentLoader() => new PanelStateContentLoader(currentState);

    /// <summary>The header bar's alliance layout for as long as the window is up, whichever page is current.</summary>
    public override void SetHudHeaderType() => HudHeaderBar.Instance?.SetCurrentSetting(HudHeaderBar.SettingType.Alliance);

    public override void OnPanelWindowActivate()
    {
        HudHeaderBar.Instance?.SetCurrentSetting(HudHeaderBar.SettingType.Alliance);
        base.OnPanelWindowActivate();
    }

    public override void OnPanelWindowDeactivate()
    {
        HudHeaderBar.Instance?.SetCurrentSetting(HudHeaderBar.SettingType.Base);
        base.OnPanelWindowDeactivate();
    }

    /// <summary>Binds the pages to this panel; the pacts page sets no header and is not bound.</summary>
    protected override void SetInitialState()
    {
        allianceInformationState?.SetContentPanel(this);
        allianceMembersState?.SetContentPanel(this);
        allianceRecordsState?.SetContentPanel(this);
        allianceStoreState?.SetContentPanel(this);
        allianceSettingsState?.SetContentPanel(this);
        allianceTerritoryState?.SetContentPanel(this);
    }

    private void Show(PanelState? state, int tab, bool animate)
    {
        InitAlliance();
        if (state == null)
        {
            return;
        }

        state.Init(Context);
        if (tab >= 0)
        {
            tabContainer?.SetEnabledTab(tab);
        }
        else if (tab == NoTab)
        {
            tabContainer?.ClearSelection();
        }

        SetCurrentState(state, animate);
    }
}
