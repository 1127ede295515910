/*
 * Serves two roles with one class: the definition of a structure and the state of a structure
 * standing in a city. OnParseKey fills the fields key by key, and the inherited isMold flag tells
 * the roles apart while nested documents are read, with heroes and drone treated specially. The
 * levels array is indexed by level number, which GetLevelAt, GetBuildLevel and
 * GetStructureMaxLevel rely on. Absent keys leave the defaults in place, so a 0 can mean a stored
 * zero or no key at all; for uid, hasUid settles which.
 */
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Drones;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>A structure: as a definition its levels, footprint and rules; as a record of a city its uid, position, level, upgrade and rally state, units, heroes, drone and slot.</summary>
public class StructureMold : JsonGameMold, INameable, IDescription, IPreviewStructure
{
    public long uid;

    public long upgrade_ts;

    public string? name;

    public bool ally_upgrade;

    public int position;

    /// <summary>
    /// Usable as an index into levels. GetLevelAt has a parameter of the same name that hides this
    /// field, so a caller who wants the entry for the present level must pass this value in.
    /// </summary>
    public int level;

    public int unit_type;

    public int demolish_minimum;

    public int rally_target_x;

    public int rally_target_y;

    public int rally_capacity;

    public long rally_start_ts;

    public int rally_duration;

    public string? rally_target_name;

    public string? rally_target_type;

    /// <summary>
    /// Starts at -1, so an icon numbered 0 can be told from a record without the key.
    /// </summary>
    public int rally_target_player_icon = -1;

    public bool help_request_allowed;

    /// <summary>
    /// Starts at -1 for the same reason as the icon: an id of 0 that was read differs from no id.
    /// </summary>
    public long help_request_id = -1;

    public UnitGroupMold?[]? unit_groups;

    public UnitMold?[]? units;

    public string? target_production_queue;

    /// <summary>
    /// Entry n describes level n, so leaving out or reordering entries would shift the levels. With
    /// 4 entries, GetLevelAt(3) returns the last one, GetLevelAt(4) returns null and the highest
    /// level is 3. An entry may itself be null, and the lookups then return null for a level that
    /// is in range.
    /// </summary>
    public StructureLevelMold?[]? levels;

    public CurrencyMold?[]? currencies;

    /// <summary>Only records carry heroes: a definition stores none, and a record reads them as records.</summary>
    public HeroMold?[]? heroes;

    /// <summary>Always read as a record.</summary>
    public DroneMold? drone;

    public SlotMold? slot;


    /// <summary>Set by the key "uid", whether or not its value was usable.</summary>
    public bool hasUid;

    public bool free_boosted;

    public int upgrading_for;

    public AssignedCarrierMold?[]? rally_assigned_carriers;

    /// <summary>
    /// Separate from position: x and y have their own keys, and nothing in this class derives one
    /// from the other or checks that they agree.
    /// </summary>
    public int x;

    public int y;

    public int width;

    public int height;

    public bool unmovable;

    /// <summary>
    /// Belongs to the structure as a whole, while the requirements of a single level are kept in
    /// its StructureLevelMold.
    /// </summary>
    public RequirementMold?[]? demolish_requirements;

    /// <summary>The structure's production queue is numbered per structure by its city.</summary>
    public bool dynamic_production;

