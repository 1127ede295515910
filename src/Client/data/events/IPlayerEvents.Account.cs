namespace Zorvikar.Client.Data.Events;

public partial interface IPlayerEvents
{
    /// <summary>A code to connect the account to another device arrived.</summary>
    void InvokeConnectCodeEvent(ConnectCodeEventArgs args);
}
