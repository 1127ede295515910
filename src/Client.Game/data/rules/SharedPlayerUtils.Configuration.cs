using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Data.Contracts;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

// The server-configuration values that have no better home. A value of the wrong kind makes the
// configuration's reader throw; a getter here logs that and answers its default, so a bad value from the
// server never takes a rule, or the frame that asked it, down.
public static partial class SharedPlayerUtils
{
    public const string PerformanceSection = "performance";
    public const string DefaultAllianceCurrency = "currency8";
    public const string DefaultSpinCurrency = "currency2";
    public const int DefaultRandomRewardItemLimit = 100;
    public const string InactiveRewardPrefix = "inactive_reward_";

    private const string RewardType = "reward";

    public static bool HasUnitUpkeep() => Read(config => config.GetBoolean("unit_upkeep", true), true, true);

    public static bool GenerateToPlayer() => Read(config => config.GetBoolean("generate_to_player", false), false, false);

    public static string GetAllianceCurrency() =>
        Read(config => config.GetString("alliance_currency", DefaultAllianceCurrency), DefaultAllianceCurrency, DefaultAllianceCurrency) ?? DefaultAllianceCurrency;

    public static string GetSpinCurrency() =>
        Read(config => config.GetString("spin_currency", DefaultSpinCurrency), DefaultSpinCurrency, DefaultSpinCurrency) ?? DefaultSpinCurrency;

    /// <summary>-1 (no limit configured) for a missing key; the caller's default only when no configuration can be reached.</summary>
    public static int GetBlockedPlayerLimit(int defaultValue) => ReadLimit("blocked_player_limit", defaultValue);

    public static int GetCacheLimit(int defaultValue) => ReadLimit("cache_limit", defaultValue);

    public static int GetNapAllianceLimit(int defaultValue) => ReadLimit("nap_alliance_limit", defaultValue);

    public static int GetNotificationLimit(int defaultValue) => ReadLimit("notification_limit", defaultValue);

    public static int GetConversationLimit() => Read(config => config.GetInteger("conversation_limit", ConversationLimit), ConversationLimit, ConversationLimit);

    public static int GetConversationLimitAdmin() =>
        Read(config => config.GetInteger("conversation_limit_admin", ConversationLimitAdmin), ConversationLimitAdmin, ConversationLimitAdmin);

    /// <summary>The whole-number multiplier of the realm-war settings under that key; -1 without it or without a configuration.</summary>
    public static int GetRealmWarMultiplier(string key) => Read(config => config.GetInteger(RealmWarsSection, key, -1), -1, -1);

    public static int[]? GetShelterTimes() => Read(config => config.GetIntegerArray("shelter_times", null), null, null);

    public static int GetRandomRewardItemLimit() =>
        Read(config => config.GetInteger(PerformanceSection, "random_reward_item_limit", DefaultRandomRewardItemLimit), DefaultRandomRewardItemLimit, DefaultRandomRewardItemLimit);

    /// <summary>The configured number of player icons (-1 when not configured); without a configuration the player service's default.</summary>
    public static int GetMaxPlayerIcons()
    {
        if (LoadingUtils.GetServerConfig() == null)
        {
            return GetServiceNoErrors<IPlayerService>()?.GetDefaultTotalPlayerIcons() ?? 0;
        }

        return Read(config => config.GetInteger("player_icons", -1), -1, -1);
    }

    public static string? GetRelocateReward() => Read(config => config.GetString("city_relocate_reward", null), null, null);

    public static string? GetReturningReward() => Read(config => config.GetString("returning_reward", null), null, null);

    /// <summary>The first item of the level-1 inactive reward; none without it.</summary>
    public static string? GetInactiveRewardDefaultItem()
    {
        var subtype = Read(config => config.GetString(InactiveRewardPrefix + "1", null), null, null);
        if (subtype == null || GetRewardMold(subtype) is not { } reward)
        {
            return null;
        }

        if (reward.items == null || reward.items.Length == 0)
        {
            LogUtils.LogError("No item inside inactive reward");
            return null;
        }

        return reward.items.GetSubtype(0);
    }

    /// <summary>The inactive reward of the current player's home city level; none without a current player.</summary>
    public static string? GetInactiveReward()
    {
        var player = GetCurrentPlayer();
        return player == null ? null : GetInactiveReward(player.GetHomeLevel());
    }

    /// <summary>The reward of the highest configured level not above the city level; none when no level is configured or its reward is missing.</summary>
    public static string? GetInactiveReward(int cityLevel)
    {
        var config = LoadingUtils.GetServerConfig();
        if (config == null)
        {
            return null;
        }

        var level = cityLevel;
        while (level >= 1 && !config.ContainsKey(InactiveRewardPrefix + level))
        {
            level--;
        }

        if (level < 1)
        {
            return null;
        }

        var key = InactiveRewardPrefix + level;
        var subtype = Read(c => c.GetString(key, null), null, null);
        if (subtype != null && GetRewardMold(subtype) != null)
        {
            return subtype;
        }

        LogUtils.LogError("Reward mold was missing: " + subtype);
        return null;
    }

    public static double GetCurrencyDivisor(string? currencySubtype) =>
        Read(config => config.GetInteger(ServerConfig.ClientSection, currencySubtype + "_divisor", 1), 1, 1);

    public static bool CurrencyHasDivisor(string? currencySubtype) =>
        Read(config => config.GetInteger(ServerConfig.ClientSection, currencySubtype + "_divisor", 0), 0, 0) > 0;

    private static int ReadLimit(string key, int defaultValue) => Read(config => config.GetInteger(key, -1), -1, defaultValue);

    private static RewardMold? GetRewardMold(string subtype)
    {
        var molds = MoldManager.Get();
        return molds != null && molds.HasMold(RewardType, subtype) ? molds.GetMold<RewardMold>(RewardType, subtype) : null;
    }

    /// <summary>
    /// Reads through the session's configuration, else the running load's. <paramref name="missing"/> stands in
    /// for a value of the wrong kind, <paramref name="noConfiguration"/> for no configuration at all.
    /// </summary>
    public static T Read<T>(Func<ServerConfig, T> read, T missing, T noConfiguration) =>
        ReadFrom(LoadingUtils.GetServerConfig(), read, missing, noConfiguration);

    /// <summary>The same through the session's own configuration only.</summary>
    internal static T ReadSession<T>(Func<ServerConfig, T> read, T missing, T noConfiguration)
    {
        var session = GameManager.GetGameSessionHelper();
        return ReadFrom(session == null || session.IsDisposed ? null : session.GetServerConfig(), read, missing, noConfiguration);
    }

    private static T ReadFrom<T>(ServerConfig? config, Func<ServerConfig, T> read, T missing, T noConfiguration)
    {
        if (config == null)
        {
            return noConfiguration;
        }

        try
        {
            return read(config);
        }
        catch (InvalidCastException exception)
        {
            LogUtils.LogError(exception.Message);
            return missing;
        }
    }
}
