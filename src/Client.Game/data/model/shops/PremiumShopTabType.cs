namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>The pages of the premium shop.</summary>
public enum PremiumShopTabType
{
    Packs = 0,
    Premium = 1,
    Titanium = 2,
    Gifts = 3,
}
