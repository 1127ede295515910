using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Pools;

/// <summary>The pool manager's free-store node, read once per operation; <c>transform</c> is null when it is not live.</summary>
public readonly record struct FreeStoreParams(bool hasValid, SceneObject? sceneNode, Transform? transform)
{
    public static FreeStoreParams Read(IPoolManager? manager)
    {
        SceneObject? node = manager?.FreeStoreObject;
        bool valid = EngineObject.IsAlive(node);
        return new FreeStoreParams(valid, node, valid ? node!.Transform : null);
    }
}
