using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Assets.Materials;

/// <summary>A loader told of the instance it spawned.</summary>
public delegate void SimpleBlueprintInstantiated(SimpleBlueprintLoader loader, SceneObject instance);

/// <summary>Loads one blueprint when it starts, spawns it under itself and tells its listeners once.</summary>
public sealed class SimpleBlueprintLoader : Component
{
    public AssetReference? blueprintReference;

    public bool normalizeTransform = true;

    private SceneObject? spawnedInstance;
    private SimpleBlueprintInstantiated? instanceSpawned;

    public SceneObject? SpawnedInstance => spawnedInstance;

    /// <summary>Told once, at the spawn; a listener added after it is never called.</summary>
    public event SimpleBlueprintInstantiated? InstanceSpawned
    {
        add => instanceSpawned += value;
        remove => instanceSpawned -= value;
    }

    public void OnBlueprintLoaded(AddressableResult<Blueprint> result)
    {
        if (IsDestroyed || result.Asset is not { } blueprint)
        {
            return;
        }

        spawnedInstance = EngineUtils.Instantiate(blueprint, SceneObject, normalizeTransform);
        var listeners = instanceSpawned;
        instanceSpawned = null;
        listeners?.Invoke(this, spawnedInstance);
    }

    protected override void Start() =>
        AddressableUtils.LoadAsset<Blueprint, AssetReference>(this, blueprintReference, OnBlueprintLoaded, null, null);
}
