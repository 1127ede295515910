/*
 * Searches the level's stats in order for the first subtype containing
 * zuvorav_battle_damage_modifier, so a longer subtype placed earlier wins, and prints its modifier
 * as a percentage.
 */
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The zuvorav's battle damage bonus of a level.</summary>
public sealed class ZuvoravDamageBonusColumn : TextStructureInfoColumn
{
    public const string damageHeader = "structure_info_zuvorav_damage_bonus_header";

    public override string? GetHeaderText() => Script(damageHeader);

    public override string? GetText(StructureMold mold, int level) => FixedPercent(Modifier(GetStatByPartialSubtype(mold.GetLevelAt(level)?.stats, "zuvorav_battle_damage_modifier")));
}
