/*
 * Builds a Player from its document in two steps. The first constructor makes the empty
 * containers, sized from the document, and sets the shared tables; the second chains to it, copies
 * the plain values, fills the containers and then calculates what depends on them, such as the vip
 * levels, the cost overrides and the missing challenge contributions. Statement order therefore
 * matters: a step can rely only on what the lines above it have set. The language code is checked
 * on the way in, and level references are resolved at the very end, once cities and research are
 * filled.
 */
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
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Players;

// Construction runs on the loading worker while nothing else can reach the player. It touches only the
// document, the player's own new objects and what is fixed between document reloads (the shared tables,
// the shop's purchases, the stateless player service calls); events wait for the controller, which only
// the main thread attaches, and the one main-thread follow-up goes through the message queue.
public partial class Player
{
    /// <summary>The containers of a player of that type and subtype, filled by nothing but the shared tables and the document's list sizes.</summary>
    public Player(PlayerMold mold, string type, string? subtype)
        : base(type, subtype)
    {
        // These start at -1 because 0 would look like a real value. The snapshot constructor does
        // not assign the two demolish fields, so they keep -1 when construction ends.
        demolishRemaining = -1;
        demolishResetTime = -1;
        powerBuffer = new PowerBuffer();
        _alliance_faction = -1;

        // The lengths are capacities only: each list starts with a Count of 0 and is filled by the
        // other constructor. A missing array gives capacity 0 and still an empty list, never null,
        // so the copies below need no null checks for these.
        currencySet = new CurrencySet(mold.currencies?.Length ?? 0);
        inventory = new Inventory(mold.items?.Length ?? 0);
        buffManager = new BuffManager();

        cities = new List<City>(mold.cities?.Length ?? 0);
        devices = new List<Device>(mold.devices?.Length ?? 0);
        claimedNewsRewards = new List<ClaimedNewsReward>(mold.claimed_news_rewards?.Length ?? 0);
        research = new List<Research>(mold.research?.Length ?? 0);
        missions = new List<Mission>(mold.missions?.Length ?? 0);
        objectives = new List<Objective>(mold.objectives?.Length ?? 0);
        dailyTrials = new List<Trial>(mold.daily_trials?.Length ?? 0);
        counters = new List<Counter>(mold.counters?.Length ?? 0);
        friends = new List<Friend>(mold.friends?.Length ?? 0);
        blockedPlayers = new List<BlockedPlayer>(mold.blocked_players?.Length ?? 0);
        conversations = new List<Conversation>(mold.conversations?.Length ?? 0);
        // Count and not Length, because the document already holds a list of finished Notification
        // objects here, not an array of documents still to be converted.
        notifications = new List<Notification>(mold.notifications?.Count ?? 0);
        marches = new List<March>(mold.marches?.Length ?? 0);
        stationedUnits = new List<StationedUnits>(mold.stationed_units?.Length ?? 0);
        reinforcedUnits = new List<ReinforcedUnits>(mold.reinforced_units?.Length ?? 0);
        marchCarriers = new List<Carrier>(mold.march_carriers?.Length ?? 0);
        tutorials = new List<Tutorial>(mold.tutorials?.Length ?? 0);
        caches = new List<Cache>(mold.caches?.Length ?? 0);
        sales = new List<Sale>(mold.sales?.Length ?? 0);
        purchasableRewards = new List<PurchasableReward>(mold.purchasable_rewards?.Length ?? 0);
        battlePassContrib = new List<BattlePassContrib>(mold.battle_pass_contrib?.Length ?? 0);
        challengeContrib = new List<ChallengeContrib>(mold.challenge_contrib?.Length ?? 0);
        weeklyPositions = new List<ToplistPosition>(mold.weekly_positions?.Length ?? 0);
        preferences = new List<Preference>(mold.preferences?.Length ?? 0);

        // Done in this constructor so that the tables are in place before the snapshot constructor
        // calculates the vip levels.
        SetSharedTables(mold);
        battleChapters = CreateLazyArrayAsReadOnlyList<BattleChapterMold, BattleChapter>(mold.battle_chapters);

        // Both id objects exist from the start, even while their ids are unknown, so that code can
        // hold on to them and the id can be set later, as SetRealmUid does for the realm.
        allianceUID = new UniqueIdObject();
        realmUID = new UniqueIdObject();

        // Unlike the lists above, these stay null when the document has no such array. That keeps
        // "not sent" apart from "sent but empty", and the snapshot constructor tests for it before
        // it copies.
        _heroes = mold._heroes == null ? null : new List<CapturedHeroes>(mold._heroes.Length);
        _news = mold._news == null ? null : new List<News>(mold._news.Length);
        _news_rewards = mold._news_rewards == null ? null : new List<NewsReward>(mold._news_rewards.Length);
        _rallied_units = mold._rallied_units == null ? null : new List<RalliedUnits>(mold._rallied_units.Length);
        _overwrites = mold._overwrites == null ? null : new List<Overwrite>(mold._overwrites.Length);
        privateLocations = mold.private_locations == null ? null : new List<PrivateLocation>(mold.private_locations.Length);

        ServerVersion = mold.server_version;
        // Starts as an empty list because the snapshot constructor adds to it without a null
        // check.
        timezoneRewards = [];
        // Stays empty unless the document carries overwrites, from which the real overrides are
        // derived later.
        costOverrides = [];
    }

