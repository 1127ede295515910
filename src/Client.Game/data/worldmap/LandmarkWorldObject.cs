using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Engine;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The part of a landmark's scene object that the builder refreshes and finds by landmark.</summary>
public abstract class LandmarkWorldObject : Component
{
    public LandmarkType landmarkType;

    public abstract void UpdateLandmarkLocation(Location location);

    public abstract void UpdateLandmarkCity(City city);

    public abstract void Refresh();
}
