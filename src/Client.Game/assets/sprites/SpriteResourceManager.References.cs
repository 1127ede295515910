using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Sprites;

public sealed partial class SpriteResourceManager
{
    /// <summary>
    /// Loads one addressed asset into the global tracker set and reports it; an asset the global set already holds or
    /// loads is handed over from there. The global set is the load's own, so no scene's set is searched: the
    /// registries load while their scene is being built, before any scene set is current. A refused or failed load
    /// reaches the failure callback when one is given.
    /// </summary>
    public static void LoadReferences<TAsset, TRef>(object? source, TRef? reference, AssetLookupSuccess<TAsset> onSuccess, AssetLookupFail? onFail = null)
        where TAsset : class
        where TRef : AssetReference
    {
        if (reference == null)
        {
            Refuse(source, $"No AssetReferenceSceneNode provided [source={source}]", onFail);
            return;
        }

        if (AddressableUtilsInternal.ManagerSource() == null)
        {
            Refuse(source, $"No AssetBundleManager Available [source={source}]", onFail);
            return;
        }

        IAssetTracker<TAsset, TRef>? tracker = AddressableUtils.GetAssetTracker<TAsset, TRef>(AddressableUtils.GetGlobalAssetTrackers(), allowCreation: true);
        if (AddressableUtils.LoadAsset(source, reference, onSuccess, onFail, tracker, tryWiderScope: false, useFrameActionQueue: true, priority: 1) == AddressableLoadType.Failed && onFail != null)
        {
            onFail(new AddressableError(source, reference, $"The load was refused [source={source}, reference={reference}]"));
        }
    }

    private static void Refuse(object? source, string text, AssetLookupFail? onFail)
    {
        AddressableUtils.LogError(text);
        onFail?.Invoke(new AddressableError(source, null, text));
    }
}