    /// <summary>The whole player of a snapshot, in the order the parts rely on: carriers before the marches that use them, cities last but one.</summary>
    public Player(PlayerMold mold)
        : this(mold, mold.type, mold.subtype)
    {
        UniqueId = mold.uid;
        // A realm uid of 0 or less leaves the id object unset. The alliance uid further down has
        // another bound: there 0 is passed on and only negative values are held back.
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
        // The setters from here to the web store code write to a holder that is made on the first
        // value other than null or false. A snapshot without linked accounts passes through all of
        // them without making one.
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

        CopyArrayToMethod<Documents.Shops.SaleMold, Sale>(mold.sales, AddInitialSale);

        CopyArrayToList(mold.purchasable_rewards, purchasableRewards);
        CopyArrayToList(mold.march_carriers, marchCarriers);
        LastMarchId = mold.last_march_id;
        LastCarrierId = mold.last_carrier_id;
        CarrierLimit = mold.carrier_limit;

        CopyArrayToMethod<Documents.Realms.MarchMold, March>(mold.marches, AddExistingMarch);

        CopyArrayToList(mold.stationed_units, stationedUnits);
        CopyArrayToList(mold.reinforced_units, reinforcedUnits);
        CopyArrayToList(mold.tutorials, tutorials);
        CopyArrayToList(mold.friends, friends);
        CopyArrayToList(mold.blocked_players, blockedPlayers);
        CopyArrayToList(mold.conversations, conversations);

        // The start-up of the notifications compares with the end of the last session, so that is read first.
        _last_session_end_ts = mold._last_session_end_ts;
        // Without a list in the document the inbox stays the empty one made by the first
        // constructor. InitNotifications fills it, and may also mark entries as read and queue a
        // message for the main thread.
        if (mold.notifications != null)
        {
            InitNotifications(mold.notifications);
        }

        // Here 0 counts as an id to set, so only a negative value means that there is none to pass
        // on.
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

        CopyArrayToList(mold.battle_pass_contrib, battlePassContrib!);
        CopyArrayToList(mold.challenge_contrib, challengeContrib);
        CopyArrayToList(mold.weekly_positions, weeklyPositions);

        CopyArrayToMethod<MissionMold, Mission>(mold.missions, AddMission);

        // Only a snapshot of the player's own login carries devices; lookups of the player by others carry
        // neither its objectives nor its private locations.
        if (mold.devices != null)
        {
            // With devices null the objectives list stays empty even if the document has
            // objectives. An empty but present devices array still passes the test.
            CopyArrayToList(mold.objectives, objectives);
            // The list is null when the document has no private locations, as the first
            // constructor left it.
            if (privateLocations != null)
            {
                CopyArrayToList(mold.private_locations, privateLocations);
            }
        }

        CopyArrayToList(mold.daily_trials, dailyTrials);
        CopyArrayToList(mold.counters, counters);

        CopyArrayToMethod<Documents.Cities.CityMold, City>(mold.cities, AddCity);

        CopyArrayToList(mold.devices, devices);
        CopyArrayToList(mold.research, research);
        CopyArrayToList(mold.caches, caches);
        CopyArrayToList(mold.claimed_news_rewards, claimedNewsRewards);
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
        // Replaces the -1 of the first constructor with whatever the document holds.
        _alliance_faction = mold._alliance_faction;
        _points = mold._points;
        _position = mold._position;
        _priority_purchase = mold._priority_purchase;

        RealmWar = (RealmWar?)mold._realm_war;
        // The underscore matters: _home_realm is converted to a Realm object here, while
        // home_realm was copied into HomeRealm near the top. Swapping the two document fields
        // would mix different data.
        NetworkHomeRealm = (Realm?)mold._home_realm;
        NetworkRealm = (Realm?)mold._realm;

        toplist3CachedValue = mold.toplist3_cached_value;
        toplist4CachedValue = mold.toplist4_cached_value;
        toplist5CachedValue = mold.toplist5_cached_value;
        toplist6CachedValue = mold.toplist6_cached_value;
        toplist7CachedValue = mold.toplist7_cached_value;
        toplist8CachedValue = mold.toplist8_cached_value;
        toplist9CachedValue = mold.toplist9_cached_value;
        toplist10CachedValue = mold.toplist10_cached_value;
        toplist11CachedValue = mold.toplist11_cached_value;
        toplist12CachedValue = mold.toplist12_cached_value;
        // The numbers run from 3 to 12 and then jump to 14. Each field must be paired with the
        // document field of the same number, and a slip would still compile if the types agree.
        toplist14CachedValue = mold.toplist14_cached_value;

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

        CopyArrayToList(mold.timezone_rewards, timezoneRewards);
        CopyArrayToList(mold.preferences, preferences!);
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
            // Derived from the list just filled, so it has to follow the copy; run earlier, it
            // would see an empty list and give no overrides from the document.
            costOverrides = GetCostOverrides(_overwrites);
        }

