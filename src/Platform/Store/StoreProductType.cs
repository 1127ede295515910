namespace Zorvikar.Platform.Store;

/// <summary>Whether a store product can be bought again after it was delivered.</summary>
public enum StoreProductType
{
    Consumable = 0,
    NonConsumable = 1,
}
