using System.Runtime.CompilerServices;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Events;

// How a raise reaches its listeners. A listener that throws is logged and the others of the same raise still
// hear it: one faulty view must not keep the map, the sound or the tutorial from a change.
public abstract partial class CorePlayerEvents
{
    private const string ListenerFailed = "Caught exception in a player event listener.";

    /// <summary>Posts the listeners of this moment, the current player as sender; nothing without a player.</summary>
    private static void PostFromPlayer<T>(ref EventHandler<T>? handler, T args)
    {
        if (ModelSession.GetCurrentPlayer() is { } player)
        {
            Post(ref handler, player, args);
        }
    }

    /// <summary>The same with a sender of the event's own, such as the objective or reward it is about.</summary>
    private static void PostFrom<T>(ref EventHandler<T>? handler, object? sender, T args)
    {
        if (ModelSession.GetCurrentPlayer() != null)
        {
            Post(ref handler, sender, args);
        }
    }

    /// <summary>A plain event posted with the current player as sender; nothing without a player.</summary>
    private static void PostPlainFromPlayer(EventHandler? handler)
    {
        if (ModelSession.GetCurrentPlayer() is { } player && handler != null)
        {
            MessageQueue.Invoke(PlainDeliveries.For(handler), player);
        }
    }

    /// <summary>Posts the listeners of this moment with that sender; each is called on its own at the dispatch.</summary>
    protected static void Post<T>(ref EventHandler<T>? handler, object? sender, T args)
    {
        var listeners = Volatile.Read(ref handler);
        if (listeners == null)
        {
            return;
        }

        EventHandler<T>? delivery = Deliveries<T>.For(listeners);
        MessageQueue.InvokeGeneric(ref delivery, sender, args);
    }

    /// <summary>Calls each listener now, one after the other; a listener that throws is logged and the next one is still called.</summary>
    private static void CallEach<T>(EventHandler<T>? listeners, object? sender, T args)
    {
        if (listeners == null)
        {
            return;
        }

        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Call(listener, sender, args);
        }
    }

    private static void Call(EventHandler listener, object? sender, EventArgs? args)
    {
        try
        {
            listener(sender, args!);
        }
        catch (Exception exception)
        {
            LogUtils.LogError(ListenerFailed);
            LogUtils.LogException(exception);
        }
    }

    private static void Call<T>(EventHandler<T> listener, object? sender, T args)
    {
        try
        {
            listener(sender, args);
        }
        catch (Exception exception)
        {
            LogUtils.LogError(ListenerFailed);
            LogUtils.LogException(exception);
        }
    }

    // A listener list never changes once made (subscribing makes a new one), so the delivery of a list is
    // made once and reused by every raise until someone subscribes or leaves: a raise then allocates no
    // more than its queue message. An entry goes when its list is no longer referenced.
    private static class Deliveries<T>
    {
        private static readonly ConditionalWeakTable<EventHandler<T>, EventHandler<T>> made = new();

        public static EventHandler<T> For(EventHandler<T> listeners) => made.GetValue(listeners, static list => new Delivery<T>(list).Deliver);
    }

    private static class PlainDeliveries
    {
        private static readonly ConditionalWeakTable<EventHandler, EventHandler> made = new();

        public static EventHandler For(EventHandler listeners) => made.GetValue(listeners, static list => new PlainDelivery(list).Deliver);
    }

    private sealed class PlainDelivery(EventHandler listeners)
    {
        public void Deliver(object? sender, EventArgs? args)
        {
            foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            {
                if (!MessageQueue.IsTargetDestroyed(listener.Target))
                {
                    Call(listener, sender, args);
                }
            }
        }
    }

    // The snapshot of one raise, delivered at the next dispatch; a listener whose component was destroyed
    // since the raise is skipped, as the queue itself would.
    private sealed class Delivery<T>(EventHandler<T> listeners)
    {
        public void Deliver(object? sender, T args)
        {
            foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            {
                if (!MessageQueue.IsTargetDestroyed(listener.Target))
                {
                    Call(listener, sender, args);
                }
            }
        }
    }
}
