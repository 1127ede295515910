/*
 * Copies a contribution's pass number, points and premium flag out of its mold, with a cast that
 * accepts a missing mold.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>The runtime form of a "battle_pass_contrib" document.</summary>
public class BattlePassContrib : GameData
{
    public BattlePassContrib(BattlePassContribMold mold)
        : base(mold)
    {
        BattlePass = mold.battle_pass;
        Points = mold.points;
        Premium = mold.premium;
    }

    /// <summary>
    /// Held as a number, although BattlePass is also a class in this namespace.
    /// </summary>
    public long BattlePass { get; set; }

    public long Points { get; set; }

    public bool Premium { get; set; }

    public static explicit operator BattlePassContrib?(BattlePassContribMold? mold) => mold == null ? null : new BattlePassContrib(mold);
}
