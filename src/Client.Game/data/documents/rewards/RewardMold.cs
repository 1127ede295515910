/*
 * Gathers what a reward can grant into one document, which reward codes, brackets, timezone
 * rewards and random or resource reward entries refer to. OnParseKey fills it one key at a time,
 * and a reward usually needs no more than the keys it grants, as the others stay 0 or null. Plain
 * amounts are stored directly, five kinds of grant are held as lazy references, and the rest are
 * arrays of parsed documents.
 */
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Rewards;

/// <summary>What a reward grants: experience and points, and references to currencies, items, units, caches and carriers with their quantities, buffs, sales, alliance items and vanity structures.</summary>
public class RewardMold : JsonGameMold
{
    public long hero_xp;

    public long purchase_xp;

    public long alliance_cache_xp;

    public long vip_points;

    /// <summary>
    /// A 32-bit count, so in seconds it reaches 2,147,483,647, or about 68 years, while vip_points
    /// is 64-bit.
    /// </summary>
    public int vip_seconds;

    public int carrier_limit;

    public string? bonus_daily_reward;

    public int bonus_daily_days;

    /// <summary>
    /// This and the next four fields hold LazyMoldArray wrappers, unlike the plain arrays from
    /// buffs onwards; code that walks the grants has to treat the two groups differently.
    /// </summary>
    public LazyMoldArray<CurrencyMold>? currencies;

    public LazyMoldArray<ItemMold>? items;

    public LazyMoldArray<UnitMold>? units;

    public LazyMoldArray<CacheMold>? caches;

    public LazyMoldArray<CarrierMold>? carriers;

    /// <summary>
    /// Null when the key is absent, and an entry may itself be null, so check the array and then
    /// each element.
    /// </summary>
    public BuffMold?[]? buffs;

    public SaleMold?[]? sales;

    public AllianceItemMold?[]? alliance_items;

    public BuffMold?[]? alliance_buffs;

    public VanityStructureMold?[]? vanity_structures;

    public long battle_pass_points;

    /// <summary>
    /// Text, not a flag: null until its key is read.
    /// </summary>
    public string? battle_pass_premium;

    public RewardMold()
        : base("reward")
    {
    }

    /// <summary>
    /// Each case writes only its own field, so key order is irrelevant and a repeated key replaces
    /// the earlier value.
    /// </summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "hero_xp":
                hero_xp = value.GetLong(true);
                break;
            case "purchase_xp":
                purchase_xp = value.GetLong(true);
                break;
            case "alliance_cache_xp":
                alliance_cache_xp = value.GetLong(true);
                break;
            case "vip_points":
                vip_points = value.GetLong(true);
                break;
            case "vip_seconds":
                vip_seconds = value.ReadInt32();
                break;
            case "carrier_limit":
                carrier_limit = value.ReadInt32();
                break;
            case "bonus_daily_reward":
                bonus_daily_reward = value.GetString(false);
                break;
            case "bonus_daily_days":
                bonus_daily_days = value.GetInt(false);
                break;
            case "currencies":
                // Works in two steps: the JSON array is parsed into lazy references, then Create
                // wraps them. The last argument is false here and for units and caches, but true
                // for items and carriers, so these cases are not interchangeable.
                currencies = LazyMoldArray<CurrencyMold>.Create(value.ParseLazyObjectArray<CurrencyMold>(moldManager, isMold, true, false));
                break;
            case "items":
                items = LazyMoldArray<ItemMold>.Create(value.ParseLazyObjectArray<ItemMold>(moldManager, isMold, true, true));
                break;
            case "units":
                units = LazyMoldArray<UnitMold>.Create(value.ParseLazyObjectArray<UnitMold>(moldManager, isMold, true, false));
                break;
            case "caches":
                caches = LazyMoldArray<CacheMold>.Create(value.ParseLazyObjectArray<CacheMold>(moldManager, isMold, true, false));
                break;
            case "carriers":
                carriers = LazyMoldArray<CarrierMold>.Create(value.ParseLazyObjectArray<CarrierMold>(moldManager, isMold, true, true));
                break;
            case "buffs":
                buffs = value.ParseBaseObjectArray<BuffMold>(moldManager, isMold);
                break;
            case "sales":
                sales = value.ParseBaseObjectArray<SaleMold>(moldManager, isMold);
                break;
            case "alliance_items":
                alliance_items = value.ParseBaseObjectArray<AllianceItemMold>(moldManager, isMold);
                break;
            case "alliance_buffs":
                // Uses the same BuffMold type as "buffs", so the compiler will not catch a mix-up
                // of the two target fields.
                alliance_buffs = value.ParseBaseObjectArray<BuffMold>(moldManager, isMold);
                break;
            case "vanity_structures":
                vanity_structures = value.ParseBaseObjectArray<VanityStructureMold>(moldManager, isMold);
                break;
            case "battle_pass_points":
                // Passes false to GetLong, whereas the experience and vip_points cases pass true.
                battle_pass_points = value.GetLong(false);
                break;
            case "battle_pass_premium":
                battle_pass_premium = value.GetString(false);
                break;
        }
    }

    public override RewardMold CloneNew() => new();
}
