using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Events;

public abstract partial class CorePlayerEvents
{
    public event EventHandler<MarchEventArgs>? MarchEvent;

    public event EventHandler<CombatResultEventArgs>? CombatResultEvent;

    public event EventHandler<UIEventArgs>? UIEvent;

    public event EventHandler<MarchRewardEventArgs>? MarchRewardEvent;

    /// <summary>Called at once, before the queued march event: the map's march objects must follow a march in the same frame.</summary>
    public event EventHandler<MarchEventArgs>? MarchDelegate;

    /// <summary>Queues the march event with the march as sender and calls the march delegate at once; nothing without a current player.</summary>
    public void InvokeMarchEvent(MarchEventArgs args)
    {
        if (ModelSession.GetCurrentPlayer() == null)
        {
            return;
        }

        MessageQueue.InvokeGeneric(ref MarchEvent, args.march, args);
        MarchDelegate?.Invoke(args.march, args);
    }

    public void InvokeCombatResultEvent(CombatResultEventArgs args) => MessageQueue.InvokeGeneric(ref CombatResultEvent, this, args);

    public void InvokeUIEvent(UIEventArgs args) => MessageQueue.InvokeGeneric(ref UIEvent, this, args);

    public void InvokeMarchRewardEvent(MarchRewardEventArgs args) => MessageQueue.InvokeGeneric(ref MarchRewardEvent, this, args);
}
