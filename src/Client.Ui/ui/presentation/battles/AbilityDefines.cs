/*
 * Names the ability effects and holds the shared numbers for status effects. AbilityUtils imports
 * these names statically, compares effect subtypes with them and looks up client documents by the
 * same kind of string, so a changed value must still match the documents' subtypes. The names must
 * stay const, because AbilityUtils uses them in patterns, which accept only constants.
 */
namespace Zorvikar.Client.Ui.Presentation.Battles;

/// <summary>The effect subtypes of carrier abilities, and the battle-wide numbers their rules use.</summary>
public static class AbilityDefines
{
    public const string basicAttackSubtype = "basic";
    public const string damageSubtype = "damage";
    public const string stunSubtype = "stun";
    /// <summary>
    /// Its instant description receives the raw value instead of a percentage, and its popup shows
    /// the event's value.
    /// </summary>
    public const string actionPointGainSubtype = "action_point_gain";
    public const string tauntSubtype = "taunt";
    /// <summary>
    /// Instant poison, drain, burn and bleed events borrow the damage popup.
    /// </summary>
    public const string poisonSubtype = "poison";
    public const string healSubtype = "heal";
    public const string slowSubtype = "slow";
    public const string redirectionSubtype = "redirection";
    public const string blindSubtype = "blind";
    public const string weakenSubtype = "weaken";
    public const string attackIncreaseSubtype = "attack_increase";
    public const string shieldSubtype = "shield";
    public const string deflectSubtype = "deflect";
    public const string counterattackSubtype = "counterattack";
    public const string drainSubtype = "drain";
    public const string burnSubtype = "burn";
    public const string bleedSubtype = "bleed";
    public const string freezeSubtype = "freeze";
    public const string confusionSubtype = "confusion";

    /// <summary>While an actor holds one of these it does not choose its own action.</summary>
    public static readonly string[] missTurnAbilityEffects = [stunSubtype, freezeSubtype, confusionSubtype];

    public static readonly int bossStatusEffectImmunityDuration = 5;
    public static readonly int standardStatusEffectImmunityDuration = 3;
    public static readonly double bossPoisonStatusEffectModifier = 0.25;
}
