/*
 * Maps effect targets to the documents' texts and back, one Get overload for each direction, with
 * fixed switches and no state.
 */
namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>The texts of the documents' ability-effect "target" fields and their values; an unknown text applies to the carrier itself.</summary>
public static class AbilityEffectTargetConverter
{
    /// <summary>
    /// A value outside the named members gives null rather than a text.
    /// </summary>
    public static string? Get(AbilityEffectTarget target) => target switch
    {
        AbilityEffectTarget.Owner => "owner",
        AbilityEffectTarget.Self => "self",
        AbilityEffectTarget.Target => "target",
        AbilityEffectTarget.AllyTeam => "ally_team",
        AbilityEffectTarget.EnemyTeam => "enemy_team",
        AbilityEffectTarget.AllAllies => "all_allies",
        _ => null,
    };

    /// <summary>
    /// Case is ignored, so "Ally_Team" gives AllyTeam. "self" has no arm of its own: it reaches
    /// Self through the default, as null does.
    /// </summary>
    public static AbilityEffectTarget Get(string? text) => text?.ToLowerInvariant() switch
    {
        "owner" => AbilityEffectTarget.Owner,
        "target" => AbilityEffectTarget.Target,
        "ally_team" => AbilityEffectTarget.AllyTeam,
        "enemy_team" => AbilityEffectTarget.EnemyTeam,
        "all_allies" => AbilityEffectTarget.AllAllies,
        _ => AbilityEffectTarget.Self,
    };
}
