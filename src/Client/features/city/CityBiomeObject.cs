using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.City;

/// <summary>A city object whose look follows the city's biome: it holds one instance of its current biome's blueprint.</summary>
public class CityBiomeObject : Component
{
    private SceneObject? instance;

    public SceneObject? Instance => instance;

    /// <summary>Destroys the current instance; the object keeps its layer for the next one.</summary>
    public void CleanupExistingInstance()
    {
        if (instance is not null)
        {
            EngineObject.Destroy(instance);
            instance = null;
        }
    }

    /// <summary>Spawns the delivered blueprint as the new instance, on the object's own layer.</summary>
    public void OnBlueprintAvailable(Blueprint? blueprint)
    {
        if (blueprint is null)
        {
            return;
        }

        instance = EngineUtils.Instantiate(blueprint, SceneObject, true);
        instance.Layer = SceneObject.Layer;
    }
}
