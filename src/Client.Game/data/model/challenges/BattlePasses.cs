using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>The player's past, running and coming battle passes.</summary>
public class BattlePasses : GameData
{
    public BattlePasses(string type, string? subtype)
        : base(type, subtype)
    {
        pastBattlePasses = [];
        activeBattlePasses = [];
        futureBattlePasses = [];
    }

    public BattlePasses(BattlePassesMold mold)
        : base(mold)
    {
        pastBattlePasses = new List<BattlePass>(mold.past?.Length ?? 0);
        activeBattlePasses = new List<BattlePass>(mold.active?.Length ?? 0);
        futureBattlePasses = new List<BattlePass>(mold.future?.Length ?? 0);
        CopyArrayToList(mold.past, pastBattlePasses);
        CopyArrayToList(mold.active, activeBattlePasses);
        CopyArrayToList(mold.future, futureBattlePasses);
    }

    public List<BattlePass> pastBattlePasses { get; }

    public List<BattlePass> activeBattlePasses { get; }

    public List<BattlePass> futureBattlePasses { get; }

    public static explicit operator BattlePasses?(BattlePassesMold? mold) => mold == null ? null : new BattlePasses(mold);

    /// <summary>The pass with that uid in any of the three lists: coming, then running, then past.</summary>
    public BattlePass? GetBattlePass(long uid) =>
        futureBattlePasses.Find(pass => pass.Uid == uid)
        ?? activeBattlePasses.Find(pass => pass.Uid == uid)
        ?? pastBattlePasses.Find(pass => pass.Uid == uid);

    public List<BattlePass> GetActiveBattlePasses() => activeBattlePasses;

    /// <summary>Whether a pass of that uid is reported running and still is; a stale entry past its end does not count.</summary>
    public bool IsActiveBattlePass(long uid) => activeBattlePasses.Exists(pass => pass.Uid == uid && pass.IsActive());
}
