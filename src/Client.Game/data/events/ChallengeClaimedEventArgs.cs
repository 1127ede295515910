/*
 * Reports a claimed challenge reward with the contribution and the kind of claim. The challenge
 * goes to the base constructor together with the event type, which is fixed to RewardClaimed here.
 * Challenge, reward and contribution may each be null.
 */
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Tasks;

namespace Zorvikar.Client.Data.Events;

/// <summary>The player claimed a challenge reward, for its position or for its tiers.</summary>
public class ChallengeClaimedEventArgs : ChallengeChallengeEventArgs
{
    /// <summary>
    /// Sets collectType to Position, so a claim for tiers must use the longer constructor or
    /// listeners will read it as a position claim.
    /// </summary>
    public ChallengeClaimedEventArgs(Challenge? challenge, Reward? reward, ChallengeContrib? contribution)
        : this(challenge, reward, contribution, ChallengeCollectRewardsTask.ChallengeCollectType.Position)
    {
    }

    public ChallengeClaimedEventArgs(Challenge? challenge, Reward? reward, ChallengeContrib? contribution, ChallengeCollectRewardsTask.ChallengeCollectType collectType)
        : base(ChallengeEventType.RewardClaimed, challenge)
    {
        this.reward = reward;
        this.contribution = contribution;
        this.collectType = collectType;
    }

    public readonly Reward? reward;
    public readonly ChallengeContrib? contribution;
    public readonly ChallengeCollectRewardsTask.ChallengeCollectType collectType;
}
