using System.Numerics;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// A tile model ready to copy onto terrain tiles, with the turn to place it at. Its materials are switched to
/// the season's once, when it is made, so a season manager installed later does not change it.
/// </summary>
public sealed class TileBlueprint
{
    public readonly WorldMap3DTile blueprint;

    public readonly Quaternion rotation;

    public readonly MeshFilter? meshFilter;

    public readonly MeshRenderer? meshRenderer;

    public readonly MeshCollider? meshCollider;

    public readonly Material[] sharedMaterials;

    public TileBlueprint(WorldMap3DTile blueprint, Quaternion rotation)
    {
        this.blueprint = blueprint;
        this.rotation = rotation;
        meshFilter = blueprint.Filter;
        meshRenderer = blueprint.Renderer;
        meshCollider = blueprint.MeshCollider;
        Material[] regular = meshRenderer?.SharedMaterials ?? [];
        sharedMaterials = WorldMapTerrainFactory.TerrainSeasonManager?.SetSeasonalMaterials(regular) ?? regular;
    }
}
