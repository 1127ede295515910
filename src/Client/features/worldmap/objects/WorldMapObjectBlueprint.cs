using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>The template of a world-map object of one kind and subtype: a scene object carrying <typeparamref name="T"/>.</summary>
public sealed class WorldMapObjectBlueprint<T>(string name) : Blueprint(name)
    where T : Component, new()
{
    protected override void Build(SceneObject root) => root.AddComponent<T>();
}
