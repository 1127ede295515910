namespace Zorvikar.Platform.Store;

/// <summary>One product of the local store's catalogue (assets/store/catalogue.json).</summary>
public sealed record StoreCatalogueEntry(string Id, string Title, string PriceText, decimal Value, string IsoCode, StoreProductType Type);
