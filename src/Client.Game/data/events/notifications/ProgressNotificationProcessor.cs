using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events.Notifications;

/// <summary>Stores the pushed progress reports; the level-ups they tell of have already reached the model by their own tasks.</summary>
public class ProgressNotificationProcessor : FamilyNotificationProcessor<ProgressNotification>
{
    protected override void Apply(Player player, ProgressNotification notification) => HandleProgress(notification);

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
