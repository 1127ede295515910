namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>One side of a combat report as shown: its tiers in ascending order.</summary>
public class CombatDisplayArmy
{
    public readonly List<CombatDisplayUnitTier> tiers = [];

    public void Clear() => tiers.Clear();

    public void AddTier(CombatDisplayUnitTier tier) => tiers.Add(tier);

    public CombatDisplayUnitTier? GetTier(int tier) => tiers.Find(entry => entry.tier == tier);
}
