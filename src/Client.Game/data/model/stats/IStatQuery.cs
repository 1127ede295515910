using Zorvikar.Client.Data.Model.Buffs;

namespace Zorvikar.Client.Data.Model.Stats;

/// <summary>A collector of stat sources: each source hands it its stats or buffs, and the query decides what counts.</summary>
public interface IStatQuery
{
    void HandleStats(IReadOnlyList<Stat>? stats);

    /// <summary>Buffs with the server time at which they are asked about.</summary>
    void HandleBuffs(IReadOnlyList<Buff>? buffs, long time);

    void HandlePermanentBuffs(IReadOnlyList<Buff>? buffs);
}
