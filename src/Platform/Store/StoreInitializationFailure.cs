namespace Zorvikar.Platform.Store;

/// <summary>Why the store could not be initialised.</summary>
public enum StoreInitializationFailure
{
    PurchasingUnavailable = 0,
    NoProductsAvailable = 1,
    AppNotKnown = 2,
}
