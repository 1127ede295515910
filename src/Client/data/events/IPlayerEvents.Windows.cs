namespace Zorvikar.Client.Data.Events;

public partial interface IPlayerEvents
{
    /// <summary>A window began or finished opening or closing.</summary>
    void InvokeWindowAnimationEvent(WindowAnimationEventArgs args);
}
