/*
 * Passes asset loads on to AddressableUtils, with the owner and tracker set given on each call, so
 * no state is kept between loads. Blueprint loads go straight through, except that a group of
 * references is first wrapped in a PanelCallbackQuery. Sprite loads by reference are validated
 * before a sprite tracker is obtained from the set, while sprite loads by query are checked here
 * step by step. The caller gets the AddressableLoadType back, which is Failed when a sprite load
 * is refused here.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Widgets.Panels;

/// <summary>
/// The loads of panels, panel states and widgets into their context's tracker set, in one place: they differ only
/// in which component owns them and which set they go to.
/// </summary>
public static class PanelContextLoads
{
    public static AddressableLoadType LoadBlueprint(Component owner, AssetTrackerSet? trackers, object? source, AssetReference? reference, AssetLookupSuccess<Blueprint> onSuccess, AssetLookupFail? onFail) =>
        AddressableUtils.LoadBlueprint(owner, trackers, source, reference, onSuccess, onFail);

    public static AddressableLoadType LoadBlueprint(Component owner, AssetTrackerSet? trackers, object? source, IAssetReferenceQuery<Blueprint, AssetReference>? query) =>
        AddressableUtils.LoadBlueprint(owner, trackers, source, query);

    public static AddressableLoadType LoadBlueprintComponent<T>(Component owner, AssetTrackerSet? trackers, object? source, AssetReference? reference, AssetLookupSuccess<T> onSuccess, AssetLookupFail? onFail)
        where T : class =>
        AddressableUtils.LoadBlueprintComponent(owner, trackers, source, reference, onSuccess, onFail);

    public static AddressableLoadType LoadBlueprintComponent<T>(Component owner, AssetTrackerSet? trackers, object? source, IAssetReferenceQuery<T, AssetReference>? query)
        where T : class =>
        AddressableUtils.LoadBlueprintComponent(owner, trackers, source, query);

    /// <summary>Several blueprints with one completion, called with the finished query.</summary>
    public static AddressableLoadType LoadBlueprintsCallback(Component owner, AssetTrackerSet? trackers, object? source, Action<PanelCallbackQuery> completeCallback, AssetReference[] references) =>
        AddressableUtils.LoadBlueprintComponent(owner, trackers, source, new PanelCallbackQuery(owner, completeCallback, references));

    /// <summary>
    /// Validation has to come first, because the null-forgiving mark on the reference relies on it.
    /// On a refusal no load is started and this method leaves the image as it was.
    /// </summary>
    public static AddressableLoadType LoadSprite(Component owner, AssetTrackerSet? trackers, AssetReferenceAtlasedSprite? reference, Image image) =>
        AddressableUtils.StandardAssetReferenceValidation(owner, reference, trackers)
            ? AddressableUtils.LoadSprite(owner, reference!, image, AddressableUtils.GetSpriteTracker(trackers, true))
            : AddressableLoadType.Failed;

    /// <summary>
    /// A refused reference returns Failed without onFail being called, since the validation is not
    /// given the callback. A caller that waits only for its callbacks must therefore look at the
    /// return value too.
    /// </summary>
    public static AddressableLoadType LoadSprite(Component owner, AssetTrackerSet? trackers, AssetReferenceAtlasedSprite? reference, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail) =>
        AddressableUtils.StandardAssetReferenceValidation(owner, reference, trackers)
            ? AddressableUtils.LoadSprite(owner, reference, onSuccess, onFail, AddressableUtils.GetSpriteTracker(trackers, true), allowSeasonalLoading: false, useFrameActionQueue: true, priority: 1)
            : AddressableLoadType.Failed;

    /// <summary>A gone owner loads nothing; a missing query is an error, a missing set only a warning.</summary>
    public static AddressableLoadType LoadSprite(Component owner, AssetTrackerSet? trackers, IAssetReferenceQuery<Sprite, AssetReferenceAtlasedSprite>? query)
    {
        // Checked before the rest because the messages below read the owner's scene object to
        // build its path.
        if (owner.IsDestroyed)
        {
            return AddressableLoadType.Failed;
        }

        // The query is the only carrier of the result here, so without one there is nobody to tell
        // but the caller, through Failed.
        if (query == null)
        {
            LogUtils.LogError("AtlasedSpriteReference is null [sceneNode.name=" + PathOf(owner) + "]");
            return AddressableLoadType.Failed;
        }

        if (trackers == null)
        {
            LogUtils.LogWarning("ISpriteTracker is null [sceneNode.name=" + PathOf(owner) + "]");
        }

        // Reached with a null set as well: the warning above does not stop the load, and
        // GetSpriteTracker is then handed null.
        return AddressableUtils.LoadSprite(owner, query, AddressableUtils.GetSpriteTracker(trackers, true), useFrameActionQueue: true, priority: 1);
    }

    private static string PathOf(Component owner) => EngineUtils.GetTextSceneNodePath(owner.SceneObject, true);
}
