/*
 * Drives the objectives window of a real client against a local game server by simulated clicks,
 * then compares what the rows show with what the server recorded. A test first edits the state of
 * player 1001 in the server's world, then starts the client, so that the client loads the edited
 * state; one test edits the world after the start on purpose, to put the two out of step. Start
 * and Open lead to the operations page and ClickTab to the other pages. After a click, the tests
 * step frames or wait for a server answer before they assert, since nothing on the client moves
 * until the rig steps it. The private readers at the end fetch the server's side of each
 * comparison.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Accounts;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Structures;
using Zorvikar.Integration.Tests.Tutorial.Lite;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Campaign;

/// <summary>
/// The objectives window against the bundled server, by the engine's input: from the HUD's objectives entry to the
/// chapter page, whose complete row claims and sinks and whose unfinished row's Go starts the guide to its structure; the daily page, whose trial chain moves on after its claim and
/// whose collect-the-daily-reward trial opens the daily rewards; the progress page; and a claim the server refuses.
/// </summary>
public sealed class ObjectivesByMouseTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a test gets its own server object
    /// and its calls and answers start from an empty record, which the Single lookups below rely
    /// on.
    /// </summary>
    private readonly LoadingServer local = new("objectives");
    /// <summary>
    /// Stays null until a test has seeded the world and started the client.
    /// </summary>
    private LoadingRig? rig;

    /// <summary>
    /// The client goes first, so that it is gone before the server it talks to. The rig may still
    /// be null here if a test failed while seeding, hence the conditional call.
    /// </summary>
    public void Dispose()
    {
        rig?.Dispose();
        local.Dispose();
    }

    private LocalGameServer Server => local.Server;

    /// <summary>
    /// The operator only silences the compiler: code that uses this before the client is started
    /// still meets a null reference.
    /// </summary>
    private LoadingRig Rig => rig!;

    /// <summary>
    /// Walks one claim from click to recorded result. The order of the checks matters: first the
    /// look one frame after the click, then the answer, then the level and currency on both sides,
    /// and last the header's count.
    /// </summary>
    [Fact]
    public void ACompleteChapterRowClaimsSinksAndAgreesWithTheServer()
    {
        ObjectivesPanel panel = Start();
        ObjectiveChaptersContainer chapter = panel.chaptersState!.objectivesOperationsContainer!;
        // The second chapter has a book of its own: the first one's title and quote speak of the first chapter's objectives.
        Assert.Equal(("Operation Holding Ground", "Chapter 2"), (chapter.ChapterHeader!.operationName!.Text, chapter.ChapterHeader.chapterName!.Text));
        // Claimable rows stand above unfinished ones, and claimed ones come last. The headquarters
        // row is claimed because Start seeds it as collected.
        Assert.Equal(
            [("ops_farm", ObjectiveState.Complete), ("ops_barracks", ObjectiveState.Incomplete), ("ops_headquarters", ObjectiveState.Claimed)],
            Shown(chapter));
        // One of the three rows is already claimed from the seed; the farm's claim below turns
        // this into 2/3.
        Assert.Equal("1/3", chapter.ChapterHeader.chapterProgressContainer!.progressText!.Text);

        ObjectiveComponent farm = chapter.Components.Single(row => row.objective!.Subtype == "ops_farm");
        CityInput.Click(Rig, farm.button!.Button!);
        Rig.StepFrames(1);

        // The claimed look at once, before the server's answer, and the row at the bottom.
        Assert.Equal(ObjectiveState.Claimed, farm.state);
        // A claimed row hides its button, so a second click cannot send the claim again.
        Assert.False(farm.button.SceneObject.ActiveSelf);
        // The farm row now stands below the headquarters row, which was claimed before it.
        Assert.Equal("ops_farm", Shown(chapter)[^1].Subtype);
        Rig.StepUntil(() => Server.Answers.Any(answer => answer.Call.Path == "/player/levelup_objective"), "the claim's answer");
        // Single also proves that one click led to exactly one answered claim.
        Assert.Equal(0, Server.Answers.Single(answer => answer.Call.Path == "/player/levelup_objective").ErrorCode);
        Assert.Equal("objective_subtype=ops_farm", Server.Calls.Single(call => call.Path == "/player/levelup_objective").Params);
        Assert.Equal((1, 1), (Player.GetCurrentPlayer()!.GetObjective("ops_farm")!.Level, ServerLevel("ops_farm")));
        // Both sides are compared with each other and not with a fixed sum, so the check holds
        // whatever amount the data set pays.
        Assert.Equal(ServerCurrency("currency3"), Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency3"));
        Rig.StepFrames(5);
        Assert.Equal("2/3", chapter.ChapterHeader.chapterProgressContainer.progressText.Text);
        Assert.Empty(Rig.Desyncs);
    }

    // A newcomer's first chapter with its three objectives done: the operations badge counts the three rows to claim
    // and goes down with each claim made on its page.
    [Fact]
    public void TheOperationsBadgeCountsTheChaptersRowsToClaimAndGoesDownWithEachClaim()
    {
        // The levels are raised before the client starts, and no objective is seeded as collected,
        // so the first chapter is still the current one and its rows are there to claim.
        Server.World.Update(Server.World.FindOrMakePlayer(1001)!, state =>
        {
            foreach (JsonNode? structure in state["cities"]![0]!["structures"]!.AsArray())
            {
                // Math.Max only ever raises: a farm at level 1 becomes 3, while one at 5 stays 5.
                // Structures of other subtypes keep the level they have.
                structure!["level"] = (string?)structure["subtype"] switch
                {
                    "headquarters" or "warehouse" => Math.Max(2, (int)structure["level"]!),
                    "farm" => Math.Max(3, (int)structure["level"]!),
                    _ => structure["level"],
                };
            }
        });
        rig = CityInput.StartInCity(local);
        ObjectivesPanel panel = Open();
        ObjectiveChaptersContainer chapter = panel.chaptersState!.objectivesOperationsContainer!;
        Assert.Equal("Chapter 1", chapter.ChapterHeader!.chapterName!.Text);
        // All three rows are complete and none is claimed yet.
        Assert.Equal("3", Badge(panel.missionNotifications));

        // Two of the three rows are claimed, taking the badge from 3 to 2 to 1. The third is left
        // alone, so the badge is never expected to be hidden here.
        foreach (string expected in new[] { "2", "1" })
        {
            // Looked up afresh in each round, because the row claimed in the round before is no
            // longer in the Complete state.
            ObjectiveComponent row = chapter.Components.First(component => component.state == ObjectiveState.Complete);
            // Counted before the click, so that the wait below ends on this round's answer; in the
            // second round, a plain check for an existing answer would be met at once by the first
            // claim's.
            int answers = Server.Answers.Count(answer => answer.Call.Path == "/player/levelup_objective");
            CityInput.Click(Rig, row.button!.Button!);
            Rig.StepUntil(() => Server.Answers.Count(answer => answer.Call.Path == "/player/levelup_objective") > answers, "the claim's answer");
            Rig.StepFrames(60);
            Assert.Equal(expected, Badge(panel.missionNotifications));
        }

        Assert.Empty(Rig.Desyncs);
    }

    // What a tab's badge reads, or none while it is hidden.
    private static string? Badge(HUDNotification? badge) => badge is { SceneObject.ActiveInHierarchy: true } ? badge.text?.Text : null;

    /// <summary>
    /// Covers both uses of a trial row's button: on a complete trial it claims, on an unfinished
    /// one it leads to where the trial is done.
    /// </summary>
    [Fact]
    public void TheDailyTabsTrialChainMovesOnAfterItsClaimAndItsChestsCountTheClaim()
    {
        ObjectivesPanel panel = Start();
        ClickTab(panel, ObjectivesPanel.DailyTab);
        ObjectiveDailyTrialContainer daily = panel.dailyState!.ObjectiveDailyTrialContainer!;
        Assert.True(daily.SceneObject.ActiveInHierarchy);
        TrialComponent food = daily.Rows.Single(row => row.currentTrial?.Subtype == "gather_food");
        TrialComponent reward = daily.Rows.Single(row => row.currentTrial?.Subtype == "collect_daily_reward");
        Assert.Equal((ObjectiveState.Complete, ObjectiveState.Incomplete), (food.state, reward.state));
        // The three chests ask for 1, 2 and 3 claimed trials, so the single claim below reaches
        // the first chest and no other.
        Assert.Equal([1, 2, 3], daily.header!.Chests.Select(chest => chest.trial!.MaxProgress));
        Assert.Equal("0", daily.header.dailiesCompleteQuantity!.Text);
        Assert.NotEmpty(daily.header.dailyResetTimer!.Text);

        CityInput.Click(Rig, food.button!.Button!);
        Rig.StepFrames(1);
        // The row object stays the same and only its current trial changes, from gather_food to
        // gather_food_2, one frame after the click.
        Assert.Equal(("gather_food_2", ObjectiveState.Incomplete), (food.currentTrial!.Subtype, food.state));
        // The text carries the colour markup of the progress number. With 40 of 500 gathered the
        // new trial is unfinished, which is why the row's state went back to Incomplete.
        Assert.Equal("<color=#FFFFFF>40</color>/500", food.progressQuantity!.Text);
        Rig.StepUntil(() => Server.Answers.Any(answer => answer.Call.Path == "/player/claim_daily_trial"), "the trial claim's answer");
        Assert.Equal(0, Server.Answers.Single(answer => answer.Call.Path == "/player/claim_daily_trial").ErrorCode);
        Assert.Equal("trial_subtype=gather_food&double=0", Server.Calls.Single(call => call.Path == "/player/claim_daily_trial").Params);
        Assert.True(ServerTrial("gather_food")["claimed"]!.GetValue<bool>());
        // A second trial, claim_trials_1, counts claims, and it must read 1 on the client and on
        // the server. The server's number is read as a long and then narrowed, so that both halves
        // of the tuple are ints.
        Assert.Equal((1, 1), (Player.GetCurrentPlayer()!.GetDailyTrials().Single(t => t.Subtype == "claim_trials_1").Progress, (int)(long)ServerTrial("claim_trials_1")["progress"]!));
        Rig.StepFrames(30);
        Assert.Equal("1", daily.header.dailiesCompleteQuantity.Text);
        // One claim meets the first chest's goal of 1, so it wiggles; the third chest, with a goal
        // of 3, is checked for its own crate picture.
        Assert.Equal(Zorvikar.Client.Assets.Sprites.UIElementType.BasicCrate, daily.header.Chests[0].crateSprite);
        Assert.True(daily.header.Chests[0].IsWiggling);
        Assert.Equal(Zorvikar.Client.Assets.Sprites.UIElementType.SpecialCrate, daily.header.Chests[2].crateSprite);

        // This trial is still Incomplete, so the click opens the daily rewards window instead of
        // claiming.
        CityInput.Click(Rig, reward.button!.Button!);
        Rig.StepFrames(60);
        Assert.True(Assert.IsType<DailyRewardsPanel>(WindowFactory.Instance!.GetDailyRewardsWindow()!.GetContentPanel()).SceneObject.ActiveInHierarchy);
        Assert.Empty(Rig.Desyncs);
    }

    // A trial claimed before a restart comes back from the server's copy claimed: a fresh client still reads its row.
    [Fact]
    public void ATrialClaimedBeforeARestartStillReadsItsTitleCountAndBarOnAFreshClient()
    {
        // The trial is marked as done and claimed in the server's state before the client loads
        // it. Single throws if the player has no such trial or has it twice, so a change in the
        // seeded data fails here and not in a later check.
        ObjectivesPanel panel = Start(state =>
        {
            JsonObject trial = state["daily_trials"]!.AsArray().OfType<JsonObject>().Single(t => (string?)t["subtype"] == "collect_daily_reward");
            trial["progress"] = 1;
            trial["claimed"] = true;
        });
        ClickTab(panel, ObjectivesPanel.DailyTab);

        // Found through the row's whole list of trials and not through its current one, so that a
        // row which failed to pick a current trial is still found and fails the next check with a
        // readable difference.
        TrialComponent reward = panel.dailyState!.ObjectiveDailyTrialContainer!.Rows.Single(row => row.Trials.Any(t => t.Subtype == "collect_daily_reward"));
        Assert.Equal(("collect_daily_reward", ObjectiveState.Claimed), (reward.currentTrial?.Subtype, reward.state));
        Assert.Equal(("Collect the daily reward", "1/1"), (reward.labelText!.Text, reward.progressQuantity!.Text));
        // A full bar is one whose value equals its maximum, whatever scale the slider uses.
        Assert.Equal(reward.progressSlider!.MaxValue, reward.progressSlider.Value);
        Assert.Empty(Rig.Desyncs);
    }

    // The barracks stands at a level below the row's goal: Go leaves the window for the guide to upgrade it, whose
    // first pointer stands on the barracks in the city.
    [Fact]
    public void GoOnAnUnfinishedRowLeavesTheWindowForTheGuideToItsStructure()
    {
        ObjectivesPanel panel = Start();
        ObjectiveComponent barracks = panel.chaptersState!.objectivesOperationsContainer!.Components.Single(row => row.objective!.Subtype == "ops_barracks");
        // Makes sure the button is a Go and not a claim before it is clicked.
        Assert.Equal((ObjectiveState.Incomplete, "Go"), (barracks.state, barracks.button!.labelText!.Text));

        CityInput.Click(Rig, barracks.button.Button!);
        Rig.StepFrames(1);

        // The guide is taken from the row one frame after the click; its type shows that the
        // objective was matched with an upgrade, and its structure shows which one.
        var guide = Assert.IsType<UpgradeStructureSoftTutorial>(barracks.startedGuide);
        Assert.Equal(("barracks", true), (guide.structure.Subtype, guide.IsInProgress));
        // The wait also ends when the guide stops, so a guide that gives up fails at the next line
        // at once instead of running into the time limit.
        Rig.StepUntil(() => GuidePointers.Pointer(guide, typeof(ZoomToStructureSoftAction)) != null || !guide.IsInProgress, "the pointer on the barracks", GuidePointers.Soon);
        Assert.True(guide.IsInProgress);
        Assert.False(WindowFactory.Instance!.GetObjectivesWindow()!.SceneObject.ActiveInHierarchy);
        // Go must not be taken for a claim, so no claim may have reached the server.
        Assert.DoesNotContain(Server.Calls, call => call.Path == "/player/levelup_objective");
    }

    // Five structures raised to level 2 finish five more objectives of the path: six are done, four are shown.
    [Fact]
    public void TheProgressTabsClaimedRowTakesTheFifthDoneObjectiveOnceTheServerAgrees()
    {
        // The raised levels are added to what Start seeds. Together with research_agriculture,
        // which is done without them, they make six finished objectives for a list that shows
        // four.
        ObjectivesPanel panel = Start(state =>
        {
            foreach (JsonNode? structure in state["cities"]![0]!["structures"]!.AsArray())
            {
                if ((string?)structure!["subtype"] is "barracks" or "bunker" or "research_lab" or "walls" or "guard_turret")
                {
                    structure["level"] = 2;
                }
            }
        });
        ClickTab(panel, ObjectivesPanel.ProgressTab);
        ObjectiveInProgressContainer progress = panel.progressState!.objectiveProgressInstance!;
        // The list keeps the order of the path, so upgrade_walls is the fifth and waits outside
        // the list until a row becomes free.
        Assert.Equal(["research_agriculture", "upgrade_barracks", "upgrade_bunker", "upgrade_research_lab"], progress.GetComponentsList().Select(row => row.objective!.Subtype));
        // This holds the row and not its objective, so the wait below can watch the same row
        // change from research_agriculture to upgrade_walls.
        ObjectiveComponent first = progress.GetComponentsList()[0];

        CityInput.Click(Rig, first.button!.Button!);
        Rig.StepUntil(() => first.objective!.Subtype == "upgrade_walls", "the fifth objective in the claimed row", TimeSpan.FromSeconds(5));

        // The objective that moved in is itself done, so the row can be claimed again straight
        // away.
        Assert.Equal(ObjectiveState.Complete, first.state);
        Rig.StepUntil(() => Server.Answers.Any(answer => answer.Call.Path == "/player/levelup_objective"), "the claim's answer");
        Assert.Equal((1, 1), (Player.GetCurrentPlayer()!.GetObjective("research_agriculture")!.Level, ServerLevel("research_agriculture")));
        Assert.Empty(Rig.Desyncs);
    }

    /// <summary>
    /// The counterpart of the test above: without the raised structures the list holds a single
    /// finished objective.
    /// </summary>
    [Fact]
    public void TheProgressTabListsTheDoneObjectivesOfThePath()
    {
        ObjectivesPanel panel = Start();
        ClickTab(panel, ObjectivesPanel.ProgressTab);
        ObjectiveInProgressContainer progress = panel.progressState!.objectiveProgressInstance!;
        Assert.Equal(["research_agriculture"], progress.GetComponentsList().Select(row => row.objective!.Subtype));
        Assert.Equal(ObjectiveState.Complete, progress.GetComponentsList()[0].state);
        Rig.StepFrames(60);
        // The window's header names the page that is open, so it must have followed the click on
        // the tab.
        Assert.Equal("Objectives // PROGRESS", ((ZorvikWindow)panel.GetWindow()!).headerText!.Text);
    }

    // Every objective of both chapters is collected: the first chapter's reward claims it and the page moves on to the
    // second, whose claim leaves only the final objective, whose book reward is shown and claimed.
    [Fact]
    public void CollectedChaptersMoveThePageOnAndTheLastOneOpensTheFinalBookAndClaimsIt()
    {
        // The three objectives of both chapters are collected, but neither chapter_1 nor chapter_2
        // is, so the page still stands on the first chapter, with its own reward ready to claim.
        Server.World.Update(Server.World.FindOrMakePlayer(1001)!, state =>
        {
            foreach (string subtype in new[] { "build_farm", "build_warehouse", "build_headquarters", "ops_headquarters", "ops_farm", "ops_barracks" })
            {
                Objectives(state).Add(new JsonObject { ["subtype"] = subtype, ["level"] = 1 });
            }
        });
        rig = CityInput.StartInCity(local);
        ObjectivesPanel panel = Open();
        ObjectiveChaptersContainer chapter = panel.chaptersState!.objectivesOperationsContainer!;
        Assert.Equal(("Operation First Light", "Chapter 1"), (chapter.ChapterHeader!.operationName!.Text, chapter.ChapterHeader.chapterName!.Text));

        // The button in the header's progress container claims the chapter itself, not one of its
        // rows.
        CityInput.Click(Rig, chapter.ChapterHeader.chapterProgressContainer!.button!.Button!);
        Rig.StepUntil(() => chapter.ChapterHeader.chapterName.Text == "Chapter 2", "the second chapter's header", TimeSpan.FromSeconds(10));
        Assert.Equal(("Operation Holding Ground", "An outpost that stands must eat and be defended. Feed it, secure it and drill its garrison."),
            (chapter.ChapterHeader.operationName.Text, chapter.ChapterHeader.pellanQuote!.Text));
        // Sorted by name before comparing, so this checks which rows the second chapter has and
        // not where they stand.
        Assert.Equal(["ops_barracks", "ops_farm", "ops_headquarters"], chapter.Components.Select(row => row.objective!.Subtype!).Order());
        Rig.StepFrames(30);

        // Two clicks in this test lead to three claims: this one sends chapter_2, and the client
        // follows it with chapters_complete_all without a click of its own. That is why the wait
        // counts to three.
        CityInput.Click(Rig, chapter.ChapterHeader.chapterProgressContainer.button.Button!);
        Rig.StepUntil(() => Server.Answers.Count(answer => answer.Call.Path == "/player/levelup_objective") == 3, "the three claims' answers", TimeSpan.FromSeconds(10));
        Assert.Equal(["objective_subtype=chapter_1", "objective_subtype=chapter_2", "objective_subtype=chapters_complete_all"],
            Server.Calls.Where(call => call.Path == "/player/levelup_objective").Select(call => call.Params));
        Assert.All(Server.Answers.Where(answer => answer.Call.Path == "/player/levelup_objective"), answer => Assert.Equal(0, answer.ErrorCode));
        Assert.Equal(1, ServerLevel("chapters_complete_all"));
        Rig.StepFrames(60);
        var book = Assert.IsType<RewardPanel>(WindowFactory.Instance!.GetRewardWindow()!.GetContentPanel());
        Assert.True(book.SceneObject.ActiveInHierarchy);
        Assert.Equal("Book complete", book.titleText!.Text, ignoreCase: true);
        Assert.Empty(Rig.Desyncs);
    }

    // The objective was collected on another device after the program loaded: the server refuses, and the reloaded row reads claimed.
    [Fact]
    public void AClaimOfALevelTheServerHoldsIsRefusedAndTheReloadedRowShowsItClaimed()
    {
        ObjectivesPanel panel = Start();
        // Changed after the client has loaded, so its copy is out of date: it still shows the farm
        // row as complete while the server already holds level 1.
        Server.World.Update(Server.World.FindPlayer(1001)!, state => Objectives(state).Add(new JsonObject { ["subtype"] = "ops_farm", ["level"] = 1 }));
        ObjectiveComponent farm = panel.chaptersState!.objectivesOperationsContainer!.Components.Single(row => row.objective!.Subtype == "ops_farm");

        CityInput.Click(Rig, farm.button!.Button!);
        Rig.StepUntil(() => Server.Answers.Any(answer => answer.Call.Path == "/player/levelup_objective"), "the claim's answer");
        Assert.Equal(10051, Server.Answers.Single(answer => answer.Call.Path == "/player/levelup_objective").ErrorCode);
        // The refusal leads to a reload of the game, which has to be accepted before the window
        // can be opened again.
        CityClicks.AcceptResynchronisation(Rig);

        // The panel and row held from before belong to the client's state before the reload, so
        // both are fetched again.
        ObjectivesPanel again = Open();
        ObjectiveComponent reloaded = again.chaptersState!.objectivesOperationsContainer!.Components.Single(row => row.objective!.Subtype == "ops_farm");
        Assert.Equal(ObjectiveState.Claimed, reloaded.state);
        // The refused claim left the server's level at 1 and did not raise it.
        Assert.Equal(1, ServerLevel("ops_farm"));
    }

    // A refusal the server makes for its own reasons: the row looks claimed at once, and once the game is reloaded from
    // the server's copy, which did not collect it, the row offers the claim again.
    [Fact]
    public void AClaimTheServerRefusesOffersTheClaimAgainAfterTheReload()
    {
        ObjectivesPanel panel = Start();
        // The scripted reply makes the server refuse although its own state would allow the claim;
        // that state stays untouched, as the level of 0 at the end shows.
        Server.Script("/player/levelup_objective", ScriptedReply.Error(10051, "refused"));
        ObjectiveComponent farm = panel.chaptersState!.objectivesOperationsContainer!.Components.Single(row => row.objective!.Subtype == "ops_farm");

        CityInput.Click(Rig, farm.button!.Button!);
        Rig.StepFrames(1);
        // The client marks the row as claimed without waiting for the server, so the look must be
        // there one frame after the click even though a refusal follows.
        Assert.Equal(ObjectiveState.Claimed, farm.state);
        Rig.StepUntil(() => Server.Answers.Any(answer => answer.Call.Path == "/player/levelup_objective"), "the claim's answer");
        CityClicks.AcceptResynchronisation(Rig);

        ObjectiveComponent again = Open().chaptersState!.objectivesOperationsContainer!.Components.Single(row => row.objective!.Subtype == "ops_farm");
        Assert.Equal((ObjectiveState.Complete, "CLAIM"), (again.state, again.button!.labelText!.Text));
        Assert.Equal(0, ServerLevel("ops_farm"));
    }

    // The player holds the first chapter and the second chapter's headquarters objective, so the second chapter is current.
    private ObjectivesPanel Start(Action<JsonObject>? more = null)
    {
        // The seeding must come before the client starts, because the pages are built from the
        // state loaded then.
        Server.World.Update(Server.World.FindOrMakePlayer(1001)!, state =>
        {
            // The first chapter claimed, so its objectives were collected before it.
            foreach (string subtype in new[] { "chapter_1", "build_farm", "build_warehouse", "build_headquarters", "ops_headquarters" })
            {
                Objectives(state).Add(new JsonObject { ["subtype"] = subtype, ["level"] = 1 });
            }

            // Runs last and within the same update, so a test's own changes are laid over the
            // seeded objectives and reach the client in the same load.
            more?.Invoke(state);
        });
        rig = CityInput.StartInCity(local);
        return Open();
    }

    // The HUD's objectives entry opens the window on its operations page.
    private ObjectivesPanel Open()
    {
        CityInput.Click(Rig, BaseHud.Instance!.QuestContainer!.questsButton!);
        // The panel's type, its chapter page and that page's visibility are checked together,
        // because the panel can be missing or not yet filled while the window opens.
        Rig.StepUntil(() => WindowFactory.Instance!.GetObjectivesWindow()!.GetContentPanel() is ObjectivesPanel { chaptersState.objectivesOperationsContainer: { } page }
            && page.SceneObject.ActiveInHierarchy, "the objectives window", TimeSpan.FromSeconds(30));
        Rig.StepFrames(60);
        var panel = (ObjectivesPanel)WindowFactory.Instance!.GetObjectivesWindow()!.GetContentPanel()!;
        // Checked at each opening, so a window that comes up on another tab fails here and not in
        // a puzzling row lookup later.
        Assert.Equal(ObjectivesTabType.Operations, panel.shownTab);
        return panel;
    }

    /// <summary>
    /// Takes one of the panel's tab numbers, such as DailyTab, and steps 30 frames so that the page
    /// behind it is shown before the caller reads it.
    /// </summary>
    private void ClickTab(ObjectivesPanel panel, int tab)
    {
        CityInput.Click(Rig, panel.tabs!.GetTab(tab)!.GetButton()!);
        Rig.StepFrames(30);
    }

    // The rows as the list shows them, top to bottom.
    private static List<(string Subtype, ObjectiveState State)> Shown(ObjectiveChaptersContainer chapter) =>
        [.. chapter.Components.OrderBy(row => row.Transform.SiblingIndex).Select(row => (row.objective!.Subtype!, row.state))];

    /// <summary>
    /// Gives the player's own array, so that adding to it changes the state. If there is none yet,
    /// a new array is stored under the key and the same object is returned.
    /// </summary>
    private static JsonArray Objectives(JsonObject state) => state["objectives"] as JsonArray ?? (JsonArray)(state["objectives"] = new JsonArray());

    /// <summary>
    /// An objective without a record counts as level 0, meaning not collected: ops_farm reads 0
    /// after a refused claim and 1 after an accepted one.
    /// </summary>
    private int ServerLevel(string subtype) =>
        (int?)Server.World.FindPlayer(1001)!.Copy()["objectives"]!.AsArray().FirstOrDefault(o => (string?)o!["subtype"] == subtype)?["level"] ?? 0;

    /// <summary>
    /// Throws when the trial is missing or there are two of it, so a caller never compares against
    /// the wrong record.
    /// </summary>
    private JsonObject ServerTrial(string subtype) =>
        Server.World.FindPlayer(1001)!.Copy()["daily_trials"]!.AsArray().OfType<JsonObject>().Single(t => (string?)t["subtype"] == subtype);

    private long ServerCurrency(string subtype) => Server.World.FindPlayer(1001)!.CurrencyQuantity(subtype);
}
