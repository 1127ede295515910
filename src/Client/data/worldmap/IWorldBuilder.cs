namespace Zorvikar.Client.Data.WorldMap;

/// <summary>Builds the tiles of the shown realm; it knows which tile a point of the ground lies on.</summary>
public interface IWorldBuilder
{
    /// <summary>The tile under the ground point (x, z) of the world.</summary>
    RealmVectorStruct GetTilePosition(float worldX, float worldZ);
}
