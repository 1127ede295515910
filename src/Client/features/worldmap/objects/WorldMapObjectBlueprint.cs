using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>The template of a world-map object of one blueprint and subtype: a scene object carrying <typeparamref name="T"/>.</summary>
public sealed class WorldMapObjectBlueprint<T>(string name, string blueprint) : Blueprint(name)
    where T : Component, IWorldMapBlueprintObject, new()
{
    public string BlueprintName => blueprint;

    protected override void Build(SceneObject root)
    {
        IWorldMapBlueprintObject built = root.AddComponent<T>();
        built.SetBlueprint(blueprint);
        built.BuildRoot(root);
    }
}
