/*
 * Requests one blueprint and passes it to a city biome object. A found asset is stored first, then
 * the query either queues itself as a frame action or runs Execute at once. Execute replaces the
 * object's shown instance with one built from the stored blueprint.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.City.Biomes;

/// <summary>Brings a city biome object the blueprint of its current biome, swapping it in from the frame action queue when allowed.</summary>
public sealed class CityBiomeBlueprintQuery : IAssetReferenceQuery<Blueprint, AssetReference>, IFrameAction, INameable
{
    public CityBiomeBlueprintQuery(CityBiomeObject biomeObject, AssetReference reference, bool useFrameActionQueue)
    {
        this.biomeObject = biomeObject;
        this.reference = reference;
        this.useFrameActionQueue = useFrameActionQueue;
    }

    public CityBiomeObject biomeObject;

    public AssetReference reference;

    public bool useFrameActionQueue;

    public Blueprint? asset;

    private float queuedTime;
    private bool isCancelled;

    /// <summary>
    /// There is a single reference, so GetAssetReference returns it whatever the index.
    /// </summary>
    public int ReferenceCount => 1;

    public int Priority => 1;

    public float QueuedTime => queuedTime;

    public bool IsCancelled => isCancelled;

    public AssetReference GetAssetReference(int index) => reference;

    public void OnAssetFound(AddressableResultI<Blueprint, AssetReference> result)
    {
        // The object may have been destroyed while the asset loaded; such a result, or an empty
        // one, is dropped.
        if (biomeObject is null || biomeObject.IsDestroyed || result.Asset is null)
        {
            return;
        }

        asset = result.Asset;
        if (useFrameActionQueue && FrameActionQueue.Instance is { } queue)
        {
            // Stamped just before queueing, with 0 when no engine loop is current. A query that
            // executes directly keeps the default 0.
            queuedTime = (float)(EngineLoop.Current?.Time.ScaledTime ?? 0d);
            queue.AddAction(this);
            return;
        }

        Execute();
    }

    public void OnAssetNotFound(AddressableErrorI<AssetReference> error) =>
        AddressableUtilsInternal.LogError($"Query failed to find Material Texture [source={error.Source?.ToString() ?? string.Empty}biomeObject={biomeObject?.SceneObject.Name}, index={error.Index}]");

    public void Execute()
    {
        // Cleanup must come first: it saves the old instance's layer for the new one and destroys
        // whatever Spawned holds. In the reverse order it would destroy the instance just built.
        biomeObject.CleanupExistingInstance();
        biomeObject.OnBlueprintAvailable(asset);
    }

    /// <summary>
    /// Only sets the flag that IsCancelled reports; it does not take the query out of a queue.
    /// </summary>
    public void Cancel() => isCancelled = true;

    public string GetName() => $"CityBiomeBlueprintQuery [{biomeObject?.SceneObject.Name}]";
}
