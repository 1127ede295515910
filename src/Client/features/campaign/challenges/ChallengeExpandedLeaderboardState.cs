using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>A challenge's ranking: the players, or the alliances of an alliance challenge, by their points, fetched on each entry.</summary>
public sealed class ChallengeExpandedLeaderboardState : PanelState
{
    public Challenge? challenge { get; private set; }

    public RectTransform? rowsTransform { get; set; }

    /// <summary>The rows of the last ranking shown, best first.</summary>
    public List<Label> rows { get; } = [];

    public static ChallengeExpandedLeaderboardState Build(ChallengeExpandedLeaderboardState state)
    {
        state.rowsTransform = WindowParts.PaddedColumn(state.SceneObject, 12f, 8f);
        return state;
    }

    public void Init(IPanelContext? panelContext, Challenge shown)
    {
        Init(panelContext);
        challenge = shown;
    }

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        SceneObject.SetActive(true);
        ClearRows();
        if (challenge == null)
        {
            return;
        }

        var fetch = new ChallengeFetchRankingTask(challenge, challenge.Uid);
        fetch.EventTopListAvailable += OnTopList;
        fetch.Execute();
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
        ClearRows();
        SceneObject.SetActive(false);
    }

    protected override void SetHeader(bool animate) =>
        zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(ChallengePanel.DetailsHeaderKey, "Challenge details"), animate);

    // An answer that comes after the page was left, or for another challenge, is not shown.
    private void OnTopList(object? sender, LeaderboardEventArgs args)
    {
        if (!IsAlive(this) || !SceneObject.ActiveInHierarchy || rowsTransform == null)
        {
            return;
        }

        ClearRows();
        IEnumerable<(string? Name, long Points)> entries = args.Players != null
            ? args.Players.Select(p => (p.Name, p.GetCachedPoints()))
            : (args.Alliance ?? []).Select(a => (a.Name, a.GetCachedPoints()));
        int rank = 1;
        foreach ((string? name, long points) in entries)
        {
            string line = rank.ToString(CultureInfo.InvariantCulture) + ". " + (name ?? string.Empty) + "  " + FormatUtils.LargeValueFormat(points);
            rows.Add(WindowParts.Message(rowsTransform, line, TextAnchor.MiddleLeft));
            rank++;
        }
    }

    private void ClearRows()
    {
        rows.ForEach(row => EngineUtils.SafeDestroy(row.SceneObject));
        rows.Clear();
    }
}
