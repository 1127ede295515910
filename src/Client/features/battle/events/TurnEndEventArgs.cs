namespace Zorvikar.Client.Features.Battle.Events;

/// <summary>A turn closes.</summary>
public sealed class TurnEndEventArgs(int turnsElapsed) : EventArgs
{
    public readonly int turnsElapsed = turnsElapsed;
}
