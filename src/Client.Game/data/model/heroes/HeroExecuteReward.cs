namespace Zorvikar.Client.Data.Model.Heroes;

/// <summary>What executing a captured hero yields, as the server's reply gives it.</summary>
public class HeroExecuteReward
{
    public HeroExecuteReward(long quantity, string? subtype)
    {
        this.quantity = quantity;
        this.subtype = subtype;
    }

    public readonly long quantity;

    public readonly string? subtype;
}
