namespace Zorvikar.Client.Data.Events;

/// <summary>The player's units changed; the kind says how.</summary>
public class UnitEventArgs : EventArgs
{
    public UnitEventArgs(UnitEventType unitEventType) => this.unitEventType = unitEventType;

    public readonly UnitEventType unitEventType;
}
