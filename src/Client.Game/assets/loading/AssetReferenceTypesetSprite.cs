using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>A reference to a sheet of inline icons of the rich text (an atlas).</summary>
public sealed class AssetReferenceTypesetSprite(string? guid) : AssetReference(guid);
