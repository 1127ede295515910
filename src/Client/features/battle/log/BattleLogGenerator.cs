/*
 * Turns recorded battle data into the sentences that the log rows display. The templates are
 * filled through StringUtils.SafeFormat by small Log methods, and LogTurnAbilityEffect picks the
 * right one from an effect's subtype. Nothing is kept between calls: a method works from its
 * arguments, the templates and the name lookup in AbilityUtils, and the turn row decides which
 * entry a line belongs to. A null result means that there is no line, which
 * BattleLogComponent.AddLog skips.
 */
using System.Text;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Text;
using static Zorvikar.Client.Ui.Presentation.Battles.AbilityDefines;

namespace Zorvikar.Client.Features.Battle.Log;

/// <summary>
/// The lines of the battle log: who used what on whom, what each effect did, which status effects a fighter carries
/// or gained, and who fell. The lines are fixed English texts; the names in them arrive already in the player's
/// language.
/// </summary>
public static class BattleLogGenerator
{
    /// <summary>
    /// The places are user, ability and target, in that order. Both ability lines share this
    /// template: one fills the third place with a fighter's name, the other with one of the group
    /// words below.
    /// </summary>
    public static readonly string targetedAbilityUsed = "{0} used {1} on {2}";
    public static readonly string abilityTargetAllAllies = "all allies";
    public static readonly string abilityTargetAllyTeam = "whole team";
    public static readonly string abilityTargetEnemyTeam = "all enemies";
    public static readonly string abilityTargetSelf = "self";
    /// <summary>
    /// The order of the places is a contract with the Log methods, which pass their arguments by
    /// position; reordering a sentence means keeping the numbers with their meaning, here 0 for the
    /// name and 1 for the turns.
    /// </summary>
    public static readonly string statusEffectAdded = "Gained status effect {0} ({1} turns)";
    public static readonly string statusEffectRefreshed = "{0} duration was refreshed ({1} turns)";
    public static readonly string actorDamaged = "Took {0} damage";
    public static readonly string actorDamagedSource = "Took {0} damage from {1}";
    public static readonly string actorHealed = "Healed {0} health";
    public static readonly string actorHealedSource = "Healed {0} health from {1}";
    public static readonly string actorCurrentStatusEffects = "{0} currently has status effects: {1}";
    public static readonly string actorNoCurrentStatusEffects = "{0} currently has no status effects";
    public static readonly string actorDied = "{0} was taken out of action!";
    public static readonly string waveComplete = "Wave {0} completed";
    public static readonly string redirectedDamage = "Some damage was redirected!";
    public static readonly string targetCounterattacked = "Counterattacked after getting hit!";
    public static readonly string targetDeflectedAttack = "Deflected the attack and sent {0}% of the damage back!";
    public static readonly string actorStunned = "Stunned and unable to act!";
    public static readonly string gainedAP = "Team gained {0} AP";
    public static readonly string attackMissed = "The attack missed!";
    public static readonly string targetSlowed = "Speed points decreased by {0}%!";
    public static readonly string actorFrozen = "Frozen and unable to act!";

    /// <summary>"user used ability on target": the user comes first in the line, though second here.</summary>
    public static string LogTargetedAbilityUsed(string? abilityName, string? abilityUserName, string? targetName) =>
        StringUtils.SafeFormat(targetedAbilityUsed, [abilityUserName, abilityName, targetName]);

    /// <summary>The same line with the target's kind for a word; an ability aimed at one fighter has no line this way.</summary>
    public static string? LogNonTargetedAbilityUsed(string? abilityName, string? abilityUserName, AbilityTarget target)
    {
        // Four kinds of target have a word; the rest fall to null, and the method then returns
        // null instead of a sentence with a gap. For Self, a user "A" with ability "B" gives "A
        // used B on self".
        string? word = target switch
        {
            AbilityTarget.EnemyTeam => abilityTargetEnemyTeam,
            AbilityTarget.AllAllies => abilityTargetAllAllies,
            AbilityTarget.AllyTeam => abilityTargetAllyTeam,
            AbilityTarget.Self => abilityTargetSelf,
            _ => null,
        };
        return word is null ? null : StringUtils.SafeFormat(targetedAbilityUsed, [abilityUserName, abilityName, word]);
    }

    public static string LogStatusEffectAdded(string? effectName, int effectDuration) => StringUtils.SafeFormat(statusEffectAdded, effectName, SharedTextUtils.ToString(effectDuration));

    public static string LogStatusEffectRefreshed(string? effectName, int effectDuration) => StringUtils.SafeFormat(statusEffectRefreshed, effectName, SharedTextUtils.ToString(effectDuration));

