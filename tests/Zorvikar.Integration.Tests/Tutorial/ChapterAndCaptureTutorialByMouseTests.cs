using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>
/// A new player whose server record stands past the opening and the city's introduction plays the chapters' and the
/// comms tower's tutorials by the engine's mouse only, reading the running substep each frame and clicking what the
/// player sees: a dialogue line, the indicator once it stands, in battle the first living enemy and the basic attack.
/// The march's stage is ended on the server's clock.
/// </summary>
public sealed class ChapterAndCaptureTutorialByMouseTests : IDisposable
{
    private const string Opening = "zorvik_tutorial_outside_the_halvern_base";
    private const string Introduction = "zorvik_tutorial_structure_introduction";
    private const string Chapters = "zorvik_tutorial_chapter_introduction";
    private const string Capture = "zorvik_tutorial_capture_comms_tower";
    private const int FramesPerSubstep = 3600;

    private static readonly string[] Unwanted = ["Action is missing", "Force Skip Triggered", "Could not find mold", "Failed to create specified"];

    private readonly GameRig rig = GameRig.StartNewPlayer(clockFollowsFrames: true);
    private readonly List<TutorialEventType> ftueEvents = [];

    // The set-up's client, which checked the city's introduction before its record was set, is not the run's.
    private readonly int firstCall;

    public ChapterAndCaptureTutorialByMouseTests()
    {
        // What the opening and the city's introduction leave: both done, the headquarters at level 2, a second farm.
        rig.Server.World.Update(rig.ServerPlayer, player =>
        {
            player["tutorials"] = new JsonArray(
                new JsonObject { ["subtype"] = Opening, ["step"] = 3 }, new JsonObject { ["subtype"] = Introduction, ["step"] = 4 });
            JsonArray structures = player["cities"]![0]!["structures"]!.AsArray();
            structures.OfType<JsonObject>().Single(structure => (string?)structure["subtype"] == "headquarters")["level"] = 2;
            structures.Add(new JsonObject { ["subtype"] = "farm", ["uid"] = 6030, ["level"] = 1, ["x"] = 5, ["y"] = 5 });
        });
        firstCall = rig.Server.Calls.Count;
        rig.RestartClient();
        CorePlayerEvents.Get()!.TutorialEvent += (_, args) =>
        {
            if (args is TutorialEventArgs { eventType: TutorialEventType.FTUECompleted } ftue)
            {
                ftueEvents.Add(ftue.eventType);
            }
        };
    }

    public void Dispose() => rig.Dispose();

    private AbstractTutorialController Controller => rig.Player.Controller!.TutorialController!;

    [Fact]
    public void TheChaptersAndTheCommsTowerArePlayedByMouseToTheEndOfTheFirstTimeSequenceWithTheServerAgreeing()
    {
        rig.Client.StepUntil(() => Controller.activeTutorial?.tutorialSubtype == Chapters, "the chapters' tutorial in the city");
        Assert.Equal(SceneState.Game, CurrentScene());

        PlayUntilTheSequenceEnds();

        Assert.Equal(new long?[] { 2, 3 }, new[] { ServerStep(Chapters), ServerStep(Capture) });
        Assert.Equal([TutorialEventType.FTUECompleted], ftueEvents);
        Assert.Null(Controller.activeTutorial);

        // The battle was won and reported once, each objective claimed once, the city placed, the tower found and marched to.
        Assert.Equal(
            ["/player/log_battle", "/player/levelup_objective", "/city/place", "/realm/load", "/realm/grid", "/player/scan", "/city/march"],
            FirstCalls("/player/log_battle", "/player/levelup_objective", "/city/place", "/realm/load", "/realm/grid", "/player/scan", "/city/march"));
        Assert.Single(Calls, call => call.Path == "/player/log_battle");
        Assert.Equal(["build_farm", "build_warehouse", "build_headquarters", "chapter_1"],
            Calls.Where(call => call.Path == "/player/levelup_objective").Select(call => call.Params.Split('=')[1]));
        Assert.Equal([Chapters, Chapters, Capture, Capture, Capture],
            Calls.Where(call => call.Path == "/player/stepup_tutorial").Select(call => call.Params.Split('=')[1]));
        Assert.All(rig.Server.Answers.Where(answer => answer.Call.Path is "/player/log_battle" or "/player/levelup_objective" or "/city/place" or "/player/scan"
            or "/city/march" or "/player/stepup_tutorial"), answer => Assert.Equal(0, answer.ErrorCode));

        // Both copies hold the chapter claimed and the march out at the tower.
        Assert.Equal(1, rig.Player.GetObjective("chapter_1")!.Level);
        Assert.Contains(rig.ServerPlayer.Copy()["objectives"]!.AsArray(), objective => (string?)objective!["subtype"] == "chapter_1" && objective["level"]!.ToJsonString() == "1");
        March march = Assert.Single(rig.Player.GetMarches());
        Assert.Equal((MarchIntent.Collect, 170, 176), (march.Intent, march.DestinationX, march.DestinationY));
        Assert.NotEqual(MarchStage.Marching, march.Stage);
        Assert.Empty(rig.Client.Desyncs);
        Assert.DoesNotContain(rig.Client.Log.Errors.Concat(rig.Client.Log.Warnings), line => Unwanted.Any(unwanted => line.Contains(unwanted, StringComparison.Ordinal)));
    }

