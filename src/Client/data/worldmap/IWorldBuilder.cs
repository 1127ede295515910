using System.Numerics;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>Builds the tiles of the shown realm; it knows which tile a point of the ground lies on, and where a cell stands.</summary>
public interface IWorldBuilder
{
    /// <summary>The tile under the ground point (x, z) of the world.</summary>
    RealmVectorStruct GetTilePosition(float worldX, float worldZ);

    /// <summary>The world position of the cell's corner; one world unit a cell from the origin unless the builder says otherwise.</summary>
    Vector3 GetWorldPosition(int tileX, int tileY) => new(tileX, 0f, tileY);

    /// <summary>The world position of the cell's centre.</summary>
    Vector3 GetWorldPositionCenter(int tileX, int tileY) => GetWorldPosition(tileX, tileY) + new Vector3(0.5f, 0f, 0.5f);

    /// <summary>The cell's centre raised by <paramref name="height"/>.</summary>
    Vector3 GetWorldPositionCenter(int tileX, int tileY, float height) => GetWorldPositionCenter(tileX, tileY) + new Vector3(0f, height, 0f);
}
