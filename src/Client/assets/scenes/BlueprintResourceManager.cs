using Zorvikar.Engine;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The scene's registry of blueprint managers, set up once the session initialises the scene.</summary>
public sealed class BlueprintResourceManager : Component
{
    public CarrierBlueprintResourceManager? carrierBlueprintResourceManager;

    public SceneEnvironmentResourceManager? sceneEnvironmentResourceManager;

    public TutorialResourceManager? tutorialResourceManager;

    public WorldMapResourceManager? worldMapResourceManager;

    public ExpeditionBlueprintResourceManager? expeditionMapResourceManager;

    public void SceneInit()
    {
    }
}
