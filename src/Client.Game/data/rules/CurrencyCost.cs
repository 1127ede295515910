namespace Zorvikar.Client.Data.Rules;

/// <summary>A changing amount of one currency, as the upkeep of a minute is counted.</summary>
public sealed class CurrencyCost
{
    public CurrencyCost(string currencySubtype, long quantity)
    {
        CurrencySubtype = currencySubtype;
        Quantity = quantity;
    }

    public string CurrencySubtype { get; }

    public long Quantity { get; set; }

    public void Divide(double divisor) => Quantity = (long)Math.Floor(Quantity / divisor);

    public void Multiply(double multiplier) => Quantity = (long)Math.Ceiling(Quantity * multiplier);

    public void Add(long quantity) => Quantity += quantity;

    /// <summary>Takes the quantity when enough is left; with <paramref name="force"/> whatever is left goes.</summary>
    public bool Decrease(long quantity, bool force)
    {
        if (Quantity - quantity >= 0)
        {
            Quantity -= quantity;
            return true;
        }

        if (force)
        {
            Quantity = 0;
            return true;
        }

        return false;
    }
}