    /// <summary>
    /// Without a source the line reads "Took 12 damage"; the overload below adds "from" and the
    /// source's name.
    /// </summary>
    public static string LogActorDamaged(int damage) => StringUtils.SafeFormat(actorDamaged, damage);

    public static string LogActorDamaged(int damage, string? damageSource) => StringUtils.SafeFormat(actorDamagedSource, SharedTextUtils.ToString(damage), damageSource);

    public static string LogActorHealed(int healValue) => StringUtils.SafeFormat(actorHealed, healValue);

    /// <summary>
    /// The first argument is the amount healed, whatever its name says; it fills the same place as
    /// healValue does in the overload above.
    /// </summary>
    public static string LogActorHealed(int damage, string? healSource) => StringUtils.SafeFormat(actorHealedSource, SharedTextUtils.ToString(damage), healSource);

    public static string LogActionPointsGained(int value) => StringUtils.SafeFormat(gainedAP, value);

    /// <summary>
    /// The value arrives as a fraction and the template already holds the percent sign, so it is
    /// multiplied by 100 here: 0.25 reads as 25%.
    /// </summary>
    public static string LogDeflectedAttack(double deflectValue) => StringUtils.SafeFormat(targetDeflectedAttack, deflectValue * 100);

    /// <summary>
    /// Takes a fraction too: 0.5 gives "Speed points decreased by 50%!".
    /// </summary>
    public static string LogInstantSlow(double slowValue) => StringUtils.SafeFormat(targetSlowed, slowValue * 100);

    /// <summary>
    /// Null and an empty list both give the "no status effects" sentence, so the list converter
    /// below is reached with at least one effect and the sentence does not end after its colon.
    /// </summary>
    public static string LogCurrentStatusEffects(string? actorName, List<StatusEffect>? effects) =>
        effects is null || effects.Count == 0
            ? StringUtils.SafeFormat(actorNoCurrentStatusEffects, actorName)
            : StringUtils.SafeFormat(actorCurrentStatusEffects, actorName, ConvertStatusEffectListToLogString(effects));

    /// <summary>"Name(2), Other(1)": each effect's name with the turns it has left.</summary>
    public static string ConvertStatusEffectListToLogString(List<StatusEffect> effects)
    {
        var text = new StringBuilder();
        for (int i = 0; i < effects.Count; i++)
        {
            // The separator goes before the second and later effects, which leaves none at either
            // end of the text.
            if (i > 0)
            {
                text.Append(", ");
            }

            // The number is RemainingDuration, the turns left at the time of the record, whereas
            // the gained and refreshed lines are given EffectDuration by the turn row.
            text.Append(AbilityUtils.GetStatusEffectName(effects[i].Subtype)).Append('(').Append(SharedTextUtils.ToString(effects[i].RemainingDuration)).Append(')');
        }

        return text.ToString();
    }

    public static string LogActorDied(string? actorName) => StringUtils.SafeFormat(actorDied, actorName);

    public static string LogWaveFinished(int waveNumber) => StringUtils.SafeFormat(waveComplete, waveNumber);

    /// <summary>The line of one recorded effect of an ability on its target.</summary>
    public static string LogTurnAbilityEffect(BattleLogAbilityEffect effect)
    {
        // The subtype chooses the sentence, and Value means what that sentence needs: an amount
        // for damage, healing and action points, a fraction for deflect and slow, and nothing for
        // the fixed sentences. The casts to int drop the decimals, so 12.9 damage is written as
        // 12.
        switch (effect.Subtype)
        {
            case damageSubtype or bleedSubtype or burnSubtype or drainSubtype:
                return LogActorDamaged((int)effect.Value);
            case poisonSubtype:
                // Poison names its source, while the four kinds above share the plain damage line.
                return LogActorDamaged((int)effect.Value, AbilityUtils.GetStatusEffectName(poisonSubtype));
            case healSubtype:
                return LogActorHealed((int)effect.Value);
            case actionPointGainSubtype:
                return LogActionPointsGained((int)effect.Value);
            case deflectSubtype:
                return LogDeflectedAttack(effect.Value);
            case slowSubtype:
                return LogInstantSlow(effect.Value);
            case blindSubtype:
                return attackMissed;
            case stunSubtype:
                return actorStunned;
            case freezeSubtype:
                return actorFrozen;
            case redirectionSubtype:
                return redirectedDamage;
            case counterattackSubtype:
                return targetCounterattacked;
            default:
                // An unknown subtype is reported and still yields a string instead of an
                // exception, so the remaining effects of the turn are written. A new kind of
                // effect needs its own case above.
                LogUtils.LogError("Unrecognised ability effect [" + effect.Subtype + "] for generating log");
                return string.Empty;
        }
    }
}
