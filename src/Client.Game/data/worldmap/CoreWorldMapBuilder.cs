/*
 * Declares only abstract members, so a subclass supplies the terrain and the cell arithmetic,
 * while the map controller places objects and aims the camera through IWorldBuilder.
 */
using System.Numerics;
using Zorvikar.Engine;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The component that builds the realm's terrain chunks and converts between cells and world positions.</summary>
public abstract class CoreWorldMapBuilder : Component, IWorldBuilder
{
    public abstract float TileSize { get; }

    public abstract float SingleTileSize { get; }

    public abstract void BuildChunks(List<RealmVectorStruct> grids, List<RealmVectorStruct> edgeGrids);

    public abstract bool DelayChunkBuilding();

    public abstract Vector3 GetBuilderPosition();

    public abstract ITerritoryBuilder? GetTerritoryBuilder();

    /// <summary>
    /// Takes X and Z because the ground lies in that plane; Y is height and plays no part in
    /// finding the cell.
    /// </summary>
    public abstract RealmVectorStruct GetTilePosition(float worldX, float worldZ);

    public abstract int GetVisibilityPadding(string? realmSubtype);

    /// <summary>
    /// Territory nodes stand at this corner point; placement then overwrites its Y with the terrain
    /// height.
    /// </summary>
    public abstract Vector3 GetWorldPosition(int tileX, int tileY);

    /// <summary>
    /// Cities and locations stand here with Y replaced by the terrain height, but a camera snap to
    /// a tile keeps this Y as the camera's height, so changing it moves the camera.
    /// </summary>
    public abstract Vector3 GetWorldPositionCenter(int tileX, int tileY);

    public abstract Vector3 GetWorldPositionCenter(int tileX, int tileY, float height);

    public abstract void OnDisableWorld();

    public abstract void OnEnableWorld();

    public abstract void OnWorldChanged();

    public abstract void RefreshWorldObjects();

    /// <summary>Forgets the tile models and their rotations.</summary>
    public abstract void ResetTileCache();
}
