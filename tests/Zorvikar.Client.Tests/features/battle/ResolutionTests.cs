/*
 * Checks what happens between choosing an ability and the end of the turn: damage and the effects
 * that bend it, queued counterattacks, and fallbacks when a target or an action is missing. Most
 * tests take a battle from `Paused`, lay statuses on actors directly, and then call
 * `ResolveTurnAction` for a whole turn or `DealDamage` for a single hit. Resolving a turn also
 * runs what follows it, so event lists are often cut with `Take` to the part under test. Handlers
 * must be subscribed before the call whose events they record.
 */
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Events;
using Zorvikar.Client.Features.Battle.Headless;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Battle;

/// <summary>Abilities landing: counterattacks, redirection, deflection, blindness, and the turns the mends keep going.</summary>
public sealed class ResolutionTests
{
    /// <summary>
    /// The sweep costs no action points, so it can be used on the first manual turn, and the haste
    /// of 900 puts the hero ahead of the foes below. An attack of 10 against a defence of 1 takes
    /// 10 health at a multiplier of 1.0, the base of the numbers expected here.
    /// </summary>
    private static readonly string Sweeper = CarrierJson("hero", 1, 100, 10, 1, 900,
        [Basic("hero_basic"), Ability("sweep", 0, 2, "enemy_team", Effect("damage", 1.0, 0, "enemy_team"))]);

    private static string Foe(string subtype, int health = 100, int haste = 100) => CarrierJson(subtype, 0, health, 10, 1, haste, [Basic(subtype + "_basic")]);

    // The squad's basic attack on each manual turn until the enemy has had one.
    private static void PlayUntilTheEnemyActed(BattleController battle)
    {
        BattleActor hero = battle.GetPlayerActors()[0];
        // The limit of 20 turns stops the loop if the enemy does not get to act; the caller's
        // search of the turn logs then fails. Comparing with the hero's id alone works because the
        // callers field a single squad member.
        for (int turn = 0; turn < 20 && !battle.Logger.TurnLogs.Exists(log => log.CurrentActorId != hero.Id); turn++)
        {
            battle.ResolveTurnAction(hero.GetAbility("hero_basic")!);
        }
    }

    [Fact]
    public void ATeamAttackCounteredByTwoAndCounteredBackResolvesEachEntryOnceAndCloses()
    {
        // The different hastes fix the order of the counters: "a" at 200 answers before "b" at
        // 100.
        var battle = Paused([Sweeper], [Foe("a", haste: 200), Foe("b")]);
        BattleActor hero = battle.GetPlayerActors()[0];
        var foes = battle.GetCurrentEnemyActors();
        foes.ForEach(foe => foe.AddStatusEffect(Status("counterattack", 0, 1, foe)));
        hero.AddStatusEffect(Status("counterattack", 0, 2, hero));
        var log = new List<string>();
        var abilities = new List<string>();
        battle.battleEvents.OnTurnAction += (_, e) => abilities.Add(e.abilityUsed.Subtype!);
        battle.battleEvents.OnTurnEndAction += (_, e) => log.Add("end " + e.turnsElapsed);

        battle.ResolveTurnAction(hero.GetAbility("sweep")!);

        // The sweep queues a counter from both foes, and both counters make the hero strike back,
        // which gives five abilities inside turn 1. Later turns may add more, hence the cut to
        // five.
        Assert.Equal(["sweep", "a_basic", "b_basic", "hero_basic", "hero_basic"], abilities.Take(5));
        Assert.Equal("end 1", log[0]);
        // The logger lists an ability once however often it was used, so the hero's two counters
        // leave one "hero_basic". The turn's own entry holds the last ability resolved, not the
        // sweep that opened the turn.
        Assert.Equal(["sweep", "a_basic", "b_basic", "hero_basic"], battle.Logger.AbilitySubtypes);
        Assert.Equal("hero_basic", battle.Logger.TurnLogs[0].AbilityUsedSubtype);
    }

    [Fact]
    public void ACounterAttackerKilledByARedirectionBeforeItsTurnIsDropped()
    {
        // With 15 health the guard outlives its own 10 from the sweep but not the further 10
        // redirected from the ward, so it dies with its counter still pending.
        var battle = Paused([Sweeper], [Foe("guard", 15, 200), Foe("ward")]);
        BattleActor hero = battle.GetPlayerActors()[0];
        BattleActor guard = battle.GetActor("guard")!;
        BattleActor ward = battle.GetActor("ward")!;
        guard.AddStatusEffect(Status("counterattack", 0, 2, guard));
        ward.AddStatusEffect(Status("redirection", 1.0, 2, guard));
        var abilities = new List<string>();
        int turnEnds = 0;
        battle.battleEvents.OnTurnAction += (_, e) => abilities.Add(e.abilityUsed.Subtype!);
        battle.battleEvents.OnTurnEndAction += (_, _) => turnEnds++;
        battle.battleEvents.OnDeadActorAction += (_, e) => abilities.Add("dead " + e.subtype);

        battle.ResolveTurnAction(hero.GetAbility("sweep")!);

        // No "guard_basic" may come between the sweep and the death. The ward's untouched 100
        // shows that a redirection of 1.0 passes on the whole hit, and the turn end shows that
        // dropping the counter does not stall the turn.
        Assert.Equal(["sweep", "dead guard"], abilities.Take(2));
        Assert.Equal(100, ward.CurrentHealth);
        Assert.True(turnEnds >= 1);
    }

