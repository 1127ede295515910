namespace Zorvikar.Platform.Store;

/// <summary>
/// A product as the store knows it. The receipt is proof of payment that the server checks with
/// the store: it stays out of <see cref="ToString"/> so that logging a product never leaks it.
/// </summary>
public sealed class StoreProduct(
    string id,
    bool availableToPurchase,
    string? receipt,
    string localizedPriceString,
    decimal localizedPrice,
    string isoCurrencyCode)
{
    public string Id { get; } = id;

    public bool AvailableToPurchase { get; } = availableToPurchase;

    public string? Receipt { get; } = receipt;

    public string LocalizedPriceString { get; } = localizedPriceString;

    public decimal LocalizedPrice { get; } = localizedPrice;

    public string IsoCurrencyCode { get; } = isoCurrencyCode;

    public override string ToString() =>
        $"{Id} (available {AvailableToPurchase}, {LocalizedPriceString} {IsoCurrencyCode}, receipt {PlatformSecret.Mask(Receipt)})";
}
