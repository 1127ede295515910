/*
 * Runs the waiting part of a texture load as routines that yield on asset handles. A simple load
 * goes through BeginRequest from start to end; a variant goes through LoadAssetLocation, which
 * hands over to LoadAsset either by way of the frame action queue or by stepping it in place. Each
 * routine checks after a wait whether the request was destroyed meanwhile, and if so releases its
 * handles and reports nothing. Results reach the material through the request, whose query or
 * callbacks set the texture.
 */
using System.Collections;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Assets.Materials;

public static partial class MaterialTextureSwitchUtils
{
    /// <summary>
    /// A texture without variants: its locations, then the textures carrying the first one's primary key. A destroyed
    /// request stops the routine at its next step, which gives back the handle it was waiting on.
    /// </summary>
    public static IEnumerator BeginRequest(AddressableAssetParams<Texture, AssetReference> loadParams, MaterialTextureInfo materialInfo, TexturePropertyInfo textureInfo)
    {
        if (loadParams.request.IsDestroyed)
        {
            yield break;
        }

        // From here on, each exit of the routine has to release this handle.
        var locationsHandle = GetLocationHandle<Texture>(loadParams.reference);
        yield return AddressableUtilsInternal.WaitFor(locationsHandle);
        if (loadParams.request.IsDestroyed)
        {
            AddressableUtilsInternal.SafeRelease(locationsHandle);
            yield break;
        }

        var source = loadParams.source;
        // Built before the status is known because the failure messages and the warning below
        // share it.
        var names = $"source={source}, materialName={materialInfo.materialName}, propertyName={textureInfo.propertyName}";
        if (locationsHandle.Status != AssetStatus.Succeeded)
        {
            AddressableUtilsInternal.HandleRequestFail(loadParams, $"Failed to load asset from handle [{names}, i={loadParams.index}, Status={locationsHandle.Status}]");
            AddressableUtilsInternal.SafeRelease(locationsHandle);
            yield break;
        }

        // A handle can succeed and still hold no locations, so the empty list is a failure of its
        // own; it also keeps locations[0] below from throwing.
        var locations = LocationsOf(locationsHandle);
        if (locations.Count == 0)
        {
            AddressableUtilsInternal.HandleRequestFail(loadParams, $"Could not find any locations [{names}, i={loadParams.index}]");
            AddressableUtilsInternal.SafeRelease(locationsHandle);
            yield break;
        }

        // Without a variant the first location's primary key alone names the texture.
        var keys = new List<string>(1) { locations[0].PrimaryKey };
        var handle = AddressableUtilsInternal.Platform.LoadAssets(keys);
        // The tracker is given the handle before the wait, so it knows of the load while it is
        // still running.
        loadParams.assetTracker?.CacheHandle(loadParams.reference, handle);
        yield return AddressableUtilsInternal.WaitFor(handle);
        // Two handles are open by now, and both are given back when nobody wants the texture any
        // more.
        if (loadParams.request.IsDestroyed)
        {
            AddressableUtilsInternal.SafeRelease(handle);
            AddressableUtilsInternal.SafeRelease(locationsHandle);
            yield break;
        }

        var keysLog = AddressableUtilsInternal.GetKeysLog(keys);
        if (handle.Status == AssetStatus.Succeeded)
        {
            // Success of the handle does not prove there is a texture: assets of other types are
            // filtered out, which can leave the list empty and lead to the failure branch.
            var textures = TexturesOf(handle);
            if (textures.Count > 0)
            {
                if (textures.Count > 1)
                {
                    // Several matches are not an error; the first texture is used and the rest are
                    // ignored.
                    AddressableUtilsInternal.LogWarning($"More than 1 asset found [{names}, SubObjectName={loadParams.reference.SubObject}, assetGUID={loadParams.reference.Guid}, keys={keysLog}]");
                }

                // The tracker gets the texture before the request reports it, so listeners do not
                // run ahead of the tracker.
                loadParams.assetTracker?.CacheAsset(loadParams.reference, textures[0]);
                loadParams.request.OnSuccess(source, loadParams.reference, loadParams.index, textures[0], AddressableLoadType.FullLoad);
            }
            else
            {
                AddressableUtilsInternal.HandleAssetLoadFail(loadParams, $"Assets aren't available [{names}, keys={keysLog}]");
            }
        }
        else
        {
            AddressableUtilsInternal.HandleAssetLoadFail(loadParams, $"Failed to load asset from handle [{names}, Status={handle.Status}, keys={keysLog}]");
        }

        // The locations served to find the key, so their handle goes back after success and
        // failure alike.
        AddressableUtilsInternal.SafeRelease(locationsHandle);
    }

