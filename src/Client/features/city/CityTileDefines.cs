namespace Zorvikar.Client.Features.City;

/// <summary>The engine layers of the city's tiles and structures.</summary>
public static class CityTileDefines
{
    public const int BaseTileLayer = 8;
    public const int BuildingTileLayer = 9;
    public const int BlockedTileLayer = 10;
    public const int OutOfBoundsLayer = 12;
    public const int BlockedStructureLayer = 16;
}
