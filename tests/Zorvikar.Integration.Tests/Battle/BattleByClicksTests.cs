using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Headless;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Battle;

/// <summary>
/// The program, headless, loaded against the local server: the launch cache filled as the briefing fills it and the
/// view switched to the battle from the city, whose HUD the player plays by clicks (an enemy picked, the basic attack, an
/// ally ability aimed at an ally) before handing the rest to auto battle; the
/// server accepts the report and grants the reward, and the report is the one the headless replay of the same seed
/// and the same choices gives.
/// </summary>
public sealed class BattleByClicksTests : IDisposable
{
    private const string Chapter = "chapter_1";
    private const string Guard = "pellan_mirelle_guard";
    private const string Mirelle = "pellan_mirelle";
    private static readonly long[] Squad = [1, 3, 4];

    private readonly LoadingServer loading = new("battle-clicks");
    private readonly LoadingRig rig;
    private readonly Player player;

    public BattleByClicksTests()
    {
        rig = loading.StartLoaded();
        rig.StepUntil(() => SceneTransitionController.Instance?.CurrentTransition == null, "the city, its transition over");
        player = Assert.IsType<Player>(rig.Manager.GetPlayerSession()!.GetPlayer());
    }

    public void Dispose()
    {
        rig.Dispose();
        loading.Dispose();
    }

