using System.Collections.ObjectModel;
using System.Text.RegularExpressions;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Players;

// Construction runs on the loading worker while nothing else can reach the player. It touches only the
// document, the player's own new objects and what is fixed between document reloads (the shared tables,
// the shop's purchases, the stateless player service calls); events wait for the controller, which only
// the main thread attaches, and the one main-thread follow-up goes through the message queue.
public partial class Player
{
    /// <summary>
    /// The containers of a player of that type and subtype, filled by nothing but the shared tables and the
    /// document's list sizes. A list the document does not carry is made on first use: most players read are
    /// other players' grid and search entries, which carry a city and little else.
    /// </summary>
    public Player(PlayerMold mold, string type, string? subtype)
        : base(type, subtype)
    {
        demolishRemaining = -1;
        demolishResetTime = -1;
        powerBuffer = new PowerBuffer();
        _alliance_faction = -1;

        currencySet = mold.currencies == null ? null : new CurrencySet(mold.currencies.Length);
        inventory = mold.items == null ? null : new Inventory(mold.items.Length);
        buffManager = mold.buffs == null ? null : new BuffManager();

        cities = new List<City>(mold.cities?.Length ?? 0);
        devices = mold.devices == null ? null : new List<Device>(mold.devices.Length);
        claimedNewsRewards = mold.claimed_news_rewards == null ? null : new List<ClaimedNewsReward>(mold.claimed_news_rewards.Length);
        research = mold.research == null ? null : new List<Research>(mold.research.Length);
        missions = mold.missions == null ? null : new List<Mission>(mold.missions.Length);
        objectives = mold.objectives == null ? null : new List<Objective>(mold.objectives.Length);
        dailyTrials = mold.daily_trials == null ? null : new List<Trial>(mold.daily_trials.Length);
        counters = mold.counters == null ? null : new List<Counter>(mold.counters.Length);
        friends = mold.friends == null ? null : new List<Friend>(mold.friends.Length);
        blockedPlayers = mold.blocked_players == null ? null : new List<BlockedPlayer>(mold.blocked_players.Length);
        conversations = mold.conversations == null ? null : new List<Conversation>(mold.conversations.Length);
        notifications = mold.notifications == null ? null : new List<Notification>(mold.notifications.Count);
        marches = mold.marches == null ? null : new List<March>(mold.marches.Length);
        stationedUnits = mold.stationed_units == null ? null : new List<StationedUnits>(mold.stationed_units.Length);
        reinforcedUnits = mold.reinforced_units == null ? null : new List<ReinforcedUnits>(mold.reinforced_units.Length);
        marchCarriers = mold.march_carriers == null ? null : new List<Carrier>(mold.march_carriers.Length);
        tutorials = mold.tutorials == null ? null : new List<Tutorial>(mold.tutorials.Length);
        caches = mold.caches == null ? null : new List<Cache>(mold.caches.Length);
        sales = mold.sales == null ? null : new List<Sale>(mold.sales.Length);
        purchasableRewards = mold.purchasable_rewards == null ? null : new List<PurchasableReward>(mold.purchasable_rewards.Length);
        battlePassContrib = mold.battle_pass_contrib == null ? null : new List<BattlePassContrib>(mold.battle_pass_contrib.Length);
        challengeContrib = mold.challenge_contrib == null ? null : new List<ChallengeContrib>(mold.challenge_contrib.Length);
        weeklyPositions = mold.weekly_positions == null ? null : new List<ToplistPosition>(mold.weekly_positions.Length);
        preferences = mold.preferences == null ? null : new List<Preference>(mold.preferences.Length);
        timezoneRewards = mold.timezone_rewards == null ? null : new List<TimezoneReward>(mold.timezone_rewards.Length);

        SetSharedTables(mold);
        battleChapters = CreateLazyArrayAsReadOnlyList<BattleChapterMold, BattleChapter>(mold.battle_chapters);

        allianceUID = new UniqueIdObject();
        realmUID = new UniqueIdObject();

        _heroes = mold._heroes == null ? null : new List<CapturedHeroes>(mold._heroes.Length);
        _news = mold._news == null ? null : new List<News>(mold._news.Length);
        _news_rewards = mold._news_rewards == null ? null : new List<NewsReward>(mold._news_rewards.Length);
        _rallied_units = mold._rallied_units == null ? null : new List<RalliedUnits>(mold._rallied_units.Length);
        _overwrites = mold._overwrites == null ? null : new List<Overwrite>(mold._overwrites.Length);
        privateLocations = mold.private_locations == null ? null : new List<PrivateLocation>(mold.private_locations.Length);

        ServerVersion = mold.server_version;
    }

