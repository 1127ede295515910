using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>A small 3D backdrop with its own camera, shown far from the playing field to celebrate an unlock.</summary>
public class SceneEnvironment : Component
{
    public Camera? sceneCamera;

    public SceneEnvironmentType environmentType;

    public event Action<SceneEnvironment>? OnSceneReady;

    public event Action<SceneEnvironment>? OnSceneClosed;

    public virtual Camera? GetActiveCamera() => sceneCamera;

    /// <summary>Puts the regular view back; the base only tells that the scene closed.</summary>
    public virtual void Restore() => OnSceneClosed?.Invoke(this);

    public void Ready() => OnSceneReady?.Invoke(this);
}
