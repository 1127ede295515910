namespace Zorvikar.Client.Features.Battle.Events;

/// <summary>An effect changed an actor, or missed it.</summary>
public sealed class AbilityEffectEventArgs(string effectSubtype, double effectValue, long actorID, bool isStatusEffect) : EventArgs
{
    public string effectSubtype { get; private set; } = effectSubtype;

    public double effectValue { get; private set; } = effectValue;

    public long actorID { get; private set; } = actorID;

    public bool isStatusEffect { get; private set; } = isStatusEffect;

    // The battle's events raise their notices from one kept set, filled anew for each raise (see BattleEvents).
    internal AbilityEffectEventArgs Refill(string subtype, double value, long actor, bool status)
    {
        effectSubtype = subtype;
        effectValue = value;
        actorID = actor;
        isStatusEffect = status;
        return this;
    }
}
