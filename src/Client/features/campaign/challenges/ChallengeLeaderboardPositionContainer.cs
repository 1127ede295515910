using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Campaign.Leaderboards;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>
/// One challenge's ranking, fetched from the server once per page: the own rank and the column header on top, then
/// the ranked players, or the alliances of an alliance challenge, each styled by the position bracket holding it.
/// </summary>
public sealed class ChallengeLeaderboardPositionContainer : BaseLeaderboardPositionContainer
{
    /// <summary>The own-rank block and the header on top, the rows scrolling below, the empty notice in their place.</summary>
    public static readonly Blueprint<ChallengeLeaderboardPositionContainer> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Challenge Leaderboard", LeaderboardParts.RankingLayout<ChallengeLeaderboardPositionContainer>);

    private ChallengeFetchRankingTask? fetch;

    /// <summary>The player's, or its alliance's, position in the challenge; 0 until known.</summary>
    public int position { get; private set; }

    /// <summary>A ranking request is in flight.</summary>
    public bool fetchingLeaderboard { get; private set; }

    public Challenge? challenge { get; private set; }

    /// <summary>The own-rank block of the last delivery; none before the first.</summary>
    public MyLeaderboardRankComponent? MyRank { get; private set; }

    public void Init(IPanelContext? panelContext, Challenge shown)
    {
        challenge = shown;
        SetContext(panelContext);
        SetLeaderboards();
    }

    /// <summary>Asks for the ranking, unless an answer is still awaited.</summary>
    public override void SetLeaderboards()
    {
        if (challenge == null || fetchingLeaderboard)
        {
            return;
        }

        var task = new ChallengeFetchRankingTask(challenge, challenge.Uid);
        task.EventTopListAvailable += OnEventTopListAvailable;
        task.RequestFailedEvent += OnFetchFailed;
        if (!task.Execute())
        {
            task.EventTopListAvailable -= OnEventTopListAvailable;
            task.RequestFailedEvent -= OnFetchFailed;
            return;
        }

        fetch = task;
        fetchingLeaderboard = true;
    }

    public void OnEventTopListAvailable(object? sender, EventArgs e)
    {
        if (IsDestroyed)
        {
            return;
        }

        fetchingLeaderboard = false;
        if (e is not LeaderboardEventArgs ranking || challenge == null)
        {
            return;
        }

        SpawnTopComponents();
        if (challenge.RequireAlliance)
        {
            SpawnLeaderboardComponents(ranking.Alliance);
        }
        else
        {
            SpawnLeaderboardComponents(ranking.Players);
        }
    }

    /// <summary>The alliance's standing on an alliance challenge, the player's contribution on any other; else the position kept.</summary>
    public void GetPosition()
    {
        if (challenge == null || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        if (challenge.RequireAlliance)
        {
            if (player.HasAlliance() && player.NetworkAlliance?.GetChallengePosition(challenge) is { } standing)
            {
                position = standing.Position;
            }
        }
        else if (player.GetChallengeContribution(challenge) is { } contribution)
        {
            position = contribution.Position;
        }
    }

    /// <summary>The own rank and the column header; a later delivery replaces both.</summary>
    public override void SpawnTopComponents()
    {
        if (challenge == null || topContainer == null)
        {
            return;
        }

        GetPosition();
        DestroyTop();
        if (myRankComponentBlueprint != null)
        {
            MyRank = myRankComponentBlueprint.Instantiate(topContainer.SceneObject);
            MyRank.SceneObject.SetActive(true);
            MyRank.Init(Context, position, challenge, this);
        }

        if (leaderboardHeader != null)
        {
            LeaderboardHeaderComponent header = leaderboardHeader.Instantiate(topContainer.SceneObject);
            header.SceneObject.SetActive(true);
            header.Init(challenge.RequireAlliance);
            Header = header.SceneObject;
        }
    }

    public override void SpawnLeaderboardComponents(List<AllianceRecord>? allianceList)
    {
        if (Player.GetCurrentPlayer() == null || !ShowRowsOrEmpty(allianceList?.Count ?? 0))
        {
            return;
        }

        for (int i = 0; i < allianceList!.Count; i++)
        {
            SpawnRow()?.InitAlliance(Context, i + 1, allianceList[i], challenge?.GetPositionBonuses());
        }
    }

    public override void SpawnLeaderboardComponents(List<Player>? playerList)
    {
        if (Player.GetCurrentPlayer() == null || !ShowRowsOrEmpty(playerList?.Count ?? 0))
        {
            return;
        }

        for (int i = 0; i < playerList!.Count; i++)
        {
            SpawnRow()?.InitPlayer(Context, i + 1, playerList[i], challenge?.GetPositionBonuses());
        }
    }

    protected override void OnDestroy()
    {
        if (fetch != null)
        {
            fetch.EventTopListAvailable -= OnEventTopListAvailable;
            fetch.RequestFailedEvent -= OnFetchFailed;
            fetch = null;
        }
    }

    // A refused request leaves nothing in flight, so the page may ask again; until then it says why it is empty.
    private void OnFetchFailed(object? sender, TaskEventArgs e)
    {
        if (IsDestroyed)
        {
            return;
        }

        fetchingLeaderboard = false;
        ClearRows();
        ShowEmpty(FailedKey, "The ranking could not be loaded.");
    }

    private void DestroyTop()
    {
        foreach (SceneObject? node in (SceneObject?[])[MyRank?.SceneObject, Header])
        {
            if (node != null && IsAlive(node))
            {
                Destroy(node);
            }
        }

        (MyRank, Header) = (null, null);
    }
}
