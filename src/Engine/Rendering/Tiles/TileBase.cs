namespace Zorvikar.Engine.Rendering.Tiles;

/// <summary>What a tile map cell holds; the map asks it for the object that shows it.</summary>
public abstract class TileBase
{
    protected TileBase(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>Makes the object that shows the tile, under <paramref name="parent"/>, its pivot at the cell's centre on the ground.</summary>
    internal abstract SceneObject Create(SceneObject parent, Tilemap map);

    public override string ToString() => Name;
}
