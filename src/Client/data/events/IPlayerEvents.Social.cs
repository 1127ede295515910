namespace Zorvikar.Client.Data.Events;

public partial interface IPlayerEvents
{
    /// <summary>The player blocked or unblocked another player.</summary>
    void InvokeBlockEvent(PlayerBlockEventArgs args);
}
