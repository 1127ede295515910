/*
 * Narrows the inherited ability choice to effects whose subtype IsDamage accepts, by filtering in
 * both validation hooks and leaving affordability, cost order and target groups to the base class.
 */
using Zorvikar.Client.Data.Model.Carriers;
using static Zorvikar.Client.Ui.Presentation.Battles.AbilityDefines;

namespace Zorvikar.Client.Features.Battle.Actions;

/// <summary>The most expensive usable ability that hurts.</summary>
public sealed class UseDamageAbilityAction : UseAbilityAction
{
    /// <summary>
    /// The base is not asked because it accepts these same subtypes as instant effects
    /// unconditionally, so the answer would not differ.
    /// </summary>
    public override bool ValidateInstantEffect(List<BattleActor> targetTeam, CarrierAbilityEffect effect) => IsDamage(effect.Subtype);

    public override bool ValidateStatusEffect(List<BattleActor>? possibleTargets, BattleActor actor, CarrierAbilityEffect effect, string? abilitySubtype) =>
        IsDamage(effect.Subtype) && base.ValidateStatusEffect(possibleTargets, actor, effect, abilitySubtype);

    public override List<TargetComparison>? GetTargetComparisons(string? abilitySubtype) => ByThreat;

    internal static bool IsDamage(string? subtype) => subtype is damageSubtype or burnSubtype or bleedSubtype or poisonSubtype or drainSubtype;
}
