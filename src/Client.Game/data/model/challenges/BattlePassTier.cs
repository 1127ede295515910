/*
 * Takes a tier's point threshold from its mold and leaves both rewards and the purchase costs to
 * InitRewards; casting a null mold gives null, which BattlePass.InitSeason skips.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>The runtime form of a "battle_pass_tier" document.</summary>
public partial class BattlePassTier : GameData
{
    public BattlePassTier(BattlePassTierMold mold)
        : base(mold)
    {
        PointsRequired = mold.points_required;
        InitRewards(mold);
    }

    public long PointsRequired { get; set; }

    public static explicit operator BattlePassTier?(BattlePassTierMold? mold) => mold == null ? null : new BattlePassTier(mold);
}
