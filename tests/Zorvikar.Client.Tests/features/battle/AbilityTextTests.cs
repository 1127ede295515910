/*
 * Checks the texts AbilityUtils builds for abilities, effects, popups and status effects against a
 * small set of client documents. The documents map an effect's subtype and target to a text tag,
 * and the game fixture supplies the text for each tag. The placeholders in those texts reveal
 * which arguments were passed and in what order. Most cases build an ability as JSON with the
 * battle kit, parse it into the game's own types and compare the finished string.
 */
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Presentation.Battles;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Battle;

/// <summary>The texts of abilities and their effects, built from the effects' client documents.</summary>
public sealed class AbilityTextTests : IDisposable
{
    // Effects with their own descriptions, one ("freeze") with a description it shares with others, and texts
    // that show which arguments each description was given.
    private const string Documents = """
        {"ability_effect_description": {"_subtypes": {
           "damage_target": {"description": {"tag": "damage_target"}},
           "damage_enemy_team": {"description": {"tag": "damage_enemy_team"}},
           "heal_self": {"description": {"tag": "heal_self"}},
           "action_point_gain_target": {"description": {"tag": "action_point_gain_target"}},
           "stun_status_target": {"description": {"tag": "stun_status_target"}},
           "taunt_status_self": {"description": {"tag": "taunt_status_self"}},
           "shared_status_target": {"description": {"tag": "shared_status_target"}}}},
         "carrier_ability_effect": {"_subtypes": {
           "damage": {"popup_text": {"tag": "damage_popup"}, "effect_description_target": {"subtype": "damage_target"},
                      "effect_description_enemy_team": {"subtype": "damage_enemy_team"}},
           "heal": {"popup_text": {"tag": "heal_popup"}, "effect_description_self": {"subtype": "heal_self"}},
           "action_point_gain": {"popup_text": {"tag": "action_point_gain_popup"}, "effect_description_target": {"subtype": "action_point_gain_target"}},
           "stun": {"name": {"tag": "stun_name"}, "description": {"tag": "stun_description"}, "popup_text": {"tag": "stun_popup"},
                    "status_effect_description_target": {"subtype": "stun_status_target"}},
           "taunt": {"popup_text": {"tag": "taunt_popup"}, "status_effect_description_self": {"subtype": "taunt_status_self"}},
           "freeze": {"popup_text": {"tag": "freeze_popup"}, "status_effect_description_target": {"subtype": "shared_status_target"}},
           "drain": {"popup_text": {"tag": "drain_popup"}},
           "blind": {"popup_text": {"tag": "blind_popup"}}}}}
        """;

    /// <summary>
    /// Texts by tag, for the tags named in the documents. The last, missed_effect_popup, is in no
    /// document: the popup code asks for it by itself. Changing a placeholder here changes what the
    /// cases prove about the arguments.
    /// </summary>
    private readonly DressedGame game = DressedGame.Start(
        "{}",
        Documents,
        ("damage_target", "Deals {0}% damage"),
        ("damage_enemy_team", "Deals {0}% damage to every enemy"),
        ("heal_self", "Heals itself by {0}%"),
        ("action_point_gain_target", "Gains {0} AP, {1}"),
        ("stun_status_target", "Stuns {0}% for {1}"),
        ("taunt_status_self", "Taunts for {0}"),
        ("shared_status_target", "{0} for {1}"),
        ("damage_popup", "-{0}"),
        ("heal_popup", "+{0}"),
        ("action_point_gain_popup", "+{0} AP"),
        ("stun_name", "Stun"),
        ("stun_description", "Cannot act"),
        ("stun_popup", "Stunned {0}"),
        ("taunt_popup", "Taunting"),
        ("freeze_popup", "Frozen"),
        ("drain_popup", "Drained {0}"),
        ("blind_popup", "Blinded"),
        ("missed_effect_popup", "Missed"));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The duration chooses the document field: 0 reads effect_description_ plus the target,
    /// anything above reads status_effect_description_ plus the target. The "owner" row finds its
    /// text under effect_description_target, the only description that effect has. Values are
    /// scaled for percentages, so 1.5 becomes 150, while action points keep their 2. In the freeze
    /// row {0} is filled with the effect's own popup text, "Frozen", and {1} with the duration 3.
    /// </summary>
    [Theory]
    // Instant: the value as a percentage; action points by their count and the duration.
    [InlineData("damage", 1.5, 0, "target", "Deals 150% damage")]
    [InlineData("damage", 1.0, 0, "enemy_team", "Deals 100% damage to every enemy")]
    [InlineData("heal", 0.25, 0, "self", "Heals itself by 25%")]
    [InlineData("action_point_gain", 2.0, 0, "owner", "Gains 2 AP, 0")]
    // Status: the percentage and the duration; a taunt by its duration alone; a shared text by the popup and the duration.
    [InlineData("stun", 0.5, 1, "target", "Stuns 50% for 1")]
    [InlineData("taunt", 0.3, 2, "self", "Taunts for 2")]
    [InlineData("freeze", 0.0, 3, "target", "Frozen for 3")]
    public void AnEffectIsDescribedByItsTargetAndDuration(string subtype, double value, int duration, string target, string expected) =>
        Assert.Equal(expected, AbilityUtils.GetAbilityEffectDescription(EffectOf(Ability("x", 0, 1, "single_enemy", Effect(subtype, value, duration, target)))));

