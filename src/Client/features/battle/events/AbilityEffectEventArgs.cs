namespace Zorvikar.Client.Features.Battle.Events;

/// <summary>An effect changed an actor, or missed it.</summary>
public sealed class AbilityEffectEventArgs(string effectSubtype, double effectValue, long actorID, bool isStatusEffect) : EventArgs
{
    public readonly string effectSubtype = effectSubtype;
    public readonly double effectValue = effectValue;
    public readonly long actorID = actorID;
    public readonly bool isStatusEffect = isStatusEffect;
}
