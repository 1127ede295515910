/*
 * Loads one component blueprint for a window and reports the end of the load through Completed.
 * WindowAssetLoader calls Load first and subscribes to Completed only when the answer is FullLoad.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Ui.Framework.Loading;

/// <summary>Puts a blueprint whose root carries a component of type T into the owning panel's tracker set.</summary>
public class BlueprintComponentPreloader<T> : IPanelAssetPreloader
    where T : Component
{
    private readonly Component? owner;
    private readonly AssetReference? assetReference;
    private readonly AssetTrackerSet? assetTrackers;

    public BlueprintComponentPreloader(Component? owner, AssetReference? assetReference, AssetTrackerSet? assetTrackers)
    {
        this.owner = owner;
        this.assetReference = assetReference;
        this.assetTrackers = assetTrackers;
    }

    public event Action? Completed;

    /// <summary>
    /// Success and failure both lead to Complete, so a failed asset is counted off like a loaded
    /// one.
    /// </summary>
    public AddressableLoadType Load() =>
        AddressableUtils.LoadBlueprintComponent<T>(owner, assetTrackers, this, assetReference, _ => Complete(), _ => Complete());

    public void Complete() => Completed?.Invoke();
}
