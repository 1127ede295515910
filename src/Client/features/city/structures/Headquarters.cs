using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.City.Paths;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Tiles;

namespace Zorvikar.Client.Features.City.Structures;

/// <summary>
/// The headquarters blueprint's component. It does nothing when it starts; it keeps the road-laying step, which lays
/// the road on three tiles east of the headquarters' own tile and which nothing in the game starts.
/// </summary>
public sealed class Headquarters : Component
{
    public static readonly RealmVector[] RoadList = [new(2, 0), new(3, 0), new(4, 0)];
    public static readonly bool[] RoadListHidden = [false, false, false];

    /// <summary>The road's path tile, as the walls hold theirs; without one no road is laid.</summary>
    public TileBase? roadTile;

    /// <summary>Lays the road at the offsets from the headquarters' tile (its local x and z over 10, truncated).</summary>
    public void SetRoad()
    {
        if (roadTile is null || TilemapSetter.Instance is not { } setter)
        {
            return;
        }

        int x = (int)(Transform.LocalPosition.X / 10f);
        int y = (int)(Transform.LocalPosition.Z / 10f);
        var tiles = new RealmVector[RoadList.Length];
        for (int i = 0; i < RoadList.Length; i++)
        {
            tiles[i] = new RealmVector(RoadList[i].x + x, RoadList[i].y + y);
        }

        setter.SetTiles(tiles, roadTile, RoadListHidden);
    }
}
