using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The bonus on the experience heroes gain, at a level.</summary>
public sealed class HeroBonusXPColumn : TextStructureInfoColumn
{
    public override string? GetHeaderText() => Server("~stat_hero_xp_modifier");

    public override string? GetText(StructureMold mold, int level) => GeneralPercent(Modifier(Stat(mold, level, "hero_xp_modifier")));
}
