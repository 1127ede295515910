/*
 * Fills an inbox row for a march that collected a camp. What was sent comes from the report, while
 * the rewards shown come from the reward in the camp's document. That reward is split into units
 * and everything else, shown as two groups. Without the document the row is still filled, but with
 * empty groups, no subject and no picture.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The player's march collected a camp: the troops sent, the camp's units and its other rewards.</summary>
public sealed class InteractCollectNotificationRow : MarchNotificationRow<IPanelContext, InteractCollectMarchNotification>
{
    public const string InteractCollectTitle = "notification_interact_collect_title";
    public const string InteractCollectInfo = "notification_interact_collect_info";
    public const string LevelLocationText = "level_location_text";
    public const string LocationCampText = "location_camp_text";

    public override void PopulateNotification(InteractCollectMarchNotification notification, NotificationRowObject notificationRow)
    {
        LocationMold? location = notification.locationSubtype == null ? null : MoldManager.Get()?.GetMold<LocationMold>(notification.locationSubtype);
        string header = GetScriptTranslation(InteractCollectTitle);
        NotificationData data = Record(notification, header, Format(InteractCollectInfo, location == null ? string.Empty : GetServerTranslation(location.name)));
        // The troops are stored under the current player as key, so without one no entry is made.
        // A report without units gives an empty list.
        if (Player.GetCurrentPlayer() is { } player)
        {
            data.playerTroops[player] = [.. notification.units ?? []];
        }

        List<IRewardable> units = [];
        List<IRewardable> others = [];
        if ((Reward?)location?.reward is { } reward)
        {
            units = [.. reward.GetUnits()];
            // The rest is found by leaving out names already listed as units: with units Archer
            // and rewardables Archer and Wood, only Wood remains. Anything else that shares a
            // unit's name is left out too.
            HashSet<string?> unitNames = [.. units.Select(unit => unit.GetName())];
            others = [.. reward.GetRewardables().Where(item => !unitNames.Contains(item.GetName()))];
        }

        // Both groups are set even when empty, and the first reuses the row's title as its
        // heading.
        data.rewardables = [(header, units), (GetScriptTranslation(NotificationDefines.OtherRewards), others)];
        if (location != null)
        {
            data.notificationSubject = new NotificationSubject
            {
                subjectHeader = Format(LevelLocationText, location.level, GetScriptTranslation(LocationCampText)),
                useNotificationSprite = true,
            };
        }

        data.playerSquad = notification.marchCarriers;
        notificationRow.Init(data);
        if (location != null)
        {
            LoadLocationImage(notification.locationSubtype, notificationRow.SetImage);
        }
    }
}
