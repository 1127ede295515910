using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// The teleport state a world-map city object keeps beside its city; once it has been anything but idle it
/// remembers that the city teleported.
/// </summary>
public struct CityTeleportState
{
    public TeleportType state;

    public City? city;

    public bool teleported;

    /// <summary>Stores the state and hands it to the city, when there is one.</summary>
    public void SetTeleportState(TeleportType value)
    {
        state = value;
        city?.SetTeleportState(value);
        if (value != TeleportType.Idle)
        {
            teleported = true;
        }
    }
}
