/*
 * Plays whole battles on a headless stage and checks what is left when they end: outcome, report,
 * stars, panel, wave records and the MinigameCache around them. With auto battling on, InitBattle
 * returns only when the battle is over, so the checks follow it directly. After a win the panel
 * waits for an answer to the report, and the tests move the stage's clock by 15 to run that wait
 * out; a defeat shows the panel without it. Seeds are fixed so that each battle repeats.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Headless;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Framework.Network;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Battle;

/// <summary>The end of a battle as the logger closes it, the waves between, and the launch cache around it.</summary>
public sealed class LoggerAndWaveTests
{
    private static string Member(string subtype, long id, int health = 100) => CarrierJson(subtype, id, health, 10, 1, 600, [Basic(subtype + "_basic")]);

    private static string Foe(string subtype, int health = 30, int damage = 8) => CarrierJson(subtype, 0, health, damage, 1, 500, [Basic(subtype + "_basic")]);

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void TheStarsAreTheSquadMembersStillStanding(bool oneFalls, int stars)
    {
        string slow = CarrierJson("slow", 3, 100, 10, 1, 100, [Basic("slow_basic")]);
        var battle = Play(Chapter([Foe("raider", 60)]), [Carrier(Member("a", 1)), Carrier(Member("b", 2)), Carrier(slow)], seed: 4,
            before: b => b.battleEvents.OnBattleStartAction += () =>
            {
                // The health is set to 0 directly when the battle starts, with no hit and no fall
                // raised. The drop from 3 stars to 2 therefore shows that the count looks at
                // health at the end.
                if (oneFalls)
                {
                    b.GetActor("slow")!.CurrentHealth = 0;
                }
            });

        Assert.Equal(MinigameOutcome.Victory, battle.Logger.Outcome);
        Assert.StartsWith("{\"stars\":" + stars + ",", battle.Logger.ReportTask!.GetBattleLog(), StringComparison.Ordinal);
    }

    // A squad of two that all stand earns two stars. The report is sent on a connection that never answers, so the
    // panel shows once the wait for the answer runs out.
    [Theory]
    [InlineData("chapter_test", 2)]
    [InlineData("tutorial_chapter", 3)]
    public void AWinInTheTutorialChapterShowsThreeStarsOnThePanelWhileTheReportKeepsTheCountedOnes(string chapter, int panelStars)
    {
        using var network = new CommandRig();
        // Built on the rig's network, so it is declared after it and disposed before it.
        using var world = new PlayerWorld(network: network.Network);
        // The player's record names the same chapter and mission as the battle below, with the
        // chapter subtype of the row put in.
        world.Login(PlayerWorld.SnapshotWith(("battle_chapters", JsonNode.Parse($$"""
            [{"subtype": "{{chapter}}", "missions": [{"subtype": "tutorial_mission_1", "maximum_carriers": 3, "waves": [{"carriers": [{"subtype": "raider"}]}]}]}]
            """))));
        // Commands have to be enabled before the battle ends, because the test needs the report to
        // be sent and then left unanswered.
        network.Commands.SetEnabled(true);
        var stage = new HeadlessBattleStage();
        var battle = Play(ChapterOf(chapter, "tutorial_mission_1", [Foe("raider", 60)]), [Carrier(Member("a", 1)), Carrier(Member("b", 2))], seed: 4, stage);
        Assert.True(battle.Logger.ReportTask!.IsExecuted, "the report was sent");

        stage.AdvanceClock(15);

        Assert.StartsWith("{\"stars\":2,", battle.Logger.ReportTask.GetBattleLog(), StringComparison.Ordinal);
        // The report counted 2 stars in both rows. Only the panel differs, showing 3 for
        // tutorial_chapter, so the change must stay out of the battle log.
        Assert.Equal((MinigameOutcome.Victory, panelStars), (stage.GetEndBattlePanel().Outcome, stage.GetEndBattlePanel().Stars));
    }

    [Fact]
    public void ADefeatSendsNothingRaisesTheEndBeforeThePanelAndShowsNoStars()
    {
        var stage = new HeadlessBattleStage();
        var battle = Controller(stage);
        // Starts as true so that the test also fails if the end event is never raised; the handler
        // must run and find the end not yet finished.
        bool panelShownAtEnd = true;
        battle.battleEvents.OnGameEndAction += (_, e) => panelShownAtEnd = battle.Logger.BattleEndFinished;
        battle.ToggleAutoBattling(true);

        // One hit of 50 against 10 health settles the defeat, while the brute's 500 health rules
        // out a lucky win.
        battle.InitBattle([Carrier(Member("weak", 1, 10))], Chapter([Foe("brute", 500, 50)]), 0, 0, 0, 0, false, 9);

        Assert.Equal(MinigameOutcome.Defeat, battle.Logger.Outcome);
        Assert.Null(battle.Logger.ReportTask);
        Assert.False(panelShownAtEnd);
        // InitCount of 1 shows the panel was filled once, not again by a later step of the ending.
        Assert.Equal((MinigameOutcome.Defeat, 0, 1), (stage.GetEndBattlePanel().Outcome, stage.GetEndBattlePanel().Stars, stage.GetEndBattlePanel().InitCount));
    }

    [Fact]
    public void ANewWaveResetsTheEnemysPointsAndLeavesTheFallenBehind()
    {
        // The raider's 40 damage is enough to fell "frail" with its 20 health in the first wave,
        // while "a" can carry the squad into the second.
        var battle = Play(Chapter([Foe("raider", 30, 40)], [Foe("second", 30)]), [Carrier(Member("a", 1)), Carrier(Member("frail", 2, 20))], seed: 2);

        BattleLogTurn waveTwo = battle.Logger.TurnLogs.First(turn => turn.CurrentWave == 2);
        Assert.Equal(2, waveTwo.NpcAp);
        // The health is read after the battle, so the check only bites if "frail" has fallen; then
        // no turn of wave 2 may be its own.
        Assert.DoesNotContain(battle.Logger.TurnLogs, turn => turn.CurrentWave == 2 && turn.CurrentActorId == battle.GetPlayerActors()[1].Id && battle.GetPlayerActors()[1].CurrentHealth == 0);
        // Ids run on across waves: the first foe has 0 and the second wave's foe 3, so a logged id
        // cannot be mistaken for a fighter of an earlier wave.
        Assert.Equal([0, 3], battle.Logger.MissionEnemyActors.Values.SelectMany(wave => wave).Select(actor => (int)actor.Id));
    }

    [Fact]
    public void TheBattleSpeedGoesBackToOneForTheWavesAndWhenTheControllerGoes()
    {
        var stage = new HeadlessBattleStage { TimeScale = 3 };
        var battle = Play(Chapter([Foe("raider")]), [Carrier(Member("a", 1))], seed: 1, stage);
        Assert.Equal(1, stage.TimeScale);

        // Raised again after the battle has already set it to 1, so the last check can only pass
        // through Destroy.
        stage.TimeScale = 2;
        battle.Destroy();

        Assert.Equal(1, stage.TimeScale);
    }

    [Fact]
    public void AReportUnansweredForFifteenSecondsShowsThePanelWithoutRewards()
    {
        var stage = new HeadlessBattleStage();
        var battle = Play(Chapter([Foe("raider")]), [Carrier(Member("a", 1))], seed: 1, stage);

        stage.AdvanceClock(15);

        // The rewards are an empty list and not null, so the panel was given a result with nothing
        // in it.
        Assert.NotNull(stage.GetEndBattlePanel().Rewards);
        Assert.Empty(stage.GetEndBattlePanel().Rewards!);
    }

    /// <summary>
    /// Before Init the cache answers with wave 0, mission -1 and no carriers, and logs errors for
    /// the wave and the chapter instead of throwing. The -1 is not a usable index, so callers have
    /// to check for it.
    /// </summary>
    [Fact]
    public void ACacheNeverFilledAnswersItsFallBacks()
    {
        using var log = LogCapture.Start();
        var cache = new MinigameCache();

        Assert.Equal((0, -1), (cache.GetStartingWave(), cache.GetMissionIndex()));
        Assert.Empty(cache.GetCarriers());
        Assert.Contains("Cached starting wave not set!", log.Errors);
        Assert.Contains("Cached chapter is null! Mission index will be invalid", log.Errors);
    }

    [Fact]
    public void AQuietReturnOpensNothingEmptiesTheCacheAndKeepsTheOutcome()
    {
        var cache = new MinigameCache();
        var chapter = Chapter([Foe("raider")]);
        cache.Init([Carrier(Member("a", 1))], chapter, 0, 0, 0, 0, 1, false, showWindowsOnQuit: false);
        // The controller gets the cache itself, which is how the outcome of the battle reaches it.
        var battle = new BattleController(new HeadlessBattleStage(), cache);
        battle.ToggleAutoBattling(true);
        battle.InitBattle(cache.GetCarriers(), cache.GetChapter()!, 0, cache.GetChapterVisualIndex(), cache.GetMissionIndex(), cache.GetStartingWave(), cache.IsHardMode(), 1);

        cache.OnSceneChanged();

        // Leaving the scene empties what Init stored, but the outcome has to outlive it for
        // whoever asks after the return.
        Assert.False(cache.HasData);
        Assert.Equal(MinigameOutcome.Victory, cache.Outcome);
    }

    [Fact]
    public void AnActorHitTwiceInOneTurnHasOneEntryWithItsHealthAfterTheSecondHit()
    {
        string sweeper = CarrierJson("hero", 1, 100, 10, 1, 900, [Basic("hero_basic"), Ability("sweep", 0, 2, "enemy_team", Effect("damage", 1.0, 0, "enemy_team"))]);
        var battle = Paused([sweeper], [Foe("a", 100, 10), Foe("b", 100, 10)]);
        BattleActor hero = battle.GetPlayerActors()[0];
        // Each foe holds its own counterattack, so one sweep over the enemy team brings two hits
        // back on the hero within the same turn.
        battle.GetCurrentEnemyActors().ForEach(foe => foe.AddStatusEffect(Status("counterattack", 0, 1, foe)));

        battle.ResolveTurnAction(hero.GetAbility("sweep")!);

        BattleLogChangedActor entry = Assert.Single(battle.Logger.TurnLogs[0].TurnChanges.ChangedActors!, actor => actor.ActorId == hero.Id);
        // Two counters of 10 against armour 1 take 100 to 80. An entry written at the first hit
        // and left alone would say 90, and one entry for each hit would fail the Single above.
        Assert.Equal((80, 80), (entry.Health, hero.CurrentHealth));
    }
}