    /// <summary>The whole player of a snapshot, in the order the parts rely on: carriers before the marches that use them, cities last but one.</summary>
    public Player(PlayerMold mold)
        : this(mold, mold.type, mold.subtype)
    {
        UniqueId = mold.uid;
        if (mold.realm_uid > 0)
        {
            realmUID.SetUniqueId(mold.realm_uid);
        }

        CreatedTime = mold.created_ts;
        HomeRealm = mold.home_realm;
        Language = ReadLanguageCode(mold.language);
        Name = mold.name;
        PlayerIcon = mold.player_icon;
        Admin = mold.admin;
        AppleId = mold.apple_id;
        FacebookId = mold.facebook_id;
        GooglePlayId = mold.googleplay_id;
        GameCenterId = mold.gamecenter_id;
        SteamId = mold.steam_id;
        EpicId = mold.epic_id;
        AmazonId = mold.amazon_id;
        PrimarySwrveId = mold.primary_swrve_id;
        ThirdpartyName = mold.thirdparty_name;
        ThirdpartyValue = mold.thirdparty_value;
        ThirdpartyField = mold.thirdparty_field;
        ThirdpartyCode = mold.thirdparty_code;
        ThirdPartyLinked = mold.thirdparty_linked;
        MailingList = mold.mailing_list;
        WebStoreAuthCode = mold.webstore_auth_code;
        Title = (Title?)mold.title;

        LastAccessedTime = mold.last_accessed_ts;
        LastActiveTime = mold.last_active_ts;
        LastSessionId = mold.last_session_id;

        VipPoints = mold.vip_points;
        VipCompleteBase = mold.vip_complete_base;
        BonusDailyExpireTime = mold.bonus_daily_expire_ts;
        BonusDailyReward = mold.bonus_daily_reward;
        LastBonusDailyTime = mold.last_bonus_daily_ts;
        LastDailyDouble = mold.last_daily_double;
        LastDailyRewardTime = mold.last_daily_reward_ts;

        LastFreeSpinTime = mold.last_free_spin_ts;
        NextPeriodTime = mold.next_period_ts;
        HighSpinEnabled = mold.high_spin_enabled;
        NextPeriodType = mold.next_period_type;
        PeriodsClaimed = mold.periods_claimed;

        LastAdminReward = (Reward?)mold.last_admin_reward;
        CarrierOverflow = (Carrier?)mold.carrier_overflow;
        CoreLevel = mold.core_level;
        PurchaseXp = mold.purchase_xp;

        if (mold.sales != null)
        {
            CopyArrayToMethod<Documents.Shops.SaleMold, Sale>(mold.sales, AddInitialSale);
        }

        Fill(mold.purchasable_rewards, purchasableRewards);
        Fill(mold.march_carriers, marchCarriers);
        LastMarchId = mold.last_march_id;
        LastCarrierId = mold.last_carrier_id;
        CarrierLimit = mold.carrier_limit;

        if (mold.marches != null)
        {
            CopyArrayToMethod<Documents.Realms.MarchMold, March>(mold.marches, AddExistingMarch);
        }

        Fill(mold.stationed_units, stationedUnits);
        Fill(mold.reinforced_units, reinforcedUnits);
        Fill(mold.tutorials, tutorials);
        Fill(mold.friends, friends);
        Fill(mold.blocked_players, blockedPlayers);
        Fill(mold.conversations, conversations);

        // The start-up of the notifications compares with the end of the last session, so that is read first.
        _last_session_end_ts = mold._last_session_end_ts;
        if (mold.notifications != null)
        {
            InitNotifications(mold.notifications);
        }

        if (mold.allianceUid >= 0)
        {
            allianceUID.SetUniqueId(mold.allianceUid);
        }

        ShutdownAllianceRank = mold.shutdown_alliance_rank;
        AllianceRank = (AllianceRank?)mold.alliance_rank;
        AllianceJoinTime = mold.alliance_join_ts;
        ItemHelpID = mold.item_help_id;
        ItemHelpSubtype = mold.item_help_subtype;
        ItemHelpTimeStamp = mold.item_help_timestamp;

        Fill(mold.battle_pass_contrib, battlePassContrib);
        Fill(mold.challenge_contrib, challengeContrib);
        Fill(mold.weekly_positions, weeklyPositions);

        if (mold.missions != null)
        {
            CopyArrayToMethod<MissionMold, Mission>(mold.missions, AddMission);
        }

        // Only a snapshot of the player's own login carries devices; lookups of the player by others carry
        // neither its objectives nor its private locations.
        if (mold.devices != null)
        {
            Fill(mold.objectives, objectives);
            if (privateLocations != null)
            {
                CopyArrayToList(mold.private_locations, privateLocations);
            }
        }

        Fill(mold.daily_trials, dailyTrials);
        Fill(mold.counters, counters);

        CopyArrayToMethod<Documents.Cities.CityMold, City>(mold.cities, AddCity);

        Fill(mold.devices, devices);
        Fill(mold.research, research);
        Fill(mold.caches, caches);
        Fill(mold.claimed_news_rewards, claimedNewsRewards);
        battleChapters = CreateLazyArrayAsReadOnlyList<BattleChapterMold, BattleChapter>(mold.battle_chapters);

        _network_power = mold._network_power;
        _alliance = (Alliance?)mold._alliance;
        _online = mold._online;
        _outposts = mold._outposts;
        _challenges = (PlayerChallenges?)mold._challenges;
        _battle_passes = (BattlePasses?)mold._battle_passes;
        _zvk_code = mold._zvk_code;
        _last_session_end_ts = mold._last_session_end_ts;
        last_inactive_reward_ts = mold.last_inactive_reward_ts;
        _vip_active = mold._vip_active;
        _toplist_position = mold._toplist_position;
        _alliance_tag = mold._alliance_tag;
        _alliance_name = mold._alliance_name;
        _alliance_faction = mold._alliance_faction;
        _points = mold._points;
        _position = mold._position;
        _priority_purchase = mold._priority_purchase;

        RealmWar = (RealmWar?)mold._realm_war;
        NetworkHomeRealm = (Realm?)mold._home_realm;
        NetworkRealm = (Realm?)mold._realm;

        toplistValues = ReadToplistValues(mold);

        InvasionReturnTime = mold.invasion_return_ts;
        InvasionReturnX = mold.invasion_return_x;
        InvasionReturnY = mold.invasion_return_y;
        SupplyShopBundle = (SupplyShopBundle?)mold.supply_shop_bundle;
        SupplyShop = (SupplyShop?)mold._supply_shop;
        AllianceMutinyTime = mold.alliance_mutiny_ts;
        TimezoneOffset = mold.timezone_offset;
        LastTimezoneChange = mold.last_timezone_change;
        SuspendedReason = mold.suspended_reason;
        MutedReason = mold.muted_reason;
        LastTerritoryRewardTS = mold.last_territory_reward_ts;

        Fill(mold.timezone_rewards, timezoneRewards);
        Fill(mold.preferences, preferences);
        if (_heroes != null)
        {
            CopyArrayToList(mold._heroes, _heroes);
        }

        if (_news != null)
        {
            CopyArrayToList(mold._news, _news);
        }

        if (_news_rewards != null)
        {
            CopyArrayToList(mold._news_rewards, _news_rewards);
        }

        if (_rallied_units != null)
        {
            CopyArrayToList(mold._rallied_units, _rallied_units);
        }

        if (_overwrites != null)
        {
            CopyArrayToList(mold._overwrites, _overwrites);
            costOverrides = GetCostOverrides(_overwrites);
        }

        if (mold.temp_objectives != null)
        {
            tempObjectives = new List<Objective>(mold.temp_objectives.Length);
            CopyArrayToList(mold.temp_objectives, tempObjectives);
        }

        currencySet?.AddCurrencies(mold.currencies);
        inventory?.AddItems(mold.items);
        buffManager?.AddBuffs(mold.buffs);

        SetVipExpireTime(mold.vip_expire_ts);
        vipLevel = CalculateVipLevel(true);
        displayVipLevel = CalculateVipLevel(false);

        if (_challenges != null)
        {
            AddMissingChallengeContributions(_challenges.ActiveChallenges);
            AddMissingChallengeContributions(_challenges.FutureChallenges);
        }

        WarmUpLazyLevels();
    }

