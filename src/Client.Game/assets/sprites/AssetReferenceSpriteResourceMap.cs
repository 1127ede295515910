namespace Zorvikar.Client.Assets.Sprites;

/// <summary>A reference to the data asset of a sprite map keyed by <typeparamref name="T"/>.</summary>
public sealed class AssetReferenceSpriteResourceMap<T> : AssetReferenceSpriteMap
{
    public AssetReferenceSpriteResourceMap(string? guid)
        : base(guid)
    {
    }
}
