using Zorvikar.Client.Core;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Realm values of the server configuration.</summary>
public static class SharedRealmDefines
{
    public const int DefaultGridSize = 50;

    /// <summary>Tiles along one side of a realm grid.</summary>
    public static int GridSize { get; private set; } = DefaultGridSize;

    public static string? CapitalLandmarkSubtype { get; private set; }

    public static void Init(ServerConfig config)
    {
        GridSize = config.GetInteger(ServerConfig.GameSection, "grid_tile_size", DefaultGridSize);
        CapitalLandmarkSubtype = config.GetString(ServerConfig.GameSection, "mothership_subtype", null);
    }
}