    [Fact]
    public void ABattlePlayedByClicksThenInAutoIsRewardedByTheServerAndReportsWhatItsHeadlessReplayGives()
    {
        MinigameCache cache = Assert.IsType<ZorvikGameSession>(rig.Manager.GetGameSession()).GetMinigameCache();
        List<Carrier> carriers = [.. Squad.Select(id => player.GetCarrier(id)!)];
        cache.Init(carriers, player.GetBattleChapter(Chapter)!, 0, 0, 0, 0, 0, false, true);
        long food = player.CurrencySet.Quantity("currency3");

        // The view switched to the battle, as the briefing switches it: its scene replaces the city's behind a
        // transition, at whose end the cached battle starts.
        HudStateManager.Instance!.SetState(HudState.MinigameBattle, true);
        MinigameBattleBaseHud layer = AwaitPlayersChoice("the squad's first turn on the battle HUD");
        BattleController battle = BattleController.Instance!;
        ulong seed = battle.Random.Seed;
        Assert.IsType<MobileMinigameHud>(MinigameBaseHud.Instance);

        // The fighters stand on the mission's map and play the capsule's clips, not the timed steps of a model without them.
        SceneBattleStage stage = SceneBattleStage.Active!;
        Assert.NotNull(stage.expeditionMap);
        Assert.All(battle.PlayerBattlefieldSpots.Concat(battle.EnemyBattlefieldSpots), spot => Assert.NotNull(((BattlefieldSpot)spot).actorAnimator));
        // Each overlay stands over its own fighter, none left where it was made.
        List<System.Numerics.Vector3> overlays = [.. battle.PlayerBattlefieldSpots.Select(spot => ((BattlefieldSpot)spot).battleSpotUI!.Transform.Position)];
        Assert.Equal(overlays.Count, overlays.Distinct().Count());

        // An enemy's spot, by a click on its overlay: ring and arrow there, and the basic attack, by a click on its
        // button, aims at it.
        string firstActor = battle.GetCurrentTurnActor()!.Subtype!;
        var choices = new List<Choice>();
        BattleActor enemy = battle.GetCurrentEnemyActors()[^1];
        rig.Engine.Click(((BattlefieldSpot)battle.GetSpot(enemy)!).battleSpotUI!.uiCollider!);
        rig.StepFrames(1);
        Assert.Equal(enemy.TurnIndex, battle.CurrentTargetActorIndex);
        choices.Add(new Choice(Target: enemy.TurnIndex));
        ClickBasicAttack(layer, battle, choices);

        // Each of the squad's turns before the guard's is a basic attack, by a click on its button.
        layer = AwaitPlayersChoice("the squad's next turn");
        for (int turn = 0; battle.GetCurrentTurnActor()!.Subtype != Mirelle; turn++)
        {
            Assert.True(turn < Squad.Length, "the guard's turn did not come");
            ClickBasicAttack(layer, battle, choices);
            layer = AwaitPlayersChoice("the squad's next turn");
        }

        // The guard's ally ability, by a click on its button (the turn's buttons made anew in place of the last turn's):
        // the overlay dims the field until an ally is picked by a click on its spot, and the guard lands on that ally.
        BattleActor guard = battle.GetCurrentTurnActor()!;
        int guarding = guard.abilities.Select(ability => ability.Subtype).ToList().IndexOf(Guard);
        Assert.True(guarding >= 0, $"{guard.Subtype} has no {Guard}");
        rig.Engine.Click(layer.abilityComponents[guarding].abilityIconButton!);
        rig.StepFrames(1);
        Assert.Equal(GameBattleState.AllyTargetSelection, battle.CurrentGameState);
        Assert.True(layer.TargetSelectHud?.IsShown);
        choices.Add(new Choice(Ability: guarding));
        BattleActor ally = battle.GetCurrentPlayerActors().First(actor => actor != guard);
        rig.Engine.Click(((BattlefieldSpot)battle.GetSpot(ally)!).battleSpotUI!.uiCollider!);
        rig.StepFrames(1);
        choices.Add(new Choice(Target: ally.TurnIndex));
        rig.StepUntil(() => battle.CurrentGameState != GameBattleState.ResolvingAction, "the guard's resolution");
        BattleLogTurn guarded = battle.Logger.TurnLogs.Last(turn => turn.CurrentActorId == guard.Id);
        Assert.Equal((Guard, ally.Id), (guarded.AbilityUsedSubtype, Assert.Single(guarded.AbilityTargetsIds!)));
        Assert.True(ally.HasStatusEffect("redirection"), $"{ally.Subtype} is not guarded");

        // At the next choice auto battle takes over, by a click on its toggle, and plays to the end.
        AwaitPlayersChoice("the squad's turn after its clicks");
        rig.Engine.Click(layer.autoBattleToggle!.Toggle!);
        rig.StepUntil(() => battle.CurrentGameState == GameBattleState.GameEnd, "the battle's end", TimeSpan.FromMinutes(20));

        CarrierBattleTask task = Assert.IsType<CarrierBattleTask>(battle.Logger.ReportTask);
        bool? rewarded = null;
        task.BattleRewardsReceived += (_, _) => rewarded = true;
        task.RequestFailedEvent += (_, _) => rewarded = false;
        rig.StepUntil(() => rewarded != null || player.CurrencySet.Quantity("currency3") == food + 50, "the report's answer");
        Assert.Equal(food + 50, player.CurrencySet.Quantity("currency3"));
        Assert.Equal(food + 50, loading.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency3"));
        Assert.Equal(1, player.GetBattleChapter(Chapter)!.GetMissions()[0].TotalCompleted);

        Assert.Equal(Replay(cache, seed, firstActor, choices), task.GetBattleLog());
    }

    // The ally ability pressed a second time, by a click on its button as the window shows it during the pick (its
    // description's bubble open above it): the pick ends, the field is no longer dimmed and the turn's buttons take a
    // choice again.
    [Fact]
    public void AnAllyAbilityClickedAgainEndsThePickAndTheTurnsButtonsTakeAChoiceAgain()
    {
        MinigameCache cache = Assert.IsType<ZorvikGameSession>(rig.Manager.GetGameSession()).GetMinigameCache();
        cache.Init([.. Squad.Select(id => player.GetCarrier(id)!)], player.GetBattleChapter(Chapter)!, 0, 0, 0, 0, 0, false, true);
        HudStateManager.Instance!.SetState(HudState.MinigameBattle, true);
        MinigameBattleBaseHud layer = AwaitPlayersChoice("the squad's first turn on the battle HUD");
        BattleController battle = BattleController.Instance!;
        for (int turn = 0; battle.GetCurrentTurnActor()!.Subtype != Mirelle; turn++)
        {
            Assert.True(turn < Squad.Length, "the guard's turn did not come");
            ClickBasicAttack(layer, battle, []);
            layer = AwaitPlayersChoice("the squad's next turn");
        }

        int guarding = battle.GetCurrentTurnActor()!.abilities.Select(ability => ability.Subtype).ToList().IndexOf(Guard);
        rig.Engine.Click(layer.abilityComponents[guarding].abilityIconButton!);
        rig.StepFrames(2);
        Assert.Equal(GameBattleState.AllyTargetSelection, battle.CurrentGameState);

        rig.Engine.Click(layer.abilityComponents[guarding].abilityIconButton!);
        rig.StepFrames(30);

        Assert.Equal(GameBattleState.ActionSelection, battle.CurrentGameState);
        Assert.False(layer.TargetSelectHud?.IsShown);
        int basic = battle.GetCurrentTurnActor()!.GetBasicAttackIndex();
        Assert.Null(rig.Engine.WhyNotClickable(layer.abilityComponents[basic].abilityIconButton!));
    }

    // A click on a fighter's spot (its turn index) or on one of the turn actor's ability buttons (its index), as the
    // replay plays it.
    private sealed record Choice(int Target = -1, int Ability = -1);

    private void ClickBasicAttack(MinigameBattleBaseHud layer, BattleController battle, List<Choice> choices)
    {
        int basic = battle.GetCurrentTurnActor()!.GetBasicAttackIndex();
        rig.Engine.Click(layer.abilityComponents[basic].abilityIconButton!);
        rig.StepFrames(1);
        Assert.Equal(GameBattleState.ResolvingAction, battle.CurrentGameState);
        choices.Add(new Choice(Ability: basic));
    }

    // The same launch, seed and choices without a scene, then auto from the next choice.
    private string? Replay(MinigameCache cache, ulong seed, string firstActor, List<Choice> choices)
    {
        var replay = new BattleController(new HeadlessBattleStage(), null, player);
        replay.InitBattle(cache.GetCarriers(), cache.GetChapter()!, cache.GetNormalModeIndex(), cache.GetChapterVisualIndex(), cache.GetMissionIndex(), cache.GetStartingWave(), cache.IsHardMode(), seed);
        Assert.Equal((GameBattleState.ActionSelection, firstActor), (replay.CurrentGameState, replay.GetCurrentTurnActor()!.Subtype));
        foreach (Choice choice in choices)
        {
            BattleActor actor = replay.GetCurrentTurnActor()!;
            if (choice.Target >= 0)
            {
                replay.OnColliderClicked(replay.GetCurrentActors(ActorOwner.Player).Concat(replay.GetCurrentActors(ActorOwner.Enemy)).Single(other => other.TurnIndex == choice.Target));
            }
            else if (actor.abilities[choice.Ability] is var ability && AbilityTargetConverter.Get(ability.Target) == AbilityTarget.SingleAlly)
            {
                replay.StartAllyTargetSelection(ability);
            }
            else
            {
                replay.ResolveTurnAction(ability);
            }
        }

        Assert.Equal(GameBattleState.ActionSelection, replay.CurrentGameState);
        replay.ToggleAutoBattling(true);
        Assert.Equal(GameBattleState.GameEnd, replay.CurrentGameState);
        return replay.Logger.ReportTask?.GetBattleLog();
    }

    private MinigameBattleBaseHud AwaitPlayersChoice(string what)
    {
        rig.StepUntil(
            () => BattleController.Instance is { CurrentGameState: GameBattleState.ActionSelection } battle && battle.IsPlayerTurn()
                && MinigameBaseHud.Instance?.battleHudInstance is MinigameBattleBaseHud { abilityComponents.Count: > 0, mainComponentsCanvasGroup.Interactable: true } layer
                && rig.Engine.WhyNotClickable(layer.abilityComponents[0].abilityIconButton!) == null,
            what, TimeSpan.FromMinutes(5));
        return (MinigameBattleBaseHud)MinigameBaseHud.Instance!.battleHudInstance!;
    }
}
