/*
 * Builds the inbox row of a scout report, showing more the higher the scout's level. GetReportData
 * collects the groups that level allows, GetBodyText words what was scouted, and
 * PopulateNotification joins the two, hands them to the row and then requests the target owner's
 * picture. StatLine turns a single stat into text or drops it. The two public helpers read only
 * the report and the current player, and can be called without a row.
 */
using System.Globalization;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The player's scout report: what was found, the more of it the higher the scout's level.</summary>
public sealed class InteractScoutNotificationRow : MarchNotificationRow<IPanelContext, InteractScoutMarchNotification>
{
    public const string InteractScoutTitle = "notification_interact_scout_title";
    public const string InteractScoutCityInfo = "notification_interact_scout_city_info";
    public const string InteractScoutLocationInfo = "notification_interact_scout_location_info";
    public const string InteractScoutEnemyTileInfo = "notification_interact_scout_enemy_tile_info";
    public const string InteractScoutEmptyTileInfo = "notification_interact_scout_empty_tile_info";
    public const string CurrenciesAvailable = "notification_curriencies_available";
    public const string EstimatedTotalUnits = "notification_estimated_total_units";
    public const string TotalUnits = "notification_total_units";
    public const string StationedUnits = "notification_stationed_units";
    public const string CombatStats = "notification_combat_stats";

    // A stat the language names this way is one the player is not to see.
    private const string HiddenStatName = "***";

    public override void PopulateNotification(InteractScoutMarchNotification notification, NotificationRowObject notificationRow)
    {
        // GetReportData returns only reward groups, so the report, texts and map location are
        // filled in here, before Init.
        NotificationData data = GetReportData(notification);
        // The texts are also kept in this object's own header and body, from which the record's
        // are copied.
        NotificationHeader = GetScriptTranslation(InteractScoutTitle);
        NotificationBody = GetBodyText(notification);
        data.notification = notification;
        data.notificationHeader = NotificationHeader;
        data.notificationBody = NotificationBody;
        data.mapLocation = GetTargetLocationCoordinate(notification.destinationX, notification.destinationY);
        notificationRow.Init(data);
        LoadPlayerImage(notification.targetOwnerIcon, notificationRow.SetImage);
    }

    /// <summary>What was scouted: a city by its owner, a place by its name, an enemy's tile or an empty one.</summary>
    public static string GetBodyText(InteractScoutMarchNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (notification.citySubtype != null)
        {
            // An owner Ann with the tag XY reads "Ann [XY]", and without a tag just "Ann". Name
            // and tag go through ForRichText separately, before the brackets are added.
            string owner = PlayerText.ForRichText(notification.targetOwnerName)
                + (string.IsNullOrEmpty(notification.targetAllianceTag) ? string.Empty : " [" + PlayerText.ForRichText(notification.targetAllianceTag) + "]");
            string kind = GetScriptTranslation(notification.citySubtype == Data.Model.Cities.City.OutpostSubtype ? NotificationDefines.EncampmentText : CityDescriptions.MainFacilityName);
            return Format(InteractScoutCityInfo, owner, kind);
        }

        // The city check comes first, so a report that has both a city and a location is worded as
        // a city.
        if (notification.location != null)
        {
            return Format(InteractScoutLocationInfo, GetServerTranslation(notification.location.Name));
        }

        Player? player = Player.GetCurrentPlayer();
        // The enemy text needs an alliance on the tile, a current player, and a different alliance
        // for that player. A tile with no alliance, or with the player's own, gets the empty-tile
        // text.
        return notification.targetAllianceUid is { } alliance && player != null && player.GetAllianceUid() != alliance
            ? GetScriptTranslation(InteractScoutEnemyTileInfo)
            : GetScriptTranslation(InteractScoutEmptyTileInfo);
    }

    /// <summary>The report's groups by the scout's level; a group that ends up empty is left out.</summary>
    public static NotificationData GetReportData(InteractScoutMarchNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // The level decides the groups: below 2 only the estimate, 2 adds currencies, 3 to 5 swap
        // the estimate for the total, 6 shows counts by unit type, 7 the units themselves, and 8
        // adds stats. Currencies stay from 2 upwards.
        int level = notification.scoutLevel;
        var data = new NotificationData();
        if (level >= 2)
        {
            // March, city and location currencies are joined in that order and not summed, so the
            // same currency can appear more than once.
            List<IRewardable> found = [.. notification.marchCurrencies, .. notification.cityCurrencies, .. notification.locationCurrencies];
            if (found.Count > 0)
            {
                data.rewardables.Add((GetScriptTranslation(CurrenciesAvailable), found));
            }
        }

        // The pattern also leaves out a missing estimate or one below 1.
        if (level <= 2 && notification.estimateTotalUnits is >= 1 and var estimate)
        {
            data.otherRewards.Add((GetScriptTranslation(EstimatedTotalUnits), [FormatUtils.DisplayShortenedValue(estimate)]));
        }

        if (level is >= 3 and <= 5 && notification.totalUnits is >= 1 and var total)
        {
            data.otherRewards.Add((GetScriptTranslation(TotalUnits), [FormatUtils.DisplayShortenedValue(total)]));
        }

        // Exactly 6, because from 7 the same heading is used for the full unit list; a wider range
        // would show two such groups.
        if (level == 6 && notification.targetUnitTypes.Count > 0)
        {
            data.otherRewards.Add((GetScriptTranslation(StationedUnits),
                [.. notification.targetUnitTypes.Select(pair => GetServerTranslation(pair.Key.Name) + ": " + FormatUtils.DisplayShortenedValue(pair.Value))]));
        }

        if (level >= 7 && notification.targetUnits.Count > 0)
        {
            data.rewardables.Add((GetScriptTranslation(StationedUnits), [.. notification.targetUnits]));
        }

        if (level >= 8 && notification.stats.Count > 0)
        {
            // StatLine gives null for a stat not to be shown, and OfType drops those. The count is
            // checked again because every line may have gone.
            List<string> lines = [.. notification.stats.Select(StatLine).OfType<string>()];
            if (lines.Count > 0)
            {
                data.otherRewards.Add((GetScriptTranslation(CombatStats), lines));
            }
        }

        return data;
    }

    /// <summary>
    /// Makes one "name: value" line, or null when the stat is hidden, has neither modifier nor
    /// value, or formats to nothing.
    /// </summary>
    private static string? StatLine(Stat stat)
    {
        string? name = stat.GetDocumentSubtype() is { } subtype ? LanguageContextHelper.GetStatNameFromMold(subtype) : null;
        if (name == HiddenStatName || (stat.Modifier == 0 && stat.Value == 0))
        {
            return null;
        }

        // A modifier takes precedence over the value: 15 with a value of 200 reads "15%" in the
        // current culture's format. With no modifier, a value of 12.9 is cut to 12 before
        // formatting.
        string value = stat.Modifier != 0
            ? stat.Modifier.ToString(CultureInfo.CurrentCulture) + "%"
            : FormatUtils.LargeValueFormat((long)Math.Truncate(stat.Value));
        return string.IsNullOrEmpty(value) ? null : name + ": " + value;
    }
}
