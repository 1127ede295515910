using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>What a level produces in an hour (its generation is per minute).</summary>
public sealed class CurrencyProductionColumn : TextStructureInfoColumn
{
    public override string? GetHeaderText() => Script("structure_info_currency_production_header");

    public override string? GetText(StructureMold mold, int level) => Framework.Text.StringUtils.SafeFormat(Script("structure_info_currency_production_per_hour"), Grouped((mold.GetLevelAt(level)?.generate?.FirstOrDefault()?.quantity ?? 0) * 60));
}
