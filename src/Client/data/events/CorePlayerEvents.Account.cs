using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Events;

public abstract partial class CorePlayerEvents
{
    public event EventHandler<AccountEventArgs>? AccountEvent;

    public void InvokeAccountEvent(AccountEventArgs args) => MessageQueue.InvokeGeneric(ref AccountEvent, this, args);
}
