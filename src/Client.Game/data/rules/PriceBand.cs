namespace Zorvikar.Client.Data.Rules;

/// <summary>A price point read from one shop item: seconds or an amount of currency, and its premium price.</summary>
public sealed class PriceBand
{
    public PriceBand(long quantity, long price)
    {
        Quantity = quantity;
        Price = price;
    }

    public long Quantity { get; }

    public long Price { get; }
}
