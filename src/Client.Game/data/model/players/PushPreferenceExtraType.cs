/*
 * Gives bit positions, not masks, so a value has to be shifted before it is tested or combined:
 * ShieldExpired is 6 and its mask is 1 << 6 = 64, while HeroEnergyFull is bit 0 with mask 1.
 */
namespace Zorvikar.Client.Data.Model.Players;

/// <summary>The bit numbers of a device's extra push preferences.</summary>
public enum PushPreferenceExtraType
{
    HeroEnergyFull = 0,
    OverwriteStarting = 1,
    VipTimeExpiring = 2,
    VipTimeExpired = 3,
    BonusDailyReward = 4,
    ShieldExpiring = 5,
    ShieldExpired = 6,
    StationUnitsDead = 7,
    AllianceGrantItem = 8,
    ProgressStructureDemolish = 9,
    AllianceMutiny = 10,
    MarchInteractCollect = 11,
    PremiumPurchase = 12,
    Compensation = 13,
    MarchAttackTerritoryNode = 14,
    MarchRallyTerritoryNode = 15,
    MarchReinforceComplete = 16,
    TerritoryNodeUnitsDead = 17,
}
