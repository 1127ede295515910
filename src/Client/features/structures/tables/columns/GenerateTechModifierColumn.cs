/*
 * Looks up its header in the server texts, not the script texts, and formats the level's
 * currency7_generate_modifier stat as general percent.
 */
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The bonus on the tech a level generates.</summary>
public sealed class GenerateTechModifierColumn : TextStructureInfoColumn
{
    public override string? GetHeaderText() => Server("~stat_currency7_generate_modifier");

    public override string? GetText(StructureMold mold, int level) => GeneralPercent(Modifier(Stat(mold, level, "currency7_generate_modifier")));
}
