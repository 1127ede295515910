/*
 * Instantiates a blueprint under this component's own scene object in Awake and keeps the
 * resulting manager for the read-only property, which is null until then.
 */
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>Spawns the scene's resource hierarchy under itself when it is created.</summary>
public sealed class GameSceneResourceManager : Component
{
    /// <summary>
    /// Awake reads this once, so a different blueprint must be assigned before it runs.
    /// </summary>
    public Blueprint<SceneResourceManager> sceneResourceManagerBlueprint = Scenes.SceneResourceManager.Blueprint;

    private SceneResourceManager? sceneResourceManager;

    public SceneResourceManager? SceneResourceManager => sceneResourceManager;

    protected override void Awake() =>
        sceneResourceManager = EngineUtils.Instantiate<SceneResourceManager>(sceneResourceManagerBlueprint, SceneObject, false);
}
