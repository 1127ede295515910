using System.Numerics;

namespace Zorvikar.Engine.Rendering.Tiles;

/// <summary>A flat quad covering its cell, drawn with a material (all ground tiles of one material batch together).</summary>
public sealed class GroundTile : TileBase
{
    private readonly Dictionary<Vector2, Mesh> quads = [];

    public GroundTile(string name, Material material)
        : base(name)
    {
        Material = material;
    }

    public Material Material { get; }

    internal override SceneObject Create(SceneObject parent, Tilemap map)
    {
        var size = new Vector2(map.CellSize.X, map.CellSize.Z);
        if (!quads.TryGetValue(size, out var quad))
        {
            quad = PrimitiveMeshes.GroundQuad(size);
            quads[size] = quad;
        }

        var node = new SceneObject(Name, parent) { Layer = parent.Layer };
        node.AddComponent<MeshFilter>().SharedMesh = quad;
        node.AddComponent<MeshRenderer>().SharedMaterial = Material;
        return node;
    }
}
