using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Utils.Formulas;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Realm values of the server configuration, and the bounds of realms and their grids.</summary>
public static class SharedRealmDefines
{
    public const int DefaultGridSize = 50;

    public const long DefaultEndGameRealmUid = 1;

    public const string DefaultEndGameRealmSubtype = "orlendar";

    private static readonly ContextLocal<int> gridSize = new(() => DefaultGridSize);

    /// <summary>Tiles along one side of a realm grid.</summary>
    public static int GridSize { get => gridSize.Value; private set => gridSize.Value = value; }

    private static readonly ContextLocal<float> gridSizeInverted = new(() => 1f / DefaultGridSize);
    public static float GridSizeInverted { get => gridSizeInverted.Value; private set => gridSizeInverted.Value = value; }

    private static readonly ContextLocal<string?> capitalLandmarkSubtype = new();
    public static string? CapitalLandmarkSubtype { get => capitalLandmarkSubtype.Value; private set => capitalLandmarkSubtype.Value = value; }

    private static readonly ContextLocal<long> endGameRealmUid = new();
    public static long EndGameRealmUid { get => endGameRealmUid.Value; private set => endGameRealmUid.Value = value; }

    private static readonly ContextLocal<string?> endGameRealmSubtype = new();
    public static string? EndGameRealmSubtype { get => endGameRealmSubtype.Value; private set => endGameRealmSubtype.Value = value; }

    /// <summary>Takes the realm values of a new server configuration; without one every value is its default.</summary>
    public static void Init(ServerConfig? config)
    {
        GridSize = GetGridTileSize(config);
        GridSizeInverted = 1f / GridSize;
        CapitalLandmarkSubtype = config?.GetString(ServerConfig.GameSection, "mothership_subtype", null);
        EndGameRealmUid = config?.GetLong(ServerConfig.GameSection, "primary_uid", DefaultEndGameRealmUid) ?? DefaultEndGameRealmUid;
        EndGameRealmSubtype = config?.GetString(ServerConfig.GameSection, "primary_realm", DefaultEndGameRealmSubtype) ?? DefaultEndGameRealmSubtype;
    }

    public static int GetGridTileSize(ServerConfig? config) =>
        config?.GetInteger(ServerConfig.GameSection, "grid_tile_size", DefaultGridSize) ?? DefaultGridSize;

    /// <summary>The grid holding the tile; the division truncates toward zero, as the server's does.</summary>
    public static RealmVectorStruct GetGrid(int tileX, int tileY) => new(tileX / GridSize, tileY / GridSize);

    public static bool IsValidCoordinate(int max, int x, int y) => x >= 0 && x < max && y >= 0 && y < max;

    /// <summary>Whether the tile lies in the realm of that subtype; the realm document must exist.</summary>
    public static bool IsValidTile(string? realmSubtype, RealmVector gridVector)
    {
        var realm = MoldManager.Get()?.GetMold<RealmMold>(realmSubtype);
        return realm != null && IsValidCoordinate(realm.size, gridVector.x, gridVector.y);
    }

    public static bool IsValidSector(RealmMold? realm, RealmVectorStruct grid) => IsValidCoordinate(realm.GetRealmGridDimension(), grid.x, grid.y);

    public static bool IsValidSector(RealmMold? realm, int x, int y) => IsValidCoordinate(realm.GetRealmGridDimension(), x, y);

    public static bool IsValidSector(Realm? realm, RealmVectorStruct grid) => IsValidCoordinate(realm.GetRealmGridDimension(), grid.x, grid.y);

    public static bool IsValidSector(Realm? realm, int x, int y) => IsValidCoordinate(realm.GetRealmGridDimension(), x, y);

    /// <summary>The grid against the realm document of that subtype; an unknown subtype has the default dimension.</summary>
    public static bool IsValidSector(string? realmSubtype, RealmVectorStruct grid) =>
        IsValidSector(MoldManager.Get()?.GetMold<RealmMold>(realmSubtype), grid);
}
