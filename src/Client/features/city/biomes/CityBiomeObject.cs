using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Features.Graphics.Lighting.Biomes;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.City.Biomes;

/// <summary>Shows the city biome's version of an object: the biome's blueprint, built under this node in place of the last one.</summary>
public sealed class CityBiomeObject : AbstractCityBiomeScript
{
    public bool useFrameActionQueue = true;
    public Dictionary<WorldDefines.Biome, Blueprint> biomeBlueprints = [];

    public SceneObject? Spawned { get; private set; }

    public void HandleBiomeSwitch()
    {
        if (!EngineObject.IsAlive(this))
        {
            return;
        }

        if (!IsActiveAndEnabled)
        {
            ResetState();
            return;
        }

        var biome = CityTerrainManager.Instance?.biome ?? WorldDefines.Biome.Temperate;
        if (Spawned is not null)
        {
            Destroy(Spawned);
            Spawned = null;
        }

        if (biomeBlueprints.TryGetValue(biome, out var blueprint))
        {
            Spawned = blueprint.Instantiate(SceneObject, BlueprintPlacement.KeepBlueprintPlacement);
            Spawned.SetActive(true);
        }

        state = BiomeObjectState.AssetsLoaded;
    }

    /// <summary>Destroys the shown instance; the object keeps its layer for the next one.</summary>
    public void CleanupExistingInstance()
    {
        if (Spawned is not null)
        {
            Destroy(Spawned);
            Spawned = null;
        }
    }

    /// <summary>Spawns the delivered blueprint as the shown instance, on the object's own layer.</summary>
    public void OnBlueprintAvailable(Blueprint? blueprint)
    {
        if (blueprint is null)
        {
            return;
        }

        Spawned = EngineUtils.Instantiate(blueprint, SceneObject, true);
        Spawned.Layer = SceneObject.Layer;
    }

    protected override void OnFirstInit()
    {
    }

    protected override void OnBiomeSwitch()
    {
        if (useFrameActionQueue && FrameActionQueue.Instance is { } queue)
        {
            queue.AddAction(new CityBiomeObjectSwitchAction(this, 1));
            return;
        }

        HandleBiomeSwitch();
    }
}
