using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Items;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The gear a forge of a level makes: the name of the list's entry for that level; no text without a list.</summary>
public sealed class CinderForgeColumn(IReadOnlyList<ItemMold?>? fullGearList) : TextStructureInfoColumn
{
    public const string equipmentForgingHeader = "structure_info_equipment_forging_header";

    public override string? GetHeaderText() => Script(equipmentForgingHeader);

    public override string? GetText(StructureMold mold, int level) =>
        fullGearList is { } items && level - 1 >= 0 && level - 1 < items.Count && items[level - 1] is { name: { } name } ? Server(name) : null;
}