    // The chapter's reward is claimed in the objectives window, which stays open on the next chapter: the comms
    // tower's lines played over it. They wait for the player to close it, and the first shows over the city alone.
    [Fact]
    public void TheCommsTowersLinesWaitForTheObjectivesWindowToClose()
    {
        rig.Client.StepUntil(() => Controller.activeTutorial?.tutorialSubtype == Chapters, "the chapters' tutorial in the city");
        TutorialHand hand = TutorialHand.For(rig);
        bool TowerLineShown() => Controller.activeTutorial?.tutorialSubtype == Capture
            && TutorialUIController.Instance?.DialogPanel is { window.SceneObject.ActiveInHierarchy: true, substep: not null };
        hand.PlayUntil(() => Controller.activeTutorial?.tutorialSubtype == Capture || TowerLineShown(), "the comms tower's tutorial", TimeSpan.FromMinutes(30));
        Assert.True(ActivityManager.HasActivity(), "the chapter's claim left no window open");
        Assert.False(TowerLineShown(), "the tower's first line stood over the open objectives window");

        rig.Client.StepFrames(60);
        Assert.False(TowerLineShown(), "the tower's first line came while the objectives window stood");
        Assert.True(ActivityManager.HasActivity());

        hand.PlayUntil(TowerLineShown, "the tower's first line", TimeSpan.FromMinutes(2));
        Assert.False(ActivityManager.HasActivity(), "the tower's first line stood over an open window");
        Assert.Equal(0, Controller.activeTutorial!.activeStep);
    }

    // The march's carrier is picked by two taps on its row; a player who confirms the picked carrier with the
    // picker's Select button instead closes the picker with the carrier in the march. The step takes that as its
    // second tap and goes on to the march button: it waited for the closed picker, and the march the player then
    // sent by hand left the tutorial short of its step, to be asked again after a restart.
    [Fact]
    public void ThePickersSelectButtonConfirmsTheCarrierAsTheStepsSecondTapOnItsRow()
    {
        rig.Client.StepUntil(() => Controller.activeTutorial?.tutorialSubtype == Chapters, "the chapters' tutorial in the city");
        TutorialHand hand = TutorialHand.For(rig);
        MarchCarrierSelectPanel? Picker() => ActivityUtils.GetActivePanel<MarchCarrierSelectPanel>();
        hand.PlayUntil(
            () => hand.ActiveSubstep() is ClientTutorialSelectMarchAddCarrierSubstep && Picker()?.carrierContainer?.GetSelectedElement() != null,
            "the carrier picked in the picker",
            TimeSpan.FromMinutes(40));

        Button select = Picker()!.buttonContainer!.selectButton!.GetButton()!;
        rig.Client.StepUntil(() => rig.Client.Engine.WhyNotClickable(select) == null, "the picker's Select button ready");
        rig.Client.Engine.Click(select);
        rig.Client.StepFrames(2);
        Assert.Null(Picker());

        hand.PlayUntil(() => ServerStep(Capture) >= 2, "the march sent and the step recorded", TimeSpan.FromMinutes(2));
        March march = Assert.Single(rig.Player.GetMarches());
        Assert.True(march.HasCarrier("pellan_tobrin"), "the march went without the step's carrier");
    }

    // Each frame acts on the running substep as a player would; a substep left running too long fails the run, and
    // at every step's end the server's record must stand at the client's step.
    private void PlayUntilTheSequenceEnds() => TutorialHand.For(rig).PlaySequence(() => ftueEvents.Count > 0, AwaitServerStep, FramesPerSubstep);

    private void AwaitServerStep(string tutorial, int step) =>
        rig.Client.StepUntil(() => ServerStep(tutorial) == step, "the server's step " + step + " of " + tutorial);

    private List<string> FirstCalls(params string[] paths) =>
        [.. Calls.Select(call => call.Path).Where(paths.Contains).Distinct()];

    private IEnumerable<Zorvikar.LocalServer.Game.CommandCall> Calls => rig.Server.Calls.Skip(firstCall);

    private static SceneState? CurrentScene() => Zorvikar.Client.Core.GameClient.GetManager()?.GetSceneManager().GetScene()?.GetState();

    private long? ServerStep(string subtype) => TutorialHand.ServerStep(rig, subtype);
}
