namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>How a listed sale is featured in the shop.</summary>
public enum FeaturedSaleType
{
    None = 0,
}
