namespace Zorvikar.Platform.Store;

/// <summary>One entry of the catalogue the store is initialised with.</summary>
public sealed record StoreProductDefinition(string Id, StoreProductType Type);
