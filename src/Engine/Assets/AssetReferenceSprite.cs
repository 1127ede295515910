namespace Zorvikar.Engine.Assets;

/// <summary>A reference to a sprite that is its own texture, not part of an atlas.</summary>
public class AssetReferenceSprite : AssetReference
{
    public AssetReferenceSprite(string? guid, string? subObject = null)
        : base(guid, subObject)
    {
    }
}