    // Fills a list made for the document's array; without the array none was made, and nothing is added.
    private static void Fill<T, E>(T?[]? array, List<E>? list)
        where T : JsonGameMold
        where E : class
    {
        if (list != null)
        {
            CopyArrayToList(array, list);
        }
    }

    // The cached top-list values when the document carries any.
    private static CachedToplistValues? ReadToplistValues(PlayerMold mold)
    {
        if ((mold.toplist3_cached_value | mold.toplist4_cached_value | mold.toplist5_cached_value | mold.toplist7_cached_value
            | mold.toplist8_cached_value | mold.toplist9_cached_value | mold.toplist10_cached_value | mold.toplist11_cached_value
            | mold.toplist12_cached_value | mold.toplist14_cached_value | BitConverter.DoubleToInt64Bits(mold.toplist6_cached_value)) == 0)
        {
            return null;
        }

        return new CachedToplistValues
        {
            Toplist3 = mold.toplist3_cached_value,
            Toplist4 = mold.toplist4_cached_value,
            Toplist5 = mold.toplist5_cached_value,
            Toplist6 = mold.toplist6_cached_value,
            Toplist7 = mold.toplist7_cached_value,
            Toplist8 = mold.toplist8_cached_value,
            Toplist9 = mold.toplist9_cached_value,
            Toplist10 = mold.toplist10_cached_value,
            Toplist11 = mold.toplist11_cached_value,
            Toplist12 = mold.toplist12_cached_value,
            Toplist14 = mold.toplist14_cached_value,
        };
    }

