/*
 * Carries one blueprint request for a WorldBiomeObject from the asset loader to the swap of its
 * child. OnAssetFound stores the asset and either queues this same object as a frame action or
 * runs Execute at once. Time can pass between request and swap, so Execute first asks the biome
 * object whether this reference is still wanted.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>Brings a world-map biome object the blueprint of its current biome, through the world map's batch queue when there is one.</summary>
public sealed class WorldBiomeBlueprintQuery : IAssetReferenceQuery<Blueprint, AssetReference>, IFrameAction, INameable
{
    public WorldBiomeBlueprintQuery(WorldBiomeObject biomeObject, AssetReference reference)
    {
        this.biomeObject = biomeObject;
        this.reference = reference;
    }

    public WorldBiomeObject biomeObject;

    public AssetReference reference;

    /// <summary>
    /// Set by OnAssetFound before Execute can use it; null until then.
    /// </summary>
    public Blueprint? asset;

    private bool isCancelled;

    public int ReferenceCount => 1;

    public int Priority => 1;

    public float QueuedTime => (float)(EngineLoop.Current?.Time.ScaledTime ?? 0d);

    public bool IsCancelled => isCancelled;

    public AssetReference GetAssetReference(int index) => reference;

    public void OnAssetFound(AddressableResultI<Blueprint, AssetReference> result)
    {
        // The object may have been destroyed while the asset was loading; in these cases the child
        // shown now stays.
        if (biomeObject is null || biomeObject.IsDestroyed || result.Asset is null)
        {
            return;
        }

        asset = result.Asset;
        if (GlobalActionBatchQueue.Instance is { } batch)
        {
            batch.AddAction(this);
            return;
        }

        Execute();
    }

    public void OnAssetNotFound(AddressableErrorI<AssetReference> error)
    {
        AddressableUtilsInternal.LogError($"Query failed to find Material Texture [source={error.Source?.ToString() ?? string.Empty}biomeObject={biomeObject?.SceneObject.Name}, index={error.Index}]");
        if (biomeObject is { IsDestroyed: false })
        {
            biomeObject.OnBlueprintNotFound(reference);
        }
    }

    public void Execute()
    {
        // A later fit asked for another biome's blueprint: an already loaded one may have arrived before this one.
        if (!biomeObject.IsAskedFor(reference))
        {
            return;
        }

        // The old child has to go first: OnBlueprintAvailable overwrites the reference to it, and
        // the old one would then stay in the scene beside the new.
        biomeObject.CleanupExistingInstance();
        biomeObject.OnBlueprintAvailable(asset);
    }

    public void Cancel() => isCancelled = true;

    public string GetName() => $"WorldBiomeBlueprintQuery [{biomeObject?.SceneObject.Name}]";
}
