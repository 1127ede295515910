using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Data.Model.Players;

/// <summary>An honour granted to a player by an alliance or another player, with the stats its holder receives.</summary>
public class Title : GameData, IStatContainer, INameable
{
    private readonly List<Stat> stats;

    public Title(string type, string? subtype)
        : base(type, subtype)
    {
        stats = [];
    }

    public Title(TitleMold mold)
        : base(mold)
    {
        Name = mold.name;
        GrantedByAlliance = mold.granted_by_alliance;
        GrantedByPlayer = mold.granted_by_player;
        GrantedTime = mold.granted_ts;
        stats = new List<Stat>(mold.stats?.Length ?? 0);
        CopyArrayToList(mold.stats, stats);
    }

    public string? Name { get; set; }

    public long GrantedByAlliance { get; set; }

    public long GrantedByPlayer { get; set; }

    public long GrantedTime { get; set; }

    public static explicit operator Title?(TitleMold? mold) => mold == null ? null : new Title(mold);

    public Stat? GetStat(string? subtype) => stats.Get(subtype);

    public void QueryStats(IStatQuery query) => query.HandleStats(stats);

    public List<Stat> GetStats() => stats;

    public string? GetName() => Name;

    /// <summary>More stats raise than lower: each stat with a modifier above 0 counts for, every other one against.</summary>
    public bool IsPositive()
    {
        var balance = 0;
        foreach (var stat in stats)
        {
            balance += stat.Modifier > 0 ? 1 : -1;
        }

        return balance > 0;
    }
}
