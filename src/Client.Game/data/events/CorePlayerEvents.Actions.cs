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

        Post(ref MarchEvent, args.march, args);
        CallEach(Volatile.Read(ref MarchDelegate), args.march, args);
    }

    public void InvokeCombatResultEvent(CombatResultEventArgs args) => PostFromPlayer(ref CombatResultEvent, args);

    public void InvokeUIEvent(UIEventArgs args) => PostFromPlayer(ref UIEvent, args);

    public void InvokeMarchRewardEvent(MarchRewardEventArgs args) => PostFrom(ref MarchRewardEvent, args.reward, args);
}
