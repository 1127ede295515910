namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>A store offer's style (<c>Purchase.Style</c>); the numbers are those the documents store.</summary>
public enum PurchaseType
{
    BasePremiumCurrencyPacks = 0,
    QueueUnlock = 1,
    ExpeditionBundles = 2,
    FuelBundles = 3,
    BoostBundles = 4,
    HalvernBundles = 5,
    StarterBundles = 6,
    Pledge = 7,
    Milestone = 8,
    Titanium = 9,
    BattlePass = 10,
    DailyOffers = 11,
    PellanStarter = 12,
    ZuvoravStarter = 13,
    ResourceBundles = 14,
}
