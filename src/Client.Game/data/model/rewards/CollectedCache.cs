namespace Zorvikar.Client.Data.Model.Rewards;

/// <summary>One entry of a claim: which boxes were opened and what they gave.</summary>
public class CollectedCache
{
    public CollectedCache(int cacheId, string? subtype, int quantity, List<Reward> rewards)
    {
        this.cacheId = cacheId;
        this.subtype = subtype;
        this.quantity = quantity;
        this.rewards = rewards;
    }

    /// <summary>The claimed entry's id; -1 when the reply names none.</summary>
    public readonly int cacheId;

    public readonly string? subtype;

    public readonly int quantity;

    public readonly List<Reward> rewards;
}
