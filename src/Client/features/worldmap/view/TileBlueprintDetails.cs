using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// What a chunk's builder learns once of a tile model and hands to every tile of the chunk made from it. It does not
/// change, so a chunk keeps it for its next fillings while the model is the same.
/// </summary>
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

    private readonly TileBlueprint model;

    public TileBlueprintDetails(ZorvikWorldMapBuilder builder, WorldMap3DChunkZorvik chunk, bool isCustomTile, bool isEmptyTile, TileBlueprint tileBlueprint)
    {
        this.builder = builder;
        this.chunk = chunk;
        this.isCustomTile = isCustomTile;
        this.isEmptyTile = isEmptyTile;
        model = tileBlueprint;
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

    /// <summary>Whether these are what the chunk's builder would learn of the model now.</summary>
    public bool Describes(TileBlueprint tileBlueprint, bool custom, bool empty) =>
        ReferenceEquals(model, tileBlueprint) && isCustomTile == custom && isEmptyTile == empty
        && ReferenceEquals(sharedMesh, tileBlueprint.meshFilter?.SharedMesh)
        && ReferenceEquals(colliderMesh, tileBlueprint.meshCollider?.SharedMesh ?? sharedMesh)
        && castShadows == (tileBlueprint.meshRenderer?.CastShadows ?? false);

    /// <summary>Tiles of this model have detail objects to show when seen.</summary>
    public bool HasDetail => hasLowDetail || hasHighDetail;

    /// <summary>Tiles of this model show nothing of their own: custom objects stand there, or nothing does.</summary>
    public bool IsWithoutModel => isCustomTile || isEmptyTile;
}
