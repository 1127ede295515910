using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.View;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>A location's object on the world map, a placeholder wedge.</summary>
public sealed class WorldMapLocationObject : WorldMapLocationPoolable
{
    protected override void Awake()
    {
        base.Awake();
        WorldMapPlaceholderArt.Dress(SceneObject, WorldMapPlaceholderArt.Location, WorldMapPlaceholderArt.LocationColor);
    }

    public override void Activate()
    {
    }

    public override void Deactivate() => SceneObject.SetActive(false);

    public override void UpdateTick()
    {
    }

    public override void SetLocation(Location value)
    {
        location = value;
    }
}
