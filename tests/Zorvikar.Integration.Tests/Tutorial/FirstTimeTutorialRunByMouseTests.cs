using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer.Game;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>
/// A new device on a fresh data folder plays the first-time tutorials from the gunship's reveal to the march on the
/// comms tower, by the engine's mouse only: each frame the hand reads the running substep and clicks what the player
/// sees. The march's way out is the only thing moved on, on the server's clock.
/// </summary>
public sealed class FirstTimeTutorialRunByMouseTests : IDisposable
{
    private const string Opening = "zorvik_tutorial_outside_the_halvern_base";
    private const string Introduction = "zorvik_tutorial_structure_introduction";
    private const string Chapters = "zorvik_tutorial_chapter_introduction";
    private const string Capture = "zorvik_tutorial_capture_comms_tower";
    private const int FramesPerSubstep = 3600;

    // The farm the new player's city starts with.
    private const long StartingFarm = 6002;

    // What the log shows of a step that could not be played, or of data the run's steps could not read: a tile's
    // reward asked of a location kind that has none, a window title looked up for gems that open no window, a skinned
    // button built without its skin, an inbox record without its id or read mark.
    private static readonly string[] Unplayed =
    [
        "Action is missing", "Force Skip Triggered", "Could not find mold", "Failed to create specified", "CarrierType subtype not mapped",
        "Rewards are null.", "Attempted to calculate reward with an invalid percentage", "Unable to get instance as there is no mold",
        "Unampped reward sub-title", "No skin on button", "Data is not a boolean", "Data is not a long",
    ];

    // The calls the tutorials make whose order the run checks; the grid's are read as the camera moves, between them.
    private static readonly string[] Sequenced =
    [
        "/player/load", "/player/stepup_tutorial", "/player/log_battle", "/structure/instant_upgrade", "/city/build", "/city/instant_build",
        "/player/levelup_objective", "/city/place", "/realm/load", "/player/scan", "/city/march",
    ];

    private readonly GameRig rig = GameRig.StartNewPlayer(clockFollowsFrames: true);
    private readonly List<TutorialEventType> ftueEnds = [];
    private readonly List<(string Tutorial, int Steps)> stepsEnded = [];
    private int interactions;

    public FirstTimeTutorialRunByMouseTests()
    {
        CorePlayerEvents events = CorePlayerEvents.Get()!;
        events.TutorialEvent += (_, args) =>
        {
            if (args is TutorialEventArgs { eventType: TutorialEventType.FTUECompleted } end)
            {
                ftueEnds.Add(end.eventType);
            }
        };
        events.MarchDelegate += (_, args) =>
        {
            if (args.eventType == MarchEventArgs.MarchEventType.MarchInteract)
            {
                interactions++;
            }
        };
    }

    public void Dispose() => rig.Dispose();

    private AbstractTutorialController Controller => rig.Player.Controller!.TutorialController!;

