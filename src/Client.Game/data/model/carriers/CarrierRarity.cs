namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>How rare a carrier is.</summary>
public enum CarrierRarity
{
    Core = 0,
    Uncommon = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}
