namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>The store's price tiers.</summary>
public static class PurchaseTiers
{
    /// <summary>A purchase's tier in US dollars, for the revenue report; the tiers are not contiguous.</summary>
    public static readonly IReadOnlyDictionary<int, double> PriceUSD = new Dictionary<int, double>
    {
        [0] = 0, [1] = 0.99, [2] = 1.99, [3] = 2.99, [4] = 3.99, [5] = 4.99, [7] = 6.99, [8] = 7.99, [10] = 9.99,
        [15] = 14.99, [16] = 15.99, [18] = 17.99, [20] = 19.99, [25] = 24.99, [30] = 29.99, [40] = 39.99, [45] = 44.99,
        [50] = 49.99, [56] = 79.99, [58] = 89.99, [60] = 99.99, [200] = 199.99, [250] = 249.99, [500] = 499.99, [1000] = 999.99,
    };
}
