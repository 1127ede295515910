using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Engine.Rendering.Tiles;

/// <summary>A tile shown by a copy of a blueprint placed at its cell's centre.</summary>
public sealed class BlueprintTile : TileBase
{
    public BlueprintTile(string name, Blueprint blueprint)
        : base(name)
    {
        Blueprint = blueprint;
    }

    public Blueprint Blueprint { get; }

    internal override SceneObject Create(SceneObject parent, Tilemap map)
    {
        return Blueprint.Instantiate(parent, BlueprintPlacement.Normalised);
    }
}
