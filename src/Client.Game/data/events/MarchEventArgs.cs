using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events;

/// <summary>A stage of a march was reached.</summary>
public class MarchEventArgs : EventArgs
{
    public MarchEventArgs(March march, MarchEventType eventType, bool silent = false)
        : this(march.Owner, march, eventType, silent)
    {
    }

    public MarchEventArgs(Player? owner, March march, MarchEventType eventType, bool silent)
    {
        this.owner = owner;
        this.march = march;
        this.eventType = eventType;
        this.silent = silent;
    }

    /// <summary>What happened to the march.</summary>
    public enum MarchEventType
    {
        MarchStart = 0,
        MarchResume = 1,
        MarchArrival = 2,
        MarchInteract = 3,
        MarchComplete = 4,
        MarchRecall = 5,
        MarchReturning = 6,
        MarchBoosted = 7,
        MarchDeployConfirmed = 8,
    }

    /// <summary>The march's owner when the event was raised.</summary>
    public readonly Player? owner;

    public readonly March march;

    public readonly MarchEventType eventType;

    /// <summary>True for changes the player should not hear (a refresh of known marches).</summary>
    public readonly bool silent;
}
