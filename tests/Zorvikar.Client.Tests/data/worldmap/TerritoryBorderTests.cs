/*
 * Checks how TerritoryTileRule and TerritoryTileSet choose a border piece from a three by three
 * TerritoryCursor. The constructor stores one grid of 50 by 50 tiles in the realm cache the cursor
 * reads. Tests mark tiles through Own, then move and populate the cursor with Populated, in that
 * order, because the cursor picks up its tiles when it is populated.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>Which border piece an owned tile takes from the tiles around it.</summary>
public sealed class TerritoryBorderTests : IDisposable
{
    private const string Documents = """{"realm": {"_subtypes": {"standard": {"name": "realm_standard", "size": 100}}}}""";

    // Another alliance's territory: the player (alliance 88120034) sees it as an enemy's.
    private const long Alliance = 7;

    private readonly PlayerWorld world = new(Documents);
    private readonly Player player;
    private readonly RealmCache cache;
    /// <summary>
    /// The chunk is built on this very array, so what Own writes after the constructor is seen
    /// through the cache.
    /// </summary>
    private readonly TerritoryTile?[] tiles = new TerritoryTile?[50 * 50];
    private readonly TerritoryCursor cursor = new(3);

    public TerritoryBorderTests()
    {
        player = world.Login();
        // Taken from the shared realm controller rather than newly made, because the cursor is
        // given only a realm uid and has to find the cache itself.
        cache = SharedPlayerUtils.GetRealmController()!.GetRealmCache(player.GetRealmUid(), true)!;
        Array.Fill(tiles, TerritoryTile.Empty);
        // Only grid (0, 0) is stored, though the realm is 100 tiles wide, so tiles from 50 on are
        // in the realm but have no data.
        cache.SetGridData(new RealmGridData(0, 0) { territory = new TerritoryChunk(0, 0, 50, tiles) });
        cursor.SetRealm(player.GetRealmUid(), "standard");
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The rule wants only the top neighbour owned, and top is y + 1. An owned right neighbour fits
    /// after one turn, bottom after two and left after three. With rotateY false the two-turn fit
    /// is refused, while the unturned fit needs neither flag. A rotation of -1 stands for no match.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true, true, 0)]
    [InlineData(1, 0, true, true, 1)]
    [InlineData(0, -1, true, true, 2)]
    [InlineData(-1, 0, true, true, 3)]
    [InlineData(0, -1, true, false, -1)]
    [InlineData(1, 0, false, false, -1)]
    [InlineData(0, 1, false, false, 0)]
    public void APatternTurnedByQuartersMatchesWithItsTurnWhereTheRuleMayTurn(int ownedX, int ownedY, bool rotateX, bool rotateY, int rotation)
    {
        Own(10, 10);
        Own(10 + ownedX, 10 + ownedY);
        var rule = new TerritoryTileRule(rotateX, rotateY, States(TerritoryTileSet.top));

        bool matched = rule.Matches(Populated(10, 10), TerritoryAlignmentType.Enemy, Alliance, player, out int turn);

        Assert.Equal((rotation >= 0, Math.Max(rotation, 0)), (matched, turn));
    }

    [Fact]
    public void TheFirstRuleThatFitsGivesThePieceAndARuleMissingANeighbourNeverFits()
    {
        Own(10, 10);
        Own(10, 11);
        var set = new TerritoryTileSet();
        var missing = States(TerritoryTileSet.top);
        missing.Remove(TerritoryTileSet.bottomRight);
        set.AddRule(3, new TerritoryTileRule(missing));
        set.AddRule(5, new TerritoryTileRule(States(TerritoryTileSet.top)));
        set.AddRule(8, new TerritoryTileRule(States(TerritoryTileSet.top)));

        // Rule 3 lacks an entry for bottomRight and cannot fit; 5 and 8 are identical, so the one
        // added first gives the piece.
        Assert.Equal(new TerritoryTileInfo(TerritoryAlignmentType.Enemy, true, 5, 0), set.GetTerritoryTileInfo(Populated(10, 10), player));

        // The ids passed in are the ones that stay: rule 5 is removed, 3 and 8 remain.
        set.RemoveAllMaterialRules([3, 8]);
        Assert.Equal([3, 8], set.rules.Select(rule => rule.GetMaterialId()));
    }

    [Fact]
    public void AnUnownedCentreHasNoPieceAndNoSupply()
    {
        var set = new TerritoryTileSet();
        // This rule fits the empty surroundings, so the empty result comes from the unowned centre
        // alone.
        set.AddRule(5, new TerritoryTileRule(States()));

        Assert.Equal(new TerritoryTileInfo(TerritoryAlignmentType.Empty, false, 0, 0), set.GetTerritoryTileInfo(Populated(10, 10), player));
    }

    [Fact]
    public void TilesOutsideTheRealmReadEmptyAndTilesOfGridsNotStoredReadNone()
    {
        // Centred on tile (0, 49), cell (0, 1) is tile (-1, 49), outside the realm, and cell (1,
        // 2) is tile (0, 50), inside it but in a grid not stored.
        cursor.Move(0, 49);
        cursor.Populate();

        Assert.Equal(TerritoryTile.Empty, cursor.GetTileAt(0, 1));
        Assert.Equal(TerritoryTile.Empty, cursor.GetTileAt(1, 1));
        Assert.Null(cursor.GetTileAt(1, 2));
        Assert.Equal(new RealmVectorStruct(1, 1), cursor.GetCenterTileIndex());
    }

    /// <summary>
    /// With 2 as the highest index, one turn maps (x, y) to (y, 2 - x): (0, 2) goes to (2, 2), then
    /// (2, 0), then (0, 0).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(0, 2, 1, 2, 2)]
    [InlineData(0, 2, 2, 2, 0)]
    [InlineData(0, 2, 3, 0, 0)]
    [InlineData(1, 0, 1, 0, 1)]
    public void ARotatedVectorTurnsTheCellAboutTheSquare(int x, int y, int rotations, int rotatedX, int rotatedY)
    {
        Assert.Equal(new RealmVectorStruct(rotatedX, rotatedY), TerritoryTileRule.GetRotatedVector(x, y, rotations, 2));
    }

    private void Own(int x, int y) => tiles[x + (y * 50)] = new TerritoryTile(Alliance, true);

    /// <summary>
    /// Returns the one shared cursor, so a later call overwrites what an earlier one returned.
    /// </summary>
    private TerritoryCursor Populated(int x, int y)
    {
        cursor.Move(x, y);
        cursor.Populate();
        return cursor;
    }

    // Every neighbour "no", those given "yes".
    private static Dictionary<RealmVectorStruct, int> States(params RealmVectorStruct[] owned)
    {
        var states = new Dictionary<RealmVectorStruct, int>();
        foreach (var offset in new[] { TerritoryTileSet.topLeft, TerritoryTileSet.top, TerritoryTileSet.topRight, TerritoryTileSet.left, TerritoryTileSet.right, TerritoryTileSet.bottomLeft, TerritoryTileSet.bottom, TerritoryTileSet.bottomRight })
        {
            states[offset] = Array.IndexOf(owned, offset) >= 0 ? TerritoryTileSet.yes : TerritoryTileSet.no;
        }

        return states;
    }
}
