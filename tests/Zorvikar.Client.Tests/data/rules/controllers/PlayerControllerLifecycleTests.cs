/*
 * Covers the life cycle of the player controller: attaching to a player, scene set-up, detaching,
 * disposal and replacement, along with trials, the rally cache and the current lite action. Order
 * is tested with a RecordingPlayerController whose parts share one journal with a recording push
 * service; other tests use the controller that Login creates. Assigning player.Controller runs
 * attach or detach, and Session.SceneInit followed by Dispatch runs the scene step. Tests clear
 * the journal just before the step they examine, so earlier lines don't mix in.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Tests.Features.Tutorial.Lite;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation;

namespace Zorvikar.Client.Tests.Data.Rules.Controllers;

public sealed class PlayerControllerLifecycleTests : IDisposable
{
    /// <summary>
    /// Two ordinary trials and one marked as an alliance trial. InitTrials is expected to give the
    /// player the first two and leave hold_trial out.
    /// </summary>
    private const string Documents = """
        {"trial": {"_subtypes": {
          "gather_trial": {"name": "trial_gather_food", "max_progress": 100},
          "train_trial": {"name": "trial_train", "max_progress": 10},
          "hold_trial": {"name": "trial_hold", "max_progress": 5, "alliance": true}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly List<string> journal = [];

    /// <summary>
    /// The push service is swapped before any test logs in, so its lines land in the same journal
    /// as the controller's and their relative order can be compared.
    /// </summary>
    public PlayerControllerLifecycleTests()
    {
        world.RemoveService<IPushService>();
        world.Services.AddService<IPushService>(new RecordingPlayerController.Push(journal));
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Replaces the login's controller with a recording one. Init comes before the assignment
    /// because attaching already uses the controller. Setting null first detaches the old
    /// controller, and the journal is cleared after that, so what remains comes from the new
    /// controller's attachment.
    /// </summary>
    private RecordingPlayerController Attach(Player player)
    {
        var controller = new RecordingPlayerController(journal);
        controller.Init(world.Game);
        player.Controller = null;
        journal.Clear();
        player.Controller = controller;
        return controller;
    }

    [Fact]
    public void AttachStartsTheListenerThenTheGamesStepThenTheTutorial()
    {
        var player = world.Login();

        Attach(player);

        Assert.Equal(["objectives init", "objectives set", "game attach step", "tutorial attach"], journal);
        // Attaching also gives the currency set an event buffer; the detach test expects it to be
        // gone again.
        Assert.NotNull(player.CurrencySet.GetEventBuffer());
    }

    [Fact]
    public void SceneInitStartsTheSubControllersThenPushThenTheGameAndTellsTheSession()
    {
        var player = world.Login();
        var controller = Attach(player);
        journal.Clear();
        // The session's own event writes to the journal too, which shows that listeners are told
        // after the sub-controllers, push and the game's scene step have run.
        world.Session.PlayerInitEvent += (_, _) => journal.Add("player initialised");

        world.Session.SceneInit();
        world.Dispatch();
        world.Dispatch();

        Assert.Equal(
            ["slot controller", "missions attach", "trials attach", "rewards attach", "items attach", "supply shop attach",
             "push player available", "game scene step", "player initialised"],
            journal);
        Assert.DoesNotContain("Player not attached", world.Log.Errors);
        Assert.Same(player, controller.Player);
    }

    [Fact]
    public void DetachLetsGoInItsOrder()
    {
        var player = world.Login();
        Attach(player);
        journal.Clear();

        // Assigning null is what triggers the detach. The order is not the attach order reversed:
        // missions still go first, the supply shop goes before the items, and push ends last.
        player.Controller = null;

        Assert.Equal(
            ["missions detach", "trials detach", "rewards detach", "supply shop detach", "items detach", "tutorial detach",
             "objectives unset", "game detach step", "push session end"],
            journal);
        Assert.Null(player.CurrencySet.GetEventBuffer());
    }

    [Fact]
    public void DisposingTwiceDetachesOnce()
    {
        var controller = Attach(world.Login());
        journal.Clear();

        controller.Dispose();
        // The second call must find nothing left to release, so the journal keeps a single detach
        // line for the missions.
        controller.Dispose();

        Assert.Single(journal, line => line == "missions detach");
        Assert.True(controller.IsDisposed);
        Assert.Null(controller.Player);
    }

    [Fact]
    public void AControllerReplacedMidSessionStopsTickingAndNoLongerHearsTheScene()
    {
        var player = world.Login();
        var first = world.Session.GetPlayerController()!;
        var producer = world.Session.GetResourceProducer()!;
        // The producer holds the four generators of the attached controller. After the replacement
        // it must hold the second controller's four and none of the first's, otherwise both would
        // tick for the same player.
        Assert.Equal([first.HealthRegenerator, first.TerritoryNodeHealthRegenerator, first.EnergyRegenerator, first.ResourceAndUpkeepGenerator], producer.Generators);

        var second = new PlayerController();
        second.Init(world.Game);
        player.Controller = second;
        // The replaced controller has no player any more. Had it still listened to the scene
        // event, it would log "Player not attached", which the last assertion rules out.
        world.Session.SceneInit();
        world.Dispatch();

        Assert.Equal([second.HealthRegenerator, second.TerritoryNodeHealthRegenerator, second.EnergyRegenerator, second.ResourceAndUpkeepGenerator], producer.Generators);
        Assert.DoesNotContain("Player not attached", world.Log.Errors);
    }

    [Fact]
    public void SceneInitWithoutAPlayerIsLogged()
    {
        var controller = new RecordingPlayerController(journal);

        // Called directly on a controller that was never attached: the error is logged and the
        // empty journal shows that no sub-controller was started.
        controller.SceneInit(null, EventArgs.Empty);

        Assert.Contains("Player not attached", world.Log.Errors);
        Assert.Empty(journal);
    }

    [Fact]
    public void RefreshingMissionsAndRewardsReachesTheirControllers()
    {
        var controller = Attach(world.Login());
        journal.Clear();

        controller.RefreshMissions();
        controller.RefreshPurchasableRewards();

        Assert.Equal(["missions refresh", "rewards refresh"], journal);
    }

    [Fact]
    public void TrialsAreAddedOnceForThePlayersOwnDocuments()
    {
        var player = world.Login();
        var controller = world.Session.GetPlayerController()!;

        // The second call must not add duplicates. The snapshot already holds gather_trial with
        // progress 40, which is kept, while train_trial is new and starts at 0.
        controller.InitTrials();
        controller.InitTrials();

        Assert.Equal(["gather_trial", "train_trial"], player.GetDailyTrials().Select(trial => trial.Subtype));
        Assert.Equal((40, 0), (player.GetDailyTrials()[0].Progress, player.GetDailyTrials()[1].Progress));
    }

    [Fact]
    public void WithoutDocumentsNoTrialIsAddedAndItIsLogged()
    {
        // This world has no documents, so the logged error is expected and the one trial left is
        // the snapshot's own.
        using var empty = new PlayerWorld();
        var player = empty.Login();

        Assert.Contains("Molds are not loaded", empty.Log.Errors);
        Assert.Equal(["gather_trial"], player.GetDailyTrials().Select(trial => trial.Subtype));
    }

    [Fact]
    public void TheRallyCacheNeedsAnAllianceAndIsKeptForIt()
    {
        // Both alliance entries are nulled, so the player starts with no alliance and
        // GetRallyCache has nothing to build a cache for.
        var player = world.Login(PlayerWorld.SnapshotWith(("alliance", null), ("_alliance", null)));
        var controller = world.Session.GetPlayerController()!;

        Assert.Null(controller.GetRallyCache());
        player.JoinAlliance(new Alliance(new AllianceMold { uid = 5, hasUid = true }));
        var cache = controller.GetRallyCache();

        Assert.NotNull(cache);
        Assert.Same(cache, controller.GetRallyCache());
        // Joining alliance 6 must retire the cache made for alliance 5. Repeated calls within one
        // alliance return the same instance.
        player.JoinAlliance(new Alliance(new AllianceMold { uid = 6, hasUid = true }));
        Assert.NotSame(cache, controller.GetRallyCache());
        Assert.Equal(6, controller.GetRallyCache()!.GetAllianceUid());
    }

    [Fact]
    public void ANewLiteActionCancelsTheRunningOneAndNoneLeavesNone()
    {
        world.Login();
        var controller = world.Session.GetPlayerController()!;
        var first = new ProbeLiteAction();
        var cancelled = new List<LiteAction>();
        first.ActionCancelled += () => cancelled.Add(first);
        controller.SetCurrentLiteAction(first);
        Assert.Same(first, CorePlayerController.GetLiteActionInProgress());

        // Passing null still cancels the running action, raising ActionCancelled once, and then
        // leaves the slot empty.
        controller.SetCurrentLiteAction(null);

        Assert.True(first.IsCancelled);
        Assert.Equal([first], cancelled);
        Assert.Null(controller.GetCurrentLiteAction());
        Assert.False(CorePlayerController.HasLiteActionInProgress());
    }

    [Fact]
    public void WithoutAPlayerNoLiteActionIsInProgressAndNothingIsLogged()
    {
        // Nobody has logged in here, so the static query has to cope with a missing player and
        // answer false without logging.
        Assert.False(CorePlayerController.HasLiteActionInProgress());
        Assert.True(world.Log.IsEmpty);
    }

    [Fact]
    public void AnEndedLiteActionIsNotCancelledAgain()
    {
        world.Login();
        var controller = world.Session.GetPlayerController()!;
        var done = new ProbeLiteAction();
        controller.SetCurrentLiteAction(done);
        done.Complete();

        // The completed action is replaced without being cancelled. The explicit Cancel that
        // follows is refused with an error, so IsCancelled stays false, and the new action remains
        // in progress.
        controller.SetCurrentLiteAction(new ProbeLiteAction());
        done.Cancel();

        Assert.False(done.IsCancelled);
        Assert.Contains(LiteAction.CancelledAfterComplete, world.Log.Errors);
        Assert.NotNull(CorePlayerController.GetLiteActionInProgress());
    }

    [Fact]
    public void TheSceneSetUpListsDamagedCitiesAndTheHubsDamageEventsAddMore()
    {
        var player = world.Login();
        var controller = world.Session.GetPlayerController()!;
        var home = player.GetCities()[0];
        // With 400 of 1000 health the city is damaged before the scene starts, so the set-up
        // itself finds it. The outpost is never added to the player's cities and can reach the
        // poll list through the Damaged event alone.
        home.MaxHealth = 1000;
        home.Health = 400;
        var outpost = new Zorvikar.Client.Data.Model.Cities.City("city", "outpost") { Health = 10, MaxHealth = 100 };

        world.Session.SceneInit();
        world.Dispatch();
        world.Events.InvokeCityEvent(new Zorvikar.Client.Data.Events.CityEventArgs(outpost, Zorvikar.Client.Data.Events.CityEventType.Damaged));
        world.Dispatch();

        Assert.Equal([home, outpost], controller.HealthRegenerator.CityPollList);
    }

    [Fact]
    public void TheSceneSetUpResumesEveryMarchAndCountsItsPower()
    {
        var player = world.Login();
        var resumed = new List<Zorvikar.Client.Data.Model.Marches.March>();
        world.Events.MarchEvent += (_, args) =>
        {
            // Other march events may pass through the same hub, so the list takes resumes alone
            // and can be compared with the player's marches, order included.
            if (args.eventType == Zorvikar.Client.Data.Events.MarchEventArgs.MarchEventType.MarchResume)
            {
                resumed.Add(args.march);
            }
        };

        world.Session.SceneInit();
        world.Dispatch();
        world.Dispatch();

        Assert.Equal(player.GetMarches(), resumed);
        Assert.Equal(CorePlayerController.CalculatePowerFromPlayer(player), player.Power);
    }
}
