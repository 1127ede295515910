namespace Zorvikar.Client.Features.Battle.Events;

/// <summary>An actor received a status effect.</summary>
public sealed class StatusEffectEventArgs(string effectSubtype, long actorID) : EventArgs
{
    public readonly string effectSubtype = effectSubtype;
    public readonly long actorID = actorID;
}
