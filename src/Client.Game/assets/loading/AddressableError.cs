using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>A failed load as a failure callback receives it; the error is the text that was logged.</summary>
public readonly record struct AddressableError(object? Source, AssetReference? Reference, string Error);
