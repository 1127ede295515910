/*
 * Carries the player's state as public fields, from plain numbers and text to nested documents and
 * arrays of them. PlayerMoldCreator.Create makes an empty instance, and PlayerMoldCreator.Convert
 * casts a filled one to a Player. Fields that receive no value keep what the constructor gave
 * them, -1 for four ids and positions, or else the C# default of null, 0 or false, so code that
 * reads them must allow for that. Conversations go through ParseConversations, which sorts them by
 * age before handing them back.
 */
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Documents.Notifications;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Data.Documents.Players;

/// <summary>The player as the server sends it in the login snapshot and in replies: identity and linked outside accounts, VIP state, daily, period and spin rewards, purchase progress, alliance membership, and the arrays of the player's sub-records.</summary>
public partial class PlayerMold : JsonGameMold, INameable
{
    public long uid;

    /// <summary>Uid of the realm the player is in.</summary>
    public long realm_uid;

    /// <summary>-1 until set.</summary>
    public long home_realm;

    public long created_ts;

    public string? language;

    /// <summary>
    /// Returned by GetName, so this is the text other code sees through INameable; null until set.
    /// </summary>
    public string? name;

    public int player_icon;

    public bool admin;

    public string? facebook_id;

    public string? googleplay_id;

    public string? gamecenter_id;

    public string? steam_id;

    public string? epic_id;

    public string? amazon_id;

    public string? primary_swrve_id;

    public string? thirdparty_code;

    public string? thirdparty_field;

    public string? thirdparty_value;

    public string? thirdparty_name;

    /// <summary>
    /// Stored apart from the thirdparty texts, so setting or clearing one of those does not change
    /// this flag.
    /// </summary>
    public bool thirdparty_linked;

    public bool mailing_list;

    public string? webstore_auth_code;

    /// <summary>
    /// Null until a title is set. Inside it, granted_by_alliance and granted_by_player start at -1,
    /// so test for -1 and not 0 to see who granted it.
    /// </summary>
    public TitleMold? title;

    public long last_active_ts;

    public long last_accessed_ts;

    public long last_session_id;

    public long vip_points;

    public int vip_complete_base;

    public long vip_expire_ts;

    /// <summary>
    /// The levels hold points_required as an int while vip_points is a long; compare them as long,
    /// since casting the points down could overflow.
    /// </summary>
    public VipLevelMold?[]? vip_levels;

    public long item_help_id;

    public string? item_help_subtype;

    public long item_help_timestamp;

    public long bonus_daily_expire_ts;

    public string? bonus_daily_reward;

    public long last_bonus_daily_ts;

    public bool last_daily_double;

    public long last_daily_reward_ts;

    public long last_free_spin_ts;

    public long next_period_ts;

    public bool high_spin_enabled;

    public int periods_claimed;

    public int next_period_type;

    public RewardMold? last_admin_reward;

    public RewardMold?[]? daily_rewards;

    public RewardBracketMold?[]? period_rewards;

    public RewardBracketMold?[]? epic_period_rewards;

    public RandomRewardMold?[]? spin_rewards;

    public RandomRewardMold?[]? high_spin_rewards;

    public long purchase_xp;

    public SaleMold?[]? sales;

    public PurchaseLevelMold?[]? purchase_levels;

    public PurchasableRewardMold?[]? purchasable_rewards;

    /// <summary>-1 until set.</summary>
    public long allianceUid;

    /// <summary>
    /// The whole rank document, null until set, whereas SessionMold keeps just the rank's subtype
    /// text.
    /// </summary>
    public AllianceRankMold? alliance_rank;

    public long alliance_join_ts;

    public int shutdown_alliance_rank;

    public BattlePassContribMold?[]? battle_pass_contrib;

    public ChallengeContribMold?[]? challenge_contrib;

    /// <summary>
    /// An entry carries its list number in its own toplist field, so find it by that number and not
    /// by its index here.
    /// </summary>
    public ToplistPositionMold?[]? weekly_positions;

    public TutorialMold?[]? tutorials;

    public PrivateLocationMold?[]? private_locations;

    public FriendMold?[]? friends;

    public BlockedPlayerMold?[]? blocked_players;

    public CarrierMold?[]? march_carriers;

    /// <summary>
    /// A single document beside the march_carriers array, so a loop over that array does not reach
    /// it.
    /// </summary>
    public CarrierMold? carrier_overflow;

    public long last_march_id;

    public long last_carrier_id;

    public int carrier_limit;

    public MarchMold?[]? marches;

    public StationedUnitsMold?[]? stationed_units;

    public ReinforcedUnitsMold?[]? reinforced_units;

    /// <summary>Sorted by sent time, then id.</summary>
    public List<Notification>? notifications;

    /// <summary>Oldest first.</summary>
    public ConversationMold?[]? conversations;

    public CounterMold?[]? counters;

    public MissionMold?[]? missions;

    public BattleChapterMold?[]? battle_chapters;

    public ObjectiveMold?[]? objectives;