    /// <summary>A player from its document; none for no document.</summary>
    public static explicit operator Player?(PlayerMold? mold) => mold == null ? null : new Player(mold);

    /// <summary>
    /// The snapshot's language when it has the form of a language code, else the default language. The
    /// code names the language files to load, so a server text of any other form must not reach a path.
    /// A record cut to one purpose (a rally's members, say) carries no language at all: it takes the
    /// default quietly, as only a text of the wrong form is a fault of the server's.
    /// </summary>
    public static string ReadLanguageCode(string? language)
    {
        if (language == null)
        {
            return LanguageUtils.DefaultLanguageCode;
        }

        if (IsLanguageCode(language))
        {
            return language;
        }

        FrameworkLogger.Warning("Player language is not a language code, using " + LanguageUtils.DefaultLanguageCode);
        return LanguageUtils.DefaultLanguageCode;
    }

    // Letters, then optionally a dash and letters: "en", "en-US". Checked by hand: every player of a grid reply
    // carries a language, and nothing else may follow the code (a pattern's end would let a line break through).
    private static bool IsLanguageCode(string language)
    {
        int dash = language.IndexOf('-');
        return dash < 0 ? IsLetters(language) : IsLetters(language.AsSpan(0, dash)) && IsLetters(language.AsSpan(dash + 1));
    }

    private static bool IsLetters(ReadOnlySpan<char> text)
    {
        foreach (char letter in text)
        {
            if (!char.IsAsciiLetter(letter))
            {
                return false;
            }
        }

        return !text.IsEmpty;
    }

    // With an instance manager the tables are the shared ones, built once per document reload; the
    // snapshot's own arrays serve a player built without one, or when the shared table is missing.
    private void SetSharedTables(PlayerMold mold)
    {
        var cache = GetInstanceManager()?.PlayerDataCache;
        vipLevels = cache?.GetVipLevels() ?? PlayerDataCache.ReadOnly<VipLevelMold, VipLevel>(mold.vip_levels);
        purchaseLevels = cache?.GetPurchaseLevels() ?? PlayerDataCache.ReadOnly<Documents.Shops.PurchaseLevelMold, PurchaseLevel>(mold.purchase_levels);
        dailyRewards = cache?.GetDailyRewards() ?? PlayerDataCache.ReadOnly<Documents.Rewards.RewardMold, Reward>(mold.daily_rewards);
        periodRewards = cache?.GetPeriodRewards() ?? PlayerDataCache.ReadOnly<Documents.Rewards.RewardBracketMold, RewardBracket>(mold.period_rewards);
        epicPeriodRewards = cache?.GetEpicPeriodRewards() ?? PlayerDataCache.ReadOnly<Documents.Rewards.RewardBracketMold, RewardBracket>(mold.epic_period_rewards);
        spinRewards = cache?.GetSpinRewards() ?? PlayerDataCache.ReadOnly<Documents.Rewards.RandomRewardMold, RandomReward>(mold.spin_rewards);
        highSpinRewards = cache?.GetHighSpinRewards() ?? PlayerDataCache.ReadOnly<Documents.Rewards.RandomRewardMold, RandomReward>(mold.high_spin_rewards);
    }

    // Resolves the lazy level references while still on the worker, so that the main thread does not meet
    // the first resolution of each in the middle of a frame.
    private void WarmUpLazyLevels()
    {
        foreach (var city in cities)
        {
            foreach (var structure in city.HeldStructures)
            {
                _ = structure.GetCurrentLevel();
            }
        }

        foreach (var topic in research ?? [])
        {
            _ = topic.GetCurrentLevel();
        }
    }
}
