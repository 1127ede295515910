namespace Zorvikar.Client.Features.Shop.Purchasing;

/// <summary>Receives a store price: the store's formatted text, its amount and the ISO currency code.</summary>
public delegate void PriceCallback(string localisedPrice, float price, string isoCurrencyCode);
