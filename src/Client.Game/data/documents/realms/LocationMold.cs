/*
 * Holds the data of a "location" document and fills it from JSON one key at a time. OnParseKey
 * matches a key to the field of the same name, reads plain values directly and hands nested
 * objects and arrays to parse helpers, together with the mold manager and the inherited isMold
 * flag. The random reward lists stay behind lazy wrappers, while the other nested documents are
 * held as objects. The methods after the parser answer from these fields, so they give useful
 * results only once parsing is done; the category is asked of the client document instead.
 */
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>One kind of world-map location (its base document) or one placed location (a record): identity and position, spawn rules, life time and activation, costs, rewards and units, alliance control, and what it requires (an alliance, a rally, a carrier race).</summary>
public class LocationMold : JsonGameMold, INameable, IDescription, ICategorisable
{
    /// <summary>Unique id of a placed location.</summary>
    public long uid;

    public int level;

    public int spawn_amount;

    /// <summary>
    /// Read as a double, unlike the whole-number spawn_amount, so a fraction survives; 0 when the
    /// key is absent.
    /// </summary>
    public double spawn_chance;

    public bool expire_on_empty;

    /// <summary>
    /// Stored as read: parsing does not compare it with max_duration, so a reader cannot rely on
    /// the two being in order.
    /// </summary>
    public int min_duration;

    public int max_duration;

    public int points_required;

    public int activate_cooldown;

    public int secure_seconds;

    /// <summary>Location subtype spawned when this one is destroyed.</summary>
    public string? spawn_on_destroy;

    public RewardMold? reward;

    public CacheMold? cache;

    public bool singular_control;

    public bool neutralize;

    /// <summary>Alliance unique id.</summary>
    public long last_alliance;

    public bool require_alliance;

    public RaceMold? race;

    /// <summary>
    /// This and the other _ts fields are 64-bit, so values above 2147483647 fit; 0 means the key
    /// was not read or held 0.
    /// </summary>
    public long last_active_ts;

    public int activates;

    public long lock_ts;

    public long expire_ts;

    public long created_ts;

    public int zuvorav_energy_cost;

    public int zuvorav_health;

    /// <summary>
    /// Both coordinates stay 0 until parsed. PrivateLocationMold starts its own at -1, so a test
    /// for -1 as "not set" does not carry over to this class.
    /// </summary>
    public int y;

    public int x;

    /// <summary>Realm unique id.</summary>
    public long realm;

    public string? name;

    /// <summary>
    /// This list and the two after it hold LazyMold wrappers, so code goes through the wrapper to
    /// reach the RandomRewardMold. The array is null until its key is parsed, and the type allows
    /// null elements too.
    /// </summary>
    public LazyMold<RandomRewardMold>?[]? random_rewards;

    public LazyMold<RandomRewardMold>?[]? hero_rewards;

    public LazyMold<RandomRewardMold>?[]? annihilate_rewards;

    /// <summary>
    /// As with the other arrays here, null until the key is parsed and open to null elements; check
    /// both before use, as GetUnitsTotalHealth does.
    /// </summary>
    public CostMold?[]? costs;

    public CurrencyMold?[]? currencies_per_hour;

    public CurrencyMold?[]? currencies;

    /// <summary>Units at the location.</summary>
    public UnitMold?[]? units;

    public AllianceControlMold?[]? alliance_control;

    public ZoneMold?[]? spawn_zones;

    public BuffMold?[]? activate_buffs;

    /// <summary>
    /// Order matters: GetValidTile returns the element at index 0.
    /// </summary>
    public TileMold?[]? valid_tiles;

    /// <summary>
    /// Kept as the plain number from the document; this class neither interprets it nor checks its
    /// range.
    /// </summary>
    public int activate_condition;

    public ZoneMold?[]? buff_zones;

    public bool despawn;

    public RewardMold? merge_reward;

    public bool block_radar;

    public bool removing;

