using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Sprites;

/// <summary>A reference to a sprite map's data asset.</summary>
public class AssetReferenceSpriteMap : AssetReference
{
    public AssetReferenceSpriteMap(string? guid)
        : base(guid)
    {
    }
}
