/*
 * Gathers the state of a city from a JSON document into public fields. CityMoldCreator makes the
 * blank object, OnParseKey is given one key and value at a time, and Convert casts the filled
 * object to a City. Plain values are read straight from the JsonData, while queues, structures,
 * units, slots, rewards and items are nested documents built through the same moldManager. The
 * cases do not depend on each other, so keys may come in any order, and nothing here checks that
 * related fields agree.
 */
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>A city or outpost of a player: position, life and protection times, what stands and waits in it, teleport state and station counts.</summary>
public class CityMold : JsonGameMold
{
    public long uid;

    public int tag;

    /// <summary>
    /// Both coordinates start at -1, so a city whose document gives no position is not mistaken for
    /// one at 0, 0.
    /// </summary>
    public int x = -1;

    public int y = -1;

    /// <summary>
    /// A separate value from demolition_ts: this one is an int and that one a long, each filled
    /// from its own key, and neither is worked out from the other.
    /// </summary>
    public int demolition_time;

    public long demolition_ts;

    public long fake_army_until_ts;

    public long antiscout_until_ts;

    public long shield_until_ts;

    public long carrier_id;

    public long last_active_ts;

    /// <summary>
    /// Read apart from max_life and not limited to it here, so code that divides by max_life must
    /// allow for 0 when that key was absent.
    /// </summary>
    public int life;

    public int max_life;

    public long last_damaged_ts;

    public int activates;

    public string? capturable;

    public long capturable_ts;

    public long next_shield_ts;

    /// <summary>
    /// This array and the other nested ones stay null until their key is read, and their slots may
    /// be null; loops over them need both checks.
    /// </summary>
    public ProductionQueueMold?[]? production_queues;

    public StructureAllowanceMold?[]? structure_allowances;

    public StructureMold?[]? structures;

    public UnitMold?[]? units;

    public SlotMold?[]? slots;

    public ResourceRewardMold?[]? resource_rewards;

    /// <summary>
    /// The leading underscore is part of the JSON key as well, so the field name and its case label
    /// match letter for letter.
    /// </summary>
    public long _station_unit_count;

    public long _station_capacity;

    /// <summary>
    /// Null when no carrier subtype was read; _carrier_level is then not reset, as the two keys are
    /// handled separately.
    /// </summary>
    public string? _carrier_subtype;

    public int _carrier_level;

    public long abdicate_ts;

    public ItemMold?[]? equipped;

    /// <summary>
    /// The teleport fields below are filled whether or not this is true, so test it on its own
    /// instead of inferring it from a target position.
    /// </summary>
    public bool teleporting;

    /// <summary>
    /// Like x and y, the target starts at -1 on both axes to tell an absent target from cell 0.
    /// </summary>
    public int teleport_x = -1;

    public int teleport_y = -1;

    /// <summary>
    /// Starts at -1, so a document without a target realm can be told from one that names realm 0.
    /// </summary>
    public long teleport_realm = -1;

    public bool teleport_respawn_location;

    public bool teleport_temporary;

    public string? teleport_capturable;

    public long teleport_wait_on;

    public bool teleport_protected;

    public bool teleport_flee;

    public long primary_cooldown_ts;

    /// <summary>
    /// Width and height are 0 when their keys are absent, unlike the positions, which start at -1.
    /// </summary>
    public int width;

    public int height;

    public VanityStructureMold?[]? vanity_structures;

