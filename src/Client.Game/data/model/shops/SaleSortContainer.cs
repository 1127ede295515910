namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>A sale listed in the shop with its purchase and how it is featured.</summary>
public readonly record struct SaleSortContainer(Sale sale, Purchase purchase, FeaturedSaleType featuredSaleType);
