/*
 * Looks up the level's march_currency_capacity stat, cuts its value to a whole number and formats
 * it as a large value; a missing stat goes in as 0.
 */
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The resources a march of a level carries.</summary>
public sealed class MarchCurrencyCapacityColumn : TextStructureInfoColumn
{
    public override string? GetHeaderText() => Server("~stat_march_currency_capacity");

    public override string? GetText(StructureMold mold, int level) => Grouped((long)Value(mold, level, "march_currency_capacity"));
}
