/*
 * Answers fixed questions about battle effects by matching a subtype string against the constants
 * of AbilityDefines, with no state kept between calls. The string overloads of the target tests
 * first turn their text into an enum through the converters, then share the enum overload's
 * answer. Some tests lowercase the subtype through Lower and others compare it exactly as given,
 * so the letter case a caller passes can change the result. GrantsImmunity serves two opposite
 * questions, and GetCompatibleStatusEffects feeds IsCompatibleStatusEffect from three shared
 * arrays.
 */
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using static Zorvikar.Client.Ui.Presentation.Battles.AbilityDefines;

namespace Zorvikar.Client.Ui.Presentation.Battles;

/// <summary>
/// What each effect subtype does in a battle: which stack, refresh, outlive their source or leave an immunity,
/// which status effects count against an incoming effect, and the tests on ability and effect targets. Pure.
/// </summary>
public static partial class AbilityUtils
{
    public static readonly float defaultEffectPopupDuration = 0.5f;
    public static readonly float statusEffectPopupDuration = 1.0f;
    public const string missedEffectPopup = "missed_effect_popup";

    /// <summary>
    /// GetCompatibleStatusEffects hands these arrays out as they are, so a caller that writes to
    /// one changes the answer for later calls.
    /// </summary>
    private static readonly string[] DamageCompatible = [attackIncreaseSubtype, weakenSubtype, redirectionSubtype, deflectSubtype, shieldSubtype, counterattackSubtype];
    private static readonly string[] DeflectCompatible = [weakenSubtype, redirectionSubtype, shieldSubtype];
    /// <summary>
    /// The damage list without counterattackSubtype, so a counterattack status does not count
    /// against an incoming counterattack.
    /// </summary>
    private static readonly string[] CounterattackCompatible = [attackIncreaseSubtype, weakenSubtype, redirectionSubtype, deflectSubtype, shieldSubtype];

    /// <summary>
    /// Looks for the text anywhere in the subtype, so a longer name that contains it counts too;
    /// null gives false.
    /// </summary>
    public static bool IsBasicAttack(string? subtype) => subtype?.Contains(basicAttackSubtype, StringComparison.Ordinal) == true;

    /// <summary>
    /// Self is an assist but not a targeted ability, so this test and IsAssistAbility overlap in
    /// SingleAlly alone.
    /// </summary>
    public static bool IsTargetedAbility(AbilityTarget target) => target is AbilityTarget.SingleEnemy or AbilityTarget.SingleAlly;

    public static bool IsTargetedAbility(string? target) => IsTargetedAbility(AbilityTargetConverter.Get(target));

    public static bool IsAssistAbility(AbilityTarget target) =>
        target is AbilityTarget.SingleAlly or AbilityTarget.AllAllies or AbilityTarget.AllyTeam or AbilityTarget.Self;

    public static bool IsAssistAbility(string? target) => IsAssistAbility(AbilityTargetConverter.Get(target));

    public static bool IsTargetedEffect(AbilityEffectTarget target) => target is AbilityEffectTarget.Self or AbilityEffectTarget.Target;

    public static bool IsTargetedEffect(string? target) => IsTargetedEffect(AbilityEffectTargetConverter.Get(target));

    /// <summary>A <c>Target</c> effect counts as an ally effect whatever the ability aims at.</summary>
    public static bool IsAllyAbilityEffect(AbilityEffectTarget target) =>
        target is AbilityEffectTarget.Self or AbilityEffectTarget.Target or AbilityEffectTarget.AllyTeam or AbilityEffectTarget.AllAllies;

    public static bool IsAllyAbilityEffect(string? target) => IsAllyAbilityEffect(AbilityEffectTargetConverter.Get(target));

    /// <summary>Protecting oneself from oneself would send the damage nowhere.</summary>
    public static bool CanEffectTargetSelf(string? effectSubtype) => Lower(effectSubtype) != redirectionSubtype;

    public static bool IsStackableEffect(string? subtype) => subtype is damageSubtype or drainSubtype or healSubtype or bleedSubtype;

    /// <summary>
    /// Null or an unknown subtype counts as refreshable, since only the six in GrantsImmunity are
    /// excluded.
    /// </summary>
    public static bool IsRefreshable(string? subtype) => !GrantsImmunity(Lower(subtype));

    /// <summary>
    /// A null effect passes on a null subtype, which matches nothing and gives false.
    /// </summary>
    public static bool IsStatusEffectRemovedOnDeath(StatusEffect? effect) => IsStatusEffectRemovedOnDeath(effect?.Subtype);

