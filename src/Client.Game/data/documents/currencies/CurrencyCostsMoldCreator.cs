using Zorvikar.Client.Data.Model.Currencies;

namespace Zorvikar.Client.Data.Documents.Currencies;

/// <summary>Makes "currency_costs" documents and turns them into <see cref="CurrencyCosts"/> objects.</summary>
public class CurrencyCostsMoldCreator : MoldCreator<CurrencyCostsMold>
{
    public CurrencyCostsMoldCreator()
        : base("currency_costs")
    {
    }

    public override CurrencyCostsMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (CurrencyCosts?)(CurrencyCostsMold?)mold;
}
