/*
 * Works out when each kind of local notification is due and hands it to StartNotification. The
 * Handle methods that schedule check the preference and the player's state, cancel what the kind
 * scheduled before, turn the state into a delay in seconds on the server's clock, and schedule
 * under the kind's key. The shield, challenge and event rules ask the active device's push
 * preferences, the others the choices stored locally. The delay calculations take state and clock
 * as arguments and touch nothing else; a null from them means that nothing is to be scheduled.
 * Delays that have already run out may be passed on, since StartNotification drops them.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Services;

/// <summary>The rules, one per kind: the player's state turned into a delay, and the delays on their own for the clock's sake.</summary>
public static partial class PushNotificationUtils
{
    /// <summary>
    /// Serves twice in ShieldExpiringDelay, as the lead before the expiry and as the shortest wait
    /// allowed. A shield with 1800 seconds left gives 900, while one with 1799 left would give 899
    /// and so gives null.
    /// </summary>
    public const long ShieldWarningSeconds = 900;
    public const long DaySeconds = 86400;
    public const long DailyMissionsHour = 8;
    /// <summary>
    /// HandleTimezoneRewardsNotification pairs these hours with its keys by position, so order and
    /// number must match there: an hour added without a key is not scheduled, and one removed
    /// leaves a key without a delay.
    /// </summary>
    public static readonly int[] TimezoneRewardHours = [12, 18, 21];

    public static void HandleShieldExpiringNotification()
    {
        // Cancelled before the checks, so a kind switched off or a shield that is gone also loses
        // the notification scheduled earlier.
        CancelNotification(KeyShieldExpiring);
        if (!CheckIfPushNotificationIsEnabled(PushPreferenceExtraType.ShieldExpiring) || Player.GetCurrentPlayer()?.GetHomeCity() is not { } city || !city.HasShield())
        {
            return;
        }

        if (ShieldExpiringDelay(city.ShieldExpireTime, Now()) is { } delay)
        {
            StartNotification(KeyShieldExpiring, Text(ShieldExpiringTitle), Text(ShieldExpiringMessage), Seconds(delay), true);
        }
    }

    public static void HandleShieldExpiredNotification()
    {
        CancelNotification(KeyShieldExpired);
        if (CheckIfPushNotificationIsEnabled(PushPreferenceExtraType.ShieldExpired) && Player.GetCurrentPlayer()?.GetHomeCity() is { } city && city.HasShield())
        {
            // Due at the expiry itself, with no lead. An expiry already past gives zero or less,
            // which StartNotification drops.
            StartNotification(KeyShieldExpired, Text(ShieldExpiredTitle), Text(ShieldExpiredMessage), Seconds(city.ShieldExpireTime - Now()), true);
        }
    }

    public static void HandleChallengeNotification()
    {
        CancelNotification(KeyChallengeStarting);
        if (!CheckIfPushNotificationIsEnabled(PushPreferenceType.ChallengeStarting))
        {
            return;
        }

        // A missing player, a missing list and an empty list all end here, after the old
        // notification has been cancelled.
        if (Player.GetCurrentPlayer()?.NetworkChallenges?.FutureChallenges is not { Count: > 0 } future)
        {
            LogUtils.LogWarning("No future challenges available");
            return;
        }

        long now = Now();
        // Sorts in place the list FutureChallenges handed out, so that the first entry is the next
        // to start.
        SortByStart(future, now);
        Challenge soonest = future[0];
        // The name is looked up as a server language entry, then used raw, then replaced by an
        // empty text, so the format below never gets null.
        string name = LanguageContext.GetServerLanguageEntry(soonest.Name) ?? soonest.Name ?? string.Empty;
        StartNotification(KeyChallengeStarting, StringUtils.SafeFormat(Text(ChallengeStartingTitle), name), StringUtils.SafeFormat(Text(ChallengeStartingMessage), name), Seconds(soonest.StartTime - now), true);
    }

    public static void HandleIdleEngineerNotification()
    {
        if (!Wants(LocalPushPreferenceType.IdleEngineer) || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        CancelNotification(KeyIdleEngineer);
        // Without a home city the list is empty, which IdleEngineerDelay answers with null.
        var upgrading = player.GetHomeCity()?.GetStructures().Where(structure => structure.IsUpgrading()).Select(structure => structure.GetUpgradeTimeRemaining()).ToList() ?? [];
        // A missing builder stat counts as 0 and schedules nothing. With two builders, one upgrade
        // leaves a builder idle already, so the delay is 14400; two upgrades with 600 and 3600
        // seconds left give 14400 + 600 = 15000. No upgrade, or more than two, gives null.
        if (IdleEngineerDelay((int)player.GetStatValue(SharedPlayerUtils.BuildersStat, 0), upgrading) is { } delay)
        {
            StartNotification(KeyIdleEngineer, Text(IdleEngineerTitle), Text(IdleEngineerMessage), Seconds(delay), true);
        }
    }

    public static void HandleIdleResearcherNotification()
    {
        if (!Wants(LocalPushPreferenceType.IdleResearcher) || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        CancelNotification(KeyIdleResearcher);
        var researching = ((IPlayer)player).GetResearch().Where(topic => topic.IsUpgrading()).Select(topic => topic.GetUpgradeTimeRemaining()).ToList();
        if (IdleResearcherDelay(researching) is { } delay)
        {
            StartNotification(KeyIdleResearcher, Text(IdleResearcherTitle), Text(IdleResearcherMessage), Seconds(delay), true);
        }
    }

    public static void HandleResourcesFullNotification()
    {
        if (!Wants(LocalPushPreferenceType.ResourcesFull) || Player.GetCurrentPlayer()?.GetHomeCity() is not { } city)
        {
            return;
        }

        CancelNotification(KeyResourcesFull);
        // The capacity must be above zero, or a structure that stores nothing would count as full
        // at 0 of 0. The search stops at the first full structure, and only that one is named in
        // the message.
        Structure? full = city.GetStructures().FirstOrDefault(structure =>
            structure.GetResourceProduction() != null && SharedStructureUtils.GetProductionCapacity(structure) is > 0 and var capacity && SharedStructureUtils.GetResourceFillAmt(structure) >= capacity);
        if (full != null)
        {
            string name = LanguageContextHelper.GetStructureNameFromMold(full.Subtype ?? string.Empty) ?? full.Subtype ?? string.Empty;
            // The structure is full already, so the four hours count from now; HandleCurrencyFull
            // instead forecasts the moment of filling.
            StartNotification(KeyResourcesFull, Text(ResourcesFullTitle), StringUtils.SafeFormat(Text(ResourcesFullMessage), name), fourHourSeconds, true);
        }
    }

    public static void HandleStaminaFullNotification() =>
        HandleCurrencyFull(LocalPushPreferenceType.StaminaFull, CurrencyType.Stamina, KeyStaminaFull, StaminaFullTitle, StaminaFullMessage);

    public static void HandleFuelFullNotification() =>
        HandleCurrencyFull(LocalPushPreferenceType.FuelFull, CurrencyType.Fuel, KeyFuelFull, FuelFullTitle, FuelFullMessage);

    public static void HandleDailyLoginNotification()
    {
        if (!Wants(LocalPushPreferenceType.DailyLogin) || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        CancelNotification(KeyDailyLogin);
        StartNotification(KeyDailyLogin, Text(DailyLoginTitle), Text(DailyLoginMessage), Seconds(player.GetNextDailyRewardTime()), true);
    }

    public static void HandleDailyMissionsNotification()
    {
        if (!Wants(LocalPushPreferenceType.DailyMissions) || Player.GetCurrentPlayer() == null)
        {
            return;
        }

        CancelNotification(KeyDailyMissions);
        // At 10:00 UTC the next midnight is 14 hours away, and eight more hours make a delay of
        // 79200 seconds.
        StartNotification(KeyDailyMissions, Text(DailyMissionsTitle), Text(DailyMissionsMessage), Seconds(DailyMissionsDelay(Now())), true);
    }

    public static void HandleTimezoneRewardsNotification()
    {
        if (!Wants(LocalPushPreferenceType.TimezoneRewards) || Player.GetCurrentPlayer() == null)
        {
            return;
        }

        string[] keys = [KeyTimezoneRewards12, KeyTimezoneRewards18, KeyTimezoneRewards21];
        // Each hour has its own key and so its own kept id. KeyTimezoneRewards itself holds only
        // the on/off choice, and nothing is scheduled under it.
        foreach (string key in keys)
        {
            CancelNotification(key);
        }

        long[] delays = TimezoneRewardDelays(Now());
        for (int i = 0; i < keys.Length; i++)
        {
            // The action travels in the notification's custom data, so the game can tell which
            // screen was meant.
            StartNotification(keys[i], Text(TimezoneRewardsTitle), Text(TimezoneRewardsMessage), Seconds(delays[i]), true, PushNotificationDefines.OpenPremiumShopAction);
        }
    }

    public static void HandleBattlePassNotification()
    {
        if (!Wants(LocalPushPreferenceType.BattlePassEnding) || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        CancelNotification(KeyBattlePassEnding);
        long now = Now();
        foreach (var pass in player.GetActiveBattlePasses() ?? [])
        {
            // A pass with four days left (345600 seconds) gives 86400. One with exactly three days
            // left gives null, since the comparison is strict.
            if (BattlePassEndingDelay(pass.EndTs, now) is { } delay)
            {
                StartNotification(KeyBattlePassEnding, Text(BattlePassEndingTitle), Text(BattlePassEndingMessage), Seconds(delay), true);
            }
        }
    }

    public static void HandleInactivityNotification()
    {
        if (!Wants(LocalPushPreferenceType.Inactivity) || Player.GetCurrentPlayer() == null)
        {
            return;
        }

        // All of these are scheduled together and moved back by each run of the rules, so they
        // reach only a player who has not come back in the meantime.
        CancelInactivityNotifications();
        foreach (InactivityNotification notification in GetInactivityNotifications())
        {
            // Days only fills in the message, while Seconds sets the delay; the two must describe
            // the same span.
            StartNotification(notification.Key, Text(InactivityTitle), StringUtils.SafeFormat(Text(InactivityMessage), notification.Days), notification.Seconds, true);
        }
    }

    public static void HandleEventNotification()
    {
        if (!CheckIfPushNotificationIsEnabled(PushPreferenceExtraType.OverwriteStarting) || Player.GetCurrentPlayer() == null)
        {
            return;
        }

        CancelNotification(KeyEventStarting);
        // Only an event whose tag contains "event_" and which has an active period is announced. A
        // null tag fails the comparison with true and is passed over.
        if (SharedEventUtils.GetNearestUpcomingEvent() is { } upcoming && upcoming.Tag?.Contains("event_", StringComparison.Ordinal) == true
            && upcoming.GetFirstActivePeriod() is { } period)
        {
            string name = upcoming.GetName() ?? string.Empty;
            StartNotification(KeyEventStarting, StringUtils.SafeFormat(Text(EventStartingTitle), name), StringUtils.SafeFormat(Text(EventStartingMessage), name), Seconds(period.StartTimeStamp - Now()), true);
        }
    }

    public static void HandleMissionsNotification()
    {
    }

    public static void HandleSingleMissionNotification(object? mission)
    {
    }

    public static void HandlePledgeExpiryNotification()
    {
    }

    public static void HandlePledgeRewardAvailableNotification()
    {
    }

    /// <summary>A quarter of an hour before the shield goes, when that is at least a quarter of an hour away.</summary>
    public static long? ShieldExpiringDelay(long expiry, long now) =>
        expiry - now - ShieldWarningSeconds is var delay && delay >= ShieldWarningSeconds ? delay : null;

    /// <summary>Four hours after the builders fall idle: with more than one builder and one or two upgrades running.</summary>
    public static long? IdleEngineerDelay(int builders, IReadOnlyList<long> remaining) => (builders, remaining.Count) switch
    {
        ( > 1, 1) => fourHourSeconds,
        ( > 1, 2) => fourHourSeconds + Math.Min(remaining[0], remaining[1]),
        _ => null,
    };

    /// <summary>Four hours after a research ends; with more than one running, after the soonest of them.</summary>
    public static long? IdleResearcherDelay(IReadOnlyList<long> remaining)
    {
        if (remaining.Count == 0)
        {
            return null;
        }

        if (remaining.Count == 1)
        {
            // With a single topic its remaining time is not added: the delay is four hours from
            // now.
            return fourHourSeconds;
        }

        long soonest = 0;
        foreach (long left in remaining)
        {
            // Zero stands for nothing chosen yet, so the first value is taken whatever its size.
            // For 600 and 300 the result is 14400 + 300 = 14700.
            if (soonest == 0 || left < soonest)
            {
                soonest = left;
            }
        }

        return fourHourSeconds + soonest;
    }

    /// <summary>How long until the missing amount is made at the rate; none when nothing is missing or nothing is made.</summary>
    public static long? FullDelay(long amount, long limit, double perSecond)
    {
        // An amount above the limit counts as full too, so the division below only sees a positive
        // shortage.
        if (amount >= limit)
        {
            return null;
        }

        // Floating-point division by a zero rate gives infinity instead of throwing, and the check
        // below turns that, like the negative result of a negative rate, into null. With 600 of
        // 1000 at 0.5 a second the delay is 400 / 0.5 = 800.
        float seconds = MathF.Floor((limit - amount) / (float)perSecond);
        return float.IsFinite(seconds) && seconds >= 0 ? (long)seconds : null;
    }

    /// <summary>Until the missions reset: 08:00 UTC of the next day.</summary>
    public static long DailyMissionsDelay(long now) => CommonTimeUtils.MidnightAround(now, 1) + (DailyMissionsHour * 3600) - now;

    /// <summary>Until 12:00, 18:00 and 21:00 UTC, each today or, once passed, tomorrow.</summary>
    public static long[] TimezoneRewardDelays(long now)
    {
        long dayStart = CommonTimeUtils.MidnightAround(now, 0);
        return Array.ConvertAll(TimezoneRewardHours, hour =>
        {
            // An hour that has passed, or is exactly now, moves to the next day. At 13:00 UTC,
            // 12:00 gives -3600 + 86400 = 82800, while 18:00 gives 18000 and 21:00 gives 28800.
            long delay = dayStart + (hour * 3600L) - now;
            return delay < 1 ? delay + DaySeconds : delay;
        });
    }

    /// <summary>Three days before the pass ends, when it ends more than three days from now.</summary>
    public static long? BattlePassEndingDelay(long end, long now) => end - now > threeDaySeconds ? end - threeDaySeconds - now : null;

    /// <summary>
    /// The path shared by stamina and fuel; title and message come in as text keys. The home city
    /// is needed because the production rate is taken over the whole city.
    /// </summary>
    private static void HandleCurrencyFull(LocalPushPreferenceType kind, CurrencyType currency, string key, string title, string message)
    {
        if (!Wants(kind) || Player.GetCurrentPlayer() is not { } player || player.GetHomeCity() is not { } city)
        {
            return;
        }

        CancelNotification(key);
        string subtype = CurrencyTypeConverter.Get(currency);
        double perSecond = SharedStructureUtils.GetTotalCityWideResourceGenerationPerSecond(city, subtype);
        // A currency already full, or not being produced, gives null, which leaves the kind with
        // its old notification cancelled and no new one.
        if (FullDelay(player.CurrencySet.Quantity(subtype), player.GetStorageLimit(subtype), perSecond) is { } delay)
        {
            StartNotification(key, Text(title), Text(message), Seconds(delay), true);
        }
    }

    // Stable, ascending by time to start.
    private static void SortByStart(List<Challenge> challenges, long now)
    {
        for (int i = 1; i < challenges.Count; i++)
        {
            Challenge current = challenges[i];
            int j = i - 1;
            // The strict comparison keeps challenges with equal starts in their order. Taking now
            // from both sides does not affect the result: starts of 30, 10 and 20 become 10, 20
            // and 30 for any now.
            while (j >= 0 && challenges[j].StartTime - now > current.StartTime - now)
            {
                challenges[j + 1] = challenges[j];
                j--;
            }

            challenges[j + 1] = current;
        }
    }
}
