/*
 * Declares the state the player's methods share and the accessors that create its lists on demand.
 * A list field stays null until its Own accessor is first used, after which the same list is
 * returned each time. The VIP fields form one group: points and expire time are the inputs, and
 * the two cached levels are recomputed from them and the level table. Stats and storage limits are
 * instead summed on each read from sources such as the cities, the alliance and the buffs. The
 * controller decides whether a change also raises events, grants level rewards and runs the VIP
 * timer.
 */
using Zorvikar.Client.Data.Documents;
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
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;

namespace Zorvikar.Client.Data.Model.Players;

/// <summary>
/// The runtime player: what a "player" snapshot becomes and what the whole client reads and changes
/// afterwards. The current player is the one with a controller attached; other players looked up during
/// play are built the same way and never get one.
/// </summary>
public partial class Player : GameData, INameable, IPlayer, ILeaderboardCachedEntry
{
    public const int NameMinLength = 3;

    public const int NameMaxLength = 16;

    /// <summary>
    /// One or two words with a single whitespace character between them, 3 to 16 characters in all:
    /// "Ann Lee" passes, while "Al" and a name with two spaces in a row fail. The lengths are
    /// written into the pattern, so they must change together with NameMinLength and NameMaxLength.
    /// </summary>
    public const string NamePattern = "^(?=.{3,16}$)\\S+(\\s\\S+)?$";

    public const int SearchMinLength = 1;

    /// <summary>
    /// The same word rule from 1 character up, so a search may use a text too short to be a name.
    /// </summary>
    public const string SearchNamePattern = "^(?=.{1,16}$)\\S+(\\s\\S+)?$";

    public const int ScoutDelayTimeSeconds = 10;

    public const int MaxBuilders = 2;

    public const int MaxResearchers = 2;

    public const string PlayerType = "player";

    private readonly UniqueIdObject realmUID;
    private List<BlockedPlayer>? blockedPlayers;
    private List<ChallengeContrib>? challengeContrib;
    private List<BattlePassContrib>? battlePassContrib;
    private List<Conversation>? conversations;
    private List<Friend>? friends;
    /// <summary>
    /// Null until first use; UpdatePreference creates it when it adds the player's first
    /// preference.
    /// </summary>
    private List<Preference>? preferences;
    private List<PrivateLocation>? privateLocations;
    private List<StationedUnits>? stationedUnits;
    private List<ReinforcedUnits>? reinforcedUnits;
    private List<Tutorial>? tutorials;
    private List<ToplistPosition>? weeklyPositions;
    private BuffManager? buffManager;
    private CurrencySet? currencySet;
    private Inventory? inventory;
    private List<Cache>? caches;
    /// <summary>
    /// Set once and summed directly for storage and protection limits, so a player without cities
    /// gets 0.
    /// </summary>
    private readonly List<City> cities;
    private IReadOnlyList<LazyInstance<BattleChapter, Documents.Campaign.BattleChapterMold>>? battleChapters;
    private List<ClaimedNewsReward>? claimedNewsRewards;
    /// <summary>
    /// Without it VIP points and purchase experience still add up, but no level reward is granted,
    /// no event is raised and no VIP timer is started.
    /// </summary>
    private CorePlayerController? controller;
    private List<Counter>? counters;
    private List<Trial>? dailyTrials;
    private List<Device>? devices;
    private List<Carrier>? marchCarriers;
    private List<March>? marches;
    private List<Mission>? missions;
    private List<Notification>? notifications;
    private List<Objective>? objectives;
    private List<Research>? research;
    private List<Objective>? tempObjectives;
    private int demolishRemaining;
    private long demolishResetTime;
    /// <summary>
    /// The index into vipLevels by points alone. AddVipPoints compares it before and after the
    /// change to detect a level-up, so a level gained while VIP time has run out still counts.
    /// </summary>
    private int displayVipLevel;
    private long power;
    private readonly PowerBuffer powerBuffer;
    /// <summary>
    /// A cached index, 0 once VIP time has run out. With requirements of 0, 100 and 200 and 120
    /// points, both levels are 1 while VIP runs; after expiry this one is 0 and displayVipLevel
    /// remains 1.
    /// </summary>
    private int vipLevel;
    /// <summary>
    /// Created only for a player with a controller. A running timer is adjusted when VIP time is
    /// extended, and OnVipTimeExpired clears it once completed.
    /// </summary>
    private GenericTimer? vipTimer;
    /// <summary>
    /// The position in the table is the level; while the table is null, both levels compute as 0.
    /// </summary>
    private IReadOnlyList<VipLevel>? vipLevels;
    /// <summary>
    /// Server time in seconds. Without a bonus, adding 60 to an end of 1000 gives 1060 when now is
    /// 900, but 1160 when now is 1100, because expired time is not built upon.
    /// </summary>
    private long vipExpireTime;
    /// <summary>
    /// Change it through VipPoints, which recomputes both cached levels; a direct write leaves them
    /// stale.
    /// </summary>
    private long vipPoints;
    private IReadOnlyList<Reward>? dailyRewards;
    private IReadOnlyList<RewardBracket>? epicPeriodRewards;
    private IReadOnlyList<RandomReward>? highSpinRewards;
    private IReadOnlyList<RewardBracket>? periodRewards;
    private IReadOnlyList<RandomReward>? spinRewards;
    private long lastFreeSpinTimeStamp;
    private List<PurchasableReward>? purchasableRewards;
    /// <summary>
    /// The level is the last index whose requirement is met: requirements of 0, 50 and 30 with 40
    /// experience give level 2.
    /// </summary>
    private IReadOnlyList<PurchaseLevel>? purchaseLevels;
    private List<Sale>? sales;
    /// <summary>
    /// Tested with HasUniqueId before its id is used; without an id, no alliance stats are added.
    /// </summary>
    private readonly UniqueIdObject allianceUID;
    /// <summary>
    /// InitNotifications compares sent times with it, so it must be set before that method runs.
    /// </summary>
    private long _last_session_end_ts;
    private string? _priority_purchase;
    private int _toplist_position;
    private bool _vip_active;
    private string? _zvk_code;
    private long last_inactive_reward_ts;
    private readonly List<NewsReward>? _news_rewards;
    /// <summary>
    /// Null means the player carries no top list values at all, which zeros inside the object could
    /// not tell.
    /// </summary>
    private CachedToplistValues? toplistValues;
    private Alliance? _alliance;
    private int _alliance_faction;
    private string? _alliance_name;
    private string? _alliance_tag;
    private PlayerChallenges? _challenges;
    private BattlePasses? _battle_passes;
    private List<CapturedHeroes>? _heroes;
    private long _network_power;
    private readonly List<News>? _news;
    private bool _online;
    private int _outposts;
    private List<Overwrite>? _overwrites;
    private long _points;
    private int _position;
    private List<RalliedUnits>? _rallied_units;
    private List<ItemCostsOverride>? costOverrides;
    private List<TimezoneReward>? timezoneRewards;

