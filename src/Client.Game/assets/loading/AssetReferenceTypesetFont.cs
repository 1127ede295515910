using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>A reference to a font of the rich text.</summary>
public sealed class AssetReferenceTypesetFont(string? guid) : AssetReference(guid);
