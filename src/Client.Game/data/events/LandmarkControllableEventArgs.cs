/*
 * Carries a single location, with the event type handed to the base class.
 */
using Zorvikar.Client.Data.Model.Locations;

namespace Zorvikar.Client.Data.Events;

/// <summary>One controllable place changed.</summary>
public class LandmarkControllableEventArgs : LandmarkEventArgs
{
    public LandmarkControllableEventArgs(LandmarkEventType eventType, Location? controllable)
        : base(eventType)
    {
        this.controllable = controllable;
    }

    /// <summary>
    /// May be null, so listeners must check it before use.
    /// </summary>
    public readonly Location? controllable;
}
