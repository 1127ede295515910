using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Events.Notifications;

/// <summary>
/// What every processor of one report family does alike: a pushed report reaches the player only while a
/// player with a controller is signed in, a report of the family is applied, and the listeners hear of
/// every event the processor saw, of its family or not.
/// </summary>
public abstract class FamilyNotificationProcessor<TNotification> : INotificationProcessor
    where TNotification : BaseNotification
{
    private EventHandler<AbstractNotificationEvent>? notificationProcessed;

    public event EventHandler<AbstractNotificationEvent>? OnNotificationProcessed
    {
        add => notificationProcessed += value;
        remove => notificationProcessed -= value;
    }

    public virtual void AddNotification(INotification? notification) => PlayerNotificationStore.Add(notification);

    public void HandleNotification(object? sender, AbstractNotificationEvent notificationEvent)
    {
        ArgumentNullException.ThrowIfNull(notificationEvent);
        if (Player.GetCurrentPlayer() is not { Controller: not null } player)
        {
            return;
        }

        if ((notificationEvent as NetworkNotificationEvent)?.BaseNotification is TNotification notification)
        {
            Apply(player, notification);
        }

        MessageQueue.InvokeGeneric(ref notificationProcessed, sender, notificationEvent);
    }

    /// <summary>Applies one report of the family to the signed-in player.</summary>
    protected abstract void Apply(Player player, TNotification notification);
}
