using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The bonus on what friends collect, at a level.</summary>
public sealed class PremiumMineRewardModifierColumn : TextStructureInfoColumn
{
    public override string? GetHeaderText() => Server("~stat_friend_collection_modifier");

    public override string? GetText(StructureMold mold, int level) => FixedPercent(Modifier(Stat(mold, level, "friend_collection_modifier")));
}