    /// <summary>
    /// The hit is 100. The first protector takes half, 50; a second takes half of the remaining 50,
    /// which is 25, and the ward keeps the last 25. Shares taken from the full hit would leave the
    /// ward with nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 50, 50, 0)]
    [InlineData(2, 25, 50, 25)]
    public void RedirectionsEachTakeTheirShareOfWhatIsLeft(int protectors, int target, int first, int second)
    {
        string striker = CarrierJson("hero", 1, 100, 100, 1, 900, [Basic("hero_basic")]);
        var battle = Paused([striker], [Foe("ward", 1000, 50), Foe("p1", 1000), Foe("p2", 1000)]);
        BattleActor ward = battle.GetActor("ward")!;
        ward.AddStatusEffect(Status("redirection", 0.5, 2, battle.GetActor("p1"), "guard_a"));
        if (protectors == 2)
        {
            // A second redirection replaces the first when it arrives as an effect; two held at once are laid down here.
            ward.currentStatusEffects.Add(Status("redirection", 0.5, 2, battle.GetActor("p2"), "guard_b"));
        }

        // Calling `DealDamage` directly leaves out the ability, the counters and the turn end, so
        // the three health values reflect this one hit. Attacker and target are given by turn
        // index, not by id.
        battle.DealDamage(1.0, "damage", 0, battle.GetCurrentTurnActor()!.TurnIndex, ward.TurnIndex);

        Assert.Equal((1000 - target, 1000 - first, 1000 - second), (ward.CurrentHealth, battle.GetActor("p1")!.CurrentHealth, battle.GetActor("p2")!.CurrentHealth));
    }

    [Fact]
    public void ADeflectTurnsTheHitBackAndTheDefenderTakesNothing()
    {
        var battle = Paused([Sweeper], [Foe("a")]);
        BattleActor hero = battle.GetPlayerActors()[0];
        BattleActor foe = battle.GetCurrentEnemyActors()[0];
        foe.AddStatusEffect(Status("deflect", 0.5, 2, foe));

        // The hit would be 2.0 times 10, so 20. The deflect value of 0.5 sends 10 back to the
        // hero, and the other half is lost rather than dealt to the foe.
        battle.DealDamage(2.0, "damage", 0, hero.TurnIndex, foe.TurnIndex);

        Assert.Equal((100, 90), (foe.CurrentHealth, hero.CurrentHealth));
    }

    [Fact]
    public void ABlindedSingleAttackMissesWithOneEventAndAddsNoThreat()
    {
        var battle = Paused([Sweeper], [Foe("a"), Foe("b")]);
        BattleActor hero = battle.GetPlayerActors()[0];
        hero.AddStatusEffect(Status("blind", 0, 3));
        var misses = new List<long>();
        battle.battleEvents.OnAbilityEffectAction += (_, e) =>
        {
            // The turn check keeps out blind events from turns that follow within the same call.
            if (e.effectSubtype == "blind" && battle.TotalTurns == 1)
            {
                misses.Add(e.actorID);
            }
        };

        battle.ResolveTurnAction(hero.GetAbility("sweep")!);

        // The sweep has two targets and a miss is raised for both. The hero's threat stays at its
        // starting 1, because damage that did not land earns none.
        Assert.Equal(2, misses.Count);
        Assert.Equal(1, hero.Threat);
        Assert.All(battle.GetEnemyActorsUnordered(), foe => Assert.True(foe.CurrentHealth >= 90));
    }

    [Fact]
    public void AnActorWhoseBehaviourFindsNothingBasicAttacksTheFirstLivingOpponent()
    {
        // The damage ability is aimed at its own user, so the behaviour finds no use for it and
        // the fallback has to supply the opponent.
        string odd = CarrierJson("odd", 0, 100, 10, 1, 100, [Ability("odd_basic", 0, 1, "self", Effect("damage", 1.0))]);
        var battle = Paused([Sweeper], [odd]);
        BattleActor hero = battle.GetPlayerActors()[0];

        PlayUntilTheEnemyActed(battle);

        // Enemies of the first wave are numbered before the squad, so the single foe has id 0. The
        // hero's lost health shows that the blow went to the opponent and not to the ability's
        // declared target.
        Assert.Contains(battle.Logger.TurnLogs, turn => turn.CurrentActorId == 0 && turn.AbilityUsedSubtype == "odd_basic");
        Assert.True(hero.CurrentHealth < 100);
    }

