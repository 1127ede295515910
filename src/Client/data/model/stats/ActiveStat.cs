/*
 * Wraps a mold that names one target subtype, which may be null; the cast turns a missing mold
 * into null instead of constructing an object.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Stats;

namespace Zorvikar.Client.Data.Model.Stats;

/// <summary>The runtime form of a "active_stat" document.</summary>
public class ActiveStat : GameData
{
    public ActiveStat(ActiveStatMold mold)
        : base(mold)
    {
        TargetSubtype = mold.target_subtype;
    }

    public string? TargetSubtype { get; set; }

    public static explicit operator ActiveStat?(ActiveStatMold? mold) => mold == null ? null : new ActiveStat(mold);
}
