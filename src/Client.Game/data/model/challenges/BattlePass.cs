/*
 * Copies a season's uid, name and time window from its mold, then has InitSeason fill the
 * purchase, premium cost and tier lists.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>The runtime form of a "battle_pass" document.</summary>
public partial class BattlePass : GameData, INameable, ISingleSpriteAsset
{
    public BattlePass(BattlePassMold mold)
        : base(mold)
    {
        Uid = mold.uid;
        Name = mold.name;
        StartTs = mold.start_ts;
        EndTs = mold.end_ts;
        InitSeason(mold);
    }

    public long Uid { get; set; }

    public string? Name { get; set; }

    public long StartTs { get; set; }

    /// <summary>
    /// Exclusive: once server time equals this second, IsActive is false and IsFinished true.
    /// </summary>
    public long EndTs { get; set; }

    public static explicit operator BattlePass?(BattlePassMold? mold) => mold == null ? null : new BattlePass(mold);
}
