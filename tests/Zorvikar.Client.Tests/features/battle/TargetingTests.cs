/*
 * Checks how a fighter under automatic control picks its ability and targets, without playing the
 * turn out. Some tests call the narrowing steps directly on a list of foes, others ask a single
 * action or the actor's whole behaviour for a `TurnAction`. `Paused` supplies actors in a running
 * battle, and the tests then set health, threat or statuses by hand to make one answer right. Foe
 * lists are sorted by subtype where a test addresses foes by position.
 */
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Actions;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Battle;

public sealed class TargetingTests
{
    private static readonly string Hero = CarrierJson("hero", 1, 100, 10, 1, 900, [Basic("hero_basic")]);

    /// <summary>
    /// Foes start with a threat of 1 and the hero's basic attack takes 10 from them; the expected
    /// picks below rest on these two values.
    /// </summary>
    private static string Foe(string subtype, int health = 100) => CarrierJson(subtype, 0, health, 10, 1, 100, [Basic(subtype + "_basic")]);

    /// <summary>
    /// Rolls run in thousandths of threat. With threats of 1 and 3 the running totals are 1000 and
    /// 4000, so 1 to 1000 picks "a" and 1001 to 4000 picks "b". The rows sit on both sides of these
    /// borders.
    /// </summary>
    [Theory]
    [InlineData(1, "a")]
    [InlineData(1000, "a")]
    [InlineData(1001, "b")]
    [InlineData(4000, "b")]
    public void AThreatRollPicksTheFirstActorWhoseRunningThreatReachesIt(long roll, string picked)
    {
        var battle = Paused([Hero], [Foe("a"), Foe("b")]);
        var foes = battle.GetCurrentEnemyActors().OrderBy(actor => actor.Subtype).ToList();
        foes[1].Threat = 3;

        Assert.Equal(picked, AbstractAbilityAction.PickByThreat(foes, roll)!.Subtype);
        // A roll past the total of 4000 reaches no actor and gives null instead of the last one.
        Assert.Null(AbstractAbilityAction.PickByThreat(foes, 4001));
    }

    /// <summary>
    /// With equal maximum health the shares are 50, 40 and 0 percent. The defeated "c" has the
    /// lowest figure and comes last in the list, so a plain minimum would end on it.
    /// </summary>
    [Fact]
    public void TheLowerShareOfHealthWinsAndTheDefeatedNeverReplaceThePick()
    {
        var battle = Paused([Hero], [Foe("a"), Foe("b"), Foe("c")]);
        var foes = battle.GetCurrentEnemyActors().OrderBy(actor => actor.Subtype).ToList();
        (foes[0].CurrentHealth, foes[1].CurrentHealth, foes[2].CurrentHealth) = (50, 40, 0);

        // Twenty repeats would reveal a pick that depended on chance.
        for (int draw = 0; draw < 20; draw++)
        {
            Assert.Equal("b", AbstractAbilityAction.DetermineTargetByLowestHP(foes, battle.GetPlayerActors()[0], false, false)!.Single().Subtype);
        }
    }

