namespace Zorvikar.Client.Services.Troops;

/// <summary>The troop-power announcement of one client: its listeners, called at once when a tier's total changed.</summary>
public sealed class TroopPowerChangedEvent
{
    public event EventHandler<TroopPowerEventArgs>? Listeners;

    internal void Invoke(TroopPowerEventArgs args) => Listeners?.Invoke(null, args);
}
