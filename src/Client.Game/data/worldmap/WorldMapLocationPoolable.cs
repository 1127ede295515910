using Zorvikar.Client.Data.Model.Locations;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>A location on the world map; a private location stays shown wherever the camera is.</summary>
public abstract class WorldMapLocationPoolable : WorldMapPoolable
{
    protected Location? location;

    public Location? GetLocation() => location;

    public bool IsLocation(Location? other) => other != null && ReferenceEquals(location, other);

    public override bool IgnoreCameraBounds() => location?.IsPrivateLocation() == true;

    public abstract void SetLocation(Location location);
}
