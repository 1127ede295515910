namespace Zorvikar.Client.Data.Events;

public partial interface IPlayerEvents
{
    /// <summary>A code to connect the account to another device arrived.</summary>
    void InvokeConnectCodeEvent(ConnectCodeEventArgs args);

    /// <summary>An outside account was linked, unlinked or found to belong to another player.</summary>
    void InvokeAccountEvent(AccountEventArgs args);
}
