using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Tutorial.ClientActions;

/// <summary>
/// Spawns the tutorial scene's cut-scene set when the scene starts and tells those waiting for it; a set that cannot
/// be made is reported as failed.
/// </summary>
public sealed class TutorialCutsceneLoader : Component
{
    /// <summary>The set to spawn; the code-built one unless a scene names another.</summary>
    public Blueprint? cutscene = TutorialCutsceneRig.Cutscene;

    public SceneObject? spawnedInstance;

    private bool failed;

    public event Action<SceneObject>? InstanceSpawned;

    public event Action? InstanceFailed;

    /// <summary>Whether the spawn was tried and gave nothing.</summary>
    public bool HasFailed => failed;

    protected override void Start()
    {
        if (cutscene?.Instantiate() is { } instance)
        {
            spawnedInstance = instance;
            InstanceSpawned?.Invoke(instance);
            return;
        }

        failed = true;
        InstanceFailed?.Invoke();
    }
}
