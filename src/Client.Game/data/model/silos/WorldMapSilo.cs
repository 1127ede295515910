using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Silos;

/// <summary>
/// A missile silo on the world map, from which the alliance holding it launches nukes: who leads it, whether it
/// is held or contested, how many nukes are left and whether one may be launched now.
/// </summary>
public class WorldMapSilo
{
    private readonly long realmUid;
    private Location location;

    public WorldMapSilo(Location location, long realmUid)
    {
        this.location = location;
        this.realmUid = realmUid;
    }

    public int X => location.X;

    public int Y => location.Y;

    public long RealmUid => realmUid;

    public Location GetLocation() => location;

    public void UpdateSiloLocation(Location newLocation) => location = newLocation;

    public long GetLeadingAllianceUid() => location.GetLeadingAlliance()?.Alliance ?? -1;

    public string? GetLeadingAllianceName() => location.GetLeadingAlliance()?.NetworkAllianceName;

    public string? GetLeadingAllianceTag() => location.GetLeadingAlliance()?.NetworkAllianceTag;

    /// <summary>Held: the silo has an end to its active time that has not come yet.</summary>
    public bool IsActive() => location.ExpireTime >= 1 && TimerManager.GetServerTimeSeconds() < location.ExpireTime;

    /// <summary>No alliance holds it: it has no end of active time.</summary>
    public bool IsContested() => location.ExpireTime < 1;

    public bool IsNukeCooldownActive() => TimerManager.GetServerTimeSeconds() < location.LastActivateTime + location.ActivateCooldown;

    public bool CanLaunchNuke() => IsActive() && !IsNukeCooldownActive() && location.Activates > 0;

    /// <summary>Seconds until the active time ends; negative once it has.</summary>
    public long GetRemainingTime() => location.ExpireTime - TimerManager.GetServerTimeSeconds();

    public int GetNukes() => location.Activates;

    public int GetAlliancePoints(long allianceUid) => allianceUid < 1 ? 0 : location.GetAllianceControl(allianceUid)?.Points ?? 0;
}
