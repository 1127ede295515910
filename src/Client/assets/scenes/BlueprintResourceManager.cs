using Zorvikar.Client.Ui.Hud.Views;
using Zorvikar.Engine;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The scene's registry of blueprint managers, set up once the session initialises the scene.</summary>
public sealed class BlueprintResourceManager : Component
{
    public StructureBlueprintResourceManager? structureBlueprintResourceManager;

    public VanityStructureBlueprintResourceManager? vanityStructureBlueprintResourceManager;

    public StructureUIContentResourceManager? structureUIContentResourceManager;

    public NotificationBlueprintResourceManager? notificationBlueprintResourceManager;

    public CarrierBlueprintResourceManager? carrierBlueprintResourceManager;

    public SceneEnvironmentResourceManager? sceneEnvironmentResourceManager;

    public IndependentBlueprintResourceManager? independentResourceManager;

    public TutorialResourceManager? tutorialResourceManager;

    public WorldMapResourceManager? worldMapResourceManager;

    public ExpeditionBlueprintResourceManager? expeditionMapResourceManager;

    /// <summary>Fills the vanity path tile cache, when the scene has a vanity manager.</summary>
    public void SceneInit() => vanityStructureBlueprintResourceManager?.InitCachedReferences();
}