    [Fact]
    public void AnEffectWithoutADescriptionForItsTargetIsNamedInTheLogAndHasNone()
    {
        // Started before the call, so that the error it logs is captured.
        using var log = LogCapture.Start();

        // Stun has a description only as a status effect. A duration of 0 makes it instant, so the
        // lookup finds nothing and returns null.
        Assert.Null(AbilityUtils.GetAbilityEffectDescription(EffectOf(Ability("x", 0, 1, "single_enemy", Effect("stun", 0.5, 0)))));
        // Exactly one error is expected, naming both the subtype and the target, which is "target"
        // when the kit is given none.
        Assert.Equal("No effect description found for ability effect [stun] with effect target [target]", Assert.Single(log.Errors));
    }

    /// <summary>
    /// A cost of 0 leaves out the whole AP line instead of writing "0 AP". Each line ends with a
    /// line break, the last included, and the two forms differ only in the bullets before the
    /// effects.
    /// </summary>
    [Theory]
    [InlineData(2, "2 AP\n• Deals 150% damage\n• Stuns 50% for 1\n", "2 AP\nDeals 150% damage\nStuns 50% for 1\n")]
    [InlineData(0, "• Deals 150% damage\n• Stuns 50% for 1\n", "Deals 150% damage\nStuns 50% for 1\n")]
    public void AnAbilityIsDescribedByItsCostWhenItHasOneThenOneLinePerEffect(int cost, string bulleted, string unbulleted)
    {
        var ability = new CarrierAbility(ServerDocumentKit.Parse<CarrierAbilityMold>(Ability("x", cost, 1, "single_enemy", Effect("damage", 1.5), Effect("stun", 0.5, 1))));

        Assert.Equal((bulleted, unbulleted), (AbilityUtils.CreateAbilityDescription(ability), AbilityUtils.CreateUnbulletedAbilityDescription(ability)));
    }

    /// <summary>
    /// An instant "burn" gives "-5" although it has no document, because it takes the damage popup.
    /// "poison" as a status effect has none to fall back on and gives null. Where {0} is still in
    /// the expected text, the value was not filled in: "drain" with 12 reads "-12" when instant but
    /// "Drained {0}" as a status effect.
    /// </summary>
    [Theory]
    // Instant damage kinds share the damage popup; as status effects they keep their own.
    [InlineData("drain", 12, false, "-12")]
    [InlineData("burn", 5, false, "-5")]
    [InlineData("drain", 12, true, "Drained {0}")]
    // A blind attack missed; heals, damage and action points show their value; the rest show their text as it is.
    [InlineData("blind", 0, false, "Missed")]
    [InlineData("heal", 7, false, "+7")]
    [InlineData("action_point_gain", 2, true, "+2 AP")]
    [InlineData("stun", 0, true, "Stunned {0}")]
    [InlineData("poison", 3, true, null)]
    public void AnEffectsPopupIsItsDocumentsText(string subtype, int value, bool isStatusEffect, string? expected) =>
        Assert.Equal(expected, AbilityUtils.GetAbilityEffectText(subtype, value, isStatusEffect));

    /// <summary>
    /// The name and the description come from the stun document's own fields, not from the
    /// descriptions chosen by target.
    /// </summary>
    [Fact]
    public void AStatusEffectIsNamedAndDescribedByItsSubtypesDocument()
    {
        Assert.Equal(("Stun", "Cannot act"), (AbilityUtils.GetStatusEffectName("stun"), AbilityUtils.GetStatusEffectDescription(Status("stun", 0, 1))));
        // A subtype without a document gives null rather than throwing.
        Assert.Null(AbilityUtils.GetStatusEffectName("poison"));
    }

    /// <summary>
    /// Parses the ability's JSON and takes its first effect, so the ability must have at least one
    /// and any others are ignored.
    /// </summary>
    private static CarrierAbilityEffect EffectOf(string ability) => new CarrierAbility(ServerDocumentKit.Parse<CarrierAbilityMold>(ability)).GetEffects()[0];
}
