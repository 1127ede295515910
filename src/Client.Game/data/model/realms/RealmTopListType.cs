namespace Zorvikar.Client.Data.Model.Realms;

/// <summary>The top lists of a realm; the value travels on the wire as its number.</summary>
public enum RealmTopListType
{
    PlayerPower = 0,
    AlliancePower = 1,
    AllianceTerritory = 2,
    PlayerLocationsDefeated = 3,
    PlayerEnemyUnitsDefeated = 4,
    PlayerEnemyPowerDefeated = 5,
    PlayerCombatWinLossRatio = 6,
    PlayerCombatWins = 7,
    PlayerHuntsDefeated = 8,
    PlayerPlatinumTiers = 9,
    PlayerGathered = 10,
    PlayerGearBought = 11,
    PlayerHeroXpEarned = 12,
    AllianceLandmarkHeld = 13,
    PlayerLandmarkHeld = 14,
    AllianceHelpGranted = 15,
    AlliancePVPVictories = 16,
    AllianceNPCVictories = 17,
    AllianceHuntingKills = 18,
    AllianceTerritoryPoints = 19,
    AllianceLastTerritoryPoints = 20,
}
