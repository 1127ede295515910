using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.WorldMap.Terrain;

/// <summary>A spawned tile detail: the blueprint it came from and its scene node.</summary>
public sealed class DetailState(Blueprint blueprint, SceneObject? sceneNode)
{
    public readonly Blueprint blueprint = blueprint;
    public readonly SceneObject? sceneNode = sceneNode;
}
