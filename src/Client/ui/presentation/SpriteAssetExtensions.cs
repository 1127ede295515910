/*
 * Puts a holder's sprite onto an image by following GetSprite to its sprite reference, which does
 * the loading and supplies the result. Both methods have the same guard and differ only in the
 * loader they call.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Presentation;

/// <summary>Loads the one sprite a document or object names onto an image.</summary>
public static class SpriteAssetExtensions
{
    /// <summary>
    /// As an extension method it can be called on a null holder: a null holder or image gives
    /// Failed without starting a load, while the trackers and source are passed on unchecked.
    /// </summary>
    public static AddressableLoadType LoadSprite<T>(this T? holder, AssetTrackerSet? assetTrackers, Image? image, object? source)
        where T : ISingleSpriteAsset =>
        holder == null || image == null ? AddressableLoadType.Failed : holder.GetSprite().GetSpriteRef().LoadSprite(assetTrackers, image, source);

    public static AddressableLoadType LoadSpriteFade<T>(this T? holder, AssetTrackerSet? assetTrackers, Image? image, object? source)
        where T : ISingleSpriteAsset =>
        holder == null || image == null ? AddressableLoadType.Failed : holder.GetSprite().GetSpriteRef().LoadSpriteFade(assetTrackers, image, source);
}
