namespace Zorvikar.Client.Features.Battle.Events;

/// <summary>A defeated actor leaves the turn order.</summary>
public sealed class DeadActorEventArgs(int spotIndex, long deadActorID, string? actorSubtype) : EventArgs
{
    public int battleSpotIndex { get; private set; } = spotIndex;

    public long actorID { get; private set; } = deadActorID;

    public string? subtype { get; private set; } = actorSubtype;

    // The battle's events raise their notices from one kept set, filled anew for each raise (see BattleEvents).
    internal DeadActorEventArgs Refill(int spotIndex, long deadActorID, string? actorSubtype)
    {
        (battleSpotIndex, actorID, subtype) = (spotIndex, deadActorID, actorSubtype);
        return this;
    }
}
