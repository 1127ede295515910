namespace Zorvikar.Client.Assets.Loading;

/// <summary>An icon sheet by its rich-text name.</summary>
public sealed class SpriteReference : BaseReference<AssetReferenceTypesetSprite>
{
}
