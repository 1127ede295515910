/*
 * Checks the battle log's view by building its rows in a test engine and reading back their texts,
 * arrows and entries. Two kinds of source feed it: whole battles run by Play and opened through
 * OpenLog, and single turns put together by Turn and shown through Row without the panel. Tests
 * that need a battle keep its controller in a field that Actor reads and Dispose destroys, so it
 * must be set before Actor is called. Turns and Lines flatten the built components into lists that
 * can be compared.
 */
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Log;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Battle.Log;

/// <summary>The battle log's rows, read from battles played to their end and from turns written by hand.</summary>
public sealed class BattleLogViewTests : IDisposable
{
    private static readonly string Scout = CarrierJson("scout", 5001, 100, 10, 1, 500, [Basic("scout_basic")]);
    private static readonly string Medic = CarrierJson("medic", 5002, 100, 5, 1, 300, [Basic("medic_basic")]);

    /// <summary>
    /// A field initializer runs before the constructor body, so the engine exists by the time the
    /// client state is attached to it.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    private readonly DressedGame game;

    public BattleLogViewTests()
    {
        ClientState.For(engine.Engine);
        engine.MakeCurrent();
        game = DressedGame.Start(
        "{}",
        """{"carrier_ability_effect": {"_subtypes": {"stun": {"name": {"tag": "stun_name"}}, "bleed": {"name": {"tag": "bleed_name"}}}}}""",
        ("stun_name", "Stun"),
        ("bleed_name", "Bleed"));
    }
    /// <summary>
    /// Null in a test that starts no battle. xunit makes a new instance of the class for each test,
    /// so a battle never carries over to the next one.
    /// </summary>
    private BattleController? battle;