    // The player's own lists, made on first use: most players read are other players' grid and search
    // entries, which carry none of them.
    private List<BlockedPlayer> OwnBlockedPlayers => blockedPlayers ??= [];

    /// <summary>
    /// Reading is enough to create the list, so callers need no null check, and an empty list can
    /// mean that it was only looked at.
    /// </summary>
    private List<ChallengeContrib> OwnChallengeContrib => challengeContrib ??= [];

    private List<BattlePassContrib> OwnBattlePassContrib => battlePassContrib ??= [];

    private List<Conversation> OwnConversations => conversations ??= [];

    private List<Friend> OwnFriends => friends ??= [];

    private List<Preference> OwnPreferences => preferences ??= [];

    private List<StationedUnits> OwnStationedUnits => stationedUnits ??= [];

    private List<ReinforcedUnits> OwnReinforcedUnits => reinforcedUnits ??= [];

    private List<Tutorial> OwnTutorials => tutorials ??= [];

    private List<ToplistPosition> OwnWeeklyPositions => weeklyPositions ??= [];

    private List<Cache> OwnCaches => caches ??= [];

    private List<ClaimedNewsReward> OwnClaimedNewsRewards => claimedNewsRewards ??= [];

    private List<Counter> OwnCounters => counters ??= [];

    private List<Trial> OwnDailyTrials => dailyTrials ??= [];

    private List<Device> OwnDevices => devices ??= [];

    private List<Carrier> OwnMarchCarriers => marchCarriers ??= [];

    private List<March> OwnMarches => marches ??= [];

    private List<Mission> OwnMissions => missions ??= [];

    /// <summary>
    /// Loading, adding and the unread counts go through this one list, so a Read flag set on an
    /// entry shows in the next count.
    /// </summary>
    private List<Notification> OwnNotifications => notifications ??= [];

    private List<Objective> OwnObjectives => objectives ??= [];

    private List<Research> OwnResearch => research ??= [];

    private List<PurchasableReward> OwnPurchasableRewards => purchasableRewards ??= [];

    private List<Sale> OwnSales => sales ??= [];

    private List<TimezoneReward> OwnTimezoneRewards => timezoneRewards ??= [];

    private List<ItemCostsOverride> OwnCostOverrides => costOverrides ??= [];

    // The realm top lists' values cached on the player: only a top list's own entries carry them.
    private sealed class CachedToplistValues
    {
        public long Toplist3;
        public long Toplist4;
        public long Toplist5;
        /// <summary>
        /// The only double among these values; reading it into a long would drop the fraction.
        /// </summary>
        public double Toplist6;
        public long Toplist7;
        public long Toplist8;
        public long Toplist9;
        public long Toplist10;
        public long Toplist11;
        public long Toplist12;
        public long Toplist14;
    }
}