        if (mold.temp_objectives != null)
        {
            // Made here and not in the first constructor, so tempObjectives is left untouched when
            // the document has none.
            tempObjectives = new List<Objective>(mold.temp_objectives.Length);
            CopyArrayToList(mold.temp_objectives, tempObjectives);
        }

        // These three containers take their arrays whole through their own methods, not entry by
        // entry through the copy helpers used for the plain lists.
        currencySet.AddCurrencies(mold.currencies);
        inventory.AddItems(mold.items);
        buffManager.AddBuffs(mold.buffs);

        SetVipExpireTime(mold.vip_expire_ts);
        // Both levels come from the same calculation and differ only in its flag. They are
        // calculated, not read from the document, and therefore stand after the vip points, the
        // level table and the expiry time have been set.
        vipLevel = CalculateVipLevel(true);
        displayVipLevel = CalculateVipLevel(false);

        if (_challenges != null)
        {
            // Runs after the document's own contributions were copied, so that those already
            // present can be told from the missing ones. Active and future challenges are both
            // covered; a player without challenge data skips the step.
            AddMissingChallengeContributions(_challenges.ActiveChallenges);
            AddMissingChallengeContributions(_challenges.FutureChallenges);
        }

        // Has to stay below the copies of cities and research: it loops over those lists, and
        // would resolve nothing while they are empty.
        WarmUpLazyLevels();
    }

    /// <summary>A player from its document; none for no document.</summary>
    public static explicit operator Player?(PlayerMold? mold) => mold == null ? null : new Player(mold);

    /// <summary>
    /// The snapshot's language when it has the form of a language code, else the default language. The
    /// code names the language files to load, so a server text of any other form must not reach a path.
    /// </summary>
    public static string ReadLanguageCode(string? language)
    {
        // A null text is treated like a malformed one and takes the default, so callers get a
        // usable code in either case.
        if (language != null && IsLanguageCode(language))
        {
            // Returned exactly as sent, with its letter case unchanged: "en-US" is not turned into
            // "en-us".
            return language;
        }

        // Reached for null, an empty text, "en_US", "en-" or "../en"; the warning leaves out the
        // rejected text and names only the default used in its place.
        FrameworkLogger.Warning("Player language is not a language code, using " + LanguageUtils.DefaultLanguageCode);
        return LanguageUtils.DefaultLanguageCode;
    }

    // Letters, then optionally a dash and letters: "en", "en-US". Checked by hand: every player of a grid reply
    // carries a language, and nothing else may follow the code (a pattern's end would let a line break through).
    private static bool IsLanguageCode(string language)
    {
        // Finds the first dash only. In "zh-Hant-TW" the right part is then "Hant-TW", whose own
        // dash is not a letter, so a code of three parts is refused and falls back to the default.
        int dash = language.IndexOf('-');
        // Without a dash the whole text must be letters; with one, both sides must be. For "en-US"
        // the dash is at 2, giving "en" and "US". The spans view the string in place, so the check
        // allocates no substrings.
        return dash < 0 ? IsLetters(language) : IsLetters(language.AsSpan(0, dash)) && IsLetters(language.AsSpan(dash + 1));
    }

    /// <summary>
    /// True only for a text of at least one character made up of ASCII letters alone.
    /// </summary>
    private static bool IsLetters(ReadOnlySpan<char> text)
    {
        foreach (char letter in text)
        {
            // The ASCII test also refuses accented letters, digits, dots, slashes and line breaks,
            // so "es-419" fails at the 4.
            if (!char.IsAsciiLetter(letter))
            {
                return false;
            }
        }

        // An empty text skips the loop and would otherwise pass. This is what refuses "", "-US"
        // and "en-".
        return !text.IsEmpty;
    }

    // With an instance manager the tables are the shared ones, built once per document reload; the
    // snapshot's own arrays serve a player built without one, or when the shared table is missing.
    private void SetSharedTables(PlayerMold mold)
    {
        // Null when there is no instance manager or when it has no data cache; both cases lead to
        // the snapshot's arrays below.
        var cache = GetInstanceManager()?.PlayerDataCache;
        // Each table falls back on its own, so one missing shared table does not affect the
        // others. The right side of ?? runs only when the left is null, so the snapshot's array is
        // not converted in vain. Shared tables are seen by other players too, so nothing may be
        // changed through this one.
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
            foreach (var structure in city.GetStructures())
            {
                // Called for its effect alone and the result dropped: asking for the level is what
                // resolves the reference.
                _ = structure.GetCurrentLevel();
            }
        }

        // The research entries have lazy levels of their own, so they need the same call as the
        // structures.
        foreach (var topic in research)
        {
            _ = topic.GetCurrentLevel();
        }
    }
}
