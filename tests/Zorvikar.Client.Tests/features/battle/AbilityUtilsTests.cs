/*
 * Pins the lookup rules AbilityUtils applies to effect subtypes: modifiers and immunity lengths
 * for bosses, compatibility, roles, stacking and the texts. Nearly all of it is plain string in,
 * value out; only the boss rule and the text builders need a parsed carrier or ability. The rows
 * mix known subtypes with the unknown "sparkle" to fix what the fall-back answers are.
 */
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Ui.Presentation.Battles;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Battle;

public sealed class AbilityUtilsTests
{
    [Theory]
    [InlineData(true, "poison", 0.25, 5)]
    [InlineData(true, "burn", 1.0, 5)]
    [InlineData(false, "poison", 1.0, 3)]
    public void ABossTakesAQuarterOfPoisonAndKeepsItsImmunitiesLonger(bool boss, string subtype, double modifier, int immunity)
    {
        // The tag list is all that differs between boss and non-boss, so "boss_enemy" alone must
        // bring both the 0.25 and the 5. The burn row shows the reduction is limited by subtype,
        // while the longer immunity is not.
        var carrier = Carrier(CarrierJson("x", 1, 100, 1, 1, 500, [Basic("x_basic")], boss ? ["boss_enemy"] : []));

        Assert.Equal((modifier, immunity), (AbilityUtils.GetStatusEffectModifier(carrier, subtype), AbilityUtils.GetStatusEffectImmunityDuration(carrier)));
    }

    /// <summary>
    /// The pair is ordered: a counterattack is affected by attack_increase, yet not by another
    /// counterattack, and deflect counts against damage but not against itself.
    /// </summary>
    [Theory]
    [InlineData("heal", "attack_increase", false)]
    [InlineData("deflect", "deflect", false)]
    [InlineData("damage", "deflect", true)]
    [InlineData("counterattack", "attack_increase", true)]
    [InlineData("counterattack", "counterattack", false)]
    [InlineData("freeze", "shield", false)]
    public void OnlyCompatibleStatusEffectsCountAgainstAnIncomingEffect(string incoming, string status, bool compatible) =>
        Assert.Equal(compatible, AbilityUtils.IsCompatibleStatusEffect(incoming, status));

    [Theory]
    [InlineData("Shield", "positive")]
    [InlineData("weaken", "negative")]
    [InlineData("sparkle", "offence")]
    public void RolesAreReadInLowerCase(string subtype, string role) => Assert.Equal(role, AbilityUtils.GetStatusEffectRole(subtype));

    /// <summary>
    /// "Damage" and "damage" differ in the first flag only, because stacking compares the exact
    /// text. An unknown subtype is refreshable, but neither stacks nor leaves immunity.
    /// </summary>
    [Theory]
    [InlineData("Damage", false, true, false)]
    [InlineData("damage", true, true, false)]
    [InlineData("Stun", false, false, true)]
    [InlineData("drain", true, false, true)]
    [InlineData("sparkle", false, true, false)]
    public void StackingIsExactWhileRefreshAndImmunityIgnoreCase(string subtype, bool stackable, bool refreshable, bool immunity) =>
        Assert.Equal((stackable, refreshable, immunity), (AbilityUtils.IsStackableEffect(subtype), AbilityUtils.IsRefreshable(subtype), AbilityUtils.GainStatusEffectImmunity(subtype)));

    [Fact]
    public void OnlyARedirectionCannotBeAimedAtItsOwnUser()
    {
        Assert.False(AbilityUtils.CanEffectTargetSelf("Redirection"));
        Assert.True(AbilityUtils.CanEffectTargetSelf("shield"));
    }

    [Fact]
    public void WithoutTheClientDocumentsEveryTextBuilderGivesNone()
    {
        var ability = new Zorvikar.Client.Data.Model.Carriers.CarrierAbility(Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit.Parse<Zorvikar.Client.Data.Documents.Carriers.CarrierAbilityMold>(Ability("zap", 0, 1, "single_enemy", Effect("stun", 0.5, 2))));

        Assert.Null(AbilityUtils.CreateAbilityDescription(ability));
        Assert.Null(AbilityUtils.GetAbilityEffectDescription(ability.GetEffects()[0]));
        Assert.Null(AbilityUtils.GetAbilityEffectText("damage", 5, false));
        Assert.Null(AbilityUtils.GetStatusEffectName("stun"));
    }
}
