using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Tutorial.ClientActions;

/// <summary>
/// Spawns one of the tutorial scene's sets when the scene starts and tells those waiting for it; a set that cannot
/// be made is reported as failed.
/// </summary>
public abstract class TutorialSetLoader : Component
{
    public SceneObject? spawnedInstance;

    private bool failed;

    public event Action<SceneObject>? InstanceSpawned;

    public event Action? InstanceFailed;

    /// <summary>Whether the spawn was tried and gave nothing.</summary>
    public bool HasFailed => failed;

    /// <summary>The set to spawn.</summary>
    protected abstract Blueprint? Set { get; }

    /// <summary>Where the set stands, out of every other view of the scene.</summary>
    protected abstract System.Numerics.Vector3 Position { get; }

    /// <summary>Whether the set waits hidden until a cut-scene shows it.</summary>
    protected abstract bool SpawnsHidden { get; }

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
        if (Set?.Instantiate() is { } instance)
        {
            instance.Transform.Position = Position;
            instance.SetActive(!SpawnsHidden);
            spawnedInstance = instance;
            InstanceSpawned?.Invoke(instance);
            return;
        }

        failed = true;
        InstanceFailed?.Invoke();
    }
}
