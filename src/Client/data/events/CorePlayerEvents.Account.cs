/*
 * Queues connect-code and account events for their listeners, with the hub as sender. Neither post
 * checks for a current player, so both go out before login too.
 */
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Events;

// The player's account.
public abstract partial class CorePlayerEvents
{
    public event EventHandler<ConnectCodeEventArgs>? ConnectCodeEvent;

    public void InvokeConnectCodeEvent(ConnectCodeEventArgs args) => MessageQueue.InvokeGeneric(ref ConnectCodeEvent, this, args);

    public event EventHandler<AccountEventArgs>? AccountEvent;

    public void InvokeAccountEvent(AccountEventArgs args) => MessageQueue.InvokeGeneric(ref AccountEvent, this, args);
}
