/*
 * Pins each kind of counted activity to an explicit number, 0 to 23 without gaps, so reordering
 * the members changes no value.
 */
namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>What a daily trial counts.</summary>
public enum TrialSource
{
    /// <summary>
    /// Zero is also the enum's default, so a field never assigned reads as this member.
    /// </summary>
    ClaimTrials = 0,
    HeroEnergy = 1,
    GatherCurrency = 2,
    AllianceHelp = 3,
    CarrierUpgrade = 4,
    KillNpcPower = 5,
    CollectSoloMissions = 6,
    CollectAllianceMissions = 7,
    TrainUnitPower = 8,
    PurchasableReward = 9,
    HuntLocations = 10,
    DestroyCities = 11,
    DamageCities = 12,
    CollectDailyReward = 13,
    TrainUnits = 14,
    UseItems = 15,
    UpgradeStructure = 16,
    UpgradeReserach = 17,
    HealUnit = 18,
    DefeatLocations = 19,
    BattleChapterMissions = 20,
    CollectLocations = 21,
    CollectTrainingMissions = 22,
    CollectPeriodReward = 23,
}
