using System.Text;
using System.Globalization;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>Called once the asked notification categories are typed.</summary>
public delegate void NotificationsReadyEvent();

/// <summary>
/// The inbox's shared helpers: categories typed before a view reads them, counts and read marks by category,
/// and the outcome texts and colours of fights.
/// </summary>
public static partial class NotificationsUtils
{
    public const string VictoryHex = "#43F4EC";
    public const string DefeatHex = "#F1141D";
    public const string NeutralHex = "#9EBFC6";

    // Accented characters a file path on the image host carries percent-coded: the upper half of the Western
    // code page less the marks, the multiplication and division signs and the two slashed O letters.
    private static readonly string[] NonAsciiCharacters = BuildNonAsciiCharacters();
    private static readonly string[] UrlEncodedNonAsciiCharacters = BuildEncoded(NonAsciiCharacters);

    /// <summary>
    /// True, the callback already called, when every category is typed; false when typing was started, the
    /// callback then following on the main thread once the last of them is done.
    /// </summary>
    public static bool LoadPlayerNotifications(NotificationsReadyEvent? OnNotificationsReady, NotificationCategory[] categories) =>
        NotificationTyping.Load(OnNotificationsReady is null ? null : new Action(OnNotificationsReady), categories);

    /// <summary>The unread notifications of those categories that are typed.</summary>
    public static int CountUnreadNotifications(NotificationCategory[] categories) =>
        CountLoadedNotifications(notification => notification.notification.Read, categories);

    /// <summary>The notifications of the typed categories the check answers false for; 0 without a player or categories.</summary>
    public static int CountLoadedNotifications(Predicate<BaseNotification> validation, NotificationCategory[]? categories)
    {
        ArgumentNullException.ThrowIfNull(validation);
        PlayerNotificationCache? caches = Caches(Player.GetCurrentPlayer());
        if (caches == null || categories == null)
        {
            return 0;
        }

        int count = 0;
        foreach (NotificationCategory category in categories)
        {
            PlayerNotificationCategoryCache cache = caches.GetNotificationCache(category);
            if (cache.IsInitialised() && cache.GetBaseNotifications() is { } notifications)
            {
                count += notifications.Count(notification => !validation(notification));
            }
        }

        return count;
    }

    /// <summary>Marks a typed category read here, then once on the server when anything in it was unread.</summary>
    public static void MarkAsRead(NotificationCategory notificationCategory)
    {
        PlayerNotificationCategoryCache? cache = Caches(Player.GetCurrentPlayer())?.GetNotificationCache(notificationCategory);
        if (cache == null || !cache.IsInitialised() || cache.GetBaseNotifications() is not { } notifications)
        {
            return;
        }

        int marked = 0;
        foreach (BaseNotification notification in notifications)
        {
            if (!notification.notification.Read)
            {
                notification.notification.Read = true;
                marked++;
            }
        }

        if (marked > 0)
        {
            new MarkNotificationsReadTask(notificationCategory).Execute();
        }
    }

    /// <summary>Whether the notification belongs under the Combat tab; an ally's incoming march does not.</summary>
    public static bool IsCombatNotification(BaseNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        return notification.source switch
        {
            NotificationSource.Attacked or NotificationSource.Scouted or NotificationSource.InteractAttackMarch
                or NotificationSource.InteractAttackCity or NotificationSource.InteractAttackNpc or NotificationSource.InteractHunt => true,
            NotificationSource.IncomingMarch => notification is IncomingMarchMarchNotification march && !IsAllyMarch(march.allianceTag),
            _ => false,
        };
    }

    /// <summary>True when the current player's alliance carries this tag.</summary>
    public static bool IsAllyMarch(string? allianceTag)
    {
        Player? player = Player.GetCurrentPlayer();
        string? tag = player != null && player.HasAlliance() ? player.GetAllianceTag() : null;
        return !string.IsNullOrEmpty(tag) && string.Equals(tag, allianceTag, StringComparison.Ordinal);
    }

    /// <summary>The outcome as the player saw it: a report of being attacked is told from the defender's side.</summary>
    public static CombatOutcome GetMarchOutcomeForDisplay(NotificationSource source, CombatOutcome outcome) =>
        source is NotificationSource.Attacked or NotificationSource.TerritoryNodeAttacked ? InvertMarchOutcome(outcome) : outcome;

    /// <summary>Victory and defeat exchanged; draws and anything else unchanged.</summary>
    public static CombatOutcome InvertMarchOutcome(CombatOutcome outcome) => outcome switch
    {
        CombatOutcome.VictoryAnnihilation => CombatOutcome.DefeatAnnihilation,
        CombatOutcome.DefeatAnnihilation => CombatOutcome.VictoryAnnihilation,
        CombatOutcome.VictoryPower => CombatOutcome.DefeatPower,
        CombatOutcome.DefeatPower => CombatOutcome.VictoryPower,
        _ => outcome,
    };