    [Fact]
    public void ANewPlayerPlaysTheFourFirstTimeTutorialsToTheirEndByMouseWithTheServerAgreeingAtEachStep()
    {
        TutorialHand.For(rig).PlaySequence(() => ftueEnds.Count > 0, StepEnded, FramesPerSubstep);

        // Each step ended once, in order, and the server's record followed the client's at each.
        Assert.Equal(
            [(Opening, 1), (Opening, 2), (Opening, 3), (Introduction, 1), (Introduction, 2), (Introduction, 3), (Introduction, 4), (Chapters, 1), (Chapters, 2), (Capture, 1), (Capture, 2), (Capture, 3)],
            stepsEnded);
        Assert.Equal([TutorialEventType.FTUECompleted], ftueEnds);
        Assert.Null(Controller.activeTutorial);
        Assert.Equal([(Opening, 3), (Introduction, 4), (Chapters, 2), (Capture, 3)],
            [.. new[] { Opening, Introduction, Chapters, Capture }.Select(subtype => (subtype, rig.Player.GetTutorials().Single(record => record.tutorialSubtype == subtype).Step))]);

        // The calls in the order the run sent them, none refused. The introduction steps up only once its first line
        // was read in the city; the farm's first level takes less time than the new player's instant-finish
        // allowance, so it is built at once for nothing. The server takes a battle's report only when every enemy in
        // it died, so both battles were won.
        Assert.Equal(
        [
            "/player/load", StepUp(Opening), "/player/log_battle tutorial_chapter", StepUp(Opening), StepUp(Opening),
            StepUp(Introduction), StepUp(Introduction), "/structure/instant_upgrade", StepUp(Introduction), "/city/instant_build farm", StepUp(Introduction),
            "/player/log_battle chapter_1", StepUp(Chapters), "/player/levelup_objective build_farm", "/player/levelup_objective build_warehouse",
            "/player/levelup_objective build_headquarters", "/player/levelup_objective chapter_1", StepUp(Chapters),
            "/city/place", "/realm/load", StepUp(Capture), "/player/scan", "/city/march", StepUp(Capture), StepUp(Capture),
        ], [.. rig.Server.Calls.Where(call => Array.IndexOf(Sequenced, call.Path) >= 0 && !(call.Path == "/player/load" && call.Params.Length > 0)).Select(Named)]);
        Assert.All(rig.Server.Answers, answer => Assert.True(answer.ErrorCode == 0, answer.Call.Path + " was refused with " + answer.ErrorCode));

        // The new farm stands finished on both copies, and the gems and the wood it took are as the server holds them.
        JsonObject built = rig.ServerPlayer.Copy()["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>()
            .Single(structure => (string?)structure["subtype"] == "farm" && (long)structure["uid"]! != StartingFarm);
        Assert.Equal((1, 0L), ((int)built["level"]!, (long)built["upgrade_ts"]!));
        Assert.Equal(1, rig.Home.GetStructures().Single(structure => structure.GetUniqueId() == (long)built["uid"]!).GetLevel());
        Assert.Equal(
            [.. new[] { "currency1", "currency5" }.Select(rig.ServerPlayer.CurrencyQuantity)],
            [.. new[] { "currency1", "currency5" }.Select(rig.Player.CurrencySet.Quantity)]);

        // The grid round the city was read before the scan; the march reached the tower and the client heard it interact.
        Assert.True(rig.Server.Calls.ToList().FindIndex(call => call.Path == "/realm/grid") is var grid and >= 0
            && grid < rig.Server.Calls.ToList().FindIndex(call => call.Path == "/player/scan"));
        Assert.Equal(1, interactions);
        Assert.Contains(rig.Server.Calls, call => call.Line.Contains("/city/march?city_uid=" + rig.Home.GetUniqueId() + "&x=170&y=176&intent=19", StringComparison.Ordinal));

        Assert.Empty(rig.Client.Desyncs);
        Assert.DoesNotContain(rig.Client.Log.Errors.Concat(rig.Client.Log.Warnings), line => Array.Exists(Unplayed, mark => line.Contains(mark, StringComparison.Ordinal)));
        Assert.Empty(rig.Client.Log.Errors);
    }

    [Fact]
    public void AProgramClosedAfterTheHeadquartersUpgradeBeforeItsStepWasRecordedPassesTheStepByItsRuleAndStepsUpOnce()
    {
        // The upgrade reached the server, then the program closed before the step's end was recorded.
        rig.Server.World.Update(rig.ServerPlayer, player =>
        {
            player["tutorials"] = new JsonArray(
                new JsonObject { ["subtype"] = Opening, ["step"] = 3L }, new JsonObject { ["subtype"] = Introduction, ["step"] = 2L });
            player["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(structure => (string?)structure["subtype"] == "headquarters")["level"] = 2;
        });
        long gems = rig.ServerPlayer.CurrencyQuantity("currency1");
        int restart = rig.Server.Calls.Count;
        rig.RestartClient();

        // The headquarters at the upgrade's level passes the step on load, with nothing clicked: the build step comes next.
        // The load and the step's call go over the network, which a loaded machine answers after any number of frames:
        // the wait has no bound in game time (a hang is the runner's to catch).
        rig.Client.StepUntil(() => ServerStep(Introduction) == 3, "the upgrade's step on the server");
        Assert.Equal(3, Controller.activeTutorial!.activeStep);
        TutorialHand hand = TutorialHand.For(rig);

        // The build step is played as before; one step-up for each step, the introduction's reward granted once.
        hand.PlayUntil(() => ServerStep(Introduction) == 4, "the introduction's build step on the server", TimeSpan.FromMinutes(5));
        Assert.Equal([StepUp(Introduction), "/city/instant_build farm", StepUp(Introduction)],
            [.. rig.Server.Calls.Skip(restart).Where(call => call.Path is "/player/stepup_tutorial" or "/structure/instant_upgrade" or "/city/build" or "/city/instant_build").Select(Named)]);
        Assert.Equal(2, rig.Home.GetHighestLevelStructureByBuildingType("headquarters")!.GetLevel());
        Assert.Equal(gems + 20, rig.ServerPlayer.CurrencyQuantity("currency1"));
        rig.Client.StepUntil(() => rig.Player.CurrencySet.Quantity("currency1") == gems + 20, "the client's reward");
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void AProgramClosedInTheOpeningsBattleReplaysTheBattleFromItsLoadAndReportsItOnce()
    {
        TutorialHand.For(rig).PlayUntil(() => ActiveSubstep() is ClientTutorialAwaitNextWaveSubstep, "the opening battle's first wave", TimeSpan.FromMinutes(5));
        Assert.Equal(1, ServerStep(Opening));
        Assert.DoesNotContain(rig.Server.Calls, call => call.Path == "/player/log_battle");

        // The program opens in the tutorial's scene again, on the battle's load.
        rig.RestartClient();
        Assert.Contains(SceneState.Tutorial, rig.Client.ScenesStarted);
        Assert.False(rig.Client.GameSceneReached);
        rig.Client.StepUntil(() => Controller.activeTutorial?.tutorialSubtype == Opening, "the opening again");
        Assert.Equal((1, 0), (Controller.activeTutorial!.activeStep, Controller.activeTutorial.GetActiveTutorialStep()!.activeSubstep));
        Assert.IsType<ClientTutorialLoadMinigameBattleSubstep>(ActiveSubstep());

        TutorialHand.For(rig).PlayUntil(() => ServerStep(Opening) == 3, "the opening's end on the server", TimeSpan.FromMinutes(10));
        Assert.Single(rig.Server.Calls, call => call.Path == "/player/log_battle");
        Assert.Equal([StepUp(Opening), StepUp(Opening), StepUp(Opening)],
            [.. rig.Server.Calls.Where(call => call.Path == "/player/stepup_tutorial").Select(Named)]);
        Assert.All(rig.Server.Answers, answer => Assert.True(answer.ErrorCode == 0, answer.Call.Path + " was refused with " + answer.ErrorCode));
        Assert.Empty(rig.Client.Desyncs);
    }

    private ClientTutorialSubstep? ActiveSubstep() =>
        Controller.activeTutorial?.GetActiveTutorialStep() is { } step ? step.GetSubstepByIndex(step.activeSubstep) : null;

    private static string StepUp(string tutorial) => "/player/stepup_tutorial " + tutorial;

    // A call by its path and what it is about: the tutorial stepped, the chapter reported, the objective claimed, the structure built.
    private static string Named(CommandCall call) => call.Path switch
    {
        "/player/stepup_tutorial" => StepUp(Value(call, "tutorial_subtype")),
        "/player/log_battle" => call.Path + " " + Value(call, "battle_chapter_subtype"),
        "/player/levelup_objective" => call.Path + " " + Value(call, "objective_subtype"),
        "/city/build" or "/city/instant_build" => call.Path + " " + Value(call, "structure_subtype"),
        _ => call.Path,
    };

    private static string Value(CommandCall call, string key) =>
        call.Params.Split('&').Select(pair => pair.Split('=', 2)).Single(pair => pair[0] == key)[1];

    private void StepEnded(string tutorial, int steps)
    {
        stepsEnded.Add((tutorial, steps));
        // The step's call and its answer take as many frames as the machine's load makes them: no bound in game time.
        rig.Client.StepUntil(() => ServerStep(tutorial) == steps, "the server's step " + steps + " of " + tutorial);
    }

    private long? ServerStep(string subtype) => TutorialHand.ServerStep(rig, subtype);
}
