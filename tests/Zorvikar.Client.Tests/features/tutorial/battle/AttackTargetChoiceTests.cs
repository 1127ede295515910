/*
 * Checks which fighter SelectAttackTargetAction picks as its target. A real battle is paused
 * before each test, the health of some fighters is changed, and Start builds the step from a
 * document and sets it at once. By the time Start returns, the step has chosen its target and,
 * lacking a battle display, has skipped itself, so the tests read both the target and the logged
 * errors. The health rule is also called directly with hand-made health values.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Tutorial.Actions;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Tutorial.Battle;

/// <summary>
/// Which fighter the target step points at, in a battle paused at the squad's first choice: the side, the named
/// carrier (all of the side when none matches), then the whole-number share of health left.
/// </summary>
public sealed class AttackTargetChoiceTests : IDisposable
{
    private static readonly string Hero = CarrierJson("hero", 5001, 300, 10, 2, 900, [Basic("hero_basic")]);
    private static readonly string Medic = CarrierJson("medic", 5002, 300, 5, 2, 800, [Basic("medic_basic")]);
    private static readonly string RaiderA = CarrierJson("raider_a", 0, 200, 4, 1, 100, [Basic("raider_basic")]);
    private static readonly string RaiderB = CarrierJson("raider_b", 0, 200, 4, 1, 100, [Basic("raider_basic")]);

    private readonly LogCapture log = LogCapture.Start();
    /// <summary>
    /// The enemy order raider_a, raider_b, raider_a is what the expected indexes rest on: the
    /// second raider_a is the third enemy. The log is started first so that it also covers the
    /// making of the battle.
    /// </summary>
    private readonly BattleController battle = Paused([Hero, Medic], [RaiderA, RaiderB, RaiderA]);

    public void Dispose()
    {
        battle.Destroy();
        log.Dispose();
    }

    // The damaged: "first" the first enemy, "all" every enemy, "first_a" the first raider_a. The expected fighter:
    // the n-th enemy, the n-th raider_a or the n-th ally, in the battle's order.
    [Theory]
    [InlineData("enemy", "nobody", "highest_health", "first", "enemy", 1)]
    [InlineData("enemy", null, "highest_health", "all", "enemy", 0)]
    [InlineData("enemy", "raider_a", "", "first_a", "raider_a", 0)]
    [InlineData("enemy", "raider_a", "highest_health", "first_a", "raider_a", 1)]
    [InlineData("enemy", "raider_b", "unknown_rule,highest_health", "all", "raider_b", 0)]
    [InlineData("ally", null, "", "none", "ally", 0)]
    public void TheStepPointsAtTheFirstFighterLeftByItsSideNameAndConditions(string owner, string? carrier, string conditions, string damaged, string expectedKind, int expectedIndex)
    {
        List<BattleActor> enemies = battle.GetCurrentEnemyActors();
        foreach (BattleActor enemy in damaged switch
        {
            "first" => enemies.Take(1),
            "all" => enemies,
            "first_a" => enemies.Where(actor => actor.Subtype == "raider_a").Take(1),
            _ => [],
        })
        {
            // Losing a single point is enough to fall behind a fighter at full health under the
            // highest_health rule.
            enemy.CurrentHealth = enemy.MaxHealth - 1;
        }

        SelectAttackTargetAction action = Start(owner, carrier, conditions);

        List<BattleActor> pool = expectedKind switch
        {
            "enemy" => enemies,
            "ally" => battle.GetCurrentPlayerActors(),
            _ => enemies.FindAll(actor => actor.Subtype == expectedKind),
        };
        // For example, with the first raider_a hurt, the name leaves the first and third enemies,
        // and highest_health then leaves the third, which is raider_a number 1 counted from zero.
        // Without that condition the hurt one stays first and is chosen. The unknown rule in the
        // raider_b case removes nobody.
        Assert.Same(pool[expectedIndex], action.targetActor);
        // Only a name that matches nobody is warned about; a null name means that no carrier was
        // asked for.
        Assert.Equal(carrier == "nobody", log.Warnings.Any(line => line.Contains("no carrier with subtype: [nobody] was found", StringComparison.Ordinal)));

        // The headless field has no overlays over its fighters: with nothing to point at, the step gives up.
        Assert.True(action.IsSkipped);
        Assert.Contains("Battle ui for an actor is null during tutorial step!", log.Errors);
    }

    [Fact]
    public void AnUnknownSideGivesTheStepUp()
    {
        // Neither "enemy" nor "ally", so there is no list of fighters to choose from and the
        // target stays null.
        SelectAttackTargetAction action = Start("friend", null, "");

        Assert.Null(action.targetActor);
        Assert.True(action.IsSkipped);
        Assert.Contains("Target owner for select attack target action was invalid!", log.Errors);
    }

    // Health as current/max per fighter; the indexes kept.
    [Theory]
    [InlineData("200/200,150/200,200/200", "0,2")]
    [InlineData("150/200,10/200,199/200", "0,1,2")]
    [InlineData("0/0,30/200,200/200", "2")]
    [InlineData("0/0,30/200", "0,1")]
    public void TheHighestHealthRuleKeepsThoseAtFullHealthWhenAnyIsAndElseAll(string healths, string kept)
    {
        string[] pairs = healths.Split(',');
        // Only as many fighters are taken as the case has pairs, enemies first, so that each index
        // in the expected text is a position in this list.
        List<BattleActor> actors = [.. battle.GetCurrentEnemyActors().Concat(battle.GetCurrentPlayerActors()).Take(pairs.Length)];
        for (int index = 0; index < pairs.Length; index++)
        {
            string[] parts = pairs[index].Split('/');
            (actors[index].CurrentHealth, actors[index].MaxHealth) = (int.Parse(parts[0]), int.Parse(parts[1]));
        }

        List<BattleActor> result = SelectAttackTargetAction.GetHighestHealthActors(actors);

        // The share is whole-number: 200/200 gives 1, while 150/200, 10/200 and 199/200 all give 0
        // and so tie. One fighter at full health therefore removes the hurt ones, and with none at
        // full health all stay. A maximum of 0 counts as share 0 instead of failing on the
        // division. The order of the list is kept.
        Assert.Equal(kept.Split(',').Select(int.Parse), result.Select(actor => actors.IndexOf(actor)));
    }

    private static SelectAttackTargetAction Start(string owner, string? carrier, string conditions)
    {
        // An empty text becomes an empty list here, because Split would turn it into one condition
        // with an empty name.
        var document = new SelectAttackTargetSubstepClient
        {
            target_owner = owner,
            target_carrier_subtype = carrier,
            extra_conditions = conditions.Length == 0 ? [] : conditions.Split(','),
        };
        var action = new SelectAttackTargetAction(new ClientTutorial("target_probe"), new ClientTutorialSelectAttackTargetSubstep(document));
        action.Set();
        return action;
    }
}