    /// <summary>A texture with a seasonal or quality variant: its locations, then the key-list load, queued when allowed.</summary>
    public static IEnumerator LoadAssetLocation<TAsset, TRef>(AddressableAssetParams<TAsset, TRef> loadParams, MaterialTextureInfo materialInfo, TexturePropertyInfo textureInfo)
        where TAsset : class
        where TRef : AssetReference
    {
        if (loadParams.request.IsDestroyed)
        {
            yield break;
        }

        // Looked up by the asset type of the request, not fixed to textures as in BeginRequest.
        // Each exit below releases the handle.
        var locationsHandle = GetLocationHandle<TAsset>(loadParams.reference);
        yield return AddressableUtilsInternal.WaitFor(locationsHandle);
        if (loadParams.request.IsDestroyed)
        {
            AddressableUtilsInternal.SafeRelease(locationsHandle);
            yield break;
        }

        var names = $"source={loadParams.source}, guid={loadParams.reference.Guid}, materialName={materialInfo.materialName}, propertyName={textureInfo.propertyName}";
        // The request is told of the failure before the handle is released, and the message reads
        // the handle's status only through this check.
        if (locationsHandle.Status != AssetStatus.Succeeded)
        {
            AddressableUtilsInternal.HandleRequestFail(loadParams, $"Failed to find locations [{names}]");
            AddressableUtilsInternal.SafeRelease(locationsHandle);
            yield break;
        }

        var locations = LocationsOf(locationsHandle);
        if (locations.Count == 0)
        {
            AddressableUtilsInternal.HandleRequestFail(loadParams, $"Operation succeeded but could not find any locations [{names}]");
            AddressableUtilsInternal.SafeRelease(locationsHandle);
            yield break;
        }

        // Extra locations are only logged and the load goes on with the full list, which is what
        // the key generation receives.
        if (locations.Count > 1)
        {
            AddressableUtilsInternal.LogWarning($"Location count higher than expected [source={loadParams.source}, count={locations.Count}, materialName={materialInfo.materialName}, propertyName={textureInfo.propertyName}]");
        }

        // Both conditions must hold: with the flag set but no queue instance, the load runs in
        // place below rather than being lost.
        if (loadParams.useFrameActionQueue && FrameActionQueue.Instance is { } queue)
        {
            queue.AddAction(new MaterialTextureLoadAssetAction<TAsset, TRef>(loadParams, materialInfo, textureInfo, locations, loadParams.priority));
            // The action holds its own list, copied by LocationsOf, so the handle need not stay
            // open until the queue gets to it.
            AddressableUtilsInternal.SafeRelease(locationsHandle);
            yield break;
        }

        // LoadAsset is stepped by hand, and what it waits on is passed up to whoever runs this
        // routine. That keeps the location handle open until the inner load has ended; starting it
        // as a separate routine would release the handle while the load was still under way.
        var inner = LoadAsset(loadParams, materialInfo, textureInfo, locations);
        while (inner.MoveNext())
        {
            yield return inner.Current;
        }

        AddressableUtilsInternal.SafeRelease(locationsHandle);
    }

