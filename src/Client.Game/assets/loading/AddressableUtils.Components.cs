/*
 * Loads blueprints and hands over either the blueprint or a component on it. The panel methods
 * check the owner, reference or query and tracker set, pick the tracker and forward to LoadAsset
 * or LoadComponentAsset. LoadComponentAsset first looks for a held asset or a load in flight,
 * through TryHeldOrPrepare for one reference and LoadEach for a query. Only what neither finds
 * reaches StartComponentLoad, which queues a frame action or starts a routine at once.
 */
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Assets.Loading;

public static partial class AddressableUtils
{
    /// <summary>Loads a blueprint and delivers the component of type <typeparamref name="TAsset"/> on its root.</summary>
    public static AddressableLoadType LoadComponentAsset<TAsset>(object? source, AssetReference? reference, AssetLookupSuccess<TAsset> onSuccess, AssetLookupFail? onFail, IAssetTracker<TAsset, AssetReference>? assetTracker, bool useFrameActionQueue = true, int priority = 1)
        where TAsset : class
    {
        RequireSuccess(onSuccess);
        if (reference is null)
        {
            // A refusal is logged and answered with Failed, and onFail is not called, so a caller
            // that must react has to read the return value.
            return Refuse($"No AssetReferenceSceneNode provided [source={source}]");
        }

        if (Manager(source) is not { } manager)
        {
            return AddressableLoadType.Failed;
        }

        // Failed is no error here: it means neither the wider scopes nor the tracker had the
        // asset, and only then is loadParams set. Any other answer means the callback has already
        // run or is waiting on a load in flight, so starting another load would be wrong.
        var found = TryHeldOrPrepare(manager, source, reference, onSuccess, onFail, assetTracker, tryWiderScope: true, useFrameActionQueue, priority, out var loadParams);
        if (found != AddressableLoadType.Failed)
        {
            return found;
        }

        StartComponentLoad(loadParams!, useFrameActionQueue, priority);
        return AddressableLoadType.FullLoad;
    }

    /// <summary>The query form: each blueprint's component goes to the query by index.</summary>
    public static AddressableLoadType LoadComponentAsset<TAsset>(object? source, IAssetReferenceQuery<TAsset, AssetReference>? query, IAssetTracker<TAsset, AssetReference>? assetTracker, bool useFrameActionQueue = true, int priority = 1, bool tryWiderScope = true)
        where TAsset : class
    {
        if (!TryQueryManager(source, query, "No IAssetReferenceQuery provided", out var manager))
        {
            return AddressableLoadType.Failed;
        }

        // Resolved once before the walk, so the lookup, the request and the load parameters of
        // every reference use the same tracker.
        var tracker = AddressableUtilsInternal.TryEnsureAssetTracker(assetTracker);
        // The answer does not count loads started here. With three references and none held, three
        // loads start and the answer is still CachedLoad; if the second joins a load in flight, it
        // is FullLoad. Callers should therefore wait for the query to be told, not rely on
        // CachedLoad.
        return LoadEach(manager, source, query, tracker, tryWiderScope, admit: null, (reference, i, keys, request) =>
            StartComponentLoad(new AddressableAssetParams<TAsset, AssetReference>(source, reference, useFrameActionQueue, priority, request, i, keys, tracker), useFrameActionQueue, priority));
    }

    /// <summary>A panel's blueprint load into its context's set; a gone owner is refused without a word.</summary>
    public static AddressableLoadType LoadBlueprint(Component? owner, AssetTrackerSet? assetTrackers, object? source, AssetReference? reference, AssetLookupSuccess<Blueprint> onSuccess, AssetLookupFail? onFail) =>
        StandardAssetReferenceValidation(owner, reference, assetTrackers)
            ? LoadAsset(source, reference, onSuccess, onFail, GetAssetTracker<Blueprint, AssetReference>(assetTrackers, true), tryWiderScope: true, useFrameActionQueue: true, priority: 1)
            : AddressableLoadType.Failed;

    /// <summary>
    /// The query form of the panel load. Validation comes first, so a refused call never asks the
    /// set to create a tracker.
    /// </summary>
    public static AddressableLoadType LoadBlueprint(Component? owner, AssetTrackerSet? assetTrackers, object? source, IAssetReferenceQuery<Blueprint, AssetReference>? query) =>
        StandardAssetQueryValidation(owner, query, assetTrackers)
            ? LoadAsset(source, query, GetAssetTracker<Blueprint, AssetReference>(assetTrackers, true), useFrameActionQueue: true, priority: 1, tryWiderScope: true)
            : AddressableLoadType.Failed;

    /// <summary>A panel's load of a component on a blueprint into its context's set.</summary>
    public static AddressableLoadType LoadBlueprintComponent<TAsset>(Component? owner, AssetTrackerSet? assetTrackers, object? source, AssetReference? reference, AssetLookupSuccess<TAsset> onSuccess, AssetLookupFail? onFail)
        where TAsset : class =>
        StandardAssetReferenceValidation(owner, reference, assetTrackers)
            ? LoadComponentAsset(source, reference, onSuccess, onFail, GetAssetTracker<TAsset, AssetReference>(assetTrackers, true), useFrameActionQueue: true, priority: 1)
            : AddressableLoadType.Failed;

    /// <summary>
    /// Asks the set for a tracker typed by the component, where LoadBlueprint asks for one typed by
    /// Blueprint.
    /// </summary>
    public static AddressableLoadType LoadBlueprintComponent<TAsset>(Component? owner, AssetTrackerSet? assetTrackers, object? source, IAssetReferenceQuery<TAsset, AssetReference>? query)
        where TAsset : class =>
        StandardAssetQueryValidation(owner, query, assetTrackers)
            ? LoadComponentAsset(source, query, GetAssetTracker<TAsset, AssetReference>(assetTrackers, true), useFrameActionQueue: true, priority: 1, tryWiderScope: true)
            : AddressableLoadType.Failed;

    /// <summary>The <typeparamref name="TComp"/> on the template of the blueprint the query holds at <paramref name="index"/>, or none.</summary>
    public static TComp? GetComponentBlueprint<TComp>(MultipleAssetQuery<Blueprint, AssetReference> query, int index)
        where TComp : class
    {
        // Gives null when the query has no blueprint at this index, for instance because it has
        // not arrived, and also when no engine is current, since templates are looked up per
        // engine.
        var blueprint = query.GetAsset(index);
        return blueprint is null || EngineLoop.Current is not { } engine ? null : BlueprintTemplates.For(engine).TemplateOf(blueprint).GetComponent<TComp>();
    }

    private static void StartComponentLoad<TAsset>(AddressableAssetParams<TAsset, AssetReference> loadParams, bool useFrameActionQueue, int priority)
        where TAsset : class
    {
        // Without a live queue the load falls through to the direct start below, so asking for the
        // queue never drops a load.
        if (useFrameActionQueue && FrameActionQueue.Instance is { } queue)
        {
            // The return after this keeps the same load from also being started as a routine.
            queue.AddAction(new LoadComponentAssetAction<TAsset>(loadParams, priority));
            return;
        }

        Cadencer.Start(AddressableUtilsInternal.LoadComponentAssetReferenceEnumerator(loadParams));
    }
}
