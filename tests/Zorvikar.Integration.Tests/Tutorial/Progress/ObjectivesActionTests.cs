/*
 * Plays the objectives window's tutorial steps in a client connected to a local server, checking
 * the page shown, the request sent and the substep reached. Start seeds the player's objective
 * records, loads the city and opens the window by its HUD button; a test then starts a tutorial
 * from the small substep factories at the end of the class. Where something can be claimed, the
 * test clicks the indicator and waits for the server's answer. Otherwise it steps a few frames and
 * checks that the step completed or was skipped without an indicator. A completed substep raises
 * the zero-based activeSubstep, while a skip leaves activeTutorial null.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Integration.Tests.Accounts;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;
using static Zorvikar.Integration.Tests.Campaign.ShownRewards;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial.Progress;

/// <summary>
/// Tutorial steps over the objectives window against the local server: a chapter's claimable rows claimed one press
/// at a time, the chapter reward, a tab chosen, and the first daily trial claimed, each through the indicator
/// clicked with the engine's mouse.
/// </summary>
public sealed class ObjectivesActionTests : IDisposable
{
    private readonly LoadingServer local = new("objectives");
    private LoadingRig? rig;

    /// <summary>
    /// The client is shut down before its server; rig is still null if seeding or loading failed
    /// inside Start.
    /// </summary>
    public void Dispose()
    {
        rig?.Dispose();
        local.Dispose();
    }

    /// <summary>
    /// Usable once Start has assigned rig, so a test calls Start before anything else that touches
    /// the client.
    /// </summary>
    private LoadingRig Rig => rig!;

    private LocalGameServer Server => local.Server;

    private static AbstractTutorialController Controller => Player.GetCurrentPlayer()!.Controller!.TutorialController!;

    [Fact]
    public void TheChapterStepSwitchesToTheOperationsPageAndClaimsItsOneClaimableRowOnThePress()
    {
        ObjectivesPanel panel = Start();
        // The window is first put on the daily page, so that the chapters page seen later can be
        // credited to the step.
        panel.Init(ObjectivesTabType.Daily);
        Rig.StepFrames(2);

        ClientTutorial tutorial = TutorialProbe.Start(Controller, Missions("chapter_2"));
        var overlay = TutorialProbe.AwaitShown(Rig);
        Settle(Rig);
        Assert.IsType<ObjectivesChaptersState>(panel.GetCurrentState());
        Click(Rig, overlay.indicatorButton!, "the farm row's indicator");
        // The click merely sends the claim; the checks on calls and answers below need the server
        // to have replied.
        Rig.StepUntil(() => Server.Answers.Any(answer => answer.Call.Path == "/player/levelup_objective"), "the claim's answer");

        // Single also proves that one press sends one claim, and the parameter shows it was for
        // the farm row and not for the chapter.
        Assert.Equal("objective_subtype=ops_farm", Server.Calls.Single(call => call.Path == "/player/levelup_objective").Params);
        Assert.Equal(0, Server.Answers.Single(answer => answer.Call.Path == "/player/levelup_objective").ErrorCode);
        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        Assert.Empty(TutorialProbe.Overlays());
    }

    [Fact]
    public void TheChapterStepShowsTheSubstepsChapterWhenTheWindowShowsAnotherAndCompletesWithoutAClaimableRow()
    {
        ObjectivesPanel panel = Start();
        ObjectiveChaptersContainer chapter = panel.chaptersState!.objectivesOperationsContainer!;
        // chapter_1 is recorded as claimed by the default seed, so the window opens on chapter_2
        // and the step has a different chapter to switch to.
        Assert.Equal("chapter_2", chapter.CurrentObjective!.Subtype);

        ClientTutorial tutorial = TutorialProbe.Start(Controller, Missions("chapter_1"));
        Rig.StepFrames(2);

        Assert.Equal("chapter_1", chapter.CurrentObjective!.Subtype);
        // The rows of chapter_1 are collected already, so the substep finds nothing to claim and
        // moves from 0 to 1 without a request.
        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        Assert.DoesNotContain(Server.Calls, call => call.Path == "/player/levelup_objective");
    }

    // The first chapter's objectives all collected: its reward is ready to claim.
    [Fact]
    public void AChapterReadyToClaimPassesTheRowsStepAndItsRewardIsClaimedFromTheIndicator()
    {
        // With ready set, the three building objectives are recorded but chapter_1 itself is not,
        // which leaves its reward open to claim.
        ObjectivesPanel panel = Start(ready: true);
        ClientTutorial tutorial = TutorialProbe.Start(Controller, Missions("chapter_1"), Reward("chapter_1"));
        var overlay = TutorialProbe.AwaitShown(Rig);
        Settle(Rig);

        // The rows substep logs this and completes by itself, so the overlay found above belongs
        // to the reward substep at index 1.
        Assert.Contains("Objective with subtype chapter_1 can already be claimed", Rig.Log.Errors);
        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        // The player is copied before the click because the reward is measured as the difference
        // between this copy and one taken after the claim.
        JsonObject before = Server.World.FindOrMakePlayer(Player.GetCurrentPlayer()!.GetUniqueId())!.Copy();
        Click(Rig, overlay.indicatorButton!, "the chapter reward's indicator");
        Rig.StepUntil(() => Server.Answers.Any(answer => answer.Call.Path == "/player/levelup_objective"), "the claim's answer");
        Assert.Equal("objective_subtype=chapter_1", Server.Calls.First(call => call.Path == "/player/levelup_objective").Params);

        // The chapter's reward window stands at the press, with what the server paid for the claim, and is pointed
        // at; its Continue ends the step.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is RewardPanel && TutorialProbe.Overlays() is [{ SceneObject.ActiveInHierarchy: true }], "the reward window pointed at", TimeSpan.FromSeconds(10));
        Settle(Rig);
        var window = (RewardPanel)ActivityUtils.GetActivePanel()!;
        // Taken once the reward window is up, by which time the server has paid. NotEmpty guards
        // the comparison below, which two empty lists would also pass.
        JsonObject after = Server.World.FindOrMakePlayer(Player.GetCurrentPlayer()!.GetUniqueId())!.Copy();
        Assert.NotEmpty(Gained(before, after));
        Assert.Equal(Gained(before, after), Contents(window.rewardPanelAnimatedContainer!.Tiles.Select(tile => tile.SceneObject.GetComponentInChildren<ItemQuantityComponent>()?.GetRewardable())));
        // The claim alone does not finish the substep: the index stays at 1 until the reward
        // window's own indicator is pressed, and then becomes 2.
        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        Click(Rig, TutorialProbe.Overlays()[0].indicatorButton!, "the reward window's indicator");
        Rig.StepFrames(5);

        Assert.Equal(2, tutorial.steps[0].activeSubstep);
        Assert.IsNotType<RewardPanel>(ActivityUtils.GetActivePanel());
        Assert.NotNull(panel);
    }

    // The back key under the chapter reward's pointer closed the objectives window: the pointer hung over the city
    // at nothing and the step waited for ever. The tutorial holds the input, so the key does nothing; the window and
    // its pointer stand, and the press claims the reward.
    [Fact]
    public void TheBackKeyUnderTheChapterRewardsPointerLeavesTheWindowAndThePointerStanding()
    {
        Start(ready: true);
        TutorialProbe.Start(Controller, Reward("chapter_1"));
        var overlay = TutorialProbe.AwaitShown(Rig);
        Settle(Rig);

        // Settling after the key gives a window that did react the time to close before the checks
        // look at it.
        Rig.Engine.TapKey(KeyCode.Escape);
        Settle(Rig);

        Assert.IsType<ObjectivesPanel>(ActivityUtils.GetActivePanel());
        // Both halves are needed: a destroyed overlay fails the first, and one that is merely
        // hidden fails the second.
        Assert.True(EngineObject.IsAlive(overlay) && overlay.SceneObject.ActiveInHierarchy, "the pointer went with the back key");
        Click(Rig, overlay.indicatorButton!, "the chapter reward's indicator");
        Rig.StepUntil(() => Server.Answers.Any(answer => answer.Call.Path == "/player/levelup_objective"), "the claim's answer");
        Assert.Equal("objective_subtype=chapter_1", Server.Calls.Single(call => call.Path == "/player/levelup_objective").Params);
    }

    /// <summary>
    /// The default seed has chapter_1 claimed, so the first case completes. In the second,
    /// chapter_2 is recorded at level 0 and counts as unfinished; in the third it has no record at
    /// all. Both of those skip the tutorial, each with its own message.
    /// </summary>
    [Theory]
    [InlineData("chapter_1", false, false, null)]
    [InlineData("chapter_2", true, true, "Objective with subtype: [chapter_2] was not complete")]
    [InlineData("chapter_2", false, true, "Player has no objective with subtype: [chapter_2]")]
    public void TheRewardStepCompletesForAChapterClaimedBeforeAndSkipsForOneUnfinished(string chapter, bool held, bool skips, string? logged)
    {
        Start(held: held ? chapter : null);
        ClientTutorial tutorial = TutorialProbe.Start(Controller, Reward(chapter));
        Rig.StepFrames(2);

        if (skips)
        {
            Assert.Null(Controller.activeTutorial);
            Assert.Contains(logged!, Rig.Log.Errors);
        }
        else
        {
            Assert.Equal(1, tutorial.steps[0].activeSubstep);
            // The literal chapter_1 fits because the one case that does not skip is the one for
            // that chapter.
            Assert.Contains("Objective with subtype: [chapter_1] was already claimed", Rig.Log.Errors);
        }

        Assert.Empty(TutorialProbe.Overlays());
    }

    [Fact]
    public void TheMissionsTabsIndicatorShowsTheChaptersPageAndCompletesOnTheFrameItIsCurrent()
    {
        ObjectivesPanel panel = Start();
        // Starting from the daily page makes the missions tab a real change, so the step cannot
        // complete before the press.
        panel.Init(ObjectivesTabType.Daily);
        ClientTutorial tutorial = TutorialProbe.Start(Controller, Tab("missions"));
        var overlay = TutorialProbe.AwaitShown(Rig);
        Settle(Rig);

        Click(Rig, overlay.indicatorButton!, "the missions tab's indicator");

        // No frames are stepped between the click and these checks, so the page change and the
        // completion must both have happened by the time Click returns.
        Assert.IsType<ObjectivesChaptersState>(panel.GetCurrentState());
        Assert.Equal(1, tutorial.steps[0].activeSubstep);
    }

    /// <summary>
    /// The name is matched as written and among the tabs shown. The first two cases fail on the
    /// name with up to four tabs kept; the last cuts the list to its first two, so that progress is
    /// not among them.
    /// </summary>
    [Theory]
    [InlineData("Daily", 4)]
    [InlineData("assignments", 4)]
    [InlineData("progress", 2)]
    public void ATabNotShownOrOfAnotherNameIsLoggedAndSkipped(string tab, int tabsShown)
    {
        ObjectivesPanel panel = Start();
        panel.tabs!.SetTabs([.. panel.tabs.tabs!.Take(tabsShown)], 0);
        TutorialProbe.Start(Controller, Tab(tab));
        Rig.StepFrames(2);

        // A null activeTutorial tells a skip from a completion, which would have left the tutorial
        // at index 1.
        Assert.Null(Controller.activeTutorial);
        Assert.Contains("Specified Tab was null: [" + tab + "]", Rig.Log.Errors);
        Assert.Empty(TutorialProbe.Overlays());
    }

    [Fact]
    public void TheDailyStepSwitchesToTheDailyPageAndPressesTheFirstTrialsClaim()
    {
        ObjectivesPanel panel = Start();
        // The test does not select the daily page itself, so the page found below is the step's
        // doing.
        ClientTutorial tutorial = TutorialProbe.Start(Controller, Daily());
        var overlay = TutorialProbe.AwaitShown(Rig);
        Settle(Rig);
        Assert.IsType<ObjectivesDailyState>(panel.GetCurrentState());
        // The trial's subtype is read before the press, so the expected request does not depend on
        // how the rows are redrawn after the claim.
        TrialComponent first = panel.dailyState!.ObjectiveDailyTrialContainer!.Rows[0];
        string trial = first.currentTrial!.Subtype!;

        Click(Rig, overlay.indicatorButton!, "the first trial's indicator");
        Rig.StepUntil(() => Server.Answers.Any(answer => answer.Call.Path == "/player/claim_daily_trial"), "the trial claim's answer");

        // The full parameter string is compared, so double=0 pins the claim as a plain one for the
        // first row's trial.
        Assert.Equal("trial_subtype=" + trial + "&double=0", Server.Calls.Single(call => call.Path == "/player/claim_daily_trial").Params);
        Assert.Equal(0, Server.Answers.Single(answer => answer.Call.Path == "/player/claim_daily_trial").ErrorCode);
        Assert.Equal(1, tutorial.steps[0].activeSubstep);
    }

    /// <summary>
    /// Either reason completes the substep with a warning: no indicator is shown and no claim is
    /// sent, yet the index still moves to 1.
    /// </summary>
    [Theory]
    [InlineData(true, "first daily trial component was already claimed")]
    [InlineData(false, "first daily trial component was not complete!")]
    public void AFirstTrialClaimedOrNotDoneIsPassedOverWithoutAnIndicator(bool claimed, string warning)
    {
        ObjectivesPanel panel = Start();
        panel.Init(ObjectivesTabType.Daily);
        Rig.StepFrames(2);
        // This is the client's own trial object. Changing it leaves the server alone, and the
        // daily page has to be shown first for the row to hold a trial.
        var trial = panel.dailyState!.ObjectiveDailyTrialContainer!.Rows[0].currentTrial!;
        if (claimed)
        {
            trial.Claimed = true;
        }
        else
        {
            trial.Progress = 0;
        }

        ClientTutorial tutorial = TutorialProbe.Start(Controller, Daily());
        Rig.StepFrames(2);

        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        Assert.Contains(warning, Rig.Log.Warnings);
        Assert.Empty(TutorialProbe.Overlays());
        Assert.DoesNotContain(Server.Calls, call => call.Path == "/player/claim_daily_trial");
    }

    // The player holds the first chapter (claimed, its objectives with it) and the second chapter's headquarters objective; when ready, also
    // the first chapter's objectives but not the chapter itself; a held chapter is recorded at its first level.
    private ObjectivesPanel Start(bool ready = false, string? held = null)
    {
        // Seeding precedes the client's start, so that the player it loads already holds these
        // objectives.
        Server.World.Update(Server.World.FindOrMakePlayer(1001)!, state =>
        {
            // Leaving chapter_1 out is what makes its reward claimable. The ready list also omits
            // ops_headquarters, the objective belonging to the second chapter.
            string[] collected = ready
                ? ["build_farm", "build_warehouse", "build_headquarters"]
                : ["chapter_1", "build_farm", "build_warehouse", "build_headquarters", "ops_headquarters"];
            foreach (string subtype in collected)
            {
                Objectives(state).Add(new JsonObject { ["subtype"] = subtype, ["level"] = 1 });
            }

            // Level 0 marks an objective as held but not collected, against level 1 for the
            // collected ones. The record is added without a lookup, so held must not name a
            // subtype already in the list above, or the player would have two records of it.
            if (held != null)
            {
                Objectives(state).Add(new JsonObject { ["subtype"] = held, ["level"] = 0 });
            }
        });
        rig = CityInput.StartInCity(local);
        CityInput.Click(Rig, BaseHud.Instance!.QuestContainer!.questsButton!);
        // The window's content may not be there yet after the click, so the wait tests each link
        // for null and then asks for the operations page to be active. The cast at the end relies
        // on this.
        Rig.StepUntil(() => WindowFactory.Instance!.GetObjectivesWindow()!.GetContentPanel() is ObjectivesPanel { chaptersState.objectivesOperationsContainer: { } page }
            && page.SceneObject.ActiveInHierarchy, "the objectives window", TimeSpan.FromSeconds(30));
        Settle(Rig);
        return (ObjectivesPanel)WindowFactory.Instance!.GetObjectivesWindow()!.GetContentPanel()!;
    }

    /// <summary>
    /// Returns the player's objectives, storing a new array in the state when there is none, so
    /// that what a caller adds is kept.
    /// </summary>
    private static JsonArray Objectives(JsonObject state) => state["objectives"] as JsonArray ?? (JsonArray)(state["objectives"] = new JsonArray());

    private static ClientTutorialClaimChapterMissionsSubstep Missions(string chapter) => new(new ClaimChapterMissionsSubstepClient { objective = chapter });

    private static ClientTutorialClaimChapterRewardSubstep Reward(string chapter) => new(new ClaimChapterRewardSubstepClient { objective = chapter });

    private static ClientTutorialSelectObjectivesTabSubstep Tab(string tab) => new(new SelectObjectivesTabSubstepClient { tab = tab });

    private static ClientTutorialClaimDailyObjectiveSubstep Daily() => new(new ClaimDailyObjectiveSubstepClient());
}
