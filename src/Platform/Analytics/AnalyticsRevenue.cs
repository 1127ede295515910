namespace Zorvikar.Platform.Analytics;

/// <summary>
/// One purchase's revenue as the product-analytics service takes it: price in US dollars, the store's
/// receipt (a secret: never logged) and the currency code as the revenue type.
/// </summary>
public sealed record AnalyticsRevenue(
    string? ProductId,
    int Quantity,
    double Price,
    string? Receipt,
    string? ReceiptSignature,
    string? RevenueType,
    IReadOnlyList<KeyValuePair<string, object?>> Properties);
