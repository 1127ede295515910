/*
 * Orders troops at the barracks through the training window and compares the queue, troops and
 * currencies of the client with the server's copy. Load starts a client on a server, OpenOverview
 * goes from the barracks' radial to the window's overview, and OpenUnitPage goes on to the unit's
 * page, whose column holds the quantity field above the costs, countdown, collection or
 * requirements. TypeQuantity enters a count and the test then clicks a button. Tests that need a
 * controlled clock or edited game data start a second server, and must pass it to each helper that
 * takes one, since those default to the shared server.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Framework.Network;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Widgets.Units;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Progress;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.Tests.Rules;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Structures;

/// <summary>
/// The program, headless, against the local server: the barracks is tapped, its radial's Train opens the training
/// window, a unit is chosen and a count typed, and the order is trained, trained at once or collected on both sides;
/// an order the server's copy cannot pay is taken back by a reload from that copy.
/// </summary>
public sealed class TrainingByMouseTests : IDisposable
{
    /// <summary>
    /// The barracks, its trained unit and the food that pays for it. The tests below count on one
    /// such troop costing 20 food and taking 30 seconds.
    /// </summary>
    private const long BarracksUid = 6004;
    private const string Unit = "infantry_t1";
    private const string Food = "currency3";

    private readonly LoadingServer local = new("training");
    /// <summary>
    /// Drives the server of the collection test alone; the shared server is created without it.
    /// </summary>
    private readonly ManualClock serverClock = new();
    /// <summary>
    /// Holds whichever extra server a test starts, with its own clock or its own data set, so that
    /// Dispose can release it.
    /// </summary>
    private LoadingServer? clockedServer;
    /// <summary>
    /// An edited copy of the game data, made by the tests that need different rules and null in the
    /// others.
    /// </summary>
    private DataSetCopy? data;
    private LoadingRig? rig;

    private LoadingRig Rig => rig!;

    /// <summary>
    /// Read through Home each time, so that it stays right after a reload replaces the city's
    /// objects.
    /// </summary>
    private static Structure Barracks => Home.GetStructureByUid(BarracksUid)!;

    /// <summary>
    /// The barracks names its queue and the city holds it, so the lookup takes two steps.
    /// </summary>
    private static ProductionQueue Queue => Home.GetProductionQueue(Barracks.ProductionQueue)!;

    public void Dispose()
    {
        // Released from the outside in: the client, then the servers, then the data folder that a
        // server may have been started on.
        rig?.Dispose();
        clockedServer?.Dispose();
        local.Dispose();
        data?.Dispose();
    }

    [Theory]
    // A count typed into the field; and the page's own offer, the whole capacity: the barracks' 100 places and its level's 1.
    [InlineData("5", 5L)]
    [InlineData(null, 101L)]
    public void AnOrderChosenOnTheUnitsPageTrainsOnBothSides(string? typed, long quantity)
    {
        Load();
        // Taken before the order so that the cost can be checked as a difference on both sides.
        long food = Player.GetCurrentPlayer()!.CurrencySet.Quantity(Food);
        UnitTrainingPanelContainer column = OpenUnitPage();

        if (typed != null)
        {
            TypeQuantity(column, typed);
        }

        // With nothing typed, this checks the page's own offer of 101; otherwise it checks that
        // the typed count was accepted. The cost container must hold the same number, as that is
        // what the button orders.
        Assert.Equal(quantity.ToString(System.Globalization.CultureInfo.InvariantCulture), column.UnitTrainingComponent!.inputField!.Text);
        Assert.Equal(quantity, column.CostContainer!.quantity);
        Click(Rig, column.CostContainer.upgradeButton!.Button!, "the train button");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/structure/produce_multi"), "the order's answer");
        CommandCall call = Assert.Single(local.Server.Calls, candidate => candidate.Path == "/structure/produce_multi");
        // The command can carry several units, hence the bracketed names; this order sends one
        // unit and one quantity.
        Assert.Equal(("6004", Unit, quantity.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (call.Form.Get("structure_uid"), call.Form.Get("unit_subtypes[]"), call.Form.Get("unit_quantities[]")));
        Assert.Equal(0, local.Server.Answers.Single(answer => answer.Call.Path == "/structure/produce_multi").ErrorCode);
        JsonObject order = Assert.Single(ServerQueue()["units"]!.AsArray().OfType<JsonObject>());
        Assert.Equal((Unit, quantity), ((string?)order["subtype"], (long)order["quantity"]!));
        Assert.Equal((Unit, quantity), (Queue.GetCurrentUnit()!.Subtype, Queue.GetCurrentUnit()!.Quantity));
        // At 20 food a troop, 5 troops cost 100 and 101 troops cost 2,020. The client and the
        // server must both have taken exactly that.
        Assert.Equal(food - (20 * quantity), Player.GetCurrentPlayer()!.CurrencySet.Quantity(Food));
        Assert.Equal(food - (20 * quantity), ServerCurrency(Food));
        // The column follows the order: its foot is now the running training's countdown.
        Rig.StepUntil(() => CurrentColumn()?.TrainingInProgressComponent != null, "the countdown in place of the costs");
        Assert.Empty(Rig.Desyncs);
    }

    // The player types a count and goes straight for Train: the press ends the edit and trains what was typed.
    [Fact]
    public void OnePressOfTrainWhileTheFieldHoldsATypedCountTrainsThatCount()
    {
        Load();
        UnitTrainingPanelContainer column = OpenUnitPage();
        // Leaves out Enter, so the count is still being edited; the next assertion makes sure that
        // the field really has the focus before the button is pressed.
        TypeQuantity(column, "48", submit: false);
        Assert.True(column.UnitTrainingComponent!.inputField!.IsFocused);

        Click(Rig, column.CostContainer!.upgradeButton!.Button!, "the train button");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/structure/produce_multi"), "the order's answer");
        Assert.Equal(0, local.Server.Answers.Single(answer => answer.Call.Path == "/structure/produce_multi").ErrorCode);
        JsonObject order = Assert.Single(ServerQueue()["units"]!.AsArray().OfType<JsonObject>());
        // The server's order shows that 48 was sent, and not the 101 that the page offered before
        // the typing.
        Assert.Equal((Unit, 48L), ((string?)order["subtype"], (long)order["quantity"]!));
        Assert.Equal(48L, Queue.GetCurrentUnit()!.Quantity);
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void AnOrderTheServersCopyCannotPayIsRefusedAndTheCityReloadsWithoutIt()
    {
        Load();
        UnitTrainingPanelContainer column = OpenUnitPage();
        // The server's food is emptied after the page has opened. The client still sees enough for
        // the 101 troops offered, so it sends an order that the server cannot charge.
        local.Server.World.Update(local.Server.World.FindPlayer(1001)!, state => Currency(state, Food)["quantity"] = 0);

        Click(Rig, column.CostContainer!.upgradeButton!.Button!, "the train button");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/structure/produce_multi"), "the order's answer");
        Assert.Equal(10051, local.Server.Answers.Single(answer => answer.Call.Path == "/structure/produce_multi").ErrorCode);
        // Must be accepted before the queue is read: until the reload, the client may still hold
        // the order it made. The food of 0 then comes from the server's copy.
        AcceptResynchronisation(Rig);
        Assert.True(Queue.IsEmpty());
        Assert.Equal(0L, Player.GetCurrentPlayer()!.CurrencySet.Quantity(Food));
        // The units array may be missing from an empty queue, so a missing array counts as empty.
        Assert.Empty(ServerQueue()["units"]?.AsArray() ?? []);
    }

    // One, three and a hundred and one troops all take less than the shortest priced speed-up: the instant price the
    // column shows is what the server takes, for the smallest and the largest order alike.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(101)]
    public void TroopsTrainedAtOnceJoinTheCityOnBothSides(int quantity)
    {
        Load();
        long held = Home.GetUnitCountByUnit(Unit);
        // The price is checked against the server's balance first, and the client's balance is
        // then compared with the server's.
        long gems = ServerCurrency("currency1");
        UnitTrainingPanelContainer column = OpenUnitPage();
        TypeQuantity(column, quantity.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Read before the click, while the column still shows the price the player agrees to.
        long shown = column.CostContainer!.GetInstantUpgradeCost(quantity);

        Click(Rig, column.CostContainer!.instantButton!.Button!, "the instant train button");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/structure/instant_produce_multi"), "the instant order's answer");
        Assert.Equal(0, local.Server.Answers.Single(answer => answer.Call.Path == "/structure/instant_produce_multi").ErrorCode);
        // The troops join the city straight away, with nothing to collect, and by the same number
        // on both sides.
        Assert.Equal((held + quantity, held + quantity), (Home.GetUnitCountByUnit(Unit), ServerUnits(Unit)));
        // Ties the charge to the price shown: a server that worked out the price differently from
        // the column fails here.
        Assert.Equal(gems - shown, ServerCurrency("currency1"));
        Assert.Equal(ServerCurrency("currency1"), Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1"));
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void AnOrderWhoseTimeHasRunWaitsInTheColumnUntilItsCollectPutsTheTroopsInTheCity()
    {
        // This server runs on the manual clock, so the training time can pass without waiting. It
        // is kept in the field as well, for Dispose.
        LoadingServer clocked = clockedServer = new LoadingServer("training-collect", serverClock);
        Load(clocked);
        // The count before training; the troops must not be added to it until they are collected.
        long held = Home.GetUnitCountByUnit(Unit);
        UnitTrainingPanelContainer column = OpenUnitPage(clocked);
        TypeQuantity(column, "5");
        Click(Rig, column.CostContainer!.upgradeButton!.Button!, "the train button");
        Rig.StepUntil(() => clocked.Server.Answers.Any(answer => answer.Call.Path == "/structure/produce_multi"), "the order's answer");
        Rig.StepUntil(() => CurrentColumn()?.TrainingInProgressComponent != null, "the countdown in place of the costs");

        // Five troops take 150 seconds; both clocks move past them.
        serverClock.Advance(TimeSpan.FromSeconds(151));
        TimerManager.Instance()!.SetServerTime(TimerManager.GetServerTimeSeconds() + 151);
        // The column replaces its countdown with a collect button when the time is up, so the
        // column is read again instead of using the earlier local.
        Rig.StepUntil(() => CurrentColumn()?.UnitCollectContainer != null, "the troops to collect in place of the countdown");
        Settle(Rig);
        UnitCollectContainer collect = CurrentColumn()!.UnitCollectContainer!;
        Assert.EndsWith(" x 5", collect.unitInfo!.Text, StringComparison.Ordinal);

        Click(Rig, collect.collectButton!.Button!, "the collect button");

        Rig.StepUntil(() => clocked.Server.Answers.Any(answer => answer.Call.Path == "/city/collect_produced_units"), "the collection's answer");
        Assert.Equal(0, clocked.Server.Answers.Single(answer => answer.Call.Path == "/city/collect_produced_units").ErrorCode);
        Rig.StepUntil(() => Home.GetUnitCountByUnit(Unit) == held + 5, "the troops in the city");
        Assert.Equal(held + 5, ServerUnits(clocked, Unit));
        // Collecting must also clear the waiting troops from the server's queue, or they could be
        // counted twice. A missing array counts as empty.
        Assert.Empty(ServerQueue(clocked)["collectable_units"]?.AsArray() ?? []);
        // The queue is free again, so the column returns to offering an order.
        Rig.StepUntil(() => CurrentColumn()?.CostContainer != null, "the costs back in the column");
        Assert.Empty(Rig.Desyncs);
    }

    // Five troops take 150 seconds, within the player's 300 free seconds; a training order is not one the free finish
    // covers, so the running queue's button offers the speed-ups, and both sides keep the order running.
    [Fact]
    public void ARunningOrderWithinTheFreeAllowanceIsSpedUpNotFinishedFree()
    {
        UnitTrainingQueueComponent entry = TrainFiveAndShowTheRunningQueue();
        // Establishes the premise: by time alone the order would qualify for the free finish.
        // Without this check the test could pass merely because the order was too long.
        Assert.True(Player.GetCurrentPlayer()!.CheckInstantFinish(Queue.GetTimer()!.GetTimeRemaining()));

        Click(Rig, entry.extraActionButton!.Button!, "the running queue's button");

        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is SpeedUpPanel, "the speed-up window");
        // Ten more frames give a wrongly sent finish command the time to reach the server before
        // its absence is asserted.
        Rig.StepFrames(10);
        Assert.DoesNotContain(local.Server.Calls, call => call.Path.EndsWith("vip_complete", StringComparison.Ordinal));
        Assert.DoesNotContain(Rig.Log.Errors, line => line.Contains("Unknown upgrade type", StringComparison.Ordinal));
        // Opening the speed-up window must leave the order of five as it was, on the client here
        // and on the server in the next line.
        Assert.Equal((Unit, 5L), (Queue.GetCurrentUnit()!.Subtype, Queue.GetCurrentUnit()!.Quantity));
        Assert.Equal((Unit, 5L), ((string?)ServerQueue()["units"]![0]!["subtype"], (long)ServerQueue()["units"]![0]!["quantity"]!));
        Assert.Empty(Rig.Desyncs);
    }

    // In an alliance the running queue's button asks the alliance's help for the order, once, on both sides.
    [Fact]
    public void InAnAllianceTheRunningQueueAsksItsHelpOnceOnBothSides()
    {
        // Has to come before the helper below, which loads the client; membership is what turns
        // the button into a help request.
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, state => state["alliance"] = 501);
        UnitTrainingQueueComponent entry = TrainFiveAndShowTheRunningQueue();

        // Help must be allowed at first, so that the opposite result after the click means
        // something.
        Assert.True(Queue.GetTimer()!.IsAllianceHelpAllowed(), "the queue's timer takes help");

        Click(Rig, entry.extraActionButton!.Button!, "the running queue's help request");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/city/request_help"), "the help request's answer");
        CommandCall call = Assert.Single(local.Server.Calls, candidate => candidate.Path == "/city/request_help");
        // Help for training goes through the city's command and names the queue by its subtype,
        // "unit1", instead of naming the barracks.
        Assert.Equal((Home.GetUniqueId().ToString(System.Globalization.CultureInfo.InvariantCulture), "unit1"),
            (call.Form.Get("city_uid"), call.Form.Get("productionqueue_subtype")));
        Assert.Equal(0, local.Server.Answers.Single(answer => answer.Call.Path == "/city/request_help").ErrorCode);
        // One request from player 1001 on the server, and below it a timer that takes no further
        // request on the client, together make up "once".
        JsonObject request = Assert.Single(local.Server.World.FindAlliance(501)!.Copy()["help_requests"]!.AsArray().OfType<JsonObject>(),
            candidate => (long)candidate["player"]! == 1001);
        Assert.Equal(("production_queue", "unit1"), ((string?)request["subtype"], (string?)request["target_subtype"]));
        Assert.False(Queue.GetTimer()!.IsAllianceHelpAllowed());
        Assert.Empty(Rig.Desyncs);
    }

    // Ten troops take 200 food and 100 are held: Train offers the missing hundred for a tenth of a 10,000 pack, 10
    // premium, and Buy trains the order on its queue's timer with the held food taken, alike on both sides; a server
    // whose copy no longer holds that premium refuses, and the program takes its copy back.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TrainWithoutTheFoodOffersWhatIsMissingAndBuyTrainsTheOrder(bool refused)
    {
        // Set before loading, so both sides hold 100 food and the client itself notices the
        // shortage.
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, state => Currency(state, Food)["quantity"] = 100);
        Load();
        long premium = Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1");
        UnitTrainingPanelContainer column = OpenUnitPage();
        TypeQuantity(column, "10");

        Click(Rig, column.CostContainer!.upgradeButton!.Button!, "the train button");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is MissingResourcePanel, "the missing-resource popup");
        Settle(Rig);
        var popup = (MissingResourcePanel)ActivityUtils.GetActivePanel()!;
        // The popup must carry the whole order with it, unit and quantity, because its Buy places
        // the order without returning to the column.
        Assert.Equal((10L, 10L, Unit), (popup.premiumCost, popup.quantity, popup.unit!.Subtype));
        Assert.Equal(Food, Assert.Single(popup.MissingCosts).TargetSubtype);
        // Up to here the shortage was handled by the client alone; the first structure command is
        // the one that Buy sends.
        Assert.DoesNotContain(local.Server.Calls, call => call.Path.StartsWith("/structure/", StringComparison.Ordinal));
        if (refused)
        {
            // One less than the price of 10, and set while the popup is open, so the client still
            // believes it can pay.
            local.Server.World.Update(local.Server.World.FindPlayer(1001)!, state => Currency(state, "currency1")["quantity"] = 9);
        }

        Click(Rig, popup.buyButton!, "the popup's buy");

        const string path = "/structure/" + "instant_produce_multi";
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == path), "the bought order's answer");
        CallAnswer answer = local.Server.Answers.Single(candidate => candidate.Call.Path == path);
        // Buying sends the whole order of 10 troops, not just the half that the held food could
        // not cover.
        Assert.Equal(("6004", Unit, "10", "1"),
            (answer.Call.Form.Get("structure_uid"), answer.Call.Form.Get("unit_subtypes[]"), answer.Call.Form.Get("unit_quantities[]"), answer.Call.Form.Get("skip_time")));
        if (refused)
        {
            Assert.Equal(10051, answer.ErrorCode);
            AcceptResynchronisation(Rig);
            Assert.True(Queue.IsEmpty());
            // Both amounts are as the server held them: the refused purchase took neither the 9
            // premium nor the 100 food.
            Assert.Equal((9L, 100L), (Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1"), Player.GetCurrentPlayer()!.CurrencySet.Quantity(Food)));
            Assert.Empty(ServerQueue()["units"]?.AsArray() ?? []);
            return;
        }

        Assert.Equal(0, answer.ErrorCode);
        // 10 premium buys the missing 100 food, and the 100 already held goes as well, which
        // leaves 0.
        Assert.Equal((premium - 10, 0L), (Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1"), Player.GetCurrentPlayer()!.CurrencySet.Quantity(Food)));
        Assert.Equal((premium - 10, 0L), (ServerCurrency("currency1"), ServerCurrency(Food)));
        // Despite the name of the command, the bought order is in the queue as running training,
        // on both sides.
        Assert.Equal((Unit, 10L), (Queue.GetCurrentUnit()!.Subtype, Queue.GetCurrentUnit()!.Quantity));
        JsonObject order = Assert.Single(ServerQueue()["units"]!.AsArray().OfType<JsonObject>());
        Assert.Equal((Unit, 10L), ((string?)order["subtype"], (long)order["quantity"]!));
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is not MissingResourcePanel, "the popup closed");
        Assert.Empty(Rig.Desyncs);
    }

    /// <summary>
    /// Each row gives the text typed, the count kept, and whether the minus and plus buttons remain
    /// usable. At 1 the minus is off, at 101 the plus is off, and at 40 both work.
    /// </summary>
    [Theory]
    // Below the least order the field comes back as one troop, above the capacity as the capacity; a step is off at its end.
    [InlineData("0", 1L, false, true)]
    [InlineData("-3", 1L, false, true)]
    [InlineData("40", 40L, true, true)]
    [InlineData("999", 101L, true, false)]
    public void ATypedCountIsHeldWithinOneAndTheCapacity(string typed, long kept, bool minus, bool plus)
    {
        Load();
        UnitTrainingPanelContainer column = OpenUnitPage();

        TypeQuantity(column, typed);

        UnitTrainingComponent selector = column.UnitTrainingComponent!;
        // The field and the slider show one value and must agree after the correction; the slider
        // holds a float, hence the cast.
        Assert.Equal((kept.ToString(System.Globalization.CultureInfo.InvariantCulture), (float)kept), (selector.inputField!.Text, selector.selectionSlider!.Value));
        Assert.Equal((minus, plus), (selector.decreaseButton!.Button!.Interactable, selector.increaseButton!.Button!.Interactable));
        Assert.Equal(kept, column.CostContainer!.quantity);
        // The cost follows the corrected count and not the typed one: "999" is kept as 101 and
        // costs 2,020 food.
        Assert.Equal(20 * kept, column.CostContainer.CostComponents[0].GetCost()!.Quantity);
    }

    // The capacity once stood alone at the column's far right, a number tied to nothing, and then a bare "101" over
    // the slider: it reads as the most one order takes.
    [Fact]
    public void TheCapacityStandsRightAboveTheNumberEntry()
    {
        Load();
        UnitTrainingComponent selector = OpenUnitPage().UnitTrainingComponent!;

        // All the positions are compared as screen rectangles, since the texts and the button may
        // sit under different parents.
        Zorvikar.Engine.Rect limit = Zorvikar.Engine.Ui.RectTransformUtility.ScreenRect(selector.queueLimit!.RectTransform, null);
        Zorvikar.Engine.Rect entry = Zorvikar.Engine.Ui.RectTransformUtility.ScreenRect(selector.inputField!.RectTransform, null);
        Assert.Equal("Max 101", selector.queueLimit.Text);
        // Here the last argument is a tolerance: the right edges of the limit and the field may
        // differ by one unit.
        Assert.Equal(entry.XMax, limit.XMax, 1f);
        Zorvikar.Engine.Rect minus = Zorvikar.Engine.Ui.RectTransformUtility.ScreenRect((Zorvikar.Engine.Ui.RectTransform)selector.decreaseButton!.Transform, null);
        Assert.True(limit.X >= minus.X - 1f, "the capacity's line spans the selector, no wider");
    }

    [Fact]
    public void AUnitWhoseRequirementsAreUnmetShowsAnEmptySliderAndWhatItNeedsInPlaceOfCosts()
    {
        // Raises the level asked by the unit's first requirement to 2, which this player does not
        // meet. The copy is edited before the server starts on its folder.
        data = DataSetCopy.Make(documents => documents["unit"]!["_subtypes"]![Unit]!["requirements"]![0]!["level"] = 2);
        LoadingServer locked = clockedServer = new LoadingServer("training-locked", dataSet: data.Folder);
        Load(locked);
        UnitTrainingContainer overview = OpenOverview(locked);
        UnitComponent tile = overview.GetUnitComponent(Unit)!;
        // The locked tile is marked but still opens the unit's page when clicked.
        Assert.True(tile.lockedContainer!.ActiveSelf);

        // OpenUnitPage cannot be used here, because it waits for the cost container, which a
        // locked unit does not get.
        Click(Rig, tile.button!, "the locked unit's tile");
        Rig.StepUntil(() => CurrentColumn()?.RequirementsContainer != null, "the unit's page with its requirements");

        UnitTrainingPanelContainer column = CurrentColumn()!;
        UnitTrainingComponent selector = column.UnitTrainingComponent!;
        // With nothing to order, the slider's range shrinks to 0 and the slider and both step
        // buttons are switched off.
        Assert.Equal((0f, 0f, false), (selector.selectionSlider!.MaxValue, selector.selectionSlider.Value, selector.selectionSlider.Interactable));
        Assert.Equal((false, false), (selector.decreaseButton!.Button!.Interactable, selector.increaseButton!.Button!.Interactable));
        Assert.Null(column.CostContainer);
        var rows = new List<Zorvikar.Client.Ui.Widgets.MissingRequirementComponent>();
        column.RequirementsContainer!.SceneObject.GetComponentsInChildren(rows);
        Assert.Single(rows);
    }

    [Fact]
    public void AQueueOfABarracksNotYetBuiltIsLockedAndLeadsTheWayToBuildingIt()
    {
        // The headquarters from its present level 3 on allows a second barracks.
        data = DataSetCopy.Make(documents =>
        {
            // Skip(3) leaves the first three entries as they are. Single throws if a later level
            // has no allowance for the barracks, so a change in the data's layout shows up at
            // once.
            foreach (JsonObject level in documents["structure"]!["_subtypes"]!["headquarters"]!["levels"]!.AsArray().Skip(3).OfType<JsonObject>())
            {
                level["structure_allowances"]!.AsArray().OfType<JsonObject>().Single(allowance => (string?)allowance["target_subtype"] == "barracks")["quantity"] = 2;
            }
        });
        LoadingServer twoAllowed = clockedServer = new LoadingServer("training-allowance", dataSet: data.Folder);
        Load(twoAllowed);
        UnitTrainingContainer overview = OpenOverview(twoAllowed);

        // The built barracks gives the idle entry; the second one, allowed but not built, gives
        // the locked entry.
        Assert.Equal([ProgressComponentState.Idle, ProgressComponentState.Locked], overview.QueueEntries.Select(entry => entry.progressComponentState));
        UnitTrainingQueueComponent locked = overview.QueueEntries[1];
        Assert.Equal("QUEUE 2", locked.objectNumberLabel!.Text);
        Click(Rig, locked.extraActionButton!.Button!, "the locked queue's button");
        Rig.StepFrames(2);

        // The button starts a hint on the player's controller instead of opening a window, so the
        // current action is checked for its type and for the structure it points at.
        var hint = Assert.IsType<Zorvikar.Client.Features.Tutorial.Lite.BuildStructureSoftTutorial>(Player.GetCurrentPlayer()!.Controller!.GetCurrentLiteAction());
        Assert.Equal(Zorvikar.Client.Data.Model.Converters.StructureType.Barracks, hint.structureType);
    }

    [Fact]
    public void AnotherQueuesProductionEventBuildsTheOpenColumnAgain()
    {
        Load();
        UnitTrainingPanelContainer column = OpenUnitPage();
        // Kept to be compared after the event. The column object itself survives the rebuild and
        // only its contents are replaced, so the costs must be read through it again.
        UnitCostContainer before = column.CostContainer!;
        // The hospital's queue is chosen because it is not the one the open page shows.
        ProductionQueue hospital = Home.GetProductionQueue(ProductionQueue.HospitalSubtype)!;

        Zorvikar.Client.Data.Events.CorePlayerEvents.FireUnitProductionEvent(
            new Zorvikar.Client.Data.Events.ProductionQueueEventArgs(hospital, Zorvikar.Client.Data.Events.ProductionEventType.Started, false));
        Rig.StepFrames(2);

        Assert.NotSame(before, column.CostContainer);
        // NotSame would also pass if the costs had vanished, so their presence is checked as well.
        Assert.NotNull(column.CostContainer);
    }

    [Fact]
    public void TheOverviewShowsTheGroupTabsTheUnitRowAndTheQueueAndBackReturnsToIt()
    {
        Load();
        // The cached unit's quantity is noted before the window opens, because filling the rows is
        // the step that could change it.
        Zorvikar.Client.Data.Model.Units.Unit cached = Zorvikar.Client.Data.Rules.SharedPlayerUtils.GetInstanceManager()!.UnitCache!.GetBuildableUnitsFromStructure("barracks")![0];
        long cachedQuantity = cached.Quantity;
        UnitTrainingContainer overview = OpenOverview();
        // The rows count the city's troops into copies; the cache's own units stay as loaded.
        Assert.Equal(cachedQuantity, cached.Quantity);
        // The tabs are compared in order, with the unit group ahead of the overview.
        Assert.Equal(["Infantry", "Overview"], overview.tabContainer!.tabs!.Select(tab => tab!.tab!.titleText!.Text));
        // The group names cavalry as well, which nothing trains: it has no row.
        UnitTypeContainer row = Assert.Single(overview.Components.Select(made => made.GetComponent<UnitTypeContainer>()).OfType<UnitTypeContainer>());
        // The header gives the group's name and the tile the number of troops the city holds.
        Assert.Equal(("INFANTRY", "200"), (row.unitTypeName!.Text, row.Components[0].quantityText!.Text));
        UnitTrainingQueueComponent queue = Assert.Single(overview.QueueEntries);
        Assert.Equal(ProgressComponentState.Idle, queue.progressComponentState);

        Click(Rig, row.Components[0].button!, "the unit's tile");
        Rig.StepUntil(() => CurrentColumn() != null, "the unit's page");
        var panel = (UnitTrainingPanel)ActivityUtils.GetActivePanel()!;
        // The unit's page can go back one step. Escape takes that step inside the same panel,
        // which is why the panel is kept and its state is polled.
        Assert.True(panel.HasBack());
        Rig.Engine.TapKey(KeyCode.Escape);

        Rig.StepUntil(() => panel.GetCurrentState() is UnitTrainingOverviewState { DetailContainer: UnitTrainingContainer }, "the overview again");
        var again = (UnitTrainingContainer)((UnitTrainingOverviewState)panel.GetCurrentState()!).DetailContainer!;
        Assert.Equal(0, again.tabContainer!.selectedTabIndex);
        Assert.Equal("TRAIN UNITS", panel.GetWindow()!.headerText?.Text);
        // On the overview, Back reports that there is no earlier page to return to.
        Assert.False(panel.Back());
    }

    /// <summary>
    /// The server passed in must be the one Load was given, since the radial is opened against it.
    /// Waits until the overview's container has been built, which makes the null-forgiving return
    /// hold.
    /// </summary>
    private UnitTrainingContainer OpenOverview(LoadingServer? server = null)
    {
        CityViewActionsPanel radial = TapForRadial(server ?? local, Rig, BarracksUid);
        Click(Rig, radial.GetButton(CityTileActionType.TrainUnits)!.button!, "the radial's Train");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is UnitTrainingPanel { unitProductionOverviewState.DetailContainer: UnitTrainingContainer },
            "the training window's overview");
        Settle(Rig);
        var panel = (UnitTrainingPanel)ActivityUtils.GetActivePanel()!;
        return (UnitTrainingContainer)panel.unitProductionOverviewState!.DetailContainer!;
    }

    // Five troops ordered on the unit's page, then Back to the overview, whose one queue runs them.
    private UnitTrainingQueueComponent TrainFiveAndShowTheRunningQueue()
    {
        Load();
        UnitTrainingPanelContainer column = OpenUnitPage();
        TypeQuantity(column, "5");
        Click(Rig, column.CostContainer!.upgradeButton!.Button!, "the train button");
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/structure/produce_multi"), "the order's answer");
        // Escape changes the state of this same panel, so one reference serves both for the wait
        // and for the result.
        var panel = (UnitTrainingPanel)ActivityUtils.GetActivePanel()!;
        Rig.Engine.TapKey(KeyCode.Escape);
        // The wait needs the queue to be busy as well, because the overview alone could be seen
        // before it shows the order. Single requires the city to have exactly one queue entry.
        Rig.StepUntil(() => panel.GetCurrentState() is UnitTrainingOverviewState { DetailContainer: UnitTrainingContainer overview }
            && overview.QueueEntries.Single().progressComponentState == ProgressComponentState.Busy, "the overview with the running queue");
        Settle(Rig);
        return ((UnitTrainingContainer)((UnitTrainingOverviewState)panel.GetCurrentState()!).DetailContainer!).QueueEntries.Single();
    }

    /// <summary>
    /// Works for a unit that can be trained: it waits for the costs, which a locked unit's page
    /// does not show. The column is read again after settling, so the caller gets the current one.
    /// </summary>
    private UnitTrainingPanelContainer OpenUnitPage(LoadingServer? server = null)
    {
        UnitComponent tile = OpenOverview(server).GetUnitComponent(Unit)!;
        Click(Rig, tile.button!, "the unit's tile");
        Rig.StepUntil(() => CurrentColumn()?.CostContainer != null, "the unit's page with its costs");
        Settle(Rig);
        return CurrentColumn()!;
    }

    // The field is clicked, its text selected and replaced, and Enter ends the edit as a player's would (unless the
    // player goes straight for a button, whose press ends it).
    private void TypeQuantity(UnitTrainingPanelContainer column, string quantity, bool submit = true)
    {
        // The click gives the field the focus, and the frames after it let the field take that in
        // before keys arrive.
        Click(Rig, column.UnitTrainingComponent!.inputField!, "the quantity field");
        Rig.StepFrames(2);
        // Control is held down around the A so that the offered number is selected; without that,
        // the typed digits would be added to it.
        Rig.Engine.PressKey(KeyCode.LeftControl);
        Rig.Engine.TapKey(KeyCode.A);
        Rig.Engine.ReleaseKey(KeyCode.LeftControl);
        Rig.Engine.Type(quantity);
        Rig.StepFrames(2);
        if (submit)
        {
            Rig.Engine.TapKey(KeyCode.Enter);
            Rig.StepFrames(2);
        }
    }

    /// <summary>The unit page's column of the training window shown now; none while another page or window is shown.</summary>
    internal static UnitTrainingPanelContainer? CurrentColumn() =>
        ActivityUtils.GetActivePanel() is UnitTrainingPanel { unitProductionDetailState.UnitTrainingExpandedContainerInstance.UnitTrainingPanelContainerInstance: { } column }
            ? column
            : null;

    /// <summary>
    /// Starts the client on the given server, or on the shared one, and returns once the city can
    /// be clicked. The server's player must be prepared beforehand if the client is to know of the
    /// change.
    /// </summary>
    private void Load(LoadingServer? server = null)
    {
        rig = (server ?? local).Start();
        Rig.StepUntil(() => Rig.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null && StructuresSpawned(),
            "the city with its structures, uncovered");
    }

    /// <summary>
    /// Reads the barracks' queue, "unit1", from the first city of the server's player. It shows the
    /// state at the moment of the call, so call it after waiting for the answer.
    /// </summary>
    private JsonObject ServerQueue(LoadingServer? server = null) =>
        (server ?? local).Server.World.FindPlayer(1001)!.Copy()["cities"]![0]!["production_queues"]!.AsArray().OfType<JsonObject>()
            .Single(queue => (string?)queue["subtype"] == "unit1");

    private long ServerUnits(string subtype) => ServerUnits(local, subtype);

    /// <summary>
    /// Throws if the server's city has no entry for the unit, so it suits units that the city
    /// already holds.
    /// </summary>
    private static long ServerUnits(LoadingServer server, string subtype) =>
        (long)server.Server.World.FindPlayer(1001)!.Copy()["cities"]![0]!["units"]!.AsArray().OfType<JsonObject>()
            .Single(unit => (string?)unit["subtype"] == subtype)["quantity"]!;

    /// <summary>
    /// Reads the shared server alone; a test running on its own server cannot use it.
    /// </summary>
    private long ServerCurrency(string subtype) => (long)Currency(local.Server.World.FindPlayer(1001)!.Copy(), subtype)["quantity"]!;

    /// <summary>
    /// Returns the entry inside the given state, so it serves both for reading a quantity and,
    /// within an update, for setting one.
    /// </summary>
    private static JsonObject Currency(JsonNode state, string subtype) =>
        state["currencies"]!.AsArray().OfType<JsonObject>().Single(currency => (string?)currency["subtype"] == subtype);
}
