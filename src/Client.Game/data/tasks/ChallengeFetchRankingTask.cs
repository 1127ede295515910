using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Fetches a challenge's ranking ("/challenge/toplist"): alliances for a challenge that needs an alliance,
/// else players. Reading an alliance ranking also corrects the cached position of the player's alliance, and reading
/// the ranking of a running player challenge the position of the player's own contribution.
/// </summary>
public class ChallengeFetchRankingTask : BaseFetchRankingsTask
{
    private static readonly JsonPath PositionPath = new("data", "position");
    private static readonly JsonPath ResultsPath = new("data", "results");

    private readonly long challengeIndex;
    private readonly Challenge challenge;

    public ChallengeFetchRankingTask(Challenge challenge, long challengeIndex)
    {
        this.challenge = challenge;
        this.challengeIndex = challengeIndex;
    }

    /// <summary>Raised on the main thread with the task as sender.</summary>
    public event EventHandler<LeaderboardEventArgs>? EventTopListAvailable;

    public override bool Validate() => Player.GetCurrentPlayer()?.GetRealmUid() > 0;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("challenge_uid", challengeIndex);
        parameters.AddParam("realm_uid", Player.GetCurrentPlayer()?.HomeRealm ?? 0);
        return new NetCommand(CommandInterface.Challenge + taskCommand, parameters.ToString());
    }

    protected override void ClearEvents()
    {
        EventTopListAvailable = null;
        base.ClearEvents();
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        int position = PositionPath.Get(request.JsonData) is JsonValue value && value.TryGetValue(out int read) ? read : -1;
        if (ResultsPath.Get(request.JsonData) is not JsonArray results)
        {
            return;
        }

        LeaderboardEventArgs args;
        if (challenge.RequireAlliance)
        {
            List<Alliance>? alliances = this.GetList<Alliance, AllianceMold>(results);
            if (alliances != null)
            {
                FixPlayerAlliancePositions(alliances);
            }

            args = new LeaderboardEventArgs(this, RealmTopListType.AlliancePower, position, alliances);
        }
        else
        {
            List<Player>? players = this.GetList<Player, PlayerMold>(results);
            if (players != null)
            {
                FixPlayerContributionPosition(players);
            }

            args = new LeaderboardEventArgs(this, RealmTopListType.PlayerPower, position, players);
        }

        MessageQueue.InvokeGeneric(ref EventTopListAvailable, this, args);
    }

    /// <summary>Takes the ranking's points and position of the player's alliance into its cached challenge position.</summary>
    private void FixPlayerAlliancePositions<T>(List<T> ranking)
        where T : ILeaderboardCachedEntry
    {
        if (!challenge.RequireAlliance || Player.GetCurrentPlayer() is not { } player || !player.HasAlliance()
            || player.NetworkAlliance is not { } alliance || alliance.GetChallengePosition(challenge) is not { } cached)
        {
            return;
        }

        if (GetPlayerEntry(ranking, player) is not { } entry)
        {
            return;
        }

        int entryPosition = entry.GetCachedPosition();
        long entryPoints = entry.GetCachedPoints();
        if (entryPosition < 1 || entryPoints < 1 || (entryPosition == cached.Position && entryPoints == cached.Points))
        {
            return;
        }

        cached.Points = entryPoints;
        cached.Position = entryPosition;
        SharedPlayerUtils.GetPlayerEvents()?.InvokeAllianceEvent(new AllianceEventArgs(alliance, AllianceEventType.ChallengePositionUpdated));
    }

    /// <summary>
    /// Takes the player's place and points in a running challenge's ranking into the player's contribution, so the
    /// own-rank block, the own row and the card read the one answer the server gave at one moment; the points the
    /// client last loaded lag what the server has counted since. An ended challenge keeps its final position and points.
    /// </summary>
    private void FixPlayerContributionPosition(List<Player> ranking)
    {
        if (challenge.RequireAlliance || !challenge.IsActive() || Player.GetCurrentPlayer() is not { } player
            || player.GetChallengeContribution(challenge) is not { } contribution || GetPlayerEntry(ranking, player) is not { } entry)
        {
            return;
        }

        int entryPosition = entry.GetCachedPosition();
        if (entryPosition >= 1)
        {
            contribution.Position = entryPosition;
            contribution.Points = entry.GetCachedPoints();
        }
    }

    private static T? GetPlayerEntry<T>(List<T> ranking, Player player)
        where T : ILeaderboardCachedEntry =>
        ranking.Find(entry => entry.IsCachedEntry(player));
}