    public static bool IsStatusEffectRemovedOnDeath(string? subtype) => subtype is healSubtype or redirectionSubtype or counterattackSubtype
        or actionPointGainSubtype or drainSubtype or tauntSubtype or deflectSubtype;

    public static bool GainStatusEffectImmunity(string? subtype) => GrantsImmunity(Lower(subtype));

    public static int GetStatusEffectImmunityDuration(Carrier? carrier) =>
        SharedCarrierBattleUtils.IsBossEnemy(carrier) ? bossStatusEffectImmunityDuration : standardStatusEffectImmunityDuration;

    /// <summary>
    /// The carrier picks the rule. A boss with poisonSubtype, matched in exact case, is the one
    /// pair that does not take the plain 1.
    /// </summary>
    public static double GetStatusEffectModifier(Carrier? carrier, string? effectSubtype) =>
        SharedCarrierBattleUtils.IsBossEnemy(carrier) ? GetBossStatusEffectModifier(effectSubtype) : GetStandardStatusEffectModifier(effectSubtype);

    public static double GetBossStatusEffectModifier(string? effectSubtype) => effectSubtype == poisonSubtype ? bossPoisonStatusEffectModifier : 1;

    public static double GetStandardStatusEffectModifier(string? effectSubtype) => 1;

    public static string GetStatusEffectRole(string? subtype)
    {
        switch (Lower(subtype))
        {
            case healSubtype or actionPointGainSubtype or tauntSubtype or redirectionSubtype or attackIncreaseSubtype or shieldSubtype
                or deflectSubtype or counterattackSubtype:
                return "positive";
            case damageSubtype or drainSubtype or bleedSubtype or burnSubtype or poisonSubtype or stunSubtype or freezeSubtype
                or confusionSubtype or slowSubtype or blindSubtype or weakenSubtype:
                return "negative";
            // Null lands here as well, since Lower passes it through. The warning shows the
            // subtype as given, and the caller gets a third value, neither positive nor negative,
            // so code that tests the role must allow for it.
            default:
                LogUtils.LogWarning("Unrecognised status effect subtype: [" + subtype + "]");
                return "offence";
        }
    }

    /// <summary>
    /// Matches the exact text. Poison, for example, has no list, so null comes back and no status
    /// effect counts against it.
    /// </summary>
    public static string[]? GetCompatibleStatusEffects(string? subtype) => subtype switch
    {
        damageSubtype or drainSubtype or burnSubtype or bleedSubtype => DamageCompatible,
        deflectSubtype => DeflectCompatible,
        counterattackSubtype => CounterattackCompatible,
        _ => null,
    };

    /// <summary>
    /// A subtype without a list answers false. An incoming deflectSubtype is met by weakenSubtype
    /// but not by attackIncreaseSubtype, which its list lacks.
    /// </summary>
    public static bool IsCompatibleStatusEffect(string? effectSubtype, string? statusEffectSubtype) =>
        GetCompatibleStatusEffects(effectSubtype) is { } compatible && Array.IndexOf(compatible, statusEffectSubtype) >= 0;

    public static bool DoesStatusEffectNeedPopup(string? subtype) => Lower(subtype) is blindSubtype or bleedSubtype or freezeSubtype
        or shieldSubtype or burnSubtype or confusionSubtype or slowSubtype or attackIncreaseSubtype or tauntSubtype or poisonSubtype
        or stunSubtype or weakenSubtype;

    /// <summary>
    /// The or joins the patterns after is, not the whole condition, so !isStatusEffect applies to
    /// all five subtypes: a status effect gets false even for burnSubtype.
    /// </summary>
    public static bool PlayHitAnimation(string? effectSubtype, bool isStatusEffect) =>
        !isStatusEffect && effectSubtype is damageSubtype or drainSubtype or poisonSubtype or bleedSubtype or burnSubtype;

    public static bool PlayHitAnimationStatusEffect(string? effectSubtype) => false;

    public static bool IsStatusEffectRelatedPopup(string? subtype) => subtype is stunSubtype or freezeSubtype or confusionSubtype;

    /// <summary>
    /// The flag alone decides: 1.0 when it is set, 0.5 otherwise.
    /// </summary>
    public static float GetEffectPopupDuration(string? effectSubtype, bool isStatusEffectRelated) =>
        isStatusEffectRelated ? statusEffectPopupDuration : defaultEffectPopupDuration;

    // The six effects that leave an immunity are exactly the six that a second application cannot refresh.
    private static bool GrantsImmunity(string? lowered) =>
        lowered is poisonSubtype or blindSubtype or drainSubtype or stunSubtype or confusionSubtype or freezeSubtype;

    private static string? Lower(string? text) => text?.ToLowerInvariant();
}