    // Three foes: a tank at half health with no threat, two damage dealers, "b" the weaker with all the threat.
    [Theory]
    [InlineData("role", "b,c")]
    [InlineData("health", "a")]
    [InlineData("threat", "b")]
    public void ANarrowingStepInAKeptListPicksWhatItsOwnListPicksAndLeavesItsInput(string step, string picked)
    {
        var battle = Paused([Hero], [CarrierJson("a", 0, 100, 10, 1, 100, [Basic("a_basic")], "role_tank"), Foe("b"), Foe("c")]);
        // The values give each step a different answer: "a" has the lowest share of health, and
        // "b" holds the whole threat, so a threat roll cannot land elsewhere.
        var foes = battle.GetCurrentEnemyActors().OrderBy(actor => actor.Subtype).ToList();
        (foes[0].CurrentHealth, foes[1].CurrentHealth) = (50, 60);
        (foes[0].Threat, foes[1].Threat, foes[2].Threat) = (0, 5, 0);
        BattleActor hero = battle.GetPlayerActors()[0];
        var buff = new UseBuffAction();
        // The role step is called on an instance, as its preference belongs to the kind of action;
        // the other two are static. The kept form takes the list to fill as its last argument.
        TargetComparison kept = step switch
        {
            "role" => buff.DetermineTargetByRole,
            "health" => AbstractAbilityAction.DetermineTargetByLowestHP,
            _ => AbstractAbilityAction.DetermineTargetByThreat,
        };
        Func<List<BattleActor>?> ownList = step switch
        {
            "role" => () => buff.DetermineTargetByRole(foes, hero, false, false),
            "health" => () => AbstractAbilityAction.DetermineTargetByLowestHP(foes, hero, false, false),
            _ => () => AbstractAbilityAction.DetermineTargetByThreat(foes, hero, false, false),
        };
        // The list starts with four stale entries, more than there are foes. A step that added to
        // the list or overwrote just its front would leave a hero in the result.
        List<BattleActor> into = [hero, hero, hero, hero];

        List<BattleActor>? narrowed = kept(foes, hero, false, false, into);
        List<BattleActor>? own = ownList();

        // The kept form must return the very list it was given, and the other form a list apart
        // from its input. The last check shows that neither call changed the foes, which the
        // caller may go on to narrow by another step.
        Assert.Same(into, narrowed);
        Assert.Equal(picked, string.Join(",", narrowed!.Select(actor => actor.Subtype)));
        Assert.Equal(picked, string.Join(",", own!.Select(actor => actor.Subtype)));
        Assert.NotSame(foes, own);
        Assert.Equal("a,b,c", string.Join(",", foes.Select(actor => actor.Subtype)));
    }

    [Fact]
    public void ASingleEnemyAttackTakesTheTauntingEnemyWithTheHigherThreat()
    {
        // Two of the three foes taunt, so the taunt alone does not decide. The threat of 5 against
        // 1 settles it for "c".
        var battle = Paused([Hero], [Foe("a"), Foe("b"), Foe("c")]);
        var foes = battle.GetCurrentEnemyActors().OrderBy(actor => actor.Subtype).ToList();
        foes[0].AddStatusEffect(Status("taunt", 0, 2));
        foes[2].AddStatusEffect(Status("taunt", 0, 2));
        foes[2].Threat = 5;
        BattleActor hero = battle.GetPlayerActors()[0];

        TurnAction action = hero.DetermineTurnAction();

        Assert.Equal(foes[2].TurnIndex, action.targetIndexes!.Single());
    }

    /// <summary>
    /// A heal of 0.5 restores 50 of the 100 maximum. At 60 health 40 are missing, so 10 of the 50
    /// are wasted, 20 percent; at 90 health 40 are wasted, 80 percent.
    /// </summary>
    [Theory]
    [InlineData(60, true)]
    [InlineData(90, false)]
    public void AHealMayWasteAtMostThirtyPercentOfItself(int health, bool accepted)
    {
        var battle = Paused([Hero], [Foe("a")]);
        BattleActor hero = battle.GetPlayerActors()[0];
        hero.CurrentHealth = health;

        Assert.Equal(accepted, new UseHealAction(0.3).ValidateHealAbility([hero], 0.5));
    }

    /// <summary>
    /// The new effect has a strength of 0.5 and lasts 2 turns. Holding the same strength for 2
    /// turns makes it pointless, one turn left makes it worth renewing, and a held 0.25 is worth
    /// replacing even with 3 turns to go.
    /// </summary>
    [Theory]
    [InlineData(2, 0.5, false)]
    [InlineData(1, 0.5, true)]
    [InlineData(3, 0.25, true)]
    public void AStatusEffectIsWorthApplyingWhenMissingWeakerOrRunningOut(int remaining, double held, bool worth)
    {
        var battle = Paused([Hero], [Foe("a")]);
        BattleActor foe = battle.GetCurrentEnemyActors()[0];
        foe.AddStatusEffect(Status("weaken", held, remaining));
        var effect = new Zorvikar.Client.Data.Model.Carriers.CarrierAbilityEffect(Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit.Parse<Zorvikar.Client.Data.Documents.Carriers.CarrierAbilityEffectMold>(Effect("weaken", 0.5, 2)));

        Assert.Equal(worth, UseAbilityAction.CanApplyEffectToActor(foe, effect, "test_ability"));
    }