    public TrialMold?[]? daily_trials;

    public BuffMold?[]? buffs;

    public CurrencyMold?[]? currencies;

    public CityMold?[]? cities;

    public ItemMold?[]? items;

    public DeviceMold?[]? devices;

    public ResearchMold?[]? research;

    public CacheMold?[]? caches;

    public ClaimedNewsRewardMold?[]? claimed_news_rewards;

    public string? _priority_purchase;

    public int purge_stage;

    public bool memorial;

    /// <summary>
    /// Same element type as objectives but a separate array; a search in one does not cover the
    /// other.
    /// </summary>
    public ObjectiveMold?[]? temp_objectives;

    public long last_inactive_reward_ts;

    public int server_version;

    /// <summary>The player's power.</summary>
    public long _network_power;

    /// <summary>Any value that is not an object stores none, silently.</summary>
    public AllianceMold? _alliance;

    public CapturedHeroesMold?[]? _heroes;

    public RalliedUnitsMold?[]? _rallied_units;

    public OverwriteMold?[]? _overwrites;

    public PlayerChallengesMold? _challenges;

    public BattlePassesMold? _battle_passes;

    /// <summary>
    /// The realm's full document, while realm_uid is just its number; either can be set without the
    /// other.
    /// </summary>
    public RealmMold? _realm;

    public RealmMold? _home_realm;

    public RealmWarMold? _realm_war;

    public bool _online;

    public int _outposts;

    public string? _alliance_tag;

    public string? _alliance_name;

    /// <summary>-1 until set.</summary>
    public int _alliance_faction;

    public long _points;

    /// <summary>
    /// Starts at 0, unlike _toplist_position, which starts at -1.
    /// </summary>
    public int _position;

    public NewsMold?[]? _news;

    public NewsRewardMold?[]? _news_rewards;

    public string? _zvk_code;

    /// <summary>Read from "_last_session_end_ts", "last_session_end_ts"; the last of them in the object wins.</summary>
    public long _last_session_end_ts;

    public bool _vip_active;

    /// <summary>-1 until set.</summary>
    public int _toplist_position;

    /// <summary>
    /// The cached values are separate fields numbered 3 to 12 and then 14, so a list number has to
    /// be mapped to its field by name.
    /// </summary>
    public long toplist3_cached_value;

    public long toplist4_cached_value;

    public long toplist5_cached_value;

    /// <summary>The only cached top-list value held as a real.</summary>
    public double toplist6_cached_value;

    public long toplist7_cached_value;

    public long toplist8_cached_value;

    public long toplist9_cached_value;

    public long toplist10_cached_value;

    public long toplist11_cached_value;

    public long toplist12_cached_value;

    public long toplist14_cached_value;

    /// <summary>
    /// To find a preference, match on the element's subtype, which names it; the value is text and
    /// needs parsing by the reader.
    /// </summary>
    public PreferenceMold?[]? preferences;

    public long invasion_return_ts;

    public string? apple_id;

    /// <summary>
    /// Both return coordinates start at 0, so the pair 0, 0 does not by itself show that a position
    /// was received.
    /// </summary>
    public int invasion_return_x;

    public int invasion_return_y;

    public SupplyShopBundleMold? supply_shop_bundle;

    public SupplyShopMold? _supply_shop;

    public long alliance_mutiny_ts;

    public int timezone_offset;

    public TimezoneRewardMold?[]? timezone_rewards;

    public long last_timezone_change;

    public int suspended_reason;

    public int muted_reason;

    public long last_territory_reward_ts;

    public long core_level;

    /// <summary>
    /// The type name passed to the base is the same "player" that PlayerMoldCreator registers with;
    /// change them together.
    /// </summary>
    public PlayerMold()
        : base("player")
    {
        // For these four, -1 means no value has arrived. Without these lines they would start at 0
        // and look like a real id, faction or position.
        home_realm = -1;
        allianceUid = -1;
        _alliance_faction = -1;
        _toplist_position = -1;
    }

    public string? GetName() => name;

    // The chat list shows conversations oldest first; empty slots go last.
    private static ConversationMold?[]? ParseConversations(MoldManager moldManager, JsonData value, bool isMold)
    {
        // The isMold flag is handed on unchanged, so the conversations are parsed in the same mode
        // as the player that holds them.
        var parsed = value.ParseBaseObjectArray<ConversationMold>(moldManager, isMold);
        // A null result is passed through as null; Array.Sort would throw on it.
        if (parsed != null)
        {
            // Sorts in place by created_ts: 30, null, 10 becomes 10, 30, null. Two nulls compare
            // as equal, which keeps the ordering consistent for the sort. CompareTo is used
            // because a difference of two longs may not fit the int result. Array.Sort is not
            // stable, so conversations with equal created_ts may come out in either order.
            Array.Sort(parsed, static (a, b) => a == null ? (b == null ? 0 : 1) : b == null ? -1 : a.created_ts.CompareTo(b.created_ts));
        }

        return parsed;
    }
}
