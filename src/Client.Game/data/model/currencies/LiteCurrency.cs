namespace Zorvikar.Client.Data.Model.Currencies;

/// <summary>An amount of one currency as a plain value, for tallies that need no currency object.</summary>
public readonly struct LiteCurrency
{
    public LiteCurrency(string subtype, long quantity)
    {
        this.subtype = subtype;
        this.quantity = quantity;
    }

    public readonly string subtype;

    public readonly long quantity;
}
