using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The units' health bonus of a level, from the first stat whose subtype holds the name.</summary>
public sealed class ProductionHealthBonusColumn : TextStructureInfoColumn
{
    public const string healthBonus = "structure_info_health_bonus_header";

    public override string? GetHeaderText() => Script(healthBonus);

    public override string? GetText(StructureMold mold, int level) => FixedPercent(Modifier(GetStatByPartialSubtype(mold.GetLevelAt(level)?.stats, "health_modifier")));
}
