using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Tutorial.ClientActions;

/// <summary>
/// Spawns the tutorial scene's cut-scene set, hidden, when the scene starts and tells those waiting for it; a set
/// that cannot be made is reported as failed.
/// </summary>
public sealed class TutorialCutsceneLoader : Component
{
    /// <summary>
    /// Where the set stands: far out of every other view of the scene, as it is seen only through its own camera.
    /// It waits hidden until a cut-scene shows it.
    /// </summary>
    public static readonly System.Numerics.Vector3 SpawnPosition = new(0f, 0f, 20000f);

    /// <summary>The set to spawn; the code-built one unless a scene names another.</summary>
    public Blueprint? cutscene = TutorialCutsceneRig.Cutscene;

    public SceneObject? spawnedInstance;

    private bool failed;

    public event Action<SceneObject>? InstanceSpawned;

    public event Action? InstanceFailed;

    /// <summary>Whether the spawn was tried and gave nothing.</summary>
    public bool HasFailed => failed;

    protected override void Start() => Spawn();

    /// <summary>Spawns the set and tells those waiting; a set spawned before is replaced.</summary>
    public void Spawn()
    {
        failed = false;
        if (EngineObject.IsAlive(spawnedInstance))
        {
            Destroy(spawnedInstance!);
        }

        spawnedInstance = null;
        if (cutscene?.Instantiate() is { } instance)
        {
            instance.Transform.Position = SpawnPosition;
            instance.SetActive(false);
            spawnedInstance = instance;
            InstanceSpawned?.Invoke(instance);
            return;
        }

        failed = true;
        InstanceFailed?.Invoke();
    }
}