    [Theory]
    [InlineData(false, "hero_basic")]
    [InlineData(true, "quake")]
    public void ATankLeavesClearingAWaveToAnAllyActingNextButNotTheLastWave(bool lastWave, string chosen)
    {
        // Quake deals 10.0 times 10, so 100, enough to defeat both foes at once, and it costs no
        // action points. Neither damage nor cost is then a reason to hold it back.
        string tank = CarrierJson("tank", 1, 100, 10, 1, 900, [Basic("hero_basic"), Ability("quake", 0, 1, "enemy_team", Effect("damage", 10.0, 0, "enemy_team"))], "role_tank");
        string ally = CarrierJson("ally", 2, 100, 10, 1, 800, [Basic("ally_basic")]);
        var battle = lastWave ? Paused([tank, ally], [Foe("a"), Foe("b")]) : Paused([tank, ally], [Foe("a"), Foe("b")], 1, null, [Foe("c")]);
        BattleActor tankActor = battle.GetCurrentTurnActor()!;
        // The rule depends on who acts next, so the order is checked first: the tank at haste 900,
        // then a fighter of the player's side.
        Assert.Equal(("tank", ActorOwner.Player), (tankActor.Subtype, battle.GetNextTurnActor()!.Owner));

        Assert.Equal(chosen, tankActor.DetermineTurnAction().abilityToUse!.Subtype);
    }

    [Fact]
    public void TheDefeatActionPrefersMoreDefeatsThenTheCheaperAbility()
    {
        // Both sweeps deal 50 and defeat the two foes with 40 health, so the defeats tie and the
        // cost of 1 against 2 decides. The dearer one is listed first, so taking the first match
        // would fail.
        string hero = CarrierJson("hero", 1, 100, 10, 1, 900,
            [Basic("hero_basic"), Ability("pricey_sweep", 2, 1, "enemy_team", Effect("damage", 5.0, 0, "enemy_team")), Ability("cheap_sweep", 1, 1, "enemy_team", Effect("damage", 5.0, 0, "enemy_team"))]);
        var battle = Paused([hero], [Foe("a", 40), Foe("b", 40)], 1, null, [Foe("c")]);
        BattleActor actor = battle.GetCurrentTurnActor()!;

        TurnAction action = new TryDefeatOpposingActorAction(true, true, false).GetTurnAction(actor);

        Assert.Equal(("cheap_sweep", 2), (action.abilityToUse!.Subtype, action.targetIndexes!.Count));
    }

    // The sweep defeats both foes, a poke one: whichever order the abilities come in, the sweep's targets stand
    // whole while the pokes after it are tried.
    [Theory]
    [InlineData("sweep,poke,jab")]
    [InlineData("poke,sweep,jab")]
    [InlineData("poke,jab,sweep")]
    public void TheDefeatActionKeepsTheBestAbilitysTargetsWhileItTriesTheOthers(string order)
    {
        // The three abilities cost the same and deal 50, so the number of defeats alone sets them
        // apart: two for the sweep, one for a poke or a jab.
        var abilities = new Dictionary<string, string>
        {
            ["sweep"] = Ability("sweep", 1, 1, "enemy_team", Effect("damage", 5.0, 0, "enemy_team")),
            ["poke"] = Ability("poke", 1, 1, "single_enemy", Effect("damage", 5.0)),
            ["jab"] = Ability("jab", 1, 1, "single_enemy", Effect("damage", 5.0)),
        };
        string hero = CarrierJson("hero", 1, 100, 10, 1, 900, [Basic("hero_basic"), .. order.Split(',').Select(name => abilities[name])]);
        var battle = Paused([hero], [Foe("a", 40), Foe("b", 40)], 1, null, [Foe("c")]);
        BattleActor actor = battle.GetCurrentTurnActor()!;
        var action = new TryDefeatOpposingActorAction(true, true, false);

        static string Choice(TurnAction made) => made.abilityToUse!.Subtype + " " + string.Join(",", made.targetIndexes!.Order());
        // Asking the same action object twice shows that nothing kept from the first search
        // changes the second. The target indexes are sorted because their order does not matter
        // here.
        string first = Choice(action.GetTurnAction(actor));
        string again = Choice(action.GetTurnAction(actor));

        string foes = "sweep " + string.Join(",", battle.GetCurrentEnemyActors().Select(foe => foe.TurnIndex).Order());
        Assert.Equal([foes, foes], [first, again]);
    }
}
