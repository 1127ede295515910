/*
 * Fills the row for a finished production queue. It first looks up the last unit's document, then
 * turns the queue subtype into a queue type that chooses the texts, and last hands the record to
 * the row and adds the unit's picture. A missing document costs only the name, subject and
 * picture, while an unknown queue ends the work before the row is filled.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A production queue finished: trained, built or healed, with the last unit as the subject where it has a document.</summary>
public sealed class ProductionCompleteNotificationRow : ProgressNotificationRow<IPanelContext, ProductionCompleteProgressNotification>
{
    public const string TrainingCompleteTitle = "notification_training_complete_title";
    public const string TrainingCompleteInfo = "notification_training_complete_info";
    public const string DefenseCompleteTitle = "notification_defense_complete_title";
    public const string DefenseCompleteInfo = "notification_defense_complete_info";
    /// <summary>
    /// The healing texts are used as translated, without the unit's name, unlike the training and
    /// defense bodies.
    /// </summary>
    public const string HealingCompleteTitle = "notification_healing_complete_title";
    public const string HealingCompleteInfo = "notification_healing_complete_info";

    public override void PopulateNotification(ProductionCompleteProgressNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentNullException.ThrowIfNull(notificationRow);
        MoldManager? molds = MoldManager.Get();
        // HasMold is asked before GetMold, and comparing with true makes a missing manager count
        // as no document, so unit is null in both cases.
        UnitMold? unit = molds?.HasMold<UnitMold>(notification.lastUnitSubtype) == true ? molds.GetMold<UnitMold>(notification.lastUnitSubtype) : null;
        string unitName = unit.GetNameTranslation() ?? string.Empty;
        ProductionQueueType queue;
        try
        {
            // Get signals an unknown subtype by throwing, so it is called before any text is made.
            queue = ProductionQueueTypeConverter.Get(notification.productionQueueSubtype);
        }
        catch (ArgumentException error)
        {
            // A queue this client does not know leaves the row as it was made.
            FrameworkLogger.Error(error.Message);
            return;
        }

        (string Header, string Body) texts = queue switch
        {
            >= ProductionQueueType.Unit1 and <= ProductionQueueType.Unit9 => (GetScriptTranslation(TrainingCompleteTitle), Format(TrainingCompleteInfo, unitName)),
            ProductionQueueType.Defense => (GetScriptTranslation(DefenseCompleteTitle), Format(DefenseCompleteInfo, unitName)),
            ProductionQueueType.Hospital => (GetScriptTranslation(HealingCompleteTitle), GetScriptTranslation(HealingCompleteInfo)),
            _ => (string.Empty, string.Empty),
        };
        // A known queue outside Unit1 to Unit9, Defense and Hospital arrives here with empty texts
        // and still gets its row.
        NotificationData data = Record(notification, texts.Header, texts.Body);
        if (unit != null)
        {
            // The subject must be on the record before Init receives it.
            data.notificationSubject = new NotificationSubject { subjectHeader = unitName, useNotificationSprite = true };
        }

        notificationRow.Init(data);
        if (unit != null)
        {
            // SetImage is passed as a callback for the loader to call with the picture; this comes
            // after Init, so the row already has its record.
            LoadUnitImage(notification.lastUnitSubtype, notificationRow.SetImage);
            notificationRow.SetSubjectImageAsPower();
        }
    }
}
