namespace Zorvikar.Client.Features.Battle.Events;

/// <summary>A turn closes.</summary>
public sealed class TurnEndEventArgs(int turnsElapsed) : EventArgs
{
    public int turnsElapsed { get; private set; } = turnsElapsed;

    // The battle's events raise their notices from one kept set, filled anew for each raise (see BattleEvents).
    internal TurnEndEventArgs Refill(int turns)
    {
        turnsElapsed = turns;
        return this;
    }
}
