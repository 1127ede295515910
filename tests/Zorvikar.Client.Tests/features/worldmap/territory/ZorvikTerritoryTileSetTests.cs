/*
 * Asks the tile set which border piece a cell gets, and in which rotation, from the owners of the
 * cells around it. The constructor logs a player in and hands one flat tile array to the realm's
 * cached grid data. The theory then draws a three by three shape into that array, moves the cursor
 * to its centre and populates it. Drawing has to come before Populate, and it works only as long
 * as the chunk reads this same array.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Territory;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Features.WorldMap.Territory;

/// <summary>The border pieces owned cells take from the shape of their alliance's territory around them.</summary>
public sealed class ZorvikTerritoryTileSetTests : IDisposable
{
    private const string Documents = """{"realm": {"_subtypes": {"standard": {"name": "realm_standard", "size": 100}}}}""";
    private const long Alliance = 7;
    private const long Other = 8;

    private readonly PlayerWorld world = new(Documents);
    private readonly Player player;
    private readonly TerritoryTile?[] tiles = new TerritoryTile?[50 * 50];
    private readonly TerritoryCursor cursor = new(3);
    private readonly ZorvikTerritoryTileSet set = new();

    public ZorvikTerritoryTileSetTests()
    {
        player = world.Login();
        Array.Fill(tiles, TerritoryTile.Empty);
        // The grid goes to the realm the player logged into, the same uid the cursor gets below;
        // with two different uids the cursor would not find these tiles.
        SharedPlayerUtils.GetRealmController()!.GetRealmCache(player.GetRealmUid(), true)!
            .SetGridData(new RealmGridData(0, 0) { territory = new TerritoryChunk(0, 0, 50, tiles) });
        cursor.SetRealm(player.GetRealmUid(), "standard");
    }

    public void Dispose() => world.Dispose();

    // Each shape is drawn row by row from the top, '#' the alliance's cells, 'o' another alliance's; the centre is (1, 1).
    [Theory]
    [InlineData("ooo|o#o|ooo", 0, 0)]
    [InlineData("###|###|###", 14, 0)]
    [InlineData(".#.|.#.|.#.", 4, 0)]
    [InlineData("...|###|...", 4, 1)]
    [InlineData(".#.|.#.|...", 1, 0)]
    [InlineData("...|.##|...", 1, 1)]
    [InlineData(".#.|###|.#.", 9, 0)]
    public void ACellTakesThePieceAndTurnOfTheShapeAroundIt(string shape, int material, int rotation)
    {
        Draw(shape);
        cursor.Move(11, 11);
        cursor.Populate();

        var info = set.GetTerritoryTileInfo(cursor, player);

        Assert.Equal((material, rotation), (info.tileUvIndex, info.tileUvRotation));
    }

    private void Draw(string shape)
    {
        string[] rows = shape.Split('|');
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                int x = 10 + column;
                // Row 0 gets the highest y: in ".#.|.#.|..." the top '#' lands on (11, 12), array
                // index 11 + 12 * 50 = 611, and the centre on (11, 11), where the cursor is moved.
                int y = 12 - row;
                tiles[x + (y * 50)] = rows[row][column] switch
                {
                    '#' => new TerritoryTile(Alliance, true),
                    'o' => new TerritoryTile(Other, true),
                    _ => TerritoryTile.Empty,
                };
            }
        }
    }
}
