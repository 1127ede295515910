/*
 * Walks a material's texture properties and, for each, looks for the texture in the asset trackers
 * before starting a load. The query form reports to an IAssetReferenceQuery by property index,
 * while the callback form sets textures itself through a closure. Both turn what the trackers lack
 * into a request and pass it to StartLoad, which picks the routine. The gathering does not wait
 * for those loads, so textures may reach the material after it has returned.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Assets.Materials;

/// <summary>
/// Gives live materials the textures their cache entries name: each texture is found in the trackers or loaded
/// through the pipeline into the caller's tracker and set under its property's name, so a texture that many
/// materials share is loaded once per tracker set.
/// </summary>
public static partial class MaterialTextureSwitchUtils
{
    /// <summary>What every property of one gathering is loaded with.</summary>
    public struct ExtraParameters
    {
        /// <summary>
        /// Used for the season and the choice of keys; LoadAsset asks for the manager again when it
        /// runs.
        /// </summary>
        public IAssetBundleManager? manager;
        /// <summary>
        /// When false, the global and scene trackers are not searched first, though one of them can
        /// still stand in for a missing assetTracker.
        /// </summary>
        public bool tryWiderScope;
        /// <summary>
        /// Affects variant loads alone: BeginRequest does not look at it, and LoadAssetLocation
        /// needs a queue instance as well.
        /// </summary>
        public bool useFrameActionQueue;
        public int priority;
        /// <summary>
        /// Where new loads are recorded; null falls back to the scene's tracker, then the global
        /// one.
        /// </summary>
        public IAssetTracker<Texture, AssetReference>? assetTracker;
        public IAssetTracker<Texture, AssetReference>? globalTracker;
        public IAssetTracker<Texture, AssetReference>? sceneTracker;
    }

    /// <summary>
    /// Checks what can be checked once, finds the manager and the trackers, and leaves the work to
    /// the overload below. A caller with many materials can build the parameters once and call that
    /// overload for each.
    /// </summary>
    public static AddressableLoadType GatherMaterialTexturesI(object? source, Material? material, MaterialTextureInfo materialInfo, IAssetReferenceQuery<Texture, AssetReference> query, IAssetTracker<Texture, AssetReference>? assetTracker, bool tryWiderScope, bool useFrameActionQueue, int priority)
    {
        if (!AddressableUtils.IsAddressableLoadingEnabled())
        {
            return AddressableLoadType.Failed;
        }

        if (material is null)
        {
            return MaterialMissing(source, materialInfo);
        }

        if (AddressableUtilsInternal.ManagerSource() is not { } manager)
        {
            AddressableUtilsInternal.LogError($"No AssetBundleManager Available [engineComponent={source}]");
            return AddressableLoadType.Failed;
        }

        return GatherMaterialTexturesI(source, material, materialInfo, query, BuildExtraParameters(manager, assetTracker, tryWiderScope, useFrameActionQueue, priority));
    }

    /// <summary>
    /// The query must list the same properties in the same order as materialInfo, since results
    /// come back to it by index alone. This overload repeats the loading and material checks
    /// because it can be called directly, and it accepts parameters without a manager.
    /// </summary>
    public static AddressableLoadType GatherMaterialTexturesI(object? source, Material? material, MaterialTextureInfo materialInfo, IAssetReferenceQuery<Texture, AssetReference> query, ExtraParameters parameters)
    {
        if (!AddressableUtils.IsAddressableLoadingEnabled())
        {
            return AddressableLoadType.Failed;
        }

        if (material is null)
        {
            return MaterialMissing(source, materialInfo);
        }

        var properties = materialInfo.textureProperties;
        var answer = AddressableLoadType.CachedLoad;
        // Nothing to fetch counts as a cached load, and the query gets no report.
        if (properties.Count == 0)
        {
            return answer;
        }

        var season = parameters.manager?.SeasonalState;
        for (var i = 0; i < properties.Count; i++)
        {
            var reference = properties[i].textureReference;
            // Any answer but Failed means a wider tracker has served the property or let it join a
            // running load, so starting another would fetch the texture twice.
            if (parameters.tryWiderScope && TryLoadingFromWiderScopeI(parameters.globalTracker, parameters.sceneTracker, source, reference, query, i) != AddressableLoadType.Failed)
            {
                continue;
            }

            // The parameters are a struct passed by value, so this fills in the local copy and the
            // caller's stays as it was. Once set, later rounds keep the same tracker.
            parameters.assetTracker = TryEnsureAssetTracker(parameters.globalTracker, parameters.sceneTracker, parameters.assetTracker);
            var keys = AddressableUtilsInternal.SelectAssetKeysGetter(parameters.manager, season, reference);
            if (parameters.assetTracker is { } tracker)
            {
                var held = AddressableUtilsInternal.TryLoadingFromTrackerI(source, reference, query, i, tracker);
                if (held != AddressableLoadType.Failed)
                {
                    // FullLoad sticks: held results of CachedLoad, FullLoad and CachedLoad give
                    // FullLoad.
                    answer = held == AddressableLoadType.FullLoad ? AddressableLoadType.FullLoad : answer;
                    continue;
                }
            }

            // The request is tied to index i, so that the query can find the property again when
            // the texture arrives.
            var request = AddressableUtilsInternal.InitAssetRequest(reference, new AssetRequest<Texture, AssetReference>(query, i), parameters.assetTracker);
            var loadParams = new AddressableAssetParams<Texture, AssetReference>(source, reference, parameters.useFrameActionQueue, parameters.priority, request, i, keys, parameters.assetTracker);
            StartLoad(loadParams, materialInfo, properties[i]);
        }

        return answer;
    }

    /// <summary>The callback form: each texture is set on the material as it arrives, and <paramref name="onFail"/> hears every failure.</summary>
    public static AddressableLoadType GatherMaterialTexturesD(Component? component, Material? material, MaterialTextureInfo materialInfo, AssetLookupFail? onFail, IAssetTracker<Texture, AssetReference>? assetTracker, bool useFrameActionQueue, int priority)
    {
        if (!AddressableUtils.IsAddressableLoadingEnabled())
        {
            return AddressableLoadType.Failed;
        }

        if (material is null)
        {
            return MaterialMissing(component, materialInfo);
        }

        if (AddressableUtilsInternal.ManagerSource() is not { } manager)
        {
            AddressableUtilsInternal.LogError($"No AssetBundleManager Available [engineComponent={component}]");
            return AddressableLoadType.Failed;
        }

        var properties = materialInfo.textureProperties;
        var answer = AddressableLoadType.CachedLoad;
        var season = manager.SeasonalState;
        for (var i = 0; i < properties.Count; i++)
        {
            // Declared inside the loop so that each closure below keeps its own property. The loop
            // variable i is shared by all rounds, and a closure reading it later would see its
            // final value.
            var info = properties[i];
            var reference = info.textureReference;
            AssetLookupSuccess<Texture> onSuccess = result => StandardOnTextureLoaded(component, material, result.Asset, info);
            // This form searches the wider trackers every time, where the query form leaves that
            // to tryWiderScope.
            var wider = AddressableUtilsInternal.TryLoadingFromWiderScopeD(component, reference, onSuccess, onFail);
            if (wider != AddressableLoadType.Failed)
            {
                answer = wider == AddressableLoadType.FullLoad ? AddressableLoadType.FullLoad : answer;
                continue;
            }

            // The caller's tracker is settled only after the wider search failed, and the same one
            // is then used for the lookup, the request and the load.
            var tracker = AddressableUtilsInternal.TryEnsureAssetTracker(assetTracker);
            var own = AddressableUtilsInternal.TryLoadingFromTrackerD(component, reference, onSuccess, onFail, tracker);
            if (own != AddressableLoadType.Failed)
            {
                answer = own == AddressableLoadType.FullLoad ? AddressableLoadType.FullLoad : answer;
                continue;
            }

            var keys = AddressableUtilsInternal.SelectAssetKeysGetter(manager, season, reference);
            // The request carries the callbacks in place of a query; the index in the load
            // parameters below still tells which property a log message is about.
            var request = AddressableUtilsInternal.InitAssetRequest(reference, new AssetRequest<Texture, AssetReference>(onSuccess, onFail), tracker);
            StartLoad(new AddressableAssetParams<Texture, AssetReference>(component, reference, useFrameActionQueue, priority, request, i, keys, tracker), materialInfo, info);
        }

        return answer;
    }

    public static ExtraParameters BuildExtraParameters(IAssetBundleManager? manager, IAssetTracker<Texture, AssetReference>? assetTracker, bool tryWiderScope, bool useFrameActionQueue, int priority)
    {
        // Without scene trackers the scene entry stays null and the global tracker is the last
        // resort. Creation is allowed for the scene's tracker but not for the global one.
        var scene = AddressableUtilsInternal.GetSceneAssetTrackers(true);
        return new ExtraParameters
        {
            manager = manager,
            tryWiderScope = tryWiderScope,
            useFrameActionQueue = useFrameActionQueue,
            priority = priority,
            assetTracker = assetTracker,
            globalTracker = GetAssetTracker<Texture, AssetReference>(AddressableUtilsInternal.GetGlobalAssetTrackers(), false),
            sceneTracker = scene is null ? null : GetAssetTracker<Texture, AssetReference>(scene, true),
        };
    }

    /// <summary>Sets the texture under the property's name; a material that is gone keeps nothing.</summary>
    public static void StandardOnTextureLoaded(object? source, Material? material, Texture? texture, TexturePropertyInfo info) =>
        material?.SetTexture(info.propertyName, texture);

    /// <summary>True when any non-empty GUID of the list has an entry in the cache.</summary>
    public static bool HasMaterialTextureProperties(MaterialTextureInfoCache cache, IReadOnlyList<string>? materialGuids)
    {
        if (materialGuids is null)
        {
            return false;
        }

        foreach (var guid in materialGuids)
        {
            // Empty entries are skipped before the cache is asked, and the search stops at the
            // first hit.
            if (!string.IsNullOrEmpty(guid) && cache.GetData(guid) is not null)
            {
                return true;
            }
        }

        return false;
    }

    public static IAssetTracker<TAsset, TRef>? GetAssetTracker<TAsset, TRef>(AssetTrackerSet? set, bool allowCreation)
        where TAsset : class
        where TRef : AssetReference => AddressableUtilsInternal.GetAssetTracker<TAsset, TRef>(set, allowCreation);

    /// <summary>
    /// Asks for the locations of the reference's GUID that fit the type. The caller owns the handle
    /// and has to release it.
    /// </summary>
    public static IAssetLoadHandle GetLocationHandle<T>(AssetReference reference) => AddressableUtilsInternal.Platform.LoadLocations(reference.Guid, typeof(T));

    /// <summary>
    /// The narrowest scope wins: the caller's tracker, then the scene's, then the global one. The
    /// result is null when all three are missing.
    /// </summary>
    public static IAssetTracker<Texture, AssetReference>? TryEnsureAssetTracker(IAssetTracker<Texture, AssetReference>? globalTracker, IAssetTracker<Texture, AssetReference>? sceneTracker, IAssetTracker<Texture, AssetReference>? assetTracker) =>
        assetTracker ?? sceneTracker ?? globalTracker;

    /// <summary>The query's property <paramref name="index"/> handed over or joined from the global tracker, else the scene's; Failed when neither has it.</summary>
    public static AddressableLoadType TryLoadingFromWiderScopeI(IAssetTracker<Texture, AssetReference>? globalTracker, IAssetTracker<Texture, AssetReference>? sceneTracker, object? source, AssetReference reference, IAssetReferenceQuery<Texture, AssetReference> query, int index)
    {
        // The search runs from the global tracker to the scene's, the reverse of the order in
        // which TryEnsureAssetTracker picks a place for new loads. The scene is asked only after
        // Failed, so a property is not served twice.
        var global = AddressableUtilsInternal.TryLoadingFromTrackerI(source, reference, query, index, globalTracker);
        return global != AddressableLoadType.Failed ? global : AddressableUtilsInternal.TryLoadingFromTrackerI(source, reference, query, index, sceneTracker);
    }

    /// <summary>
    /// The chosen keys decide the route: simple ones go to BeginRequest, which loads by one primary
    /// key, and the others to LoadAssetLocation, which adds quality and season and may use the
    /// queue.
    /// </summary>
    private static void StartLoad(AddressableAssetParams<Texture, AssetReference> loadParams, MaterialTextureInfo materialInfo, TexturePropertyInfo info) =>
        Cadencer.Start(AddressableUtilsInternal.IsSimpleLoad(loadParams.keysInfo) ? BeginRequest(loadParams, materialInfo, info) : LoadAssetLocation(loadParams, materialInfo, info));

    private static AddressableLoadType MaterialMissing(object? source, MaterialTextureInfo materialInfo)
    {
        // A component is named by its path in the scene, so the log shows which object lacks the
        // material; any other source is named by its own text.
        var name = source is Component component ? EngineUtils.GetTextSceneNodePath(component.SceneObject, true) : source?.ToString();
        AddressableUtilsInternal.LogError($"Material is missing [name={name}, materialName={materialInfo.materialName}]");
        return AddressableLoadType.Failed;
    }
}
