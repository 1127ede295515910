/*
 * Lets a caller ask for a blueprint, a component or an atlased sprite without passing a tracker,
 * which the implementer supplies. The outcome goes to callbacks, to a query by index, or onto an
 * image.
 */
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>What loads blueprints and sprites into a tracker set of its own choosing (a panel's, a widget's).</summary>
public interface ITrackedAssetLoader
{
    AddressableLoadType LoadBlueprint(object? source, AssetReference? reference, AssetLookupSuccess<Blueprint> onSuccess, AssetLookupFail? onFail);

    AddressableLoadType LoadBlueprintComponent<T>(object? source, AssetReference? reference, AssetLookupSuccess<T> onSuccess, AssetLookupFail? onFail)
        where T : class;

    AddressableLoadType LoadBlueprintComponent<T>(object? source, IAssetReferenceQuery<T, AssetReference>? query)
        where T : class;

    /// <summary>
    /// Takes no callback, so the returned load type is all the caller learns directly.
    /// </summary>
    AddressableLoadType LoadSprite(AssetReferenceAtlasedSprite? reference, Image image);

    AddressableLoadType LoadSprite(IAssetReferenceQuery<Sprite, AssetReferenceAtlasedSprite>? query);

    AddressableLoadType LoadSprite(AssetReferenceAtlasedSprite? reference, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail);
}
