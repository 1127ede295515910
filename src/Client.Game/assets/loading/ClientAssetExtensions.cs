using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>Asset references made from the client documents that name pictures.</summary>
public static class ClientAssetExtensions
{
    /// <summary>
    /// The document's sprite as a reference: atlased when the document says it lives in an atlas, else a plain sprite
    /// reference, with the GUID and the name as sub-object; none when either is missing.
    /// </summary>
    public static AssetReference? GetSpriteRef(this SpriteRefClient? sprite)
    {
        if (sprite is null || string.IsNullOrEmpty(sprite.guid) || string.IsNullOrEmpty(sprite.name))
        {
            return null;
        }

        return sprite.atlas ? new AssetReferenceAtlasedSprite(sprite.guid, sprite.name) : new AssetReferenceSprite(sprite.guid, sprite.name);
    }

    /// <summary>The blueprint reference a client blueprint entry names; none without a GUID.</summary>
    public static AssetReference? GetBlueprintRef(this BlueprintRefClient? blueprint) =>
        string.IsNullOrEmpty(blueprint?.guid) ? null : new AssetReference(blueprint.guid);
}
