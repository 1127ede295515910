using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>What a chunk's builder learns once of a tile model and hands to every tile of the chunk made from it.</summary>
public sealed class TileBlueprintDetails
{
    public readonly ZorvikWorldMapBuilder builder;
    public readonly WorldMap3DChunkZorvik chunk;
    public readonly Mesh? sharedMesh;

    /// <summary>The model's collider shape, or its render mesh when it has none.</summary>
    public readonly Mesh? colliderMesh;

    public readonly bool castShadows;
    public readonly bool hasRefraction;
    public readonly bool hasLowDetail;
    public readonly bool hasHighDetail;

    /// <summary>The model has a floor under its surface that floor height queries find.</summary>
    public readonly bool hasTerrainFloorCollider;
    public readonly bool isCustomTile;
    public readonly bool isEmptyTile;

    public TileBlueprintDetails(ZorvikWorldMapBuilder builder, WorldMap3DChunkZorvik chunk, bool isCustomTile, bool isEmptyTile, TileBlueprint tileBlueprint)
    {
        this.builder = builder;
        this.chunk = chunk;
        this.isCustomTile = isCustomTile;
        this.isEmptyTile = isEmptyTile;
        sharedMesh = tileBlueprint.meshFilter?.SharedMesh;
        colliderMesh = tileBlueprint.meshCollider?.SharedMesh ?? sharedMesh;
        castShadows = tileBlueprint.meshRenderer?.CastShadows ?? false;
        if (tileBlueprint.blueprint is WorldTerrainTile template)
        {
            hasRefraction = template.requiresRefractionMaterialIndexes.Length > 0;
            hasLowDetail = template.detailLow is not null;
            hasHighDetail = template.detailHigh is not null;
            hasTerrainFloorCollider = template.terrainFloorCollider?.SharedMesh is not null;
        }
    }

    /// <summary>Tiles of this model have detail objects to show when seen.</summary>
    public bool HasDetail => hasLowDetail || hasHighDetail;

    /// <summary>Tiles of this model show nothing of their own: custom objects stand there, or nothing does.</summary>
    public bool IsWithoutModel => isCustomTile || isEmptyTile;
}