    [Fact]
    public void AnActorWithNothingToDoSkipsItsTurnAsAStunDoes()
    {
        // A shield on itself is all this fighter has, with no basic attack to fall back on, so
        // there is nothing to resolve on its turn.
        string idle = CarrierJson("idle", 0, 100, 10, 1, 100, [Ability("idle_focus", 0, 1, "self", Effect("shield", 0.5, 2, "self"))]);
        var battle = Paused([Sweeper], [idle]);

        PlayUntilTheEnemyActed(battle);

        // A skipped turn is still logged, with no ability, and the battle goes on to the hero's
        // next choice instead of stopping.
        Assert.Contains(battle.Logger.TurnLogs, turn => turn.CurrentActorId == 0 && turn.AbilityUsedSubtype == null);
        Assert.Equal(GameBattleState.ActionSelection, battle.CurrentGameState);
    }

    [Fact]
    public void AVanishedSingleTargetGivesWayToTheFirstLivingActorOfItsSide()
    {
        var battle = Paused([Sweeper], [Foe("a", haste: 200), Foe("b")]);
        BattleActor hero = battle.GetPlayerActors()[0];
        BattleActor a = battle.GetActor("a")!;
        // Setting the health directly defeats "a" without the damage path and its events, so the
        // action still has to find a living target itself. The basic attack then takes "b" from
        // 100 to 90.
        a.CurrentHealth = 0;

        battle.ResolveTurnAction(hero.GetAbility("hero_basic")!);

        Assert.Equal(90, battle.GetActorFromAllRecordedActors(battle.GetEnemyActorsUnordered().Single(foe => foe.Subtype == "b").Id)!.CurrentHealth);
    }

    [Fact]
    public void ARestartWhileAStunnedTurnClosesLeavesNoStrayTurn()
    {
        // At haste 950 the stunner acts before the hero and stuns it, so the second log entry is
        // the hero's skipped turn. Its 500 health keeps the battle going through the steps counted
        // later.
        string stunner = CarrierJson("stunner", 0, 500, 5, 2, 950, [Ability("stunner_shock", 0, 2, "single_enemy", Effect("damage", 1.0), Effect("stun", 0.0, 1))]);
        var stage = new HeadlessBattleStage { HoldBattleWaits = true };
        var battle = Controller(stage);
        battle.ToggleAutoBattling(true);
        var chapter = Chapter([stunner]);
        battle.InitBattle([Carrier(Sweeper)], chapter, 0, 0, 0, 0, false, 5);
        // The loop stops as soon as the second turn is logged, while that turn's closing wait is
        // still held. The restart therefore comes with an old wait pending.
        while (battle.Logger.TurnLogs.Count < 2)
        {
            stage.AdvanceClock(2);
        }

        Assert.Null(battle.Logger.TurnLogs[1].AbilityUsedSubtype);
        battle.RestartBattle(5);
        var starts = new List<int>();
        // Subscribing after the restart misses the update of turn 1, so the list begins at 2. Six
        // steps of two seconds bring one turn each; an old wait that survived would add a turn and
        // break the run of numbers.
        battle.battleEvents.OnTurnUpdateAction += (_, e) => starts.Add(e.turnsPassed);
        for (int step = 0; step < 6; step++)
        {
            stage.AdvanceClock(2);
        }

        Assert.Equal([2, 3, 4, 5, 6, 7], starts);
    }

    /// <summary>
    /// The hit takes 10. A foe with 5 health dies and the turn ends at once, while one with 100 is
    /// left with 90 and counters before the end event.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { "hero_basic", "end" })]
    [InlineData(100, new[] { "hero_basic", "foe_basic", "end" })]
    public void OnlyATargetThatSurvivesTheHitCountersBeforeTheTurnEnds(int health, string[] expected)
    {
        var battle = Paused([Sweeper], [Foe("foe", health)]);
        BattleActor foe = battle.GetActor("foe")!;
        foe.AddStatusEffect(Status("counterattack", 0, 2, foe));
        var order = new List<string>();
        battle.battleEvents.OnTurnAction += (_, e) => order.Add(e.abilityUsed.Subtype!);
        battle.battleEvents.OnTurnEndAction += (_, _) => order.Add("end");

        battle.ResolveTurnAction(battle.GetPlayerActors()[0].GetAbility("hero_basic")!);

        Assert.Equal(expected, order.Take(expected.Length));
    }

