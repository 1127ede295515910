namespace Zorvikar.Client.Data.Events;

public partial interface IPlayerEvents
{
    /// <summary>An outside account was linked, unlinked or found to belong to another player.</summary>
    void InvokeAccountEvent(AccountEventArgs args);
}
