using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Pools;

/// <summary>The pooled node, its transform and where free nodes are parked.</summary>
public readonly record struct ProcessSceneNodeParams(SceneObject sceneNode, Transform transform, FreeStoreParams freeStore);
