/*
 * Records which player claimed a code and when; the player is a plain number, not a Player object,
 * and the code itself isn't a property here. Null molds cast to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;

namespace Zorvikar.Client.Data.Model.Rewards;

/// <summary>The runtime form of a "reward_code_claimed" document.</summary>
public class RewardCodeClaimed : GameData
{
    public RewardCodeClaimed(RewardCodeClaimedMold mold)
        : base(mold)
    {
        Player = mold.player;
        ClaimedTs = mold.claimed_ts;
    }

    public long Player { get; set; }

    public long ClaimedTs { get; set; }

    public static explicit operator RewardCodeClaimed?(RewardCodeClaimedMold? mold) => mold == null ? null : new RewardCodeClaimed(mold);
}
