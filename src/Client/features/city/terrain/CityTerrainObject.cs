using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City.Terrain;

/// <summary>Marks a decoration object of the city ground and when it hides.</summary>
public sealed class CityTerrainObject : Component
{
    public enum CityTerrainObjectType
    {
        AlwaysShow = 0,
        HideWhenBuilt = 1,
        HideWhenUnlocked = 2,
    }

    public CityTerrainObjectType type;
}
