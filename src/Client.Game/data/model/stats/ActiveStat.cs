/*
 * Names a stat through its target subtype, built either from a document's mold or locally through
 * For.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Stats;

namespace Zorvikar.Client.Data.Model.Stats;

/// <summary>The runtime form of a "active_stat" document.</summary>
public class ActiveStat : GameData, IDataTarget
{
    public const string ActiveStatType = "active_stat";

    /// <summary>
    /// Leaves the target null; For fills it in right after construction.
    /// </summary>
    public ActiveStat(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public ActiveStat(ActiveStatMold mold)
        : base(mold)
    {
        TargetSubtype = mold.target_subtype;
    }

    public string? TargetSubtype { get; set; }

    /// <summary>An entry that makes the stat of that subtype count.</summary>
    public static ActiveStat For(string? statSubtype) => new(ActiveStatType, ActiveStatType) { TargetSubtype = statSubtype };

    /// <summary>
    /// A null mold gives null rather than an entry without a target.
    /// </summary>
    public static explicit operator ActiveStat?(ActiveStatMold? mold) => mold == null ? null : new ActiveStat(mold);

    public string? GetTargetSubtype() => TargetSubtype;
}
