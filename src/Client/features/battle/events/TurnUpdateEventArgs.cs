namespace Zorvikar.Client.Features.Battle.Events;

/// <summary>A turn starts: the turns started so far, this one counted, and the wave, the first being 1.</summary>
public sealed class TurnUpdateEventArgs(int turnsPassed, int currentWave) : EventArgs
{
    public int turnsPassed { get; private set; } = turnsPassed;

    public int currentWave { get; private set; } = currentWave;

    // The battle's events raise their notices from one kept set, filled anew for each raise (see BattleEvents).
    internal TurnUpdateEventArgs Refill(int turns, int wave)
    {
        turnsPassed = turns;
        currentWave = wave;
        return this;
    }
}
