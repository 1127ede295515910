/*
 * Schedules the local notifications and keeps track of them between runs. RefreshNotifications is
 * the way in: it cancels everything and then runs the rules through OnPlayerAvailable, either at
 * once or when PlayerInitEvent fires. The rules work through CancelNotification and
 * StartNotification, which share the notification ids kept in Preferences. The player's on/off
 * choices are read from the same store, partly under the same key texts, so ids must be read and
 * written only through IdKey. Texts, clock and preferences reach the rules through the small
 * helpers at the end.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Services;

/// <summary>
/// The local notifications that call the player back: one rule per kind, each cancelling what it scheduled before
/// and scheduling anew from the player's state, and the ids kept under each notification's key so that it can be
/// cancelled in a later run. Every login or reload cancels everything and runs the rules again.
/// </summary>
public static partial class PushNotificationUtils
{
    public const string GameKeyPrefix = "Zorvikar.";
    /// <summary>
    /// Begins the names under which ids and on/off choices are stored on the device. If it changes,
    /// ids from earlier runs can no longer be found for cancelling, and stored choices fall back to
    /// their defaults.
    /// </summary>
    private const string Prefix = GameKeyPrefix + "LocalPushNotification.";

    /// <summary>
    /// No LocalPushPreferenceType maps to this key, so IdKey returns it unchanged and the id is
    /// stored directly under it.
    /// </summary>
    public const string KeyShieldExpiring = Prefix + "ShieldExpiring";
    public const string KeyShieldExpired = Prefix + "ShieldExpired";
    public const string KeyChallengeStarting = Prefix + "ChallengeStarting";
    public const string KeyEventStarting = Prefix + "EventStarting";
    /// <summary>
    /// Does two jobs: it names the notification and it stores the player's on/off choice for the
    /// kind. The id is therefore kept under IdKeyPrefix.
    /// </summary>
    public const string KeyIdleEngineer = Prefix + "IdleEngineer";
    public const string KeyIdleResearcher = Prefix + "IdleResearcher";
    public const string KeyResourcesFull = Prefix + "ResourcesFull";
    public const string KeyDailyLogin = Prefix + "DailyLogin";
    public const string KeyDailyMissions = Prefix + "DailyMissions";
    public const string KeyStaminaFull = Prefix + "StaminaFull";
    public const string KeyFuelFull = Prefix + "FuelFull";
    public const string KeyBattlePassEnding = Prefix + "BattlePassEnding";
    /// <summary>
    /// Holds the on/off choice for all three hours; the notifications themselves use the keys built
    /// from it below.
    /// </summary>
    public const string KeyTimezoneRewards = Prefix + "TimezoneRewards";
    public const string KeyTimezoneRewards12 = KeyTimezoneRewards + "12";
    public const string KeyTimezoneRewards18 = KeyTimezoneRewards + "18";
    public const string KeyTimezoneRewards21 = KeyTimezoneRewards + "21";
    /// <summary>
    /// Holds the one on/off choice for all the inactivity notifications, whose ids are kept under
    /// the day keys that follow.
    /// </summary>
    public const string KeyInactivityNotification = Prefix + "InactivityAlert";
    public const string KeyInactivityNotificationThreeDay = Prefix + "InactivityThreeDay";
    public const string KeyInactivityNotificationTenDay = Prefix + "InactivityTenDay";
    public const string KeyInactivityNotificationThirtyDay = Prefix + "InactivityThirtyDay";
    public const string KeyInactivityNotificationNinetyDay = Prefix + "InactivityNinetyDay";
    public const string KeyInactivityNofificationOneHundredTwentyDay = Prefix + "OneHundredTwentyDay";

    /// <summary>Where the id of a notification whose key is also its kind's on/off preference is kept, so the two never overwrite each other.</summary>
    public const string IdKeyPrefix = Prefix + "Id.";

    /// <summary>
    /// Filled by replacing the {0} text, not by string.Format, which would reject the other braces
    /// of the JSON. The result looks like {"action":"open_premium_shop"}.
    /// </summary>
    public const string actionJsonFormat = "{\"action\":\"{0}\"}";

    /// <summary>
    /// These are keys for Text to look up, not texts to show.
    /// </summary>
    public const string ShieldExpiringTitle = "push_title_shield_expiring";
    public const string ShieldExpiringMessage = "push_message_shield_expiring";
    public const string ShieldExpiredTitle = "push_title_shield_expired";
    public const string ShieldExpiredMessage = "push_message_shield_expired";
    public const string IdleEngineerTitle = "push_title_idle_engineer";
    public const string IdleEngineerMessage = "push_message_idle_engineer";
    public const string IdleResearcherTitle = "push_title_idle_researcher";
    public const string IdleResearcherMessage = "push_message_idle_researcher";
    public const string ResourcesFullTitle = "push_title_resources_full";
    public const string ResourcesFullMessage = "push_message_resources_full";
    public const string DailyLoginTitle = "push_title_daily_login";
    public const string DailyLoginMessage = "push_message_daily_login";
    public const string DailyMissionsTitle = "push_title_daily_missions";
    public const string DailyMissionsMessage = "push_message_daily_missions";
    public const string TimezoneRewardsTitle = "push_title_timezone_rewards";
    public const string TimezoneRewardsMessage = "push_message_timezone_rewards";
    public const string StaminaFullTitle = "push_title_stamina_full";
    public const string StaminaFullMessage = "push_message_stamina_full";
    public const string FuelFullTitle = "push_title_fuel_full";
    public const string FuelFullMessage = "push_message_fuel_full";
    public const string BattlePassEndingTitle = "push_title_battle_pass_ending";
    public const string BattlePassEndingMessage = "push_message_battle_pass_ending";
    public const string InactivityTitle = "push_title_inactivity";
    public const string InactivityMessage = "push_message_inactivity";
    public const string ChallengeStartingTitle = "challenge_starting_title";
    public const string ChallengeStartingMessage = "challenge_starting_message";
    public const string EventStartingTitle = "event_starting_title";
    public const string EventStartingMessage = "event_starting_message";

    /// <summary>
    /// Spans in whole seconds, such as 4 x 3600 = 14400 and 3 x 86400 = 259200. The longest still
    /// fits easily in the int that StartNotification takes.
    /// </summary>
    public const int fourHourSeconds = 14400;
    public const int threeDaySeconds = 259200;
    public const int tenDaySeconds = 864000;
    public const int thirtyDaySeconds = 2592000;
    public const int sixtyDaySeconds = 5184000;
    public const int ninetyDaySeconds = 7776000;
    public const int hundredTwentyDaySeconds = 10368000;

    /// <summary>
    /// Cancels every local notification, then, when the player's active device takes pushes and a session runs,
    /// runs the rules: at once when the player is initialised, else when the session says it is. A failure is
    /// logged, never thrown.
    /// </summary>
    public static void RefreshNotifications()
    {
        try
        {
            // Comes before the checks, so without a player, or on a device with pushes off,
            // nothing stays scheduled. The kept ids are not touched here; CancelNotification
            // removes them as the rules run.
            LocalPushNotificationUtils.CancelAllLocalNotifications();
            // Only a device that is known and has pushes off stops the refresh. With no active
            // device the rules still run: those that ask CheckIfPushNotificationIsEnabled get
            // false, those that ask Wants can still schedule.
            if (Player.GetCurrentPlayer() is not { } player || player.GetActiveDevice() is { PushEnabled: false })
            {
                return;
            }

            var session = GameClient.GetManager()?.GetGameSession();
            // Only a CoreGameSession can tell that its player is initialised already; with any
            // other session the rules wait for the event.
            if (session is CoreGameSession core && core.IsPlayerInitialised())
            {
                OnPlayerAvailable(player);
                return;
            }

            if (session != null)
            {
                session.PlayerInitEvent += OnPlayerInitEvent;
            }
        }
        catch (Exception exception)
        {
            LogUtils.LogException(exception);
        }
    }

    public static void OnPlayerInitEvent(object? sender, EventArgs args)
    {
        // Unsubscribes before anything else, so that the handler does not stay attached even if
        // the rules below fail.
        if (sender is IGameSession session)
        {
            session.PlayerInitEvent -= OnPlayerInitEvent;
        }

        // Checked again because time has passed since the subscription, and the session or the
        // player may be gone.
        if (GameClient.GetManager()?.GetGameSession() != null && Player.GetCurrentPlayer() is { } player)
        {
            // The event calls this outside the try of RefreshNotifications, so failures have to be
            // caught here as well.
            try
            {
                OnPlayerAvailable(player);
            }
            catch (Exception exception)
            {
                LogUtils.LogException(exception);
            }
        }
    }

    /// <summary>Runs every rule, in order.</summary>
    public static void OnPlayerAvailable(Player player)
    {
        // The rules share no guard: an exception in one skips those after it and is logged by
        // RefreshNotifications or OnPlayerInitEvent.
        HandleShieldExpiringNotification();
        HandleShieldExpiredNotification();
        HandleChallengeNotification();
        HandleIdleEngineerNotification();
        HandleIdleResearcherNotification();
        HandleResourcesFullNotification();
        HandleStaminaFullNotification();
        HandleFuelFullNotification();
        HandleDailyLoginNotification();
        HandleDailyMissionsNotification();
        HandleTimezoneRewardsNotification();
        HandleBattlePassNotification();
        HandleInactivityNotification();
        HandleEventNotification();
    }

    /// <summary>
    /// Schedules a notification and keeps its id under <paramref name="key"/>; a delay under a second schedules
    /// nothing and leaves the key alone. Untranslated texts are text keys.
    /// </summary>
    public static void StartNotification(string key, string title, string message, int delaySeconds, bool isTranslated, string? action = null)
    {
        if (!isTranslated)
        {
            title = Text(title);
            message = Text(message);
        }

        // ScheduleLocalNotification logs an error for such a delay. Stopping here keeps the
        // ordinary case of a moment already past out of the log, so the rules need not check for
        // it.
        if (delaySeconds < 1)
        {
            return;
        }

        int id = action == null
            ? LocalPushNotificationUtils.ScheduleLocalNotification(title, message, delaySeconds)
            : LocalPushNotificationUtils.ScheduleLocalNotificationWithAction(title, message, delaySeconds, action);
        // Zero means that nothing was scheduled, so there is no id to keep for a later cancel.
        if (id != 0)
        {
            Preferences.SetInt(IdKey(key), id);
        }
    }

    /// <summary>Cancels the notification whose id is kept under the key, and forgets the id.</summary>
    public static void CancelNotification(string key)
    {
        string idKey = IdKey(key);
        // A missing entry means there is nothing known to cancel under this key, which makes a
        // repeated cancel harmless.
        if (!Preferences.HasKey(idKey))
        {
            return;
        }

        LocalPushNotificationUtils.CancelLocalNotification(Preferences.GetInt(idKey));
        Preferences.DeleteKey(idKey);
    }

    /// <summary>
    /// Walks the same list that HandleInactivityNotification schedules from, so an entry added
    /// there is cancelled here too.
    /// </summary>
    public static void CancelInactivityNotifications()
    {
        foreach (InactivityNotification notification in GetInactivityNotifications())
        {
            CancelNotification(notification.Key);
        }
    }

    /// <summary>
    /// Days and seconds are given separately and must agree, as in 10 x 86400 = 864000.
    /// </summary>
    public static List<InactivityNotification> GetInactivityNotifications() =>
    [
        new(KeyInactivityNotificationThreeDay, 3, threeDaySeconds),
        new(KeyInactivityNotificationTenDay, 10, tenDaySeconds),
        new(KeyInactivityNotificationThirtyDay, 30, thirtyDaySeconds),
        new(KeyInactivityNotificationNinetyDay, 90, ninetyDaySeconds),
        new(KeyInactivityNofificationOneHundredTwentyDay, 120, hundredTwentyDaySeconds),
    ];

    /// <summary>
    /// False without a player, without an active device or with the device's pushes off, whatever
    /// the single preference says. The choice is read from the device, not from Preferences.
    /// </summary>
    public static bool CheckIfPushNotificationIsEnabled(PushPreferenceType type) =>
        Player.GetCurrentPlayer()?.GetActiveDevice() is { PushEnabled: true } device && device.IsPushPreferenceSet(type);

    /// <summary>
    /// The same test for the second set of kinds; the type of the argument selects the overload.
    /// </summary>
    public static bool CheckIfPushNotificationIsEnabled(PushPreferenceExtraType type) =>
        Player.GetCurrentPlayer()?.GetActiveDevice() is { PushEnabled: true } device && device.IsPushPreferenceSet(type);

    /// <summary>Whether the player wants the kind; no player, or nothing stored, gives the default.</summary>
    public static bool GetLocalPushNotificationPreference(LocalPushPreferenceType type, bool defaultValue)
    {
        if (Player.GetCurrentPlayer() == null || GetLocalPushPreferenceKey(type) is not { } key)
        {
            return defaultValue;
        }

        // Only a stored 1 means on, and any other stored number means off. The default applies
        // just when nothing is stored.
        return Preferences.HasKey(key) ? Preferences.GetInt(key) == 1 : defaultValue;
    }

    /// <summary>
    /// A value outside the enum gives null, which GetLocalPushNotificationPreference answers with
    /// the default and GetNotificationKeys with an empty list.
    /// </summary>
    public static string? GetLocalPushPreferenceKey(LocalPushPreferenceType type) => type switch
    {
        LocalPushPreferenceType.IdleEngineer => KeyIdleEngineer,
        LocalPushPreferenceType.IdleResearcher => KeyIdleResearcher,
        LocalPushPreferenceType.ResourcesFull => KeyResourcesFull,
        LocalPushPreferenceType.DailyLogin => KeyDailyLogin,
        LocalPushPreferenceType.DailyMissions => KeyDailyMissions,
        LocalPushPreferenceType.TimezoneRewards => KeyTimezoneRewards,
        LocalPushPreferenceType.StaminaFull => KeyStaminaFull,
        LocalPushPreferenceType.FuelFull => KeyFuelFull,
        LocalPushPreferenceType.BattlePassEnding => KeyBattlePassEnding,
        LocalPushPreferenceType.Inactivity => KeyInactivityNotification,
        _ => null,
    };

    /// <summary>The notification keys a kind's rule schedules under, for cancelling what it scheduled.</summary>
    public static IReadOnlyList<string> GetNotificationKeys(LocalPushPreferenceType type) => type switch
    {
        LocalPushPreferenceType.TimezoneRewards => [KeyTimezoneRewards12, KeyTimezoneRewards18, KeyTimezoneRewards21],
        LocalPushPreferenceType.Inactivity => GetInactivityNotifications().ConvertAll(notification => notification.Key),
        _ => GetLocalPushPreferenceKey(type) is { } key ? [key] : [],
    };

    /// <summary>Where a notification key's id is kept: apart from the preference when the two share a text.</summary>
    public static string IdKey(string key) => IsPreferenceKey(key) ? IdKeyPrefix + key[Prefix.Length..] : key;

    /// <summary>
    /// Goes through the whole enum, so a new kind mapped in GetLocalPushPreferenceKey gets a
    /// separate place for its id without a change here. The IdleEngineer key is moved to the one
    /// ending in "Id.IdleEngineer", while ShieldExpiring matches no kind and stays as it is.
    /// </summary>
    private static bool IsPreferenceKey(string key) =>
        Enum.GetValues<LocalPushPreferenceType>().Any(type => string.Equals(GetLocalPushPreferenceKey(type), key, StringComparison.Ordinal));

    /// <summary>
    /// A text that cannot be found is shown as its own key, so the result is never null.
    /// </summary>
    private static string Text(string key) => LanguageContext.GetScriptText(key, key) ?? key;

    /// <summary>
    /// The server's clock is used because the times compared with it, such as the shield's expiry,
    /// are then not shifted by a wrongly set device clock.
    /// </summary>
    private static long Now() => TimerManager.GetServerTimeSeconds();

    /// <summary>
    /// A kind counts as wanted until a choice is stored. Without a player this also gives true, so
    /// the rules have to check for the player themselves.
    /// </summary>
    private static bool Wants(LocalPushPreferenceType type) => GetLocalPushNotificationPreference(type, true);

    /// <summary>
    /// Limits the value before narrowing, because a plain cast could wrap a long delay into a wrong
    /// or negative one: 3000000000 becomes 2147483647. A past moment stays negative and is dropped
    /// by StartNotification.
    /// </summary>
    private static int Seconds(long delay) => (int)Math.Clamp(delay, int.MinValue, int.MaxValue);
}
