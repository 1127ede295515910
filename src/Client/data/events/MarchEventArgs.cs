using Zorvikar.Client.Data.Model.Marches;

namespace Zorvikar.Client.Data.Events;

/// <summary>A stage of a march was reached.</summary>
public class MarchEventArgs : EventArgs
{
    public MarchEventArgs(March march, MarchEventType eventType, bool silent = false)
    {
        this.march = march;
        this.eventType = eventType;
        this.silent = silent;
    }

    /// <summary>What happened to the march.</summary>
    public enum MarchEventType
    {
        MarchStart = 0,
        MarchUpdate = 1,
        MarchArrival = 2,
        MarchBattle = 3,
        MarchComplete = 4,
        MarchRecall = 5,
        MarchReturning = 6,
    }

    public readonly March march;

    public readonly MarchEventType eventType;

    /// <summary>True for changes the player should not hear (a refresh of known marches).</summary>
    public readonly bool silent;
}
