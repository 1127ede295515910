/*
 * Carries a list of capturables, with the event type handed to the base class.
 */
using Zorvikar.Client.Data.Model.Silos;

namespace Zorvikar.Client.Data.Events;

/// <summary>The landmarks that can be captured were received.</summary>
public class LandmarkCapturablesEventArgs : LandmarkEventArgs
{
    public LandmarkCapturablesEventArgs(LandmarkEventType eventType, List<Capturable>? capturables)
        : base(eventType)
    {
        this.capturables = capturables;
    }

    /// <summary>
    /// May be null; otherwise it is the caller's own list, not a copy.
    /// </summary>
    public readonly List<Capturable>? capturables;
}
