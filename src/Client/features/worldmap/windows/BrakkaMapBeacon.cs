using Zorvikar.Client.Data.Model.Converters;

namespace Zorvikar.Client.Features.WorldMap.Windows;

/// <summary>A roaming brakka's mark on the region map, which follows the brakka of its kind.</summary>
public sealed class BrakkaMapBeacon : RegionMapBeacon
{
    private BrakkaType brakkaType;

    public BrakkaType GetBrakkaType() => brakkaType;

    public void SetBrakka(BrakkaType type, int x, int y)
    {
        brakkaType = type;
        SetWorldMapPosition(x, y);
    }
}
