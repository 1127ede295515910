/*
 * Classifies a realm ranking type by a fixed list, with no session or configuration read.
 */
using Zorvikar.Client.Data.Model.Realms;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Which rankings of a realm rank alliances rather than players.</summary>
public static class SharedRealmTopListsUtils
{
    /// <summary>
    /// Any type not listed yields false without an error, so a new alliance ranking must be added
    /// here or it counts as a player one.
    /// </summary>
    public static bool IsAllianceTopList(RealmTopListType topListType) => topListType switch
    {
        RealmTopListType.AlliancePower or RealmTopListType.AllianceTerritory or RealmTopListType.AllianceLandmarkHeld
            or RealmTopListType.AllianceHelpGranted or RealmTopListType.AlliancePVPVictories or RealmTopListType.AllianceNPCVictories
            or RealmTopListType.AllianceHuntingKills or RealmTopListType.AllianceTerritoryPoints or RealmTopListType.AllianceLastTerritoryPoints => true,
        _ => false,
    };
}
