using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Pools;

/// <summary>A pool of scene nodes that are handed out and given back instead of being created and destroyed.</summary>
public interface IPool
{
    string Name { get; }

    /// <summary>The number of nodes this pool has created so far; decay does not lower it.</summary>
    ushort Capacity { get; }

    IDecayPolicy DecayPolicy { get; set; }

    ProcessSceneNode PostAlloc { get; set; }

    ProcessSceneNode PostFree { get; set; }

    bool IsDestroyed { get; }

    SceneObject Alloc(Transform? parentTransform);

    SceneObject Alloc(SceneObject? parent);

    void Free(SceneObject sceneNode);

    void Free(List<SceneObject> sceneNodes);

    void Tick(float deltaTime);

    void Destroy();
}