    /// <summary>
    /// StructureMoldCreator uses the same name, and the two have to stay equal.
    /// </summary>
    public StructureMold()
        : base("structure")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // The nested parses read isMold at the moment their key is handled, so the flag must be
        // set before parsing starts. Keys without a case are ignored here.
        switch (key)
        {
            case "uid":
                // Set before the read, so the flag does not depend on what GetLong makes of the
                // value.
                hasUid = true;
                uid = value.GetLong(true);
                break;
            case "upgrade_ts":
                upgrade_ts = value.GetLong(false);
                break;
            case "name":
                name = value.ReadString();
                break;
            case "ally_upgrade":
                ally_upgrade = value.ReadBoolean();
                break;
            case "position":
                position = value.GetInt(false);
                break;
            case "level":
                level = value.ReadInt32();
                break;
            case "unit_type":
                unit_type = value.ReadInt32();
                break;
            case "demolish_minimum":
                demolish_minimum = value.GetInt(false);
                break;
            case "rally_target_x":
                rally_target_x = value.GetInt(false);
                break;
            case "rally_target_y":
                rally_target_y = value.GetInt(false);
                break;
            case "rally_capacity":
                rally_capacity = value.GetInt(false);
                break;
            case "rally_start_ts":
                rally_start_ts = value.GetLong(false);
                break;
            case "rally_duration":
                rally_duration = value.GetInt(false);
                break;
            case "rally_target_name":
                rally_target_name = value.GetString(false);
                break;
            case "rally_target_type":
                rally_target_type = value.GetString(false);
                break;
            case "rally_target_player_icon":
                rally_target_player_icon = value.GetInt(false);
                break;
            case "help_request_allowed":
                help_request_allowed = value.ReadBoolean();
                break;
            case "help_request_id":
                help_request_id = value.GetLong(false);
                break;
            case "unit_groups":
                unit_groups = value.ParseBaseObjectArray<UnitGroupMold>(moldManager, isMold);
                break;
            case "units":
                units = value.ParseBaseObjectArray<UnitMold>(moldManager, isMold);
                break;
            case "target_production_queue":
                target_production_queue = value.GetString(false);
                break;
            case "levels":
                levels = value.ParseBaseObjectArray<StructureLevelMold>(moldManager, isMold);
                break;
            case "currencies":
                currencies = value.ParseBaseObjectArray<CurrencyMold>(moldManager, isMold);
                break;
            case "heroes":
                // For a definition the value is not parsed at all and heroes is set to null. In
                // the other branch isMold is already false, so the literal false passes on the
                // same mode.
                heroes = isMold ? null : value.ParseBaseObjectArray<HeroMold>(moldManager, false);
                break;
            case "drone":
                drone = value.ParseBaseObject<DroneMold>(moldManager, false);
                break;
            case "slot":
                // Follows isMold, unlike the drone, so the slot of a definition is read as a
                // definition too.
                slot = value.ParseBaseObject<SlotMold>(moldManager, isMold);
                break;
            case "dynamic_production":
                dynamic_production = value.GetBoolean(false);
                break;
            case "free_boosted":
                free_boosted = value.ReadBoolean();
                break;
            case "upgrading_for":
                upgrading_for = value.GetInt(false);
                break;
            case "rally_assigned_carriers":
                rally_assigned_carriers = value.ParseBaseObjectArray<AssignedCarrierMold>(moldManager, isMold);
                break;
            case "x":
                x = value.GetInt(false);
                break;
            case "y":
                y = value.GetInt(false);
                break;
            case "width":
                width = value.GetInt(false);
                break;
            case "height":
                height = value.GetInt(false);
                break;
            case "unmovable":
                unmovable = value.ReadBoolean();
                break;
            case "demolish_requirements":
                demolish_requirements = value.ParseBaseObjectArray<RequirementMold>(moldManager, isMold);
                break;
        }
    }

    /// <summary>
    /// Returns an empty structure with the initial values, including -1 for the icon and the help
    /// request id; nothing is copied from this one.
    /// </summary>
    public override StructureMold CloneNew() => new();

    public string? GetName() => name;

    /// <summary>
    /// The footprint is reported as stored, so a structure whose JSON lacks "width" and "height"
    /// gives 0 for both.
    /// </summary>
    public int GetWidth() => width;

    public int GetHeight() => height;

    /// <summary>
    /// With IsVanityStructure, lets code that holds only an IPreviewStructure tell the kinds apart;
    /// VanityStructureMold answers both with the opposite value.
    /// </summary>
    public bool IsStructure() => true;

    public bool IsVanityStructure() => false;

    public bool IsPreview() => true;

    public string GetSubtype() => subtype;

    /// <summary>
    /// The text is looked up on each call through GetStructureDescription and not kept in a field.
    /// </summary>
    public string? GetDescription() => this.GetStructureDescription();

    /// <summary>The level entry for <paramref name="level"/> (entry 0 is level 0); none out of range.</summary>
    public StructureLevelMold? GetLevelAt(int level) => levels != null && level >= 0 && level < levels.Length ? levels[level] : null;

    /// <summary>The first built level (entry 1); none when there are fewer than two entries.</summary>
    public StructureLevelMold? GetBuildLevel() => levels != null && levels.Length >= 2 ? levels[1] : null;

    /// <summary>The highest level number; -1, with a warning, without levels.</summary>
    public int GetStructureMaxLevel()
    {
        // Only a null array causes the warning. An empty array skips this branch and still gives
        // -1 below, as 0 - 1, so callers can treat -1 as "no levels" in both cases.
        if (levels == null)
        {
            LogUtils.LogWarning("structure has no levels");
            return -1;
        }

        // Entry 0 stands for level 0, so 26 entries give a highest level of 25.
        return levels.Length - 1;
    }
}
