using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Presentation;

/// <summary>Loads the one sprite a document or object names onto an image.</summary>
public static class SpriteAssetExtensions
{
    /// <summary>The sprite of the client document of type <typeparamref name="T"/> and the subtype, or of the type's base document.</summary>
    public static AddressableLoadType LoadSprite<T>(this Image? image, string? subtype, AssetTrackerSet? assetTrackers, object? source)
        where T : JsonGameMold, ISingleSpriteAsset =>
        SpriteResourceUtils.LoadSprite<T>(subtype, image, assetTrackers, source);

    public static AddressableLoadType LoadSpriteFade<T>(this Image? image, string? subtype, AssetTrackerSet? assetTrackers, object? source)
        where T : JsonGameMold, ISingleSpriteAsset =>
        SpriteResourceUtils.LoadSpriteFade<T>(subtype, image, assetTrackers, source);

    public static AddressableLoadType LoadSprite<T>(this T? holder, AssetTrackerSet? assetTrackers, Image? image, object? source)
        where T : ISingleSpriteAsset =>
        holder == null || image == null ? AddressableLoadType.Failed : holder.GetSprite().GetSpriteRef().LoadSprite(assetTrackers, image, source);

    public static AddressableLoadType LoadSpriteFade<T>(this T? holder, AssetTrackerSet? assetTrackers, Image? image, object? source)
        where T : ISingleSpriteAsset =>
        holder == null || image == null ? AddressableLoadType.Failed : holder.GetSprite().GetSpriteRef().LoadSpriteFade(assetTrackers, image, source);
}
