using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Pools;

/// <summary>Decides when a pool's surplus free nodes are destroyed.</summary>
public interface IDecayPolicy
{
    void OnObjectAllocate();

    void OnObjectRelease();

    void Tick(float deltaTime, List<SceneObject> freeObjects);
}
