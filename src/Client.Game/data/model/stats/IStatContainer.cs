namespace Zorvikar.Client.Data.Model.Stats;

/// <summary>Something that carries stats: a level, an item, a set bonus, a hero.</summary>
public interface IStatContainer
{
    Stat? GetStat(string? subtype);

    void QueryStats(IStatQuery query);
}
