namespace Zorvikar.Client.Data.Events;

/// <summary>The casino's free spin or a spin's result changed.</summary>
public class CasinoEventArgs : MinigameEventArgs
{
    public CasinoEventArgs(CasinoEventType eventType)
        : base(MinigameType.Casino)
    {
        this.eventType = eventType;
    }

    public readonly CasinoEventType eventType;
}