    public void Dispose()
    {
        // Teardown runs against the order of creation: the battle goes while the game and the
        // engine it was made under still exist.
        battle?.Destroy();
        game.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void TheStunBattleShowsTheSkippedTurnAndEndsWithTheStunnersFall()
    {
        battle = Play(Chapter([WorkedBattleTests.Stunner]), [Carrier(Scout)], seed: 11);

        BattleLogSubPanel log = OpenLog();

        List<BattleLogTurnComponent> turns = Turns(log);
        Assert.Equal(7, turns.Count);
        // Rows count from zero, so this is the third turn. The fall is looked for as the last line
        // of the last row, and Single also demands that this turn has exactly one enemy entry.
        Assert.Contains("Stunned and unable to act!", Lines(turns[2].playerLogComponents[0]));
        Assert.Equal("carrier_stunner was taken out of action!", Lines(turns[^1].enemyLogComponents.Single())[^1]);
    }

    [Fact]
    public void TwoWavesEachOpenWithTheirHeaderAndOpeningTwiceShowsEachTurnOnce()
    {
        battle = Play(Chapter([WorkedBattleTests.Drone], [WorkedBattleTests.DroneHeavy]), [Carrier(WorkedBattleTests.Gunner)], seed: 3);
        BattleLogSubPanel log = OpenLog();

        // OpenLog has already called Init once, so this second call must replace the rows, not add
        // to them.
        log.Init(null);
        engine.Step();

        var rows = log.logComponents.Select(row => row.GetComponent<BattleLogWaveComponent>() is { } wave ? wave.waveText!.Text : "turn").ToList();
        Assert.Equal(["WAVE 1", "turn", "turn", "turn", "WAVE 2"], rows.Take(5));
        // The two wave headers account for the + 2. The scene's live children are counted as well,
        // because rows dropped from the list but left in the scene would not show in the list's
        // own count.
        Assert.Equal(battle.Logger.TurnLogs.Count + 2, rows.Count);
        Assert.Equal(rows.Count, log.logTransform!.SceneObject.Children.Count(child => !child.IsDestroyed));
    }

    [Fact]
    public void WithoutABattleTheLogStaysEmpty() => Assert.Empty(OpenLog().logComponents);

    [Fact]
    public void AHealOfAnAllyShowsNoArrowAndAnAttackShowsOneWithAnEntryPerEnemyHit()
    {
        battle = Fight();
        BattleActor scout = Actor("scout"), medic = Actor("medic");
        List<BattleActor> raiders = battle.GetEnemyActorsUnordered();

        // The healed ally is the second player entry, after the acting scout's. Skip(1) drops the
        // header that Lines puts first.
        BattleLogTurnComponent heal = Row(Turn(scout, "scout_basic", [medic.Id], ("heal", medic.Id, 20)));
        // Three effects give two entries: raider 0 takes 9 and later 4, both gathered in its one
        // entry, while raider 1 takes 8 between them. Entries follow the order of the first hit.
        BattleLogTurnComponent attack = Row(Turn(scout, "scout_basic", [raiders[0].Id, raiders[1].Id], ("damage", raiders[0].Id, 9), ("damage", raiders[1].Id, 8), ("damage", raiders[0].Id, 4)));

        Assert.False(heal.directionArrow!.SceneObject.ActiveSelf);
        Assert.Equal(["Healed 20 health"], Lines(heal.playerLogComponents[1]).Skip(1));
        Assert.True(attack.directionArrow!.SceneObject.ActiveSelf);
        Assert.Equal([raiders[0].Id, raiders[1].Id], attack.enemyLogComponents.Select(entry => entry.assignedActorID));
        Assert.Equal(["Took 9 damage", "Took 4 damage"], Lines(attack.enemyLogComponents[0]).Skip(1));
    }

    [Fact]
    public void AnEffectHeldLongerIsRefreshedAStackFromASecondAbilityIsGainedAndAFallComesLast()
    {
        battle = Fight();
        BattleActor scout = Actor("scout");
        BattleActor raider = battle.GetEnemyActorsUnordered()[0];
        // The state before the turn, which the row compares with the turn's own: stun and bleed
        // both come from scout_basic with 2 turns left.
        var previous = new Dictionary<long, List<StatusEffect>> { [raider.Id] = [Status("stun", "scout_basic", 3, left: 2), Status("bleed", "scout_basic", 2, left: 2)] };
        BattleLogTurn turn = Turn(scout, "scout_basic", [raider.Id], ("damage", raider.Id, 30));
        // Stun keeps its source and goes from 2 to 3 turns left, so it reads as refreshed. Bleed
        // still has 2 left but now comes from scout_cut, so it reads as gained.
        turn.LogActorStatusEffectChange(raider.Id, raider.Subtype, null, [Status("stun", "scout_basic", 3, left: 3), Status("bleed", "scout_cut", 2, left: 2)]);
        turn.LogActorValueChange(raider.Id, raider.Subtype, BattleLogChangedActor.HealthValue, "0");

        BattleLogTurnComponent row = Row(turn, previous);

        Assert.Equal(["Took 30 damage", "Stun duration was refreshed (3 turns)", "Gained status effect Bleed (2 turns)", "carrier_raider was taken out of action!"],
            Lines(row.enemyLogComponents.Single()).Skip(1));
    }

    private BattleController Fight()
    {
        // Sets the battle up without playing it, so the actors are there to be named in
        // handwritten turns.
        BattleController fight = Controller();
        fight.InitBattle([Carrier(Scout), Carrier(Medic)], Chapter([WorkedBattleTests.Raider, WorkedBattleTests.Raider]), 0, 0, 0, 0, false, 1);
        return fight;
    }

    /// <summary>
    /// Single throws when no player actor, or more than one, has the subtype, so a team used here
    /// needs distinct subtypes.
    /// </summary>
    private BattleActor Actor(string subtype) => battle!.GetPlayerActors().Single(actor => actor.Subtype == subtype);

    private BattleLogSubPanel OpenLog()
    {
        RectTransform root = UiObjects.Create("Window", null, r => r.WithSize(1600, 900));
        BattleLogSubPanel log = BattleLogSubPanel.Blueprint.Instantiate(root.SceneObject);
        log.SceneObject.SetActive(true);
        log.Init(null);
        engine.Step();
        return log;
    }

    private BattleLogTurnComponent Row(BattleLogTurn turn, Dictionary<long, List<StatusEffect>>? previous = null)
    {
        RectTransform root = UiObjects.Create("Log", null, r => r.WithSize(1200, 600));
        BattleLogTurnComponent row = BattleLogTurnComponent.Blueprint.Instantiate(root.SceneObject);
        row.SceneObject.SetActive(true);
        row.Init(null, turn, previous ?? []);
        return row;
    }

    /// <summary>
    /// A wave header's row has no turn component and yields null, which OfType drops.
    /// </summary>
    private static List<BattleLogTurnComponent> Turns(BattleLogSubPanel log) =>
        [.. log.logComponents.Select(row => row.GetComponent<BattleLogTurnComponent>()).OfType<BattleLogTurnComponent>()];

    /// <summary>
    /// The header is at index 0 and the log's lines follow, so a log of "a\nb" gives header, a, b.
    /// </summary>
    private static string[] Lines(BattleLogComponent entry) => [entry.headerText!.Text, .. entry.logText!.Text.Split('\n')];

    private static BattleLogTurn Turn(BattleActor actor, string ability, long[] targets, params (string Subtype, long Target, double Value)[] effects)
    {
        var turn = new BattleLogTurn("battle_log_turn", null) { CurrentActorId = actor.Id, CurrentWave = 1 };
        // The ability must be one the actor owns, or Single throws. It is logged first, then the
        // effects in the order given.
        turn.LogAbilityUsed(actor.abilities.Single(used => used.Subtype == ability), targets);
        foreach (var (subtype, target, value) in effects)
        {
            turn.LogAbilityEffect(subtype, target, value);
        }

        return turn;
    }

    private static StatusEffect Status(string subtype, string source, int duration, int left) =>
        new(new StatusEffectMold { subtype = subtype, source_subtype = source, duration = duration, remaining_duration = left });
}
