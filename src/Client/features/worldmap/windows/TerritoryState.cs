using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Windows;

/// <summary>
/// A page of the territory seasons window: its own line about the season, and the two side panels every page shares,
/// made by the window once and filled again on each entry.
/// </summary>
public abstract class TerritoryState : PanelState
{
    public Label? pageText;

    public Realm? realm { get; private set; }

    public TerritorySeasonsMainPanel? parentPanel { get; private set; }

    public void Init(IPanelContext? panelContext, Realm shown, TerritorySeasonsMainPanel parent)
    {
        Init(panelContext);
        realm = shown;
        parentPanel = parent;
    }

    /// <summary>The season state the page stands for.</summary>
    protected abstract TerritoryActiveState PageState { get; }

    /// <summary>The line about a realm's season in a state: when a running one ends, when a coming one begins.</summary>
    public static string Line(TerritoryActiveState state, ActivePeriod? period) => state switch
    {
        TerritoryActiveState.Active => Countdown("territory_season_active_text", "The territory season ends in {0}", period?.EndTimeStamp ?? 0),
        TerritoryActiveState.Upcoming => Countdown("territory_season_begins_text", "The territory season begins in {0}", period?.StartTimeStamp ?? 0),
        TerritoryActiveState.Inactive => Text("territory_season_inactive_text", "The territory season is over"),
        _ => Text("territory_season_none_text", "No territory season is planned"),
    };

    /// <summary>
    /// Where <see cref="Line"/> stands now, as the unit its countdown shows and the count of it: the line reads the
    /// same for as long as this does, so a caller ticking faster than the countdown can skip writing it.
    /// </summary>
    public static (long Unit, long Count) LineStep(TerritoryActiveState state, ActivePeriod? period)
    {
        long until = state switch
        {
            TerritoryActiveState.Active => period?.EndTimeStamp ?? 0,
            TerritoryActiveState.Upcoming => period?.StartTimeStamp ?? 0,
            _ => -1,
        };
        if (until < 0)
        {
            return (0, 0);
        }

        long remaining = Math.Max(0, until - TimerManager.GetServerTimeSeconds());
        long unit = TimeUtils.GetTimeRemainingUnit(remaining);
        return (unit, remaining / unit);
    }

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        SceneObject.SetActive(true);
        UpdateUI();
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate) => SceneObject.SetActive(false);

    protected override void SetHeader(bool animate)
    {
    }

    /// <summary>The client text of the key; the fallback while no text is loaded.</summary>
    internal static string Text(string key, string fallback) => LanguageContext.GetScriptText(key, fallback) ?? fallback;

    private static string Countdown(string key, string fallback, long until) =>
        StringUtils.SafeFormat(Text(key, fallback), SharedFormatUtils.WithoutBreaks(TimeUtils.GetTimeRemaining(Math.Max(0, until - TimerManager.GetServerTimeSeconds()))));

    private void UpdateUI()
    {
        if (pageText != null)
        {
            pageText.Text = Line(PageState, SharedRealmUtils.GetTerritoryActiveState(realm, SharedRealmUtils.SeasonNoticeSeconds).activePeriod);
        }

        if (parentPanel == null || realm == null)
        {
            return;
        }

        parentPanel.SpawnSharedPanels(TerritorySeasonsLeftPanel.Blueprint, TerritorySeasonsRightPanel.Blueprint);
        parentPanel.LeftPanel?.Init(context, realm);
        parentPanel.RightPanel?.Init(context);
    }
}

/// <summary>A season runs.</summary>
public sealed class TerritoryStateActive : TerritoryState
{
    protected override TerritoryActiveState PageState => TerritoryActiveState.Active;
}

/// <summary>The last season is over and no next one is near.</summary>
public sealed class TerritoryStateInactive : TerritoryState
{
    protected override TerritoryActiveState PageState => TerritoryActiveState.Inactive;
}

/// <summary>A season begins within a day.</summary>
public sealed class TerritoryStateUpcoming : TerritoryState
{
    protected override TerritoryActiveState PageState => TerritoryActiveState.Upcoming;
}

/// <summary>No season is planned for the next day.</summary>
public sealed class TerritoryStateNone : TerritoryState
{
    protected override TerritoryActiveState PageState => TerritoryActiveState.None;
}
