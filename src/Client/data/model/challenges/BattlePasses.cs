/*
 * Gives the mold a typed runtime class without adding state: the constructor leaves the work to
 * GameData, and the cast maps null to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>The runtime form of a "_battle_passes" document.</summary>
public class BattlePasses : GameData
{
    public BattlePasses(BattlePassesMold mold)
        : base(mold)
    {
    }

    public static explicit operator BattlePasses?(BattlePassesMold? mold) => mold == null ? null : new BattlePasses(mold);
}
