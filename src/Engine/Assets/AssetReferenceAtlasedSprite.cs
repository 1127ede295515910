namespace Zorvikar.Engine.Assets;

/// <summary>A reference to one sprite of an atlas: the atlas's GUID and the sprite's name as its sub-object.</summary>
public class AssetReferenceAtlasedSprite : AssetReference
{
    public AssetReferenceAtlasedSprite(string? guid, string? spriteName)
        : base(guid, spriteName)
    {
    }
}
