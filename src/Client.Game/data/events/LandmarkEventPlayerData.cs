namespace Zorvikar.Client.Data.Events;

/// <summary>
/// The player a landmark event names, copied whole into the record: −1 for no player or no alliance, 0 for no
/// home realm.
/// </summary>
public readonly record struct LandmarkEventPlayerData(
    long playerUid, string? playerName, long allianceUid, string? allianceName, string? allianceTag, int allianceFaction, long homeRealmUid)
{
    public bool Exists() => playerUid != -1;

    public bool HasAlliance() => allianceUid != -1;

    /// <summary>A player from another realm; one without a home realm never is.</summary>
    public bool IsInvader(long targetRealm) => homeRealmUid != 0 && homeRealmUid != targetRealm;
}
