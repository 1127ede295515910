using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Events;

public abstract partial class CorePlayerEvents
{
    public event EventHandler<PlayerRewardCurrencyEventArgs>? PlayerRewardEvent;

    public void InvokePlayerRewardEvent(PlayerRewardCurrencyEventArgs args) => MessageQueue.InvokeGeneric(ref PlayerRewardEvent, this, args);
}