    /// <summary>The text key of a fight's headline; none for an outcome that is not a fight's.</summary>
    public static string? ReturnDisplayString(NotificationSource source, CombatOutcome outcome, bool isRally)
    {
        string? result = outcome switch
        {
            CombatOutcome.DrawAnnihilation or CombatOutcome.DrawPower => "draw",
            CombatOutcome.VictoryAnnihilation or CombatOutcome.VictoryPower => source == NotificationSource.Attacked ? "victorious" : "succeeded",
            CombatOutcome.DefeatAnnihilation or CombatOutcome.DefeatPower => source == NotificationSource.Attacked ? "defeat" : "failed",
            _ => null,
        };
        return result == null ? null : Prefix(source, isRally) + "_" + result + "_text";
    }

    public static string ReturnSimpleDisplayString(NotificationSource source, bool isRally) => Prefix(source, isRally) + "_simple_text";

    public static Color GetCombatResultColor(CombatOutcome outcome) => ColorUtils.HexToColor(outcome switch
    {
        CombatOutcome.VictoryAnnihilation or CombatOutcome.VictoryPower => VictoryHex,
        CombatOutcome.DefeatAnnihilation or CombatOutcome.DefeatPower => DefeatHex,
        _ => NeutralHex,
    });

    public static string GetCombatResultText(CombatOutcome outcome) => outcome switch
    {
        CombatOutcome.VictoryAnnihilation => "victory_annihilation_text",
        CombatOutcome.DefeatAnnihilation => "annihilated_defeat_text",
        CombatOutcome.VictoryPower => "victory_text",
        CombatOutcome.DefeatPower => "defeat_text",
        _ => "draw_text",
    };

    /// <summary>The other side's name: the sender of an attack on the player, else the target's owner.</summary>
    public static string? GetEnemyName(NotificationSource source, string? ownerName, string? targetOwnerName) =>
        source == NotificationSource.Attacked ? ownerName : targetOwnerName;

    /// <summary>The other side's tag as " [TAG]", chosen as the name is; empty without one.</summary>
    public static string GetEnemyTag(NotificationSource source, string? allianceTag, string? targetAllianceTag)
    {
        string? tag = source == NotificationSource.Attacked ? allianceTag : targetAllianceTag;
        return string.IsNullOrEmpty(tag) ? string.Empty : " [" + tag + "]";
    }

    public static long GetEnemyUid(NotificationSource source, long ownerUid, long targetUid) =>
        source == NotificationSource.Attacked ? ownerUid : targetUid;

    public static int GetPlayerFrameIndex(bool isAlly) => isAlly ? 1 : 0;

    public static string Highlight(string? text) => "<b><color=white>" + text + "</color></b>";

    /// <summary>"[x,y]" in the highlight colour.</summary>
    public static string GetCoordinateString(int x, int y) =>
        TextUtils.ColorTag("[" + x.ToString(CultureInfo.InvariantCulture) + "," + y.ToString(CultureInfo.InvariantCulture) + "]", ColorDefines.HighlightedHex);

    public static long CountUnitList(List<Unit>? units)
    {
        if (units == null)
        {
            FrameworkLogger.Warning("Unit list is missing");
            return 0;
        }

        return units.Sum(unit => unit.GetQuantity());
    }

    public static long CountCurrencyList(List<Currency>? currencies)
    {
        if (currencies == null)
        {
            FrameworkLogger.Warning("currency list is missing");
            return 0;
        }

        return currencies.Sum(currency => currency.GetQuantity());
    }

    /// <summary>The path with each accented character percent-coded by its Western code page number.</summary>
    public static string UrlSafeFilePath(string enter)
    {
        ArgumentNullException.ThrowIfNull(enter);
        var path = new StringBuilder(enter);
        for (int i = 0; i < NonAsciiCharacters.Length; i++)
        {
            path.Replace(NonAsciiCharacters[i], UrlEncodedNonAsciiCharacters[i]);
        }

        return path.ToString();
    }

    private static PlayerNotificationCache? Caches(Player? player) =>
        player == null ? null : SharedPlayerUtils.GetPlayerController()?.NotificationCache;

    private static string Prefix(NotificationSource source, bool isRally) =>
        (isRally ? "rally_" : string.Empty) + (source == NotificationSource.Attacked ? "attacked" : "attack");

    private static string[] BuildNonAsciiCharacters()
    {
        // The code page's 0x8E, 0x9E and 0x9F are the caron letters and Y with diaeresis; the rest map to the same Unicode points.
        List<string> characters = ["\u017D", "\u017E", "\u0178"];
        foreach ((int first, int last) in new[] { (0xA1, 0xAA), (0xC0, 0xD6), (0xD9, 0xF6), (0xF9, 0xFF) })
        {
            for (int code = first; code <= last; code++)
            {
                characters.Add(((char)code).ToString());
            }
        }

        return [.. characters];
    }

    private static string[] BuildEncoded(string[] characters)
    {
        int[] upperCodes = [0x8E, 0x9E, 0x9F];
        return [.. characters.Select((character, index) =>
            "%" + (index < upperCodes.Length ? upperCodes[index] : character[0]).ToString("X2", CultureInfo.InvariantCulture))];
    }
}
