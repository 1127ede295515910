/*
 * Turns ability effects into display texts. An effect's subtype selects its client document
 * through Document, the document supplies a language key, and Text resolves that key; a null at
 * any step carries through to the result. Describe joins the cost and the line that
 * GetAbilityEffectDescription makes for each effect, while GetAbilityEffectText serves the short
 * popups of effect events. The arguments passed to a format differ by effect kind, so the language
 * entries and the branches here must agree on placeholder order.
 */
using System.Globalization;
using System.Text;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Widgets;
using static Zorvikar.Client.Ui.Presentation.Battles.AbilityDefines;

namespace Zorvikar.Client.Ui.Presentation.Battles;

public static partial class AbilityUtils
{
    private const string EffectDocumentType = "carrier_ability_effect";

    public static string? GetStatusEffectName(string? subtype) => Text(Document(subtype)?.name?.tag);

    public static string? GetStatusEffectDescription(StatusEffect? effect) => Text(Document(effect?.Subtype)?.description?.tag);

    /// <summary>The cost line when the ability costs anything, then one bulleted line per effect.</summary>
    public static string? CreateAbilityDescription(CarrierAbility ability) => Describe(ability, "• ");

    public static string? CreateUnbulletedAbilityDescription(CarrierAbility ability) => Describe(ability, string.Empty);

    /// <summary>
    /// One line for one effect: the instant or the status description for its target, with the value as a
    /// percentage; a description shared by other subtypes names the effect by its popup text.
    /// </summary>
    public static string? GetAbilityEffectDescription(CarrierAbilityEffect effect)
    {
        // Leaves quietly while the client documents are not there; going on would find no
        // description and log an error for each effect.
        if (MoldManager.GetClient() == null)
        {
            return null;
        }

        string? subtype = effect.Subtype;
        CarrierAbilityEffectClient? document = Document(subtype);
        // Durations below 1 are instant, so 0 takes the instant texts and 1 already takes the
        // status texts.
        bool instant = effect.Duration < 1;
        // The last arm serves single targets and any target without an arm of its own.
        AbilityEffectDescriptionClient? description = AbilityEffectTargetConverter.Get(effect.Target) switch
        {
            AbilityEffectTarget.Self => instant ? document?.effect_description_self : document?.status_effect_description_self,
            AbilityEffectTarget.AllyTeam => instant ? document?.effect_description_ally_team : document?.status_effect_description_ally_team,
            AbilityEffectTarget.EnemyTeam => instant ? document?.effect_description_enemy_team : document?.status_effect_description_enemy_team,
            AbilityEffectTarget.AllAllies => instant ? document?.effect_description_all_allies : document?.status_effect_description_all_allies,
            _ => instant ? document?.effect_description_target : document?.status_effect_description_target,
        };
        string? format = Text(description?.description?.tag);
        if (format == null)
        {
            LogUtils.LogError("No effect description found for ability effect [" + subtype + "] with effect target [" + effect.Target + "]");
            return null;
        }

        // A value of 0.25 becomes "25"; a percent sign has to come from the language entry.
        string percent = (effect.Value * 100).ToString(CultureInfo.InvariantCulture);
        if (instant)
        {
            // Action points are a count and not a share, so the value goes in unscaled.
            return subtype == actionPointGainSubtype ? StringUtils.SafeFormat(format, effect.Value, effect.Duration) : StringUtils.SafeFormat(format, percent);
        }

        // The description is the effect's own when its document subtype begins with the effect's
        // subtype. The null-forgiving access holds because a null description would have given a
        // null format and returned above.
        if (subtype == null || description!.GetDocumentSubtype()?.StartsWith(subtype, StringComparison.Ordinal) != true)
        {
            return StringUtils.SafeFormat(format, Text(document?.popup_text?.tag), effect.Duration);
        }

        // Taunt and counterattack have no percentage to show, so their {0} is the duration. For
        // the others {0} is the percentage and {1} the duration: value 0.25 over 2 gives "25" and
        // 2.
        return subtype is tauntSubtype or counterattackSubtype ? StringUtils.SafeFormat(format, effect.Duration) : StringUtils.SafeFormat(format, percent, effect.Duration);
    }

    /// <summary>The popup of an effect event: instant damage kinds share the damage popup, a blind attack says it missed.</summary>
    public static string? GetAbilityEffectText(string? effectSubtype, int value, bool isStatusEffect)
    {
        // The "or" patterns all belong to the one "is" test, so the status check covers the four
        // kinds. An instant burn of 40 shows the damage popup with 40, while a burn status keeps
        // its own popup.
        string? subtype = !isStatusEffect && effectSubtype is drainSubtype or burnSubtype or bleedSubtype or poisonSubtype ? damageSubtype : effectSubtype;
        if (Document(subtype)?.popup_text?.tag is not { } popup)
        {
            return null;
        }

        // Reached only when the blind document has a popup tag, although that tag is then not the
        // one shown.
        if (!isStatusEffect && subtype == blindSubtype)
        {
            return Text(missedEffectPopup);
        }

        // Only these three popups are formatted with the value; for the rest it is ignored.
        return subtype is healSubtype or damageSubtype or actionPointGainSubtype ? StringUtils.SafeFormat(Text(popup), value) : Text(popup);
    }

    private static string? Describe(CarrierAbility ability, string bullet)
    {
        // Null means that the documents are absent; an ability without cost and effects gives an
        // empty string instead.
        if (MoldManager.GetClient() == null)
        {
            return null;
        }

        var text = new StringBuilder();
        if (ability.Cost > 0)
        {
            text.Append(ability.Cost.ToString(CultureInfo.InvariantCulture)).Append(" AP").Append('\n');
        }

        foreach (CarrierAbilityEffect effect in ability.GetEffects())
        {
            // Appending null adds nothing, so an effect without a description still takes up a
            // line. Each line ends in a newline, the last one included.
            text.Append(bullet).Append(GetAbilityEffectDescription(effect)).Append('\n');
        }

        return text.ToString();
    }

    /// <summary>
    /// Null stands for a missing subtype, missing client documents or an unknown subtype alike, so
    /// callers chain with null-conditional access.
    /// </summary>
    private static CarrierAbilityEffectClient? Document(string? subtype) =>
        subtype == null ? null : MoldManager.GetClient()?.GetMold<CarrierAbilityEffectClient>(EffectDocumentType, subtype);

    private static string? Text(string? key) => key == null ? null : LanguageContext.GetScriptLanguageEntry(key, null);
}
