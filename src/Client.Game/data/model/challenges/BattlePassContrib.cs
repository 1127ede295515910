using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>The player's progress in one battle pass: points, the premium track and the tiers claimed.</summary>
public class BattlePassContrib : GameData
{
    public const string ContribType = "battle_pass_contrib";

    public BattlePassContrib(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public BattlePassContrib(BattlePassContribMold mold)
        : base(mold)
    {
        BattlePass = mold.battle_pass;
        Points = mold.points;
        Premium = mold.premium;
        ClaimedTier = mold.claimed_tier;
        ClaimedPremiumTier = mold.claimed_premium_tier;
        EndTime = mold.end_ts;
    }

    /// <summary>The battle pass's uid.</summary>
    public long BattlePass { get; set; }

    public long Points { get; set; }

    public bool Premium { get; set; }

    public int ClaimedTier { get; set; }

    public int ClaimedPremiumTier { get; set; }

    public long EndTime { get; set; }

    public static explicit operator BattlePassContrib?(BattlePassContribMold? mold) => mold == null ? null : new BattlePassContrib(mold);

    /// <summary>A contribution without points to the pass of that uid.</summary>
    public static BattlePassContrib Create(long battlePassUid) => new(ContribType, ContribType) { BattlePass = battlePassUid };
}
