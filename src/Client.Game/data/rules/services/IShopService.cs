namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about store product naming, receipts, consumables, featured and hidden items.</summary>
public interface IShopService
{
    /// <summary>What is appended to every store product identifier; none for nothing.</summary>
    string? GetProductPostfix() => null;

    /// <summary>Whether the store product identifiers are built for the platform's store.</summary>
    bool RequiresSKUs() => true;

    /// <summary>The purchase subtypes the platform's store does not sell.</summary>
    string[] GetIgnoredPurchasesOnPlatform() => [];

    /// <summary>Whether a purchase marked hidden is offered after all.</summary>
    bool OverwriteHiddenState(string? purchaseSubtype) => false;

    /// <summary>What is put before every store product identifier; none for nothing.</summary>
    string? GetProductPrefix() => null;

    /// <summary>The kind of store receipt the server is sent with a purchase; none when the game names none.</summary>
    string? GetReceiptType() => null;

    /// <summary>Whether a bought product is used up, so it can be bought again.</summary>
    bool IsConsumable(string? productSku) => true;
}
