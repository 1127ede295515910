using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.City.Biomes;

/// <summary>Shows the city biome's version of an object: the biome's blueprint, built under this node in place of the last one.</summary>
public sealed class CityBiomeObject : AbstractCityBiomeScript
{
    public bool useFrameActionQueue = true;
    public Dictionary<WorldDefines.Biome, Blueprint> biomeBlueprints = [];

    /// <summary>The render layer a new instance takes: the one the last instance had.</summary>
    public int previousObjectLayer;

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

        if (CityTerrainManager.Instance is not { } terrain)
        {
            return;
        }

        // A variant without its own blueprint keeps whatever is shown now.
        if (!biomeBlueprints.TryGetValue(CityBiomeVariant.Of(terrain.biome), out var blueprint))
        {
            return;
        }

        state = BiomeObjectState.AssetsLoaded;
        CleanupExistingInstance();
        OnBlueprintAvailable(blueprint);
    }

    /// <summary>Destroys the shown instance; the object keeps its layer for the next one.</summary>
    public void CleanupExistingInstance()
    {
        if (Spawned is not null)
        {
            previousObjectLayer = Spawned.Layer;
            RenderingController.Instance?.RemoveTarget(Spawned);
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

        Spawned = EngineUtils.Instantiate(blueprint, SceneObject, false);
        SetLayer(Spawned, previousObjectLayer);
        RenderingController.Instance?.AddTarget(Spawned);
    }

    protected override void OnFirstInit()
    {
        if (SceneObject.ChildCount > 0)
        {
            Spawned = SceneObject.GetChild(0);
            previousObjectLayer = Spawned.Layer;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Spawned is not null)
        {
            RenderingController.Instance?.RemoveTarget(Spawned);
        }
    }

    private static void SetLayer(SceneObject node, int layer)
    {
        node.Layer = layer;
        for (int i = 0; i < node.ChildCount; i++)
        {
            SetLayer(node.GetChild(i), layer);
        }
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
