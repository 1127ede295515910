namespace Zorvikar.Client.Features.Shop;

/// <summary>The page a premium shop tab shows; a value not named here is a grid of tall offers.</summary>
public enum PremiumShopPanelType
{
    GridViewSale = 0,
    TallGridView = 1,
    Featured = 2,
    Gifts = 3,
}
