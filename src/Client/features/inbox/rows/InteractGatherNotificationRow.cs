/*
 * Fills an inbox row for a gathering march from two sources. The place's document gives its name,
 * level, resource and fixed reward, and the report gives the quantity, the carriers and the hero
 * and random rewards. The record is completed before Init, and the two pictures, of the place and
 * of the resource, are requested afterwards.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>
/// The player's march gathered at a place: the resource the place yields, how much came home, and the rewards found.
/// Without the place's document or its resource the texts name nothing.
/// </summary>
public sealed class InteractGatherNotificationRow : MarchNotificationRow<IPanelContext, InteractGatherMarchNotification>
{
    public const string InteractGatherTitle = "notification_interact_gather_title";
    public const string InteractGatherInfo = "notification_interact_gather_info";
    public const string InteractGatherInfoSimple = "notification_interact_gather_info_simple";
    public const string InteractGatherQuantity = "notification_interact_gather_quantity";

    public override void PopulateNotification(InteractGatherMarchNotification notification, NotificationRowObject notificationRow)
    {
        LocationMold? location = notification.locationSubtype == null ? null : MoldManager.Get()?.GetMold<LocationMold>(notification.locationSubtype);
        // The list may hold null entries, so the first real one is taken. It gives the resource
        // its name and picture.
        CurrencyMold? resource = location?.currencies?.FirstOrDefault(currency => currency != null);
        string resourceName = GetServerTranslation(resource?.name) ?? string.Empty;
        // Only the report's first currency counts: quantities of 500 and 20 give 500. A null or
        // empty list fails the pattern and gives 0.
        long quantity = notification.currencies is [var first, ..] ? first.GetQuantity() : 0;
        NotificationData data = Record(notification, GetScriptTranslation(InteractGatherTitle), Format(InteractGatherInfo, resourceName), Format(InteractGatherInfoSimple, resourceName));
        // The subject is set even without a document, and then shows level 0 and an empty name.
        data.notificationSubject = new NotificationSubject
        {
            subjectHeader = Format(InteractCollectNotificationRow.LevelLocationText, location?.level ?? 0, GetServerTranslation(location?.name) ?? string.Empty),
            subjectBody = Format(InteractGatherQuantity, FormatUtils.DisplayShortenedValue(quantity), resourceName),
            useNotificationSprite = true,
        };
        data.playerSquad = notification.marchCarriers;
        // SetRewards returns the data that Init takes, so the place's, hero's and random rewards
        // are handed over before the row is filled.
        notificationRow.Init(SetRewards(data, (Reward?)location?.reward, notification.GetHeroReward(), notification.GetRandomReward()));
        LoadLocationImage(notification.locationSubtype, notificationRow.SetImage);
        LoadCurrencyImage(resource?.subtype, notificationRow.SetSubjectImage);
    }
}
