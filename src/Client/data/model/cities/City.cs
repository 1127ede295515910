/*
 * Takes a snapshot of a city from its mold: place and size, life, timestamps, carrier, stationed
 * unit figures and teleport settings. The cast is the entry that accepts null; it calls the
 * constructor, which lets GameData read the mold first and then copies value by value. From then
 * on the properties stand apart from the mold, so a change on one side does not reach the other.
 * Nothing is computed here: comparing Life with MaxLife, or a timestamp with the current time, is
 * left to callers.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>The runtime form of a "city" document.</summary>
public class City : GameData
{
    public City(CityMold mold)
        : base(mold)
    {
        Uid = mold.uid;
        Tag = mold.tag;
        X = mold.x;
        Y = mold.y;
        DemolitionTime = mold.demolition_time;
        DemolitionTs = mold.demolition_ts;
        FakeArmyUntilTs = mold.fake_army_until_ts;
        AntiscoutUntilTs = mold.antiscout_until_ts;
        ShieldUntilTs = mold.shield_until_ts;
        CarrierId = mold.carrier_id;
        Life = mold.life;
        MaxLife = mold.max_life;
        LastDamagedTs = mold.last_damaged_ts;
        Capturable = mold.capturable;
        CapturableTs = mold.capturable_ts;
        NextShieldTs = mold.next_shield_ts;
        // This and the next three lines read mold names with a leading underscore, which must stay
        // here although the property names drop it.
        StationUnitCount = mold._station_unit_count;
        StationCapacity = mold._station_capacity;
        CarrierSubtype = mold._carrier_subtype;
        CarrierLevel = mold._carrier_level;
        AbdicateTs = mold.abdicate_ts;
        // The teleport details below are copied whether or not this flag is set, so their values
        // alone do not tell that it is true.
        Teleporting = mold.teleporting;
        TeleportX = mold.teleport_x;
        TeleportY = mold.teleport_y;
        TeleportRealm = mold.teleport_realm;
        TeleportRespawnLocation = mold.teleport_respawn_location;
        TeleportTemporary = mold.teleport_temporary;
        TeleportCapturable = mold.teleport_capturable;
        TeleportWaitOn = mold.teleport_wait_on;
        TeleportProtected = mold.teleport_protected;
        TeleportFlee = mold.teleport_flee;
        PrimaryCooldownTs = mold.primary_cooldown_ts;
        Width = mold.width;
        Height = mold.height;
    }

    public long Uid { get; set; }

    public int Tag { get; set; }

    public int X { get; set; }

    public int Y { get; set; }

    public int DemolitionTime { get; set; }

    public long DemolitionTs { get; set; }

    public long FakeArmyUntilTs { get; set; }

    public long AntiscoutUntilTs { get; set; }

    public long ShieldUntilTs { get; set; }

    public long CarrierId { get; set; }

    public int Life { get; set; }

    public int MaxLife { get; set; }

    public long LastDamagedTs { get; set; }

    /// <summary>
    /// A string that may be null, not a boolean like Teleporting; TeleportCapturable has the same
    /// form.
    /// </summary>
    public string? Capturable { get; set; }

    public long CapturableTs { get; set; }

    public long NextShieldTs { get; set; }

    public long StationUnitCount { get; set; }

    public long StationCapacity { get; set; }

    public string? CarrierSubtype { get; set; }

    public int CarrierLevel { get; set; }

    public long AbdicateTs { get; set; }

    public bool Teleporting { get; set; }

    public int TeleportX { get; set; }

    public int TeleportY { get; set; }

    public long TeleportRealm { get; set; }

    public bool TeleportRespawnLocation { get; set; }

    public bool TeleportTemporary { get; set; }

    public string? TeleportCapturable { get; set; }

    public long TeleportWaitOn { get; set; }

    public bool TeleportProtected { get; set; }

    public bool TeleportFlee { get; set; }

    public long PrimaryCooldownTs { get; set; }

    public int Width { get; set; }

    public int Height { get; set; }

    /// <summary>
    /// Checks for null first, because the constructor reads the mold's members and would fail
    /// without one.
    /// </summary>
    public static explicit operator City?(CityMold? mold) => mold == null ? null : new City(mold);
}
