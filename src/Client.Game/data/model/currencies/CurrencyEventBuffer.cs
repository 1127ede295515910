namespace Zorvikar.Client.Data.Model.Currencies;

/// <summary>The changes of one currency from one source not yet reported, and the amount after the last of them.</summary>
public class CurrencyEventBuffer
{
    public CurrencyEventBuffer(CurrencySource source, string? subtype)
    {
        currencySource = source;
        currencySubtype = subtype;
    }

    public readonly CurrencySource currencySource;

    public readonly string? currencySubtype;

    public long change;

    public long current;

    public void Adjust(long quantity, long currentQuantity)
    {
        change += quantity;
        current = currentQuantity;
    }

    public void Reset()
    {
        change = 0;
        current = 0;
    }
}
