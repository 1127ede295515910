using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Events;

public abstract partial class CorePlayerEvents
{
    public event EventHandler<MarchEventArgs>? MarchEvent;

    public event EventHandler<CombatResultEventArgs>? CombatResultEvent;

    public event EventHandler<UIEventArgs>? UIEvent;

    public void InvokeMarchEvent(MarchEventArgs args) => MessageQueue.InvokeGeneric(ref MarchEvent, this, args);

    public void InvokeCombatResultEvent(CombatResultEventArgs args) => MessageQueue.InvokeGeneric(ref CombatResultEvent, this, args);

    public void InvokeUIEvent(UIEventArgs args) => MessageQueue.InvokeGeneric(ref UIEvent, this, args);
}
