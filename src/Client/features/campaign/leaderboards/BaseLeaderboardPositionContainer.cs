using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Leaderboards;

/// <summary>
/// A ranking list: the own-rank block and the column header on top, one row per ranked entry below, and the filter
/// that narrows the rows to the player's alliance. Each kind of list says how it fetches and spawns its parts.
/// </summary>
public abstract class BaseLeaderboardPositionContainer : ZorvikContentSubComponent
{
    public const string UnhandledFilter = "Unhandled filter type {0}";
    public const string EmptyKey = "leaderboard_empty_list";
    public const string FailedKey = "leaderboard_fetch_failed";

    public Transform? topContainer { get; set; }

    public Transform? scrollView { get; set; }

    public Blueprint<MyLeaderboardRankComponent>? myRankComponentBlueprint { get; set; } = MyLeaderboardRankComponent.Blueprint;

    public Blueprint<LeaderboardHeaderComponent>? leaderboardHeader { get; set; } = LeaderboardHeaderComponent.Blueprint;

    public Blueprint<LeaderboardRankComponent>? leaderboardComponentBlueprint { get; set; } = LeaderboardRankComponent.Blueprint;

    public ScrollRect? scrollRect { get; set; }

    public SceneObject? Header { get; protected set; }

    public LeaderboardDropdownFilter currentFilter { get; protected set; } = LeaderboardDropdownFilter.AllPlayers;

    public List<LeaderboardRankComponent> rankComponents { get; } = [];

    /// <summary>Shown in place of the rows when there are none.</summary>
    public SceneObject? emptyListContainer { get; set; }

    public Label? emptyListText { get; set; }

    public abstract void SpawnTopComponents();

    public abstract void SetLeaderboards();

    public abstract void SpawnLeaderboardComponents(List<AllianceRecord>? allianceList);

    public abstract void SpawnLeaderboardComponents(List<Player>? playerList);

    /// <summary>
    /// Alliance members: only the rows of the player's alliance stay, tinted in turn from the alternate colour; all
    /// players: every row back with its own colour.
    /// </summary>
    public void FilterLeaderboards(LeaderboardDropdownFilter dropdownFilter)
    {
        if (dropdownFilter == currentFilter)
        {
            return;
        }

        switch (dropdownFilter)
        {
            case LeaderboardDropdownFilter.AllianceMembers:
                if (Player.GetCurrentPlayer() is not { } player || !player.HasAlliance())
                {
                    return;
                }

                bool alternate = true;
                foreach (LeaderboardRankComponent row in rankComponents)
                {
                    if (row.IsAllianceMember(player.GetAllianceUid()))
                    {
                        row.SetColor(alternate);
                        row.WasFiltered = true;
                        alternate = !alternate;
                    }
                    else
                    {
                        row.SceneObject.SetActive(false);
                    }
                }

                break;
            case LeaderboardDropdownFilter.AllPlayers:
                foreach (LeaderboardRankComponent row in rankComponents)
                {
                    if (row.WasFiltered)
                    {
                        row.ResetOriginalColor();
                        row.WasFiltered = false;
                    }

                    row.SceneObject.SetActive(true);
                }

                break;
            default:
                LogUtils.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture, UnhandledFilter, dropdownFilter));
                return;
        }

        currentFilter = dropdownFilter;
    }

    /// <summary>Destroys the rows of an earlier delivery.</summary>
    protected void ClearRows()
    {
        foreach (LeaderboardRankComponent row in rankComponents)
        {
            if (IsAlive(row))
            {
                Destroy(row.SceneObject);
            }
        }

        rankComponents.Clear();
        currentFilter = LeaderboardDropdownFilter.AllPlayers;
    }

    /// <summary>The old rows go; with none to come the empty notice shows in their place and the answer is false.</summary>
    protected bool ShowRowsOrEmpty(int count)
    {
        ClearRows();
        if (count == 0)
        {
            ShowEmpty(EmptyKey, "Nobody is ranked here yet.");
            return false;
        }

        emptyListContainer?.SetActive(false);
        return true;
    }

    protected void ShowEmpty(string key, string fallback)
    {
        emptyListText?.Text = LanguageContext.GetScriptText(key, fallback);
        emptyListContainer?.SetActive(true);
    }

    /// <summary>A new row under the rows' parent, shown; none without a blueprint or parent.</summary>
    protected LeaderboardRankComponent? SpawnRow()
    {
        if (leaderboardComponentBlueprint == null || scrollView == null)
        {
            return null;
        }

        LeaderboardRankComponent row = leaderboardComponentBlueprint.Instantiate(scrollView.SceneObject);
        row.SceneObject.SetActive(true);
        rankComponents.Add(row);
        return row;
    }
}
