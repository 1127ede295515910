namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>The texts of the documents' ability "target" fields and their values; an unknown text aims at the carrier itself.</summary>
public static class AbilityTargetConverter
{
    public static string? Get(AbilityTarget target) => target switch
    {
        AbilityTarget.SingleEnemy => "single_enemy",
        AbilityTarget.EnemyTeam => "enemy_team",
        AbilityTarget.SingleAlly => "single_ally",
        AbilityTarget.AllAllies => "all_allies",
        AbilityTarget.AllyTeam => "ally_team",
        AbilityTarget.Self => "self",
        _ => null,
    };

    public static AbilityTarget Get(string? text) => text?.ToLowerInvariant() switch
    {
        "single_enemy" => AbilityTarget.SingleEnemy,
        "enemy_team" => AbilityTarget.EnemyTeam,
        "single_ally" => AbilityTarget.SingleAlly,
        "all_allies" => AbilityTarget.AllAllies,
        "ally_team" => AbilityTarget.AllyTeam,
        _ => AbilityTarget.Self,
    };
}
