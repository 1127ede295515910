/*
 * Turns one level's defenses_melee_attack_modifier stat into a modifier and shows it through
 * FixedPercent, where the crafting and healing speed columns use GeneralPercent.
 */
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The defences' melee attack bonus of a level.</summary>
public sealed class DefenseBonusColumn : TextStructureInfoColumn
{
    public const string defenseHeader = "structure_info_defense_bonus_header";

    public override string? GetHeaderText() => Script(defenseHeader);

    public override string? GetText(StructureMold mold, int level) => FixedPercent(Modifier(Stat(mold, level, "defenses_melee_attack_modifier")));
}
