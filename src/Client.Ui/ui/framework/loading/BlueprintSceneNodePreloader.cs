/*
 * Loads one blueprint for a window without asking for any component on its root, and raises
 * Completed when the load ends. The blueprint tracker from the panel's set goes along with the
 * request.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Framework.Loading;

/// <summary>Puts a scene-node blueprint into the owning panel's tracker set.</summary>
public class BlueprintSceneNodePreloader : IPanelAssetPreloader
{
    private readonly AssetReference? assetReference;
    private readonly AssetTrackerSet? assetTrackers;

    public BlueprintSceneNodePreloader(AssetReference? assetReference, AssetTrackerSet? assetTrackers)
    {
        this.assetReference = assetReference;
        this.assetTrackers = assetTrackers;
    }

    public event Action? Completed;

    /// <summary>
    /// Both callbacks drop their result and call Complete, so a failure ends the wait too.
    /// </summary>
    public AddressableLoadType Load() =>
        AddressableUtils.LoadAsset<Blueprint, AssetReference>(this, assetReference, _ => Complete(), _ => Complete(), AddressableUtils.GetAssetTracker<Blueprint, AssetReference>(assetTrackers, true));

    public void Complete() => Completed?.Invoke();
}
