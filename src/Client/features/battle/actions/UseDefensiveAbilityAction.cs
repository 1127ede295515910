/*
 * Narrows the inherited ability choice to healing and protective effects: both hooks test the
 * subtype with IsDefensive first and then let the base class judge whether the effect has a use.
 */
using Zorvikar.Client.Data.Model.Carriers;
using static Zorvikar.Client.Ui.Presentation.Battles.AbilityDefines;

namespace Zorvikar.Client.Features.Battle.Actions;

/// <summary>The tank's choice: the most expensive usable ability that heals or protects.</summary>
public sealed class UseDefensiveAbilityAction : UseAbilityAction
{
    /// <summary>
    /// A group of one is refused, so an instant heal on the actor alone does not count. Of the
    /// defensive subtypes the base passes only taunt, and heal when someone in the group is hurt.
    /// </summary>
    public override bool ValidateInstantEffect(List<BattleActor> targetTeam, CarrierAbilityEffect effect) =>
        IsDefensive(effect.Subtype) && targetTeam.Count > 1 && base.ValidateInstantEffect(targetTeam, effect);

    public override bool ValidateStatusEffect(List<BattleActor>? possibleTargets, BattleActor actor, CarrierAbilityEffect effect, string? abilitySubtype) =>
        IsDefensive(effect.Subtype) && base.ValidateStatusEffect(possibleTargets, actor, effect, abilitySubtype);

    public override List<TargetComparison>? GetTargetComparisons(string? abilitySubtype) => ByThreat;

    private static bool IsDefensive(string? subtype) =>
        subtype is healSubtype or deflectSubtype or counterattackSubtype or shieldSubtype or redirectionSubtype or tauntSubtype;
}
