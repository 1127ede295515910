using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>A world-map object whose look follows the realm's biome: it holds one instance of its current biome's blueprint.</summary>
public class WorldBiomeObject : Component
{
    private SceneObject? instance;

    public SceneObject? Instance => instance;

    public void CleanupExistingInstance()
    {
        if (instance is not null)
        {
            EngineObject.Destroy(instance);
            instance = null;
        }
    }

    public void OnBlueprintAvailable(Blueprint? blueprint)
    {
        if (blueprint is not null)
        {
            instance = EngineUtils.Instantiate(blueprint, SceneObject, true);
        }
    }
}
