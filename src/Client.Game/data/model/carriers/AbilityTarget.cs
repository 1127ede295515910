namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>Whom a carrier's ability aims at.</summary>
public enum AbilityTarget
{
    SingleEnemy = 0,
    EnemyTeam = 1,
    SingleAlly = 2,
    AllAllies = 3,
    AllyTeam = 4,
    Self = 5,
}
