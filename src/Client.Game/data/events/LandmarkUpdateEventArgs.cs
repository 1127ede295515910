/*
 * Pairs an event kind with the capturable it concerns; the capturable may be null, so listeners
 * check it before reading.
 */
using Zorvikar.Client.Data.Model.Silos;

namespace Zorvikar.Client.Data.Events;

/// <summary>One capturable landmark changed.</summary>
public class LandmarkUpdateEventArgs : LandmarkEventArgs
{
    public LandmarkUpdateEventArgs(LandmarkEventType eventType, Capturable? capturable)
        : base(eventType)
    {
        this.capturable = capturable;
    }

    public readonly Capturable? capturable;
}
