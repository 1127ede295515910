using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Tutorial.ClientActions;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Tasks;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>
/// A new player starts with the opening tutorial queued: its lines are tapped through in the tutorial's scene, the
/// indicator on the HUD's city button is pressed, and the city is reached, where the next tutorial speaks on.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class QueuedTutorialByMouseTests : IDisposable
{
    private const string Opening = "zorvik_tutorial_outside_the_halvern_base";
    private const string Introduction = "zorvik_tutorial_structure_introduction";

    private readonly GameRig rig = GameRig.StartNewPlayer();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheOpeningIsTappedThroughAndItsCityButtonLeadsToTheCityWhereTheNextTutorialSpeaks()
    {
        rig.Client.StepUntil(() => Controller.activeTutorial?.tutorialSubtype == Opening, "the opening tutorial");
        Assert.Equal(SceneState.Tutorial, CurrentScene());
        Assert.False(rig.Client.GameSceneReached);

        // The opening is played as a player plays it: the gunship's reveal and the brakka's battle between its lines,
        // the battle by its indicators and free turns, then the flight, the gunship hit over the base and the popup
        // over it. The server takes each step as it ends, its record following the client's step.
        var hand = new TutorialHand(rig.Client, Controller);
        for (int step = 1; step <= 2; step++)
        {
            hand.PlayUntil(() => ServerStep(Opening) == step, "the opening's step " + step, TimeSpan.FromMinutes(10));
            Assert.Equal(step, Controller.activeTutorial!.activeStep);
            Assert.Equal(step, StepUps(Opening));
        }

        BattleController battle = BattleController.Instance!;
        Assert.Equal(("tutorial_mission_2", MinigameOutcome.Victory), (battle.Mission!.Subtype, battle.Logger.Outcome));
        Assert.Equal(0, rig.Server.Answers.Single(answer => answer.Call.Path == "/player/log_battle").ErrorCode);

        // The last step points at the tutorial HUD's way back to the city, over the popup on the base; the indicator
        // covers the button, whose press is the indicator's. The battle lifted the tutorial's blocking for good.
        hand.PlayUntil(() => hand.ActiveSubstep() is ClientTutorialSelectHudButtonSubstep && TutorialProbe.Overlays() is [{ SceneObject.ActiveInHierarchy: true }],
            "the city button's indicator", TimeSpan.FromMinutes(2));
        Assert.True(BasePopup() is { popup.SceneObject.ActiveInHierarchy: true, indicatorEffect.ActiveSelf: true });
        Button city = TutorialHud.Instance!.cityButton!;
        Assert.False(TutorialUIController.Instance!.IsTutorialBlocking);
        Assert.NotNull(rig.Client.Engine.WhyNotClickable(city));
        hand.PlayUntil(() => rig.Client.GameSceneReached && Controller.activeTutorial?.tutorialSubtype == Introduction, "the city and the next tutorial", TimeSpan.FromMinutes(1));
        rig.Client.StepUntil(() => ServerStep(Opening) == 3, "the opening's last step on the server");
        Assert.Equal(3, StepUps(Opening));
        Assert.DoesNotContain(rig.Client.Log.Errors.Concat(rig.Client.Log.Warnings), line => Array.Exists(Unplayed, mark => line.Contains(mark, StringComparison.Ordinal)));

        // The introduction opens on its first line in the city, then its second step's two lines speak.
        Assert.Null(ServerStep(Introduction));
        TapLine();
        rig.Client.StepUntil(() => ServerStep(Introduction) == 1, "the introduction's first step on the server");
        TapLine();
        TapLine();
        rig.Client.StepUntil(() => ServerStep(Introduction) == 2, "the introduction's second step on the server");
        Assert.Equal(SceneState.Game, CurrentScene());

        // The headquarters is pointed at, then its radial's upgrade button, then the upgrade page's instant button.
        PressIndicator("the headquarters");
        PressIndicator("the radial's upgrade button");
        PressIndicator("the instant upgrade button");
        rig.Client.StepUntil(() => ServerStep(Introduction) == 3, "the introduction's upgrade step on the server");
        Assert.Single(rig.Server.Calls, call => call.Line.Contains("/structure/instant_upgrade", StringComparison.Ordinal));
        Assert.Equal(2, rig.Home.GetHighestLevelStructureByBuildingType("headquarters")!.GetLevel());

        // The build list opens on its own; the farm's row stands the preview on the step's tile, and its confirm builds it.
        PressIndicator("the farm's row");
        PressIndicator("the build preview's confirm button");
        rig.Client.StepUntil(() => ServerStep(Introduction) == 4, "the introduction's build step on the server");
        // The farm's first level is within the new player's instant-finish allowance, so it is built at once; both sides
        // hold the farm on the step's tile.
        Assert.Single(rig.Server.Calls, call => call.Line.Contains("/city/instant_build?city_uid=" + rig.Home.GetUniqueId() + "&structure_subtype=farm&x=5&y=5", StringComparison.Ordinal));
        Assert.Contains(rig.Home.GetStructures(), structure => structure.GetSubtype() == "farm" && structure.X == 5 && structure.Y == 5);
        Assert.Contains((rig.ServerPlayer.Copy()["cities"]![0]!["structures"] as JsonArray)!,
            structure => (string?)structure!["subtype"] == "farm" && (int?)structure["x"] == 5 && (int?)structure["y"] == 5);
        Assert.Equal(4, StepUps(Introduction));

        // The chapters' tutorial follows in the same window, over the city.
        rig.Client.StepUntil(() => Controller.activeTutorial?.tutorialSubtype == "zorvik_tutorial_chapter_introduction", "the chapters' tutorial");
        TapLine();
        Assert.Empty(rig.Client.Desyncs);
        Assert.DoesNotContain(rig.Client.Log.Errors, line => line.Contains("Action is missing", StringComparison.Ordinal) || line.Contains("State manager was null", StringComparison.Ordinal));
    }

    // What the log shows of a step that could not be played.
    private static readonly string[] Unplayed = ["Action is missing", "Force Skip Triggered", "Could not find mold", "Failed to create specified"];

    private AbstractTutorialController Controller => rig.Player.Controller!.TutorialController!;

    private TutorialStructurePopup? BasePopup() =>
        rig.Client.Find<TutorialWorldMapLoader>()?.spawnedInstance?.GetComponent<TutorialWorldMapObject>()?.cityPopupTransform?.SceneObject.GetComponentInChildren<TutorialStructurePopup>(includeInactive: true);

    private static SceneState? CurrentScene() => Zorvikar.Client.Core.GameClient.GetManager()?.GetSceneManager().GetScene()?.GetState();

    private void TapLine()
    {
        rig.Client.StepUntil(() => TutorialUIController.Instance?.DialogPanel is { window.SceneObject.ActiveInHierarchy: true, substep: not null } panel
            && ReferenceEquals(panel.substep, Controller.activeTutorial?.GetActiveTutorialStep()?.GetSubstepByIndex(Controller.activeTutorial.GetActiveTutorialStep()!.activeSubstep)), "the dialogue line");
        Click(rig.Client, TutorialUIController.Instance!.DialogPanel!.continueButton!, "the dialogue");
    }

    // Each press waits for the active step's own indicator: the one of the substep before goes with its press.
    private void PressIndicator(string what)
    {
        TutorialIndicatorOverlay? found = null;
        rig.Client.StepUntil(() => (found = Overlays().FirstOrDefault(overlay => overlay.SceneObject.ActiveInHierarchy
            && ReferenceEquals(overlay.substep, ActiveSubstep()))) is not null, "the indicator on " + what);
        Settle(rig.Client);
        Click(rig.Client, found!.indicatorButton!, "the indicator on " + what);
    }

    private ClientTutorialSubstep? ActiveSubstep() =>
        Controller.activeTutorial?.GetActiveTutorialStep() is { } step ? step.GetSubstepByIndex(step.activeSubstep) : null;

    private TutorialIndicatorOverlay AwaitOverlay()
    {
        TutorialIndicatorOverlay? found = null;
        rig.Client.StepUntil(() => (found = Overlays().FirstOrDefault()) is { SceneObject.ActiveInHierarchy: true }, "the indicator overlay");
        Settle(rig.Client);
        return found!;
    }

    private static List<TutorialIndicatorOverlay> Overlays()
    {
        var found = new List<TutorialIndicatorOverlay>();
        CoreCanvasScene.Get()?.GetTutorialTransform()?.SceneObject.GetComponentsInChildren(found, true);
        return found;
    }

    private int StepUps(string subtype) => rig.Server.Calls.Count(call => call.Line.EndsWith("/player/stepup_tutorial?tutorial_subtype=" + subtype, StringComparison.Ordinal));

    private long? ServerStep(string subtype) =>
        rig.ServerPlayer.Read(state => (long?)(state["tutorials"] as JsonArray)?.SingleOrDefault(record => (string?)record!["subtype"] == subtype)?["step"]);
}
