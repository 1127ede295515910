/*
 * Takes a pushed progress report, runs its handling and then tells the subscribers of
 * OnNotificationProcessed. HandleNotification is the entry point for events, while AddNotification
 * separately puts a report in the player's store. HandleProgress acts on the source alone, and
 * level-up sources pass through it unchanged.
 */
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Events.Notifications;

/// <summary>Stores the pushed progress reports; the level-ups they tell of have already reached the model by their own tasks.</summary>
public class ProgressNotificationProcessor : INotificationProcessor
{
    private EventHandler<AbstractNotificationEvent>? notificationProcessed;

    public event EventHandler<AbstractNotificationEvent>? OnNotificationProcessed
    {
        add => notificationProcessed += value;
        remove => notificationProcessed -= value;
    }

    public void AddNotification(INotification? notification) => PlayerNotificationStore.Add(notification);

    public void HandleNotification(object? sender, AbstractNotificationEvent notificationEvent)
    {
        ArgumentNullException.ThrowIfNull(notificationEvent);
        // Without a current player, or with one that has no controller, the event is dropped
        // entirely and subscribers are not told.
        if (Player.GetCurrentPlayer() is not { Controller: not null })
        {
            return;
        }

        if ((notificationEvent as NetworkNotificationEvent)?.BaseNotification is ProgressNotification notification)
        {
            HandleProgress(notification);
        }

        // Raised after the handling, and also for events that carry no progress notification, so
        // subscribers must check what they receive.
        MessageQueue.InvokeGeneric(ref notificationProcessed, sender, notificationEvent);
    }

    public static void HandleProgress(ProgressNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (notification.source == NotificationSource.ProductionComplete)
        {
            HandleProductionComplete((ProductionCompleteProgressNotification)notification);
        }
    }

    // The production queue already finished on its own timer; the report is only listed.
    private static void HandleProductionComplete(ProductionCompleteProgressNotification notification)
    {
        _ = notification;
    }
}
