namespace Zorvikar.Client.Features.Battle.Events;

/// <summary>A defeated actor leaves the turn order.</summary>
public sealed class DeadActorEventArgs(int spotIndex, long deadActorID, string? actorSubtype) : EventArgs
{
    public readonly int battleSpotIndex = spotIndex;
    public readonly long actorID = deadActorID;
    public readonly string? subtype = actorSubtype;
}
