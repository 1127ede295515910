/*
 * Loads a blueprint by reference and delivers the component of the wanted type from its template
 * node. The routine gets a handle, either the reference's own operation or a new one, waits for
 * it, and ReadComponentHandle turns it into a status and a node. ComponentHandleStandardResult
 * then passes these on, through the frame action queue or directly, to the final handler. That
 * handler looks up the component, caches it in the tracker and answers the request, or takes the
 * failure path.
 */
using System.Collections;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Assets.Loading;

public static partial class AddressableUtilsInternal
{
    /// <summary>
    /// The component routine: the twin of the simple routine for a blueprint loaded for a component on it; the
    /// result is the blueprint's template scene node.
    /// </summary>
    public static IEnumerator LoadComponentAssetReferenceEnumerator<TAsset>(AddressableAssetParams<TAsset, AssetReference> loadParams)
        where TAsset : class
    {
        if (loadParams.request.IsDestroyed)
        {
            yield break;
        }

        var own = Platform.OwnOperation(loadParams.reference);
        if (own is { IsValid: true })
        {
            if (!own.IsDone)
            {
                yield return WaitFor(own);
            }

            // WaitFor also ends when the handle becomes invalid, so validity is tested again
            // before the handle is read. If it is gone, a component already held by the tracker
            // can still answer the request.
            if (own.IsValid)
            {
                ReadComponentHandle(loadParams, own);
            }
            else if (loadParams.assetTracker is { } tracker && tracker.TryGetAsset(loadParams.reference, out var held) && held is Component component)
            {
                // The node is passed rather than the component, because the result handler takes a
                // node and looks the component up on it again.
                ComponentHandleStandardResult(loadParams, AssetStatus.Succeeded, component.SceneObject);
            }
            else
            {
                ComponentHandleStandardResult(loadParams, AssetStatus.Failed, null);
            }

            yield break;
        }

        var handle = Platform.LoadAsset(loadParams.reference.RuntimeKey);
        // The handle is cached before the wait, so the tracker knows of the load while it is still
        // running.
        loadParams.assetTracker?.CacheHandle(loadParams.reference, handle);
        yield return WaitFor(handle);
        ReadComponentHandle(loadParams, handle);
    }

    public static void ComponentHandleStandardResult<TAsset>(AddressableAssetParams<TAsset, AssetReference> loadParams, AssetStatus status, SceneObject? node)
        where TAsset : class
    {
        if (loadParams.useFrameActionQueue && FrameActionQueue.Instance is { } queue)
        {
            queue.AddAction(new HandleLoadComponentAssetReferenceEnumeratorResultAction<TAsset, AssetReference>(loadParams, status, node));
            return;
        }

        HandleLoadComponentAssetReferenceEnumeratorResult(loadParams, status, node);
    }

    public static void HandleLoadComponentAssetReferenceEnumeratorResult<TAsset>(AddressableAssetParams<TAsset, AssetReference> loadParams, AssetStatus status, SceneObject? node)
        where TAsset : class
    {
        // Tested here because the request may have been destroyed during the wait or while the
        // result sat in the queue; it then hears neither success nor failure.
        if (loadParams.request.IsDestroyed)
        {
            return;
        }

        var key = loadParams.reference.RuntimeKey;
        if (status != AssetStatus.Succeeded)
        {
            HandleAssetLoadFail(loadParams, $"Failed to load asset from handle [source={loadParams.source}, status={status}, runtimeKey={key}]");
            return;
        }

        // A load can succeed and still give no node, for example when the result was not a
        // Blueprint, so this is tested apart from the status.
        if (node is null || node.IsDestroyed)
        {
            HandleAssetLoadFail(loadParams, $"SceneNode is null [source={loadParams.source}, runtimeKey={key}]");
            return;
        }

        if (node.GetComponent<TAsset>() is not { } component)
        {
            HandleAssetLoadFail(loadParams, $"SceneNode doesn't have {typeof(TAsset).Name} [source={loadParams.source}, name={node.Name}, runtimeKey={key}]");
            return;
        }

        // The component is cached before the callback runs, so code called from OnSuccess finds
        // the tracker already updated.
        loadParams.assetTracker?.CacheAsset(loadParams.reference, component);
        loadParams.request.OnSuccess(loadParams.source, loadParams.reference, loadParams.index, component, AddressableLoadType.FullLoad);
    }

    // A failure in reading goes the plain result path, which names the status.
    private static void ReadComponentHandle<TAsset>(AddressableAssetParams<TAsset, AssetReference> loadParams, IAssetLoadHandle handle)
        where TAsset : class
    {
        SceneObject? node = null;
        var status = AssetStatus.Failed;
        try
        {
            status = handle.Status;
            if (handle.Result is Blueprint blueprint)
            {
                node = BlueprintTemplates.For(EngineLoop.Current!).TemplateOf(blueprint);
            }
        }
        catch (Exception e)
        {
            LogUtils.LogException(e);
            // The status may already read Succeeded when Result or the template lookup throws, so
            // it is set back to Failed.
            status = AssetStatus.Failed;
        }

        ComponentHandleStandardResult(loadParams, status, node);
    }
}
