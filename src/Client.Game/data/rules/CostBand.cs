namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// One band of a price list: its quantity, its premium price, and the largest quantity that cheaper
/// combinations of smaller bands cover for less (<see cref="TierDown"/>).
/// </summary>
public sealed class CostBand
{
    public CostBand(long quantity, long price, long tierDown)
    {
        Quantity = quantity;
        Price = price;
        TierDown = tierDown;
    }

    public long Quantity { get; }

    public long Price { get; }

    public long TierDown { get; internal set; }

    public override string ToString() => "(" + Quantity + ", " + Price + ", " + TierDown + ")";
}
