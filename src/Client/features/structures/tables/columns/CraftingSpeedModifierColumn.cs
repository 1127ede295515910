/*
 * Turns one level's crafting_speed_modifier stat into a modifier and then into general percent
 * text, under a header looked up in the script texts.
 */
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The crafting speed bonus of a level.</summary>
public sealed class CraftingSpeedModifierColumn : TextStructureInfoColumn
{
    public const string craftingSpeedHeader = "structure_info_crafting_speed_header";

    public override string? GetHeaderText() => Script(craftingSpeedHeader);

    public override string? GetText(StructureMold mold, int level) => GeneralPercent(Modifier(Stat(mold, level, "crafting_speed_modifier")));
}
