/*
 * Carries a list of locations, with the event type handed to the base class.
 */
using Zorvikar.Client.Data.Model.Locations;

namespace Zorvikar.Client.Data.Events;

/// <summary>The controllable places were received.</summary>
public class LandmarkControllablesEventArgs : LandmarkEventArgs
{
    public LandmarkControllablesEventArgs(LandmarkEventType eventType, List<Location>? controllables)
        : base(eventType)
    {
        this.controllables = controllables;
    }

    /// <summary>
    /// May be null; otherwise later changes to the caller's list show here too.
    /// </summary>
    public readonly List<Location>? controllables;
}
