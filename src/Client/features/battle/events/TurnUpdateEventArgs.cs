namespace Zorvikar.Client.Features.Battle.Events;

/// <summary>A turn starts: the turns started so far, this one counted, and the wave, the first being 1.</summary>
public sealed class TurnUpdateEventArgs(int turnsPassed, int currentWave) : EventArgs
{
    public readonly int turnsPassed = turnsPassed;
    public readonly int currentWave = currentWave;
}