    public long last_gather_ts;

    /// <summary>A realm subtype.</summary>
    public string? spawn_realm_subtype;

    /// <summary>A carrier race subtype.</summary>
    public string? required_carrier_race;

    public bool require_rally;

    public LocationBiomeMold?[]? biomes;

    public bool random_reward_modifiers;

    public int controllable_group;

    /// <summary>
    /// Passes the same document name as LocationMoldCreator does. It sets no field, so a key
    /// missing from the JSON leaves 0, false or null.
    /// </summary>
    public LocationMold()
        : base("location")
    {
    }

    /// <summary>
    /// Handles one key per call. No case reads a field set by another, so the keys may come in any
    /// order, and a repeated key overwrites the earlier value. Names are matched exactly, including
    /// case, and an unknown key changes nothing. A new field needs its own case here, or it keeps
    /// its default.
    /// </summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "uid":
                // The identifier is read with true, while the other 64-bit values in this switch
                // pass false; keep the difference when copying a case.
                uid = value.GetLong(true);
                break;
            case "level":
                level = value.ReadInt32();
                break;
            case "spawn_amount":
                spawn_amount = value.ReadInt32();
                break;
            case "spawn_chance":
                spawn_chance = value.GetDouble();
                break;
            case "expire_on_empty":
                expire_on_empty = value.ReadBoolean();
                break;
            case "min_duration":
                min_duration = value.GetInt(false);
                break;
            case "max_duration":
                max_duration = value.GetInt(false);
                break;
            case "points_required":
                points_required = value.GetInt(false);
                break;
            case "activate_cooldown":
                activate_cooldown = value.GetInt(false);
                break;
            case "secure_seconds":
                secure_seconds = value.GetInt(false);
                break;
            case "spawn_on_destroy":
                spawn_on_destroy = value.GetString(false);
                break;
            case "reward":
                // The document's own isMold flag is handed down, so the nested reward is parsed
                // under the same setting as its parent; the other nested values in this switch do
                // likewise.
                reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "cache":
                cache = value.ParseBaseObject<CacheMold>(moldManager, isMold);
                break;
            case "singular_control":
                singular_control = value.ReadBoolean();
                break;
            case "neutralize":
                neutralize = value.ReadBoolean();
                break;
            case "last_alliance":
                last_alliance = value.GetLong(false);
                break;
            case "require_alliance":
                // Read through GetBoolean(true), where the other flags of this class use
                // ReadBoolean.
                require_alliance = value.GetBoolean(true);
                break;
            case "race":
                race = value.ParseBaseObject<RaceMold>(moldManager, isMold);
                break;
            case "last_active_ts":
                last_active_ts = value.GetLong(false);
                break;
            case "activates":
                activates = value.GetInt(false);
                break;
            case "lock_ts":
                lock_ts = value.GetLong(false);
                break;
            case "expire_ts":
                expire_ts = value.GetLong(false);
                break;
            case "created_ts":
                created_ts = value.GetLong(false);
                break;
            case "zuvorav_energy_cost":
                zuvorav_energy_cost = value.GetInt(false);
                break;
            case "zuvorav_health":
                zuvorav_health = value.GetInt(false);
                break;
            case "y":
                y = value.ReadInt32();
                break;
            case "x":
                x = value.ReadInt32();
                break;
            case "realm":
                realm = value.GetLong(false);
                break;
            case "name":
                name = value.ReadString();
                break;
            case "random_rewards":
                // The lazy parse takes two more flags than the plain array parse; the three reward
                // lists pass false for both, so they are read alike.
                random_rewards = value.ParseLazyObjectArray<RandomRewardMold>(moldManager, isMold, false, false);
                break;
            case "hero_rewards":
                hero_rewards = value.ParseLazyObjectArray<RandomRewardMold>(moldManager, isMold, false, false);
                break;
            case "annihilate_rewards":
                annihilate_rewards = value.ParseLazyObjectArray<RandomRewardMold>(moldManager, isMold, false, false);
                break;
            case "costs":
                costs = value.ParseBaseObjectArray<CostMold>(moldManager, isMold);
                break;
            case "currencies_per_hour":
                currencies_per_hour = value.ParseBaseObjectArray<CurrencyMold>(moldManager, isMold);
                break;
            case "currencies":
                currencies = value.ParseBaseObjectArray<CurrencyMold>(moldManager, isMold);
                break;
            case "units":
                units = value.ParseBaseObjectArray<UnitMold>(moldManager, isMold);
                break;
            case "alliance_control":
                alliance_control = value.ParseBaseObjectArray<AllianceControlMold>(moldManager, isMold);
                break;
            case "spawn_zones":
                spawn_zones = value.ParseBaseObjectArray<ZoneMold>(moldManager, isMold);
                break;
            case "activate_buffs":
                activate_buffs = value.ParseBaseObjectArray<BuffMold>(moldManager, isMold);
                break;
            case "valid_tiles":
                valid_tiles = value.ParseBaseObjectArray<TileMold>(moldManager, isMold);
                break;
            case "activate_condition":
                activate_condition = value.ReadInt32();
                break;
            case "buff_zones":
                buff_zones = value.ParseBaseObjectArray<ZoneMold>(moldManager, isMold);
                break;
            case "despawn":
                despawn = value.ReadBoolean();
                break;
            case "merge_reward":
                merge_reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "block_radar":
                block_radar = value.ReadBoolean();
                break;
            case "removing":
                removing = value.ReadBoolean();
                break;
            case "last_gather_ts":
                last_gather_ts = value.GetLong(false);
                break;
            case "spawn_realm_subtype":
                spawn_realm_subtype = value.GetString(false);
                break;
            case "required_carrier_race":
                required_carrier_race = value.GetString(false);
                break;
            case "require_rally":
                require_rally = value.ReadBoolean();
                break;
            case "biomes":
                biomes = value.ParseBaseObjectArray<LocationBiomeMold>(moldManager, isMold);
                break;
            case "random_reward_modifiers":
                random_reward_modifiers = value.ReadBoolean();
                break;
            case "controllable_group":
                controllable_group = value.ReadInt32();
                break;
        }
    }

    /// <summary>
    /// Gives a new, empty document, not a copy of this one's values. The narrowed return type
    /// spares callers a cast.
    /// </summary>
    public override LocationMold CloneNew() => new();

    /// <summary>The total health of the units at the location, each unit counted for its quantity; 0 without units.</summary>
    public long GetUnitsTotalHealth()
    {
        long total = 0;
        // A document without the units key leaves the array null, which counts as no health.
        if (units == null)
        {
            return total;
        }

        foreach (var unit in units)
        {
            // A null element is skipped rather than ending the sum: units giving 300, null and 200
            // total 500.
            if (unit != null)
            {
                // Quantity is left to the unit's own method; multiplying by it here would count it
                // twice.
                total += unit.GetTotalHealthByQuantity();
            }
        }

        return total;
    }

    /// <summary>The first of the tiles the location may stand on; none without any.</summary>
    public TileMold? GetValidTile() => valid_tiles != null && valid_tiles.Length > 0 ? valid_tiles[0] : null;

    /// <summary>
    /// The name exactly as parsed, with no translation here; null until the name key has been read.
    /// </summary>
    public string? GetName() => name;

    /// <summary>The translated description of the location's client document; empty without one.</summary>
    public string? GetDescription() => this.GetLocationDescription();

    /// <summary>
    /// Null in three cases: there is no client document, it is not ICategorisable, or its own
    /// category is null. The "as" cast turns the first two into null instead of an exception.
    /// </summary>
    public ICategory? GetCategory() => (GetClientMold<JsonGameMold>() as ICategorisable)?.GetCategory();
}
