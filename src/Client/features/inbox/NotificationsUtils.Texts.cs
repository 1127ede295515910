using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Client.Ui.Widgets.Colours;

namespace Zorvikar.Client.Features.Inbox;

// The labels, places, march lines and ages rows and detail windows write. Names come from other players, so they are
// made literal before they enter rich text.
public static partial class NotificationsUtils
{
    /// <summary>The other side's display name and " [TAG]".</summary>
    public static string GetEnemyName(CombatMarchNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        bool attacked = notification.source == NotificationSource.Attacked;
        string? name = attacked ? notification.ownerName : notification.targetOwnerName;
        long uid = attacked ? notification.ownerUid : notification.targetOwnerUid;
        return PlayerText.ForRichText(Player.GetDisplayName(name, uid))
            + PlayerText.ForRichText(GetEnemyTag(notification.source, notification.allianceTag, notification.targetAllianceTag));
    }

    /// <summary>The name in white, then " [TAG]" in the body's highlight colour when there is a tag.</summary>
    public static string GetAllyLabel(string? ownerName, long ownerUid, string? allianceTag) => Label(ownerName, ownerUid, allianceTag);

    public static string GetEnemyLabel(string? ownerName, long ownerUid, string? allianceTag) => Label(ownerName, ownerUid, allianceTag);

    public static string GetAllyLabel(IncomingMarchMarchNotification notification) =>
        Label(notification.ownerName, notification.ownerUid, notification.allianceTag);

    public static string GetEnemyLabel(IncomingMarchMarchNotification notification) =>
        Label(notification.ownerName, notification.ownerUid, notification.allianceTag);

    public static string GetTargetLocationCoordinate(int x, int y) => LocationCoordinate(NotificationDefines.TargetLocationText, x, y);

    public static string GetBattleLocationCoordinite(int x, int y) => LocationCoordinate(NotificationDefines.BattleLocationText, x, y);

    /// <summary>An outpost as "Encampment name"; empty without a city.</summary>
    public static string GetLocationName(Data.Model.Cities.City? city)
    {
        if (city == null)
        {
            return string.Empty;
        }

        string name = PlayerText.ForRichText(city.GetDisplayName());
        return city.IsOutpost() ? Script(NotificationDefines.EncampmentText) + " " + name : name;
    }

    public static string GetLocationName(Player? player, int x, int y) => GetLocationName(player?.GetCities().Find(city => city.X == x && city.Y == y));

    /// <summary>The place's name; "unknown" for a subtype without document or name.</summary>
    public static string GetLocationName(string? locationSubtype) =>
        MoldManager.Get()?.GetMold<LocationMold>(locationSubtype) != null && LanguageContextHelper.GetNameFromMold("location", locationSubtype!) is { } name
            ? name
            : Script("unknown_text");

    public static string GetIncomingMarchShortText(MarchIntent intent) => Script(intent switch
    {
        MarchIntent.AttackScout => "march_scout_title",
        MarchIntent.AttackMarch or MarchIntent.AttackPlayerRaid or MarchIntent.AttackPlayerDestroy or MarchIntent.AttackPlayerCapture => "march_attack_title",
        MarchIntent.Gather => "march_gather_title",
        MarchIntent.Rally => "march_rally_target_title",
        _ => "march_confirm_default",
    });

    /// <summary>The key's text with the march's unit count and its two ends, the destination first when reversed.</summary>
    public static string PopulateMarchInfoString(string formatTag, MarchNotification n, bool reverseCoords)
    {
        string start = Position(n.startX, n.startY);
        string destination = Position(n.destinationX, n.destinationY);
        return StringUtils.SafeFormat(
            Script(formatTag),
            [Highlight(FormatUtils.DisplayShortenedValue(CountUnitList(n.units))), Highlight(reverseCoords ? destination : start), Highlight(reverseCoords ? start : destination)]);
    }

    /// <summary>The key's text with the unit count and the destination, or the start when reversed.</summary>
    public static string PopulateMarchInfoSimpleString(string formatTag, MarchNotification n, bool reverseCoords) =>
        StringUtils.SafeFormat(
            Script(formatTag),
            Highlight(FormatUtils.DisplayShortenedValue(CountUnitList(n.units))),
            Highlight(reverseCoords ? Position(n.startX, n.startY) : Position(n.destinationX, n.destinationY)));

    /// <summary>"… ago" of a sent time in server seconds.</summary>
    public static string GetNotificationTimeText(long notificationSentTime) =>
        StringUtils.SafeFormat(Script("time_ago"), TimeUtils.GetTimeSince(notificationSentTime));

    private static string Label(string? ownerName, long ownerUid, string? allianceTag)
    {
        string label = TextUtils.ColorTag(PlayerText.ForRichText(Player.GetDisplayName(ownerName, ownerUid)), ColorDefines.whiteHex);
        return string.IsNullOrEmpty(allianceTag) ? label : label + TextUtils.ColorTag(" [" + PlayerText.ForRichText(allianceTag) + "]", ColorDefines.MainBodyHighlightHex);
    }

    private static string LocationCoordinate(string key, int x, int y) =>
        string.Format(CultureInfo.InvariantCulture, "{0}: {1}, {2}", Script(key), x, y);

    /// <summary>"(x, y)" of a cell.</summary>
    internal static string Position(int x, int y) => string.Format(CultureInfo.InvariantCulture, "({0}, {1})", x, y);

    private static string Script(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
