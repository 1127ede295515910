using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;

namespace Zorvikar.Client.Data.Model.Rewards;

/// <summary>One claim of a reward code: who claimed it and when.</summary>
public class RewardCodeClaimed : GameData
{
    public RewardCodeClaimed(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public RewardCodeClaimed(RewardCodeClaimedMold mold)
        : base(mold)
    {
        Player = mold.player;
        ClaimedTimeStamp = mold.claimed_ts;
    }

    /// <summary>The claiming player's uid.</summary>
    public long Player { get; set; }

    public long ClaimedTimeStamp { get; set; }

    public static explicit operator RewardCodeClaimed?(RewardCodeClaimedMold? mold) => mold == null ? null : new RewardCodeClaimed(mold);
}
