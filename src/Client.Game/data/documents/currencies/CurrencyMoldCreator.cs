using Zorvikar.Client.Data.Model.Currencies;

namespace Zorvikar.Client.Data.Documents.Currencies;

/// <summary>Makes "currency" documents and turns them into <see cref="Currency"/> objects.</summary>
public class CurrencyMoldCreator : MoldCreator<CurrencyMold>
{
    public CurrencyMoldCreator()
        : base("currency")
    {
    }

    public override CurrencyMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Currency?)(CurrencyMold?)mold;
}
