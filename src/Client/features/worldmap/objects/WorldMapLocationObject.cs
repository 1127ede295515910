using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>A location's object on the world map.</summary>
public sealed class WorldMapLocationObject : WorldMapLocationPoolable
{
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
        SceneObject.Name = "Location " + value.Subtype;
    }
}
