using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The zuvorav's battle health bonus of a level; a longer subtype that holds the name counts too.</summary>
public sealed class ZuvoravHealthBonusColumn : TextStructureInfoColumn
{
    public const string healthHeader = "structure_info_zuvorav_health_bonus_header";

    public override string? GetHeaderText() => Script(healthHeader);

    public override string? GetText(StructureMold mold, int level) => FixedPercent(Modifier(GetStatByPartialSubtype(mold.GetLevelAt(level)?.stats, "zuvorav_battle_health_modifier")));
}