    public CityMold()
        : base("city")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // The labels are the exact, case-sensitive JSON keys; renaming one stops its field from
        // being filled without any error here. A key that has no label changes no field in this
        // class. A document with only uid 5 and x 12 gives uid 5, x 12, y -1, teleport_realm -1
        // and null arrays.
        switch (key)
        {
            case "uid":
                uid = value.GetLong(true);
                break;
            case "tag":
                tag = value.ReadInt32();
                break;
            case "x":
                x = value.GetInt(false);
                break;
            case "y":
                y = value.GetInt(false);
                break;
            case "demolition_time":
                demolition_time = value.ReadInt32();
                break;
            case "demolition_ts":
                demolition_ts = value.GetLong(false);
                break;
            case "fake_army_until_ts":
                fake_army_until_ts = value.GetLong(false);
                break;
            case "antiscout_until_ts":
                antiscout_until_ts = value.GetLong(false);
                break;
            case "shield_until_ts":
                shield_until_ts = value.GetLong(false);
                break;
            case "carrier_id":
                carrier_id = value.GetLong(false);
                break;
            case "life":
                life = value.ReadInt32();
                break;
            case "max_life":
                max_life = value.ReadInt32();
                break;
            case "last_damaged_ts":
                last_damaged_ts = value.GetLong(false);
                break;
            case "capturable":
                capturable = value.GetString(false);
                break;
            case "capturable_ts":
                capturable_ts = value.GetLong(false);
                break;
            case "next_shield_ts":
                next_shield_ts = value.GetLong(false);
                break;
            case "production_queues":
                // The type argument decides what the entries are read as, and isMold is handed on
                // unchanged from this object to its nested ones.
                production_queues = value.ParseBaseObjectArray<ProductionQueueMold>(moldManager, isMold);
                break;
            case "structure_allowances":
                structure_allowances = value.ParseBaseObjectArray<StructureAllowanceMold>(moldManager, isMold);
                break;
            case "structures":
                structures = value.ParseBaseObjectArray<StructureMold>(moldManager, isMold);
                break;
            case "units":
                units = value.ParseBaseObjectArray<UnitMold>(moldManager, isMold);
                break;
            case "slots":
                slots = value.ParseBaseObjectArray<SlotMold>(moldManager, isMold);
                break;
            case "resource_rewards":
                resource_rewards = value.ParseBaseObjectArray<ResourceRewardMold>(moldManager, isMold);
                break;
            case "_station_unit_count":
                _station_unit_count = value.GetLong(true);
                break;
            case "_station_capacity":
                _station_capacity = value.GetLong(true);
                break;
            case "_carrier_subtype":
                _carrier_subtype = value.GetString(false);
                break;
            case "_carrier_level":
                _carrier_level = value.GetInt(true);
                break;
            case "abdicate_ts":
                abdicate_ts = value.GetLong(false);
                break;
            case "equipped":
                // Worn items use the ItemMold type from the Items documents, not a type of this
                // namespace.
                equipped = value.ParseBaseObjectArray<ItemMold>(moldManager, isMold);
                break;
            case "teleporting":
                teleporting = value.ReadBoolean();
                break;
            case "teleport_x":
                teleport_x = value.GetInt(false);
                break;
            case "teleport_y":
                teleport_y = value.GetInt(false);
                break;
            case "teleport_realm":
                teleport_realm = value.GetLong(false);
                break;
            case "teleport_respawn_location":
                teleport_respawn_location = value.ReadBoolean();
                break;
            case "teleport_temporary":
                teleport_temporary = value.ReadBoolean();
                break;
            case "teleport_capturable":
                teleport_capturable = value.GetString(false);
                break;
            case "teleport_wait_on":
                teleport_wait_on = value.GetLong(false);
                break;
            case "teleport_protected":
                teleport_protected = value.ReadBoolean();
                break;
            case "teleport_flee":
                teleport_flee = value.ReadBoolean();
                break;
            case "primary_cooldown_ts":
                primary_cooldown_ts = value.GetLong(false);
                break;
            case "width":
                width = value.ReadInt32();
                break;
            case "height":
                height = value.ReadInt32();
                break;
            case "vanity_structures":
                vanity_structures = value.ParseBaseObjectArray<VanityStructureMold>(moldManager, isMold);
                break;
        }
    }

    /// <summary>
    /// Gives a city with initial values, -1 for the positions and teleport_realm included; the
    /// state of this one is not copied.
    /// </summary>
    public override CityMold CloneNew() => new();
}
