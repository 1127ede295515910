/*
 * Checks the text BattleLogGenerator builds for effects, abilities, status lists, deaths and
 * waves. A dressed game supplies the documents and texts through which a status subtype becomes
 * its displayed name. xUnit makes a new instance of the class for each case, so the game is
 * started before and disposed after every one.
 */
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Features.Battle.Log;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Features.Battle.Log;

/// <summary>The battle log's lines, with the status names of the player's language.</summary>
public sealed class BattleLogGeneratorTests : IDisposable
{
    /// <summary>
    /// Each name is a tag, which the texts given to DressedGame turn into the words shown.
    /// </summary>
    private const string Documents = """
        {"carrier_ability_effect": {"_subtypes": {
           "poison": {"name": {"tag": "poison_name"}},
           "stun": {"name": {"tag": "stun_name"}},
           "burn": {"name": {"tag": "burn_name"}}}}}
        """;

    /// <summary>
    /// Poison is called "Venom" so that a line printing the raw subtype instead of the looked-up
    /// name would fail.
    /// </summary>
    private readonly DressedGame game = DressedGame.Start("{}", Documents, ("poison_name", "Venom"), ("stun_name", "Stun"), ("burn_name", "Burn"));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Amounts are cut to whole numbers, not rounded: 41.9 gives 41 and 7.5 gives 7. Deflect and
    /// slow hold fractions shown as percentages, so 0.25 reads 25%. Burn has a name in the
    /// documents, yet its line stays plain damage, while poison's names its source. The cases with
    /// 0.0 have lines without a number.
    /// </summary>
    [Theory]
    [InlineData("damage", 41.9, "Took 41 damage")]
    [InlineData("burn", 7.5, "Took 7 damage")]
    [InlineData("poison", 12.9, "Took 12 damage from Venom")]
    [InlineData("heal", 30.2, "Healed 30 health")]
    [InlineData("action_point_gain", 2.0, "Team gained 2 AP")]
    [InlineData("deflect", 0.25, "Deflected the attack and sent 25% of the damage back!")]
    [InlineData("slow", 0.5, "Speed points decreased by 50%!")]
    [InlineData("blind", 0.0, "The attack missed!")]
    [InlineData("stun", 0.0, "Stunned and unable to act!")]
    [InlineData("freeze", 0.0, "Frozen and unable to act!")]
    [InlineData("redirection", 0.0, "Some damage was redirected!")]
    [InlineData("counterattack", 0.0, "Counterattacked after getting hit!")]
    public void EachRecordedEffectHasItsLine(string subtype, double value, string line) =>
        Assert.Equal(line, BattleLogGenerator.LogTurnAbilityEffect(Recorded(subtype, value)));

    /// <summary>
    /// An unknown subtype must not throw: the caller gets an empty string and the subtype is named
    /// in the error log.
    /// </summary>
    [Fact]
    public void AnEffectOutsideTheListHasNoLineAndOneError()
    {
        // Capturing has to start before the call, or its error would be missed.
        using var log = LogCapture.Start();

        Assert.Equal(string.Empty, BattleLogGenerator.LogTurnAbilityEffect(Recorded("taunt", 1)));

        // The whole list is compared, so a second error would fail the test too.
        Assert.Equal(["Unrecognised ability effect [taunt] for generating log"], log.Errors);
    }

    /// <summary>
    /// Abilities aimed at one fighter give null, not an empty string; their line comes from
    /// LogTargetedAbilityUsed, which also takes the target's name.
    /// </summary>
    [Theory]
    [InlineData(AbilityTarget.EnemyTeam, "Gunner used Barrage on all enemies")]
    [InlineData(AbilityTarget.AllAllies, "Gunner used Barrage on all allies")]
    [InlineData(AbilityTarget.AllyTeam, "Gunner used Barrage on whole team")]
    [InlineData(AbilityTarget.Self, "Gunner used Barrage on self")]
    [InlineData(AbilityTarget.SingleEnemy, null)]
    [InlineData(AbilityTarget.SingleAlly, null)]
    public void AnAbilityForManyNamesItsTargetsByKindAndOneAimedAtOneHasNoSuchLine(AbilityTarget target, string? line) =>
        Assert.Equal(line, BattleLogGenerator.LogNonTargetedAbilityUsed("Barrage", "Gunner", target));

    /// <summary>
    /// The ability comes first in the arguments but the user comes first in the line, so swapped
    /// arguments would show here.
    /// </summary>
    [Fact]
    public void TheUserOpensTheLineOfAnAbilityAimedAtOne() =>
        Assert.Equal("Gunner used Shot on Raider", BattleLogGenerator.LogTargetedAbilityUsed("Shot", "Gunner", "Raider"));

    /// <summary>
    /// A null list and an empty one read the same. Otherwise effects keep the list's order, each
    /// with its turns in brackets.
    /// </summary>
    [Fact]
    public void AFighterWithoutEffectsSaysSoAndOneWithEffectsListsThemWithTheirTurns()
    {
        Assert.Equal("Scout currently has no status effects", BattleLogGenerator.LogCurrentStatusEffects("Scout", []));
        Assert.Equal("Scout currently has no status effects", BattleLogGenerator.LogCurrentStatusEffects("Scout", null));

        string line = BattleLogGenerator.LogCurrentStatusEffects("Scout", [Status("stun", 2), Status("burn", 1)]);

        Assert.Equal("Scout currently has status effects: Stun(2), Burn(1)", line);
    }

    [Fact]
    public void GainedRefreshedFallenAndWaveLinesCarryTheirNumbers()
    {
        Assert.Equal("Gained status effect Stun (2 turns)", BattleLogGenerator.LogStatusEffectAdded("Stun", 2));
        Assert.Equal("Stun duration was refreshed (3 turns)", BattleLogGenerator.LogStatusEffectRefreshed("Stun", 3));
        Assert.Equal("Raider was taken out of action!", BattleLogGenerator.LogActorDied("Raider"));
        Assert.Equal("Wave 2 completed", BattleLogGenerator.LogWaveFinished(2));
    }

    private static BattleLogAbilityEffect Recorded(string subtype, double value) => new(new BattleLogAbilityEffectMold { subtype = subtype, value = value });

    /// <summary>
    /// Both durations get the same number, as for an effect that has not yet lost a turn.
    /// </summary>
    private static StatusEffect Status(string subtype, int turns) => new(new StatusEffectMold { subtype = subtype, duration = turns, remaining_duration = turns });
}