    /// <summary>The key-list load of a variant: every asset carrying the keys of the first location, its quality and its season.</summary>
    public static IEnumerator LoadAsset<TAsset, TRef>(AddressableAssetParams<TAsset, TRef> loadParams, MaterialTextureInfo materialInfo, TexturePropertyInfo textureInfo, IReadOnlyList<AssetLocation> locations)
        where TAsset : class
        where TRef : AssetReference
    {
        // A queued load may start long after its request was made, so the request is checked again
        // before anything is loaded.
        if (loadParams.request.IsDestroyed)
        {
            yield break;
        }

        // The manager is asked for at this point, not carried in the parameters, because time may
        // have passed since the gathering found one. The keys cannot be generated without it, so
        // the request is taken out of the tracker and the load ends.
        if (AddressableUtilsInternal.ManagerSource() is not { } manager)
        {
            AddressableUtilsInternal.LogError($"No AssetBundleManager Available [source={loadParams.source}]");
            loadParams.assetTracker?.RemoveRequest(loadParams.reference);
            yield break;
        }

        // The key list depends on the manager's state at this moment, so a queued load uses the
        // state at its execution, not at its queueing.
        var keys = AddressableUtilsInternal.GenerateStandardAssetKeys(loadParams, locations, manager);
        var handle = AddressableUtilsInternal.Platform.LoadAssets(keys);
        loadParams.assetTracker?.CacheHandle(loadParams.reference, handle);
        yield return AddressableUtilsInternal.WaitFor(handle);
        // The handle is released here although the tracker was given it, since no listener is left
        // for its result.
        if (loadParams.request.IsDestroyed)
        {
            AddressableUtilsInternal.SafeRelease(handle);
            yield break;
        }

        if (handle.Status == AssetStatus.Succeeded)
        {
            // A succeeded handle is passed on without being released in this routine; the release
            // below is for a failed one.
            LoadAssetSuccess(loadParams, materialInfo, textureInfo, handle);
            yield break;
        }

        var reference = loadParams.reference;
        AddressableUtilsInternal.HandleRequestFail(loadParams, $"Error loading asset [source={loadParams.source}, SubObjectName={reference.SubObject}, assetGUID={reference.Guid}, status={handle.Status}, materialName={materialInfo.materialName}, propertyName={textureInfo.propertyName}, keys={AddressableUtilsInternal.GetKeysLog(keys)}]");
        AddressableUtilsInternal.SafeRelease(handle);
    }

    /// <summary>Reports every loaded asset in order; the request's listeners hear the first, the tracker keeps the last.</summary>
    public static void LoadAssetSuccess<TAsset, TRef>(AddressableAssetParams<TAsset, TRef> loadParams, MaterialTextureInfo materialInfo, TexturePropertyInfo textureInfo, IAssetLoadHandle? handle)
        where TAsset : class
        where TRef : AssetReference
    {
        var reference = loadParams.reference;
        // A null handle, a result that is not a list and a list without TAsset all end as an empty
        // list. For TAsset Texture, a result of one texture and one material leaves one asset.
        var assets = (handle?.Result as IEnumerable<object>)?.OfType<TAsset>().ToList() ?? [];
        if (assets.Count == 0)
        {
            AddressableUtilsInternal.HandleRequestFail(loadParams, $"Error loading asset, Failed to find Asset [source={loadParams.source}, SubObjectName={reference.SubObject}, assetGUID={reference.Guid}, materialName={materialInfo.materialName}, propertyName={textureInfo.propertyName}]");
            return;
        }

        if (assets.Count > 1)
        {
            AddressableUtilsInternal.LogWarning($"Asset count higher than expected [source={loadParams.source}, count={assets.Count}, materialName={materialInfo.materialName}, propertyName={textureInfo.propertyName}]");
        }

        foreach (var asset in assets)
        {
            // For each asset the tracker comes before the report. The index stays the same
            // throughout, as all these assets answer the same texture property.
            loadParams.assetTracker?.CacheAsset(reference, asset);
            loadParams.request.OnSuccess(loadParams.source, reference, loadParams.index, asset, AddressableLoadType.FullLoad);
        }
    }

    /// <summary>
    /// Returns a copy, so callers may keep it after releasing the handle. A missing or differently
    /// typed result becomes an empty list, which they treat as no locations found.
    /// </summary>
    private static List<AssetLocation> LocationsOf(IAssetLoadHandle handle) => (handle.Result as IEnumerable<AssetLocation>)?.ToList() ?? [];

    /// <summary>
    /// Keeps the textures in the result's order, which matters because BeginRequest takes the
    /// first.
    /// </summary>
    private static List<Texture> TexturesOf(IAssetLoadHandle handle) => (handle.Result as IEnumerable<object>)?.OfType<Texture>().ToList() ?? [];
}
