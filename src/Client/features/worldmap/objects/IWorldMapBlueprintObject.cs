using Zorvikar.Engine;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>A pooled world-map object told, before it wakes, which blueprint of its kind it is made from.</summary>
public interface IWorldMapBlueprintObject
{
    void SetBlueprint(string blueprint);

    /// <summary>Adds what the object's root carries besides itself, before anything on it wakes; nothing by default.</summary>
    void BuildRoot(SceneObject root)
    {
    }
}
