/*
 * Takes the level's first stat whose subtype contains armour_modifier, whatever surrounds that
 * text, and prints its modifier as a percentage: 0.15 reads 15.0%, no match 0.0%.
 */
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The armour bonus of the units a level trains.</summary>
public sealed class ProductionArmourBonusColumn : TextStructureInfoColumn
{
    public override string? GetHeaderText() => Script("structure_info_armour_bonus_header");

    public override string? GetText(StructureMold mold, int level) => FixedPercent(Modifier(GetStatByPartialSubtype(mold.GetLevelAt(level)?.stats, "armour_modifier")));
}
