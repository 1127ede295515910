/*
 * Checks whether a challenge reward may be collected and sends the matching request. Position
 * collection needs only a current player here, while tier collection must also pass the time,
 * ranking and bracket checks in CanCollectTiers. The collect type chosen at construction decides
 * both the check and the command verb.
 */
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Collects a challenge's tier rewards ("/challenge/collect_tiers") or its final position's reward
/// ("collect_position"). Nothing changes here: the screen that collects grants the rewards itself once the
/// task has been sent.
/// </summary>
public class ChallengeCollectRewardsTask : BaseTask
{
    public const string taskCommandCollectPosition = "collect_position";
    public const string taskCommandCollectTiers = "collect_tiers";

    private readonly long challengeIndex;
    private readonly Challenge challenge;
    private readonly ChallengeCollectType collectType;

    public ChallengeCollectRewardsTask(long challengeIndex, Challenge challenge, ChallengeCollectType collectType)
    {
        this.challengeIndex = challengeIndex;
        this.challenge = challenge;
        this.collectType = collectType;
    }

    public enum ChallengeCollectType
    {
        Position = 0,
        Tiers = 1,
    }

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        return collectType == ChallengeCollectType.Position || CanCollectTiers(player);
    }

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("challenge_uid", challengeIndex);
        string verb = collectType == ChallengeCollectType.Tiers ? taskCommandCollectTiers : taskCommandCollectPosition;
        return new NetCommand(CommandInterface.Challenge + verb, parameters.ToString());
    }

    /// <summary>
    /// Works from the player's own contribution; without one there is nothing to collect.
    /// </summary>
    private bool CanCollectTiers(Player player)
    {
        if (player.GetChallengeContribution(challenge.Uid) is not { } contribution)
        {
            return false;
        }

        long now = TimerManager.GetServerTimeSeconds();
        // Both ends of the window are included: with an end time of 1000 and an expire time of
        // 500, collecting works from 1000 to 1500, and fails at 999 or 1501.
        if (contribution.EndTime < now - SharedChallengeUtils.GetChallengeRewardsExpireTime() || now < contribution.EndTime)
        {
            return false;
        }

        // A ranked challenge pays its tiers only once its final positions are in.
        if (!challenge.NoToplist && contribution.PositionTime < contribution.EndTime)
        {
            return false;
        }

        ChallengeBracket? bracket = challenge.GetChallengeBracket(contribution.CoreLevel);
        // A missing or uncombined bracket adds no condition. A combined one pays only in a
        // challenge that requires an alliance, and only to a player who has one.
        return bracket == null || !bracket.Combined || (challenge.RequireAlliance && player.HasAlliance());
    }
}
