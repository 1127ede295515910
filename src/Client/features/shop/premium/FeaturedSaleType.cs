namespace Zorvikar.Client.Features.Shop;

/// <summary>How a listed sale is featured in the shop.</summary>
public enum FeaturedSaleType
{
    None = 0,
}
