/*
 * Plays research through a headless client, from the tap on the lab to the server's answer, and
 * compares the client's player with the server's JSON. Load starts the client, OpenOverview goes
 * from the lab to the research window, and OpenTopic goes on from there to a topic's page with its
 * costs. Overview and Tree look at the active panel anew at each call, so they can be polled while
 * the window changes. A change to the server's world before Load gives both sides the same start;
 * one made after it sets them apart, which is how the refusals are brought about.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Progress;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer.Game;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Structures;

/// <summary>
/// The program, headless, against the local server: the lab is tapped, its radial's Research opens the research
/// window, a category's tree is opened and a topic chosen, and its research started on both sides; a start the
/// server's copy cannot pay is taken back by a reload from that copy.
/// </summary>
public sealed class ResearchByMouseTests : IDisposable
{
    private const long LabUid = 6009;
    /// <summary>
    /// Stands in the first tier, OpenTopic's default, takes 400 food, and is short enough for the
    /// free finish.
    /// </summary>
    private const string Topic = "banking";
    /// <summary>
    /// Stands in the second tier, so OpenTopic needs tier: 2 for it.
    /// </summary>
    private const string LongTopic = "irrigation";
    private const string Food = "currency3";

    private readonly LoadingServer local = new("research");
    /// <summary>
    /// Set by Load; until then Rig has nothing to give, and Dispose skips it.
    /// </summary>
    private LoadingRig? rig;

    private LoadingRig Rig => rig!;

    /// <summary>
    /// Runs after each test, a failed one too, and closes the client before the server that it is
    /// connected to.
    /// </summary>
    public void Dispose()
    {
        rig?.Dispose();
        local.Dispose();
    }

    [Fact]
    public void ATopicChosenInItsTreeIsResearchedOnBothSides()
    {
        Load();
        // Taken before the click, because the client's amount changes once the research starts.
        long food = Player.GetCurrentPlayer()!.CurrencySet.Quantity(Food);
        ResearchCostContainer costs = OpenTopic(ResearchCategoryType.Economy, Topic);

        // Both clocks are read before the click and again after the answer, so each side's start
        // lies between its two readings.
        var sent = (Client: TimerManager.GetServerTimeSeconds(), Server: local.Server.UnixNow);
        Click(Rig, costs.upgradeButton!.Button!, "the research button");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/research/upgrade"), "the research's answer");
        var answered = (Client: TimerManager.GetServerTimeSeconds(), Server: local.Server.UnixNow);
        // Assert.Single also proves that one click sent one command.
        CommandCall call = Assert.Single(local.Server.Calls, candidate => candidate.Path == "/research/upgrade");
        Assert.Equal(Topic, call.Form.Get("research_subtype"));
        Assert.Equal(0, local.Server.Answers.Single(answer => answer.Call.Path == "/research/upgrade").ErrorCode);
        Research research = Player.GetCurrentPlayer()!.GetResearch().Single(r => r.Subtype == Topic);
        Assert.True(research.IsUpgrading());
        // Each side starts the research on its own clock between the click and the answer, however long a loaded
        // machine takes for it: both give it the same length, within the second each clock rounds to.
        long serverEnd = (long)ServerTopic(Topic)!["upgrade_ts"]!;
        long clientEnd = research.GetUpgradeTimer()!.GetCompletionTime();
        // Each side's length lies between its end less the later reading and its end less the
        // earlier one, and the two ranges must meet. Say the length is 600, both clocks run from
        // 1000 to 1003, and the ends are 1601 and 1602: 597 <= 602 and 598 <= 601 hold. Were the
        // server's length 500, ending at 1502, the first test would be 597 <= 502 and fail.
        Assert.True(clientEnd - answered.Client - 1 <= serverEnd - sent.Server && serverEnd - answered.Server - 1 <= clientEnd - sent.Client,
            $"the client ends the research at {clientEnd} (clock {sent.Client}–{answered.Client}), the server at {serverEnd} (clock {sent.Server}–{answered.Server})");
        // Both sides must have taken the 400 food, not just agree with each other.
        Assert.Equal((food - 400, food - 400), (Player.GetCurrentPlayer()!.CurrencySet.Quantity(Food), ServerCurrency(Food)));
        // The topic's page follows its start: its foot is now the running research.
        Rig.StepUntil(() => Tree()?.UpgradeInfoWindow?.GetUpgradeInProgressContainer() != null, "the running research in place of the costs");
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void AResearchTheServersCopyCannotPayIsRefusedAndTheCityReloadsWithoutIt()
    {
        Load();
        ResearchCostContainer costs = OpenTopic(ResearchCategoryType.Economy, Topic);
        // Emptied once the costs are on screen, so the client still counts its old food as enough
        // and sends the command.
        local.Server.World.Update(local.Server.World.FindPlayer(1001)!, state => Currency(state, Food)["quantity"] = 0);

        Click(Rig, costs.upgradeButton!.Button!, "the research button");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/research/upgrade"), "the research's answer");
        Assert.Equal(10051, local.Server.Answers.Single(answer => answer.Call.Path == "/research/upgrade").ErrorCode);
        // Has to come before the checks on the client, which hold for the player loaded again from
        // the server's state.
        AcceptResynchronisation(Rig);
        // Find gives null both when the topic has no entry and when it has one that is not
        // running; either is right after a refusal.
        Assert.Null(Player.GetCurrentPlayer()!.GetResearch().Find(r => r.Subtype == Topic && r.IsUpgrading()));
        Assert.Equal(0L, Player.GetCurrentPlayer()!.CurrencySet.Quantity(Food));
        // The server keeps no entry for a topic that was not started, so null shows that the
        // refusal left nothing behind.
        Assert.Null(ServerTopic(Topic));
    }

    [Fact]
    public void AResearchWithinTheFreeAllowanceIsFinishedFromItsLabAndTheLabIsIdleAtOnce()
    {
        Load();
        ResearchCostContainer costs = OpenTopic(ResearchCategoryType.Economy, Topic);
        Click(Rig, costs.upgradeButton!.Button!, "the research button");
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/research/upgrade"), "the research's answer");
        // The page must show the running research before Back is pressed, since the first press is
        // meant for that overlay.
        Rig.StepUntil(() => Tree()?.UpgradeInfoWindow?.GetUpgradeInProgressContainer() != null, "the running research");

        // Back closes the overlay, Back again returns to the overview, whose labs are built anew.
        Rig.Engine.TapKey(KeyCode.Escape);
        Rig.StepUntil(() => Tree() is { IsOverlayShown: false }, "the overlay closed");
        Rig.Engine.TapKey(KeyCode.Escape);
        // Waiting for both labs matters because the lab fetched below must be one of the newly
        // built components.
        Rig.StepUntil(() => Overview() is { LabComponents.Count: 2 }, "the overview with its labs");
        Settle(Rig);
        ResearchLabComponent lab = Overview()!.GetLabComponent(Topic)!;
        Assert.Equal(TimerButtonState.InstantFinish, lab.timerState);
        // The drill is already running in the data set and takes the other lab, which shows that
        // the two labs keep separate states.
        Assert.Equal(ProgressComponentState.Busy, Overview()!.GetLabComponent("drill")!.progressComponentState);

        Click(Rig, lab.extraActionButton!.Button!, "the lab's free finish");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/research/vip_complete"), "the free finish's answer");
        Assert.Equal(0, local.Server.Answers.Single(answer => answer.Call.Path == "/research/vip_complete").ErrorCode);
        // Checked with no further wait: the lab must be idle by the time the answer is there,
        // while the new level below may take more frames.
        Assert.Equal(ProgressComponentState.Idle, lab.progressComponentState);
        Rig.StepUntil(() => Player.GetCurrentPlayer()!.GetResearch().Single(r => r.Subtype == Topic).GetLevel() == 1, "the topic at level 1");
        Assert.Equal(1L, (long)ServerTopic(Topic)!["level"]!);
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void InAnAllianceTheRunningResearchAsksItsHelpOnceOnBothSides()
    {
        UpgradeInProgressContainer countdown = StartLongResearchInAnAlliance();

        Click(Rig, countdown.actionButton!.Button!, "the countdown's help request");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/research/request_help"), "the help request's answer");
        CommandCall call = Assert.Single(local.Server.Calls, candidate => candidate.Path == "/research/request_help");
        Assert.Equal(LongTopic, call.Form.Get("research_subtype"));
        Assert.Equal(0, local.Server.Answers.Single(answer => answer.Call.Path == "/research/request_help").ErrorCode);
        // The search goes by player, so requests of other members would not disturb it.
        JsonObject request = Assert.Single(local.Server.World.FindAlliance(501)!.Copy()["help_requests"]!.AsArray().OfType<JsonObject>(),
            candidate => (long)candidate["player"]! == 1001);
        Assert.Equal(("research", LongTopic), ((string?)request["subtype"], (string?)request["target_subtype"]));
        Research research = Player.GetCurrentPlayer()!.GetResearch().Single(r => r.Subtype == LongTopic);
        // A request once made must not be offered again for the same timer.
        Assert.False(research.GetTimer()!.IsAllianceHelpAllowed());
        // The id is given by the server, so the client learns it some frames later than the click.
        Rig.StepUntil(() => research.HelpRequestId == (long)request["id"]!, "the request's id on the client's research");
        Assert.Equal(research.HelpRequestId, (long)ServerTopic(LongTopic)!["help_request_id"]!);
        Assert.Empty(Rig.Desyncs);
    }

    // Another device asked already: the server's alliance holds the request, so this one is refused; the client
    // keeps its countdown without a second offer of help and without a reload, and the alliance one request.
    [Fact]
    public void AHelpRequestTheServerHoldsAlreadyIsRefusedAndOfferedNoMore()
    {
        UpgradeInProgressContainer countdown = StartLongResearchInAnAlliance();
        // Taken from the running research, so the request planted below carries the same end time
        // as the research it is for.
        long finish = (long)ServerTopic(LongTopic)!["upgrade_ts"]!;
        // Replaces the whole list, so the count of one at the end of the test means this request
        // and no new one.
        local.Server.World.Update(local.Server.World.FindAlliance(501)!, alliance => alliance["help_requests"] = new JsonArray(new JsonObject
        {
            ["type"] = "alliance_help_request", ["subtype"] = "research", ["id"] = 40, ["player"] = 1001, ["limit"] = 10,
            ["target_subtype"] = LongTopic, ["level"] = 0, ["_target"] = "research:" + LongTopic, ["_finish"] = finish, ["helpers"] = new JsonArray(),
        }));

        Click(Rig, countdown.actionButton!.Button!, "the countdown's help request");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/research/request_help"), "the help request's answer");
        Assert.Equal(10051, local.Server.Answers.Single(answer => answer.Call.Path == "/research/request_help").ErrorCode);
        // The refusal has the same code as a start that cannot be paid, which leads to a reload;
        // these frames give such a reload time to show in Desyncs.
        Rig.StepFrames(10);
        Assert.Empty(Rig.Desyncs);
        Research research = Player.GetCurrentPlayer()!.GetResearch().Single(r => r.Subtype == LongTopic);
        Assert.True(research.IsUpgrading());
        Assert.False(research.GetTimer()!.IsAllianceHelpAllowed());
        // The same button read "REQUEST HELP" when StartLongResearchInAnAlliance returned it.
        Assert.Equal("SPEED UP", countdown.actionButton!.labelText?.Text);
        Assert.Single(local.Server.World.FindAlliance(501)!.Copy()["help_requests"]!.AsArray());
    }

    [Fact]
    public void BackOnTheOverviewIsTheWindowsAndAnotherCategoryRebuildsTheTree()
    {
        Load();
        ResearchPanel panel = OpenOverview();
        // False means that the panel did not use up the Back itself, so closing is left to the
        // window.
        Assert.False(panel.Back());

        Click(Rig, Overview()!.GetResearchDialCategoryComponent(ResearchCategoryType.Army)!.categoryButton!, "the army dial");
        Rig.StepUntil(() => Tree() is { ColumnComponents.Count: 2 }, "the army tree");
        Assert.Equal("RESEARCH // BATTLE", panel.GetWindow()!.headerText?.Text);
        // Called while the army tree is still open, so the tree has to be rebuilt in place,
        // without a way back through the overview.
        panel.ShowResearchTreeExpanded(ResearchCategoryType.Economy);
        Rig.StepUntil(() => Tree() is { researchCategoryType: ResearchCategoryType.Economy }, "the economy tree");
        // Flattened column by column, so both the topics and their order across the tree are fixed
        // here.
        Assert.Equal(["agriculture", "masonry", "banking", "granary", "irrigation"],
            Tree()!.ColumnComponents.SelectMany(column => column.ResearchComponents).Select(node => node.CurrentResearch!.Subtype));
        Assert.Equal(2, Tree()!.TierSeparatorColumns.Count);
    }

    // Each category's plate on the dial shows the category's picture.
    [Fact]
    public void TheDialShowsEachCategorysPicture()
    {
        Load();
        OpenOverview();
        Rig.StepFrames(10);
        foreach (ResearchCategoryType category in (ResearchCategoryType[])[ResearchCategoryType.Army, ResearchCategoryType.Economy, ResearchCategoryType.Development,
            ResearchCategoryType.Warfare, ResearchCategoryType.Hunter])
        {
            Zorvikar.Engine.Ui.Graphics.Image icon = Overview()!.GetResearchDialCategoryComponent(category)!.researchCategoryIcon!;
            // An enabled image could still be showing the fallback sprite, so the sprite's name is
            // tested too.
            Assert.True(icon.Enabled && icon.ActiveSprite is { Name: not Zorvikar.Engine.Assets.Sprites.PlaceholderSprites.FallbackName }, category + "'s plate shows no picture");
            // Looks for this very image object among the graphics drawn, as an enabled image may
            // still not reach the screen.
            Assert.Contains(Rig.Engine.ShownGraphics(), shown => ReferenceEquals(shown.Graphic, icon));
        }
    }

    // The window stands on its own background picture, not on the faint tint over the city, behind its overview and
    // behind a category's tree: the row's press asks for the window again, and the background once gave way to the tint.
    [Fact]
    public void ATreeOpenedFromTheOverviewStandsOnTheWindowsBackground()
    {
        Load();
        ResearchPanel panel = OpenOverview();
        var window = (ZorvikOverlayWindow)panel.GetWindow()!;
        // The picture belongs to the HUD and not to the window, so another request for the window
        // can change it; the reference is kept to check the same image before and after the press.
        Zorvikar.Engine.Ui.Graphics.Image picture = Zorvikar.Client.Ui.Hud.BaseHud.Instance!.panelBackground!.backgroundImage!;
        Assert.Equal(ResearchPanel.BackgroundSprite, picture.ActiveSprite?.Name);
        Assert.Contains(Rig.Engine.ShownGraphics(), shown => ReferenceEquals(shown.Graphic, picture) && shown.Alpha > 0.8f);

        Click(Rig, Overview()!.economyTreeObj!.researchTreeButton!, "the economy row");
        Rig.StepUntil(() => Tree() is { researchCategoryType: ResearchCategoryType.Economy }, "the economy tree");
        Settle(Rig);

        Assert.Contains(Rig.Engine.ShownGraphics(), shown => ReferenceEquals(shown.Graphic, picture) && shown.Alpha > 0.8f);
        // The pattern is false for a missing tint image as well as for a disabled one, and both
        // are accepted.
        Assert.False(window.backgroundTintImage is { Enabled: true }, "the tint stands in for the window's background");
    }

    // Without the bought researcher the one slot is taken by the running drill: the second lab is locked and offers
    // the slot through the sale that sells it.
    [Fact]
    public void ALockedLabOffersTheSecondResearcher()
    {
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, state =>
        {
            // Done before Load so that the client starts without the second slot; Single throws if
            // the data set has no such buff, which keeps the test from passing on a wrong setup.
            JsonArray buffs = state["buffs"]!.AsArray();
            buffs.Remove(buffs.OfType<JsonObject>().Single(buff => (string?)buff["subtype"] == "researchers"));
        });
        Load();
        OpenOverview();
        // The running drill holds the first lab, so the locked one is at index 1.
        ResearchLabComponent locked = Overview()!.LabComponents[1];
        Assert.Equal((ProgressComponentState.Busy, ProgressComponentState.Locked), (Overview()!.LabComponents[0].progressComponentState, locked.progressComponentState));

        Click(Rig, locked.extraActionButton!.Button!, "the locked lab's offer");

        Rig.StepUntil(() => Rig.Find<PremiumPurchasePopup>() is { IsActiveAndEnabled: true }, "the second researcher's offer", TimeSpan.FromSeconds(10));
        PremiumPurchasePopup offer = Rig.Find<PremiumPurchasePopup>()!;
        Assert.Equal(("researcher_unlock", "researchers"), (offer.shownPurchase?.Sku, offer.shownSale?.Subtype));
    }

    // Irrigation's 1200 seconds are past the free allowance, so its countdown offers the alliance's help.
    private UpgradeInProgressContainer StartLongResearchInAnAlliance()
    {
        // Membership and the finished granary are put in before Load; an upgrade_ts of 0 means
        // that the granary is not being upgraded.
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, state =>
        {
            state["alliance"] = 501;
            state["research"]!.AsArray().Add(new JsonObject { ["subtype"] = "granary", ["level"] = 1, ["upgrade_ts"] = 0 });
        });
        Load();
        ResearchCostContainer costs = OpenTopic(ResearchCategoryType.Economy, LongTopic, tier: 2);
        Click(Rig, costs.upgradeButton!.Button!, "the research button");
        Rig.StepUntil(() => Tree()?.UpgradeInfoWindow?.GetUpgradeInProgressContainer() != null, "the running research's countdown");
        Settle(Rig);
        UpgradeInProgressContainer countdown = Tree()!.UpgradeInfoWindow!.GetUpgradeInProgressContainer()!;
        // Makes sure of the starting point: were the research within the free allowance, the
        // button would offer something else and the callers' click would not ask for help.
        Assert.Equal("REQUEST HELP", countdown.actionButton!.labelText?.Text);
        return countdown;
    }

    /// <summary>
    /// Needs Load to have run. The wait for two labs holds for a locked lab too, since it also has
    /// its component.
    /// </summary>
    private ResearchPanel OpenOverview()
    {
        CityViewActionsPanel radial = TapForRadial(local, Rig, LabUid);
        Click(Rig, radial.GetButton(CityTileActionType.ViewResearch)!.button!, "the radial's Research");
        Rig.StepUntil(() => Overview() is { LabComponents.Count: 2 }, "the research window's overview");
        Settle(Rig);
        return (ResearchPanel)ActivityUtils.GetActivePanel()!;
    }

    /// <summary>
    /// Goes through the overview each time, so it can be called straight after Load. The tier must
    /// be the one that the topic stands in, or the wait for its node does not end.
    /// </summary>
    private ResearchCostContainer OpenTopic(ResearchCategoryType category, string topic, int tier = 1)
    {
        OpenOverview();
        // Economy has its own row and every other category falls to the army training row, so Army
        // is the other value that fits.
        ResearchTreeCategoryElement element = category switch
        {
            ResearchCategoryType.Economy => Overview()!.economyTreeObj!,
            _ => Overview()!.armyTrainingTreeObj!,
        };
        Click(Rig, element.researchTreeButton!, "the category's row");
        // Waits for the topic's own node, as the tree may be there before its nodes are.
        Rig.StepUntil(() => Tree()?.GetResearchSlotComponent(topic, tier) != null, "the category's tree");
        Settle(Rig);
        ResearchTreeNodeComponent node = Tree()!.GetResearchSlotComponent(topic, tier)!;
        Click(Rig, node.nodeButton!, "the topic's node");
        Rig.StepUntil(() => Tree()?.UpgradeInfoWindow?.ResearchCostContainer != null, "the topic's page with its costs");
        Settle(Rig);
        // Read again after settling instead of keeping the object seen while waiting.
        return Tree()!.UpgradeInfoWindow!.ResearchCostContainer!;
    }

    /// <summary>
    /// Null when another panel is active or the overview is not built, so callers can poll it with
    /// a pattern and no null check.
    /// </summary>
    private static ResearchCategoriesOverview? Overview() =>
        ActivityUtils.GetActivePanel() is ResearchPanel { researchTreeOverviewPanelState.ResearchContainer: { } overview } ? overview : null;

    /// <summary>
    /// Null while the overview is showing, which is how the waits tell the two views of one panel
    /// apart.
    /// </summary>
    private static ResearchTreeExpandedContainer? Tree() =>
        ActivityUtils.GetActivePanel() is ResearchPanel { researchTreeExpandedPanelState.ResearchTreeExpandedContainer: { } tree } ? tree : null;

    private void Load()
    {
        rig = local.Start();
        // Being in the scene is not enough: a running transition still covers the city, and the
        // lab cannot be tapped before the structures have spawned.
        Rig.StepUntil(() => Rig.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null && StructuresSpawned(),
            "the city with its structures, uncovered");
    }

    /// <summary>
    /// Reads a fresh copy at each call, so a result kept from before a command does not follow
    /// later changes. Null for a topic without an entry.
    /// </summary>
    private JsonObject? ServerTopic(string subtype) =>
        local.Server.World.FindPlayer(1001)!.Copy()["research"]!.AsArray().OfType<JsonObject>().FirstOrDefault(r => (string?)r["subtype"] == subtype);

    private long ServerCurrency(string subtype) => (long)Currency(local.Server.World.FindPlayer(1001)!.Copy(), subtype)["quantity"]!;

    /// <summary>
    /// Returns the node inside the given state, not a copy, so setting its quantity within Update
    /// changes the server's world. Single throws for a currency that is missing.
    /// </summary>
    private static JsonObject Currency(JsonNode state, string subtype) =>
        state["currencies"]!.AsArray().OfType<JsonObject>().Single(currency => (string?)currency["subtype"] == subtype);
}
