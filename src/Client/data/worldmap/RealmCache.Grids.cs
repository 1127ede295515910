using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.WorldMap;

// The realm's map, its loaded grids, the territory of its cells and the marches seen on it, as the cell and
// destination rules read them. A grid that was never loaded reads as none, so a rule can tell "nothing
// there" from "not known yet".
public partial class RealmCache
{
    /// <summary>The four neighbours of a cell: left, right, top, bottom.</summary>
    public static readonly RealmVectorStruct[] CrossVectors = [new(-1, 0), new(1, 0), new(0, 1), new(0, -1)];

    private readonly Dictionary<(int X, int Y), RealmGridData> grids = new();
    private readonly Dictionary<(int X, int Y), TerritoryTile> territory = new();
    private WorldMap? worldMap;

    public readonly RealmMarchCache marchCache = new();

    /// <summary>The realm's map; none while it is not loaded.</summary>
    public WorldMap? GetWorldMap() => worldMap;

    public void SetWorldMap(WorldMap? map) => worldMap = map;

    /// <summary>The grid of that grid position, as it was last loaded; none when it never was.</summary>
    public RealmGridData? GetGridData(int gridX, int gridY) => grids.GetValueOrDefault((gridX, gridY));

    public RealmGridData? GetGridDataFromTile(int x, int y)
    {
        var grid = SharedRealmDefines.GetGrid(x, y);
        return GetGridData(grid.x, grid.y);
    }

    /// <summary>Keeps a loaded grid, in place of the one loaded before at its position.</summary>
    public void SetGridData(RealmGridData gridData)
    {
        grids[(gridData.GridX, gridData.GridY)] = gridData;
        LockGridData(gridData);
    }

    /// <summary>Who holds the cell's territory; none for a cell no territory reaches.</summary>
    public TerritoryTile? GetTerritoryFromTile(int x, int y) => territory.TryGetValue((x, y), out var tile) ? tile : null;

    public void SetTerritory(int x, int y, long allianceUid, bool supply = true) => territory[(x, y)] = new TerritoryTile(allianceUid, supply);
}