    /// <summary>
    /// The first row heals the enemy team and the second aims a taunt at the chosen enemy. Both
    /// effects have a duration of 0, so they act at once instead of being held as a status.
    /// </summary>
    [Theory]
    [InlineData("heal", "enemy_team", "enemy_team")]
    [InlineData("taunt", "single_enemy", "target")]
    public void AnInstantEffectAimedWhereItCannotGoIsLoggedAndChangesNothing(string subtype, string abilityTarget, string effectTarget)
    {
        string odd = CarrierJson("hero", 1, 100, 10, 1, 900, [Basic("hero_basic"), Ability("odd", 0, 1, abilityTarget, Effect(subtype, 0.5, 0, effectTarget))]);
        var battle = Paused([odd], [Foe("foe")]);
        BattleActor foe = battle.GetActor("foe")!;
        // At half health a heal that went through would show; at full health it could pass
        // unnoticed.
        foe.CurrentHealth = 50;
        using var log = Zorvikar.Client.Tests.Framework.LogCapture.Start();

        battle.ResolveTurnAction(battle.GetPlayerActors()[0].GetAbility("odd")!);

        Assert.Contains("Invalid effect target for effect name: " + subtype, log.Errors);
        Assert.Equal((50, 1L), (foe.CurrentHealth, foe.Threat));
    }

    [Fact]
    public void ADrainHealsItsUserByTheDamageTheTargetTookAfterARedirection()
    {
        string drainer = CarrierJson("hero", 1, 100, 30, 1, 900, [Basic("hero_basic")]);
        var battle = Paused([drainer], [Foe("ward", 1000, 50), Foe("guard", 1000)]);
        BattleActor hero = battle.GetPlayerActors()[0];
        BattleActor ward = battle.GetActor("ward")!;
        hero.CurrentHealth = 50;
        ward.AddStatusEffect(Status("redirection", 0.5, 2, battle.GetActor("guard")));

        // The 30 damage is split into 15 for the guard and 15 for the ward. The drain returns the
        // ward's 15, not the full 30, so the hero goes from 50 to 65.
        battle.DealDamage(1.0, "drain", 0, hero.TurnIndex, ward.TurnIndex);

        Assert.Equal((985, 985, 65), (ward.CurrentHealth, battle.GetActor("guard")!.CurrentHealth, hero.CurrentHealth));
    }

    [Fact]
    public void ALaterWavesEnemiesTakeIdsAfterEveryActorSoFar()
    {
        // An attack of 100 against 1 health lets the squad clear both waves.
        string member = CarrierJson("member", 1, 100, 100, 1, 900, [Basic("member_basic"), Ability("sweep", 0, 1, "enemy_team", Effect("damage", 1.0, 0, "enemy_team"))]);
        string weak = CarrierJson("weak", 0, 1, 1, 1, 100, [Basic("weak_basic")]);

        var battle = Play(Chapter([weak, weak], [weak, weak, weak]), [Carrier(member), Carrier(member), Carrier(member)], seed: 3);

        // Ids run on through the battle: 0 and 1 for the first wave, 2 to 4 for the squad, then 5
        // to 7 for the second wave.
        Assert.Equal([[0, 1], [5, 6, 7]], battle.Logger.MissionEnemyActors.Values.Select(wave => wave.Select(actor => (int)actor.Id).ToArray()));
        Assert.Equal([2, 3, 4], battle.GetPlayerActors().Select(actor => (int)actor.Id));
    }

    [Fact]
    public void ATeamBuffReachesItsCasterOnlyAsTheTurnEndsAndTheOthersAtOnce()
    {
        string caster = CarrierJson("caster", 1, 100, 10, 1, 900,
            [Basic("caster_basic"), Ability("rally", 0, 1, "ally_team", Effect("attack_increase", 0.5, 2, "ally_team"))]);
        string ally = CarrierJson("ally", 2, 100, 10, 1, 800, [Basic("ally_basic")]);
        var battle = Paused([caster, ally], [Foe("foe")]);
        BattleActor casting = battle.GetActor("caster")!;
        var applied = new List<(string Actor, GameBattleState State)>();
        // The state is read inside the handler because it has moved on by the time
        // `ResolveTurnAction` returns.
        battle.battleEvents.OnStatusEffectAction += (_, e) => applied.Add((battle.GetActorFromAllRecordedActors(e.actorID)!.Subtype!, battle.CurrentGameState));

        battle.ResolveTurnAction(casting.GetAbility("rally")!);

        Assert.Equal([("ally", GameBattleState.ResolvingAction), ("caster", GameBattleState.EndingTurn)], applied.Take(2));
        // The caster's own buff was laid on after its effects ticked, so it keeps its whole duration.
        Assert.Equal(2, casting.currentStatusEffects.Single(effect => effect.Subtype == "attack_increase").RemainingDuration);
    }
}
