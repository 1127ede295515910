using System.Numerics;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// Builds the terrain of the shown realm around the camera, and converts between cells and world positions.
/// The defaults are those of a builder that draws nothing: one world unit a cell from the origin.
/// </summary>
public interface IWorldBuilder
{
    /// <summary>The cell under the ground point (x, z) of the world.</summary>
    RealmVectorStruct GetTilePosition(float worldX, float worldZ);

    /// <summary>The world position of the cell's corner.</summary>
    Vector3 GetWorldPosition(int tileX, int tileY) => new(tileX, 0f, tileY);

    /// <summary>The world position of the cell's centre, at the cell's height.</summary>
    Vector3 GetWorldPositionCenter(int tileX, int tileY) => GetWorldPosition(tileX, tileY) + new Vector3(0.5f, 0f, 0.5f);

    /// <summary>The cell's centre raised by <paramref name="height"/>.</summary>
    Vector3 GetWorldPositionCenter(int tileX, int tileY, float height) => GetWorldPositionCenter(tileX, tileY) + new Vector3(0f, height, 0f);

    Vector3 GetBuilderPosition() => Vector3.Zero;

    /// <summary>Whether chunk building is spread over frames.</summary>
    bool DelayChunkBuilding() => false;

    /// <summary>Shows exactly the given grids, with the map's edge around <paramref name="edgeGrids"/>.</summary>
    void BuildChunks(List<RealmVectorStruct> grids, List<RealmVectorStruct> edgeGrids)
    {
    }

    /// <summary>The realm's map changed.</summary>
    void OnWorldChanged()
    {
    }

    void OnEnableWorld()
    {
    }

    void OnDisableWorld()
    {
    }

    /// <summary>Landmark objects bring themselves up to date.</summary>
    void RefreshWorldObjects()
    {
    }

    ITerritoryBuilder? GetTerritoryBuilder() => null;

    /// <summary>How many grids around the visible ones are kept built in a realm of that subtype.</summary>
    int GetVisibilityPadding(string? realmSubtype) => 0;
}
