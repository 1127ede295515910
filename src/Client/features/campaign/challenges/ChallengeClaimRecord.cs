using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>
/// What one challenge claim changed of the player before the server answered: the granted reward, the tier counters
/// it raised and the contribution's claimed tier and position. A refusal takes all of it back, so no phantom reward
/// stays on the client until the next load.
/// </summary>
internal sealed class ChallengeClaimRecord
{
    private readonly ChallengeContrib contribution;
    private readonly int claimedTier;
    private readonly bool claimedPosition;
    private readonly RewardGrantSnapshot grant;
    private readonly CounterTransaction counters;

    private ChallengeClaimRecord(Player player, ChallengeContrib contribution, Reward reward, string[] counterSubtypes)
    {
        this.contribution = contribution;
        claimedTier = contribution.ClaimedTier;
        claimedPosition = contribution.ClaimedPosition;
        grant = RewardGrantSnapshot.Take(player, reward);
        counters = new CounterTransaction(counterSubtypes);
    }

    /// <summary>Taken before anything of the claim is changed.</summary>
    public static ChallengeClaimRecord Take(Player player, ChallengeContrib contribution, Reward reward, string[] counterSubtypes) =>
        new(player, contribution, reward, counterSubtypes);

    /// <summary>Grants the claim's reward through the player's controller.</summary>
    public void Grant(Player player, Reward reward) => grant.Grant(player, reward, RewardSource.ChallengePosition);

    /// <summary>Records what the claim changed; called once every change is made.</summary>
    public void Store()
    {
        grant.Store();
        counters.StoreChanges();
    }

    public void Revert(Player player)
    {
        grant.Revert(player);
        counters.Revert();
        contribution.ClaimedTier = claimedTier;
        contribution.ClaimedPosition = claimedPosition;
    }
}
