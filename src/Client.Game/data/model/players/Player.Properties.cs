using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Model.Players;

// The plain accessors: each reads, and where it may, writes its value and does nothing else.
public partial class Player
{
    public bool Admin { get; set; }

    public BuffManager BuffManager => buffManager ??= new BuffManager();

    public int CarrierLimit { get; set; }

    /// <summary>A carrier won while the roster was full, waiting to be claimed.</summary>
    public Carrier? CarrierOverflow { get; set; }

    public long CreatedTime { get; set; }

    public CurrencySet CurrencySet => currencySet ??= new CurrencySet();

    /// <summary>The uid of the player's home realm; -1 when not known.</summary>
    public long HomeRealm { get; set; }

    public long InvasionReturnTime { get; set; }

    public int InvasionReturnX { get; set; }

    public int InvasionReturnY { get; set; }

    public Inventory Inventory => inventory ??= new Inventory();

    /// <summary>The player's language code.</summary>
    public string? Language { get; set; }

    public long LastAccessedTime { get; set; }

    public long LastActiveTime { get; set; }

    public long LastCarrierId { get; set; }

    public long LastInactiveRewardTime { get; set; }

    public long LastMarchId { get; set; }

    public long LastSessionId { get; set; }

    /// <summary>The player's name; it may be the uid written in digits.</summary>
    public string? Name { get; set; }

    public long NextAllowedScoutTime { get; set; }

    public int PlayerIcon { get; set; }

    public long Power => power;

    public int ScoutDelayCounter { get; set; }

    public int ServerVersion { get; set; }

    public SupplyShopBundle? SupplyShopBundle { get; set; }

    public SupplyShop? SupplyShop { get; set; }

    public Title? Title { get; set; }

    public long UniqueId { get; set; }

    /// <summary>The headquarters level as the server reports it.</summary>
    public long CoreLevel { get; set; }

    /// <summary>Seconds of instant finishing granted whatever the VIP level.</summary>
    public int VipCompleteBase { get; set; }

    public long VipExpireTime => vipExpireTime;

    public long BonusDailyExpireTime { get; set; }

    /// <summary>The subtype of the bonus daily reward on offer; none when there is none.</summary>
    public string? BonusDailyReward { get; set; }

    public bool HighSpinEnabled { get; set; }

    public Reward? LastAdminReward { get; set; }

    public long LastBonusDailyTime { get; set; }

    public bool LastDailyDouble { get; set; }

    public long LastDailyRewardTime { get; set; }

    public long NextPeriodTime { get; set; }

    public int NextPeriodType { get; set; }

    public int PeriodsClaimed { get; set; }

    public long PurchaseXp { get; set; }

    public long AllianceJoinTime { get; set; }

    public AllianceRank? AllianceRank { get; set; }

    public long ItemHelpID { get; set; }

    public string? ItemHelpSubtype { get; set; }

    public long ItemHelpTimeStamp { get; set; }

    public int ShutdownAllianceRank { get; set; }

    /// <summary>The alliance faction as the snapshot sent it; -1 when absent.</summary>
    public int AllianceFaction => _alliance_faction;

    public string? AllianceName => _alliance_name;

    public string? AllianceTag => _alliance_tag;

    /// <summary>The alliance record sent with the snapshot.</summary>
    public Alliance? NetworkAlliance
    {
        get => _alliance;
        set => _alliance = value;
    }

    public List<CapturedHeroes>? NetworkCapturedHeroes => _heroes;

    public PlayerChallenges? NetworkChallenges => _challenges;

    public Realm? NetworkHomeRealm { get; set; }

    /// <summary>The power as the server reports it.</summary>
    public long NetworkPower => _network_power;

    public List<RalliedUnits>? NetworkRalliedUnits => _rallied_units;

    public Realm? NetworkRealm { get; set; }

    public List<News>? News => _news;

    public List<NewsReward>? NewsRewards => _news_rewards;

    /// <summary>The number of outposts as the server reports it.</summary>
    public int NumOutposts => _outposts;

    public bool Online => _online;

    public List<ItemCostsOverride> CostOverrides
    {
        get => OwnCostOverrides;
        set => costOverrides = value;
    }

    public long Points => _points;

    public int Position => _position;

    public string? PriorityPurchase => _priority_purchase;

    public RealmWar? RealmWar { get; set; }

    public long AllianceMutinyTime { get; set; }

    public int TimezoneOffset { get; set; }

    public long LastTimezoneChange { get; set; }

    public int SuspendedReason { get; set; }

    public int MutedReason { get; set; }

    public long LastTerritoryRewardTS { get; set; }

    public long LastSessionEndTime => _last_session_end_ts;

    public string? ZvkCode => _zvk_code;

    public bool VipActive => _vip_active;

    public int ToplistPosition => _toplist_position;

    public long LastInactiveRewardTs => last_inactive_reward_ts;

    /// <summary>A cached value of the realm top list of that kind; kind 6, the only real one, is cut to a whole number here.</summary>
    public long GetToplistCachedValue(int kind) => toplistValues is not { } values ? 0 : kind switch
    {
        3 => values.Toplist3,
        4 => values.Toplist4,
        5 => values.Toplist5,
        6 => (long)values.Toplist6,
        7 => values.Toplist7,
        8 => values.Toplist8,
        9 => values.Toplist9,
        10 => values.Toplist10,
        11 => values.Toplist11,
        12 => values.Toplist12,
        14 => values.Toplist14,
        _ => 0,
    };

    /// <summary>The win-loss ratio of the player's combats, as cached for its top list.</summary>
    public double GetToplistCombatWinLossRatio() => toplistValues?.Toplist6 ?? 0;
}
