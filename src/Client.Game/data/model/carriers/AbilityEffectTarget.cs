namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>Whom one effect of an ability applies to.</summary>
public enum AbilityEffectTarget
{
    Owner = 0,
    Self = 1,
    Target = 2,
    AllyTeam = 3,
    EnemyTeam = 4,
    AllAllies = 5,
}
