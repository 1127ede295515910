/*
 * Takes a snapshot of one city structure from its mold: identity, level and upgrade, rally target
 * and timing, help request, production settings and its footprint. GameData reads the mold first,
 * then the constructor copies the remaining values one to one. The properties can be set freely
 * afterwards, and no setter adjusts another one, so code that changes related values, such as the
 * rally start and duration, has to set each of them.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>The runtime form of a "structure" document.</summary>
public class Structure : GameData
{
    public Structure(StructureMold mold)
        : base(mold)
    {
        Uid = mold.uid;
        UpgradeTs = mold.upgrade_ts;
        Name = mold.name;
        AllyUpgrade = mold.ally_upgrade;
        Position = mold.position;
        Level = mold.level;
        UnitType = mold.unit_type;
        DemolishMinimum = mold.demolish_minimum;
        // The rally values are copied unconditionally; no separate flag in this class tells
        // whether a rally is under way.
        RallyTargetX = mold.rally_target_x;
        RallyTargetY = mold.rally_target_y;
        RallyCapacity = mold.rally_capacity;
        RallyStartTs = mold.rally_start_ts;
        RallyDuration = mold.rally_duration;
        RallyTargetName = mold.rally_target_name;
        RallyTargetType = mold.rally_target_type;
        RallyTargetPlayerIcon = mold.rally_target_player_icon;
        HelpRequestAllowed = mold.help_request_allowed;
        HelpRequestId = mold.help_request_id;
        // A string that may be null, so the queue is named here and not referenced as a
        // ProductionQueue object.
        TargetProductionQueue = mold.target_production_queue;
        // The mold spells this member in camel case, unlike its neighbours, and the spelling has
        // to match.
        DynamicProduction = mold.dynamicProduction;
        FreeBoosted = mold.free_boosted;
        UpgradingFor = mold.upgrading_for;
        X = mold.x;
        Y = mold.y;
        Width = mold.width;
        Height = mold.height;
        Unmovable = mold.unmovable;
    }

    public long Uid { get; set; }

    public long UpgradeTs { get; set; }

    public string? Name { get; set; }

    public bool AllyUpgrade { get; set; }

    public int Position { get; set; }

    public int Level { get; set; }

    /// <summary>
    /// An int, whereas RallyTargetType is a string, so the two cannot be compared directly.
    /// </summary>
    public int UnitType { get; set; }

    public int DemolishMinimum { get; set; }

    public int RallyTargetX { get; set; }

    public int RallyTargetY { get; set; }

    public int RallyCapacity { get; set; }

    public long RallyStartTs { get; set; }

    public int RallyDuration { get; set; }

    public string? RallyTargetName { get; set; }

    public string? RallyTargetType { get; set; }

    public int RallyTargetPlayerIcon { get; set; }

    public bool HelpRequestAllowed { get; set; }

    public long HelpRequestId { get; set; }

    public string? TargetProductionQueue { get; set; }

    public bool DynamicProduction { get; set; }

    public bool FreeBoosted { get; set; }

    public int UpgradingFor { get; set; }

    public int X { get; set; }

    public int Y { get; set; }

    public int Width { get; set; }

    public int Height { get; set; }

    public bool Unmovable { get; set; }

    /// <summary>
    /// A null mold gives null and skips the constructor, which needs a mold to read from.
    /// </summary>
    public static explicit operator Structure?(StructureMold? mold) => mold == null ? null : new Structure(mold);
}
