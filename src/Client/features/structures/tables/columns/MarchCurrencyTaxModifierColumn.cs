using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The tax on the currency a march carries, at a level.</summary>
public sealed class MarchCurrencyTaxModifierColumn : TextStructureInfoColumn
{
    public override string? GetHeaderText() => Server("~stat_march_currency_tax_modifier");

    public override string? GetText(StructureMold mold, int level) => GeneralPercent(Modifier(Stat(mold, level, "march_currency_tax_modifier")));
}
