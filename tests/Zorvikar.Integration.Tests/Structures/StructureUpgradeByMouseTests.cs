/*
 * Drives structure upgrades end to end in a headless client and checks that the client's city and
 * the server's stored player come out alike. A test calls Load, which may edit the server's state
 * first, opens a structure's radial menu, and goes from there to the upgrade or information page.
 * It then clicks a button and steps frames until the server's answer, a new page or a popup
 * appears. Load has to run before anything that reads Rig, because that is where the rig is
 * created. Tests that need a refusal edit the server's copy after loading, so the client still
 * believes its order is allowed.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Gauges;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer.Game;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Structures;

/// <summary>
/// The program, headless, loaded against the local server into its city: a structure is tapped with the mouse, its
/// radial menu opens the structure window, and the page's buttons start, finish or ask help for its upgrade on both
/// sides; what the server's copy refuses is taken back by a reload from that copy.
/// </summary>
public sealed class StructureUpgradeByMouseTests : IDisposable
{
    /// <summary>
    /// These uids have to exist in the first city of the server's player 1001, which is where
    /// StructureIn looks them up. The headquarters also has to be the first entry of that city's
    /// structures, because the requirement test reaches it by index 0.
    /// </summary>
    private const long HeadquartersUid = 6001;
    private const long FarmUid = 6002;
    private const long WarehouseUid = 6003;

    private readonly LoadingServer local = new("structure-upgrade");
    /// <summary>
    /// Null until Load assigns it, so Dispose has to tolerate a test that failed before the client
    /// had started.
    /// </summary>
    private LoadingRig? rig;

    private LoadingRig Rig => rig!;

    /// <summary>
    /// Looked up by uid on each read instead of being kept, so an assertion made after a city
    /// reload sees the structure that Home holds at that moment. The same goes for the two
    /// properties below.
    /// </summary>
    private Structure Farm => Home.GetStructureByUid(FarmUid)!;

    private Structure Headquarters => Home.GetStructureByUid(HeadquartersUid)!;

    private Structure Warehouse => Home.GetStructureByUid(WarehouseUid)!;

    public void Dispose()
    {
        // The client goes first, so that it is not left running against a server that has already
        // been disposed.
        rig?.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheFarmsUpgradeButtonsStartTheUpgradeOnBothSides()
    {
        Load();
        CityViewActionsPanel radial = TapForRadial(local, Rig, FarmUid);
        // The comparison is ordered and complete: an extra action on the farm's radial, or the
        // same three in another order, fails here.
        Assert.Equal([CityTileActionType.CollectResources, CityTileActionType.UpgradeStructure, CityTileActionType.StructureInfo],
            radial.Buttons.Select(button => button.action));

        StructureUpgradeWindow page = StartUpgrade(radial);

        // Assert.Single with a predicate also guards against the command being sent twice. The
        // form carries the level the farm has before the upgrade, 2, and not the level it is going
        // to.
        CommandCall call = Assert.Single(local.Server.Calls, candidate => candidate.Path == "/structure/upgrade");
        Assert.Equal(("6002", "2"), (call.Form.Get("structure_uid"), call.Form.Get("current_level")));
        Assert.True(Farm.IsUpgrading());
        // A running upgrade is a positive upgrade_ts in the server's copy; other tests here expect
        // 0 when none is running.
        Assert.True((long)ServerStructure(local, FarmUid)["upgrade_ts"]! > 0);
        // The page object is the one the costs were shown on; once the upgrade runs, it no longer
        // has a cost container.
        Assert.Null(page.StructureCostContainer);
        Assert.Empty(Rig.Desyncs);
    }

    // Without a level ladder neither side takes the instant-finish base off the price, so the warehouse's time is paid.
    [Fact]
    public void AnUpgradeBoughtOutrightCostsTheSamePremiumOnBothSides()
    {
        Load(state => state.Remove("vip_levels"));
        long premium = Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1");
        StructureCostContainer costs = OpenUpgradePage(Rig, TapForRadial(local, Rig, WarehouseUid), CityTileActionType.UpgradeStructure).StructureCostContainer!;

        Click(Rig, costs.instantButton!.Button!, "the instant upgrade");

        // The server's record of its answer is not taken as proof that the client has applied it,
        // so the new level is waited for separately below.
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/structure/instant_upgrade"), "the instant upgrade's answer");
        Assert.Equal(0, local.Server.Answers.Single(answer => answer.Call.Path == "/structure/instant_upgrade").ErrorCode);
        Rig.StepUntil(() => Warehouse.GetLevel() == 2, "the warehouse's next level");
        long client = Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1");
        // Comparing the two sides alone would also pass if neither had charged anything, so the
        // client's amount must first be seen to drop. No fixed price is asserted.
        Assert.True(client < premium, "the upgrade's time is paid in premium");
        Assert.Equal(client, local.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency1"));
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void TheFarmsInfoShowsItsInformationPageAndItsTableButtonTheLevelTable()
    {
        Load();
        CityViewActionsPanel radial = TapForRadial(local, Rig, FarmUid);
        Click(Rig, radial.GetButton(CityTileActionType.StructureInfo)!.button!, "the radial's info button");
        // The panel can be active before its information window has been built. Waiting for the
        // nested property makes the null-forgiving chain below hold.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is StructurePanel { structureInfoState.UpgradeInfoWindow: not null }, "the information page");
        Settle(Rig);
        StructureInfoWindow page = ((StructurePanel)ActivityUtils.GetActivePanel()!).structureInfoState!.UpgradeInfoWindow!;
        // The order matters to what follows: index 0 is the "Full in" line and index 1 is "Food
        // per hour".
        Assert.Equal(["Full in", "Food per hour", "Storage capacity", "Power"], Lines(page).Select(line => line.statName));
        // A time to fill shows no plus sign, while the production line opens with a coloured bonus
        // that its tooltip explains.
        Assert.DoesNotContain("+", Lines(page)[0].statValueField!.Text, StringComparison.Ordinal);
        Assert.StartsWith("+<color=#", Lines(page)[1].statValueField!.Text, StringComparison.Ordinal);
        Assert.Contains("Food Production", Lines(page)[1].toolTip, StringComparison.Ordinal);
        Assert.Single(Parts<ResourceStoredComponent>(page));

        // Clicking the line's icon opens the shared tooltip, which must repeat the line's name as
        // its header and the line's own toolTip as its text.
        Rig.Engine.Click(Lines(page)[1].infoIcon!);
        Rig.StepFrames(2);
        Zorvikar.Client.Ui.Framework.TooltipPanel tooltip = Zorvikar.Client.Ui.Framework.TooltipController.Instance.GetTooltipInstance()!;
        Assert.Equal(("Food per hour", Lines(page)[1].toolTip), (tooltip.headerText!.Text, tooltip.contentText!.Text));

        // An upgrade of the farm's kind ending while the page is open builds it once more, not twice over.
        StructureInfoStatComponent before = Lines(page)[0];
        // The event is fired by hand, with no upgrade behind it. A different first line proves
        // that the page was rebuilt, and the unchanged counts of four lines and one gauge prove
        // that the old parts were removed first.
        Zorvikar.Client.Data.Events.CorePlayerEvents.FireStructureEvent(new Zorvikar.Client.Data.Events.StructureEventArgs(Farm, Zorvikar.Client.Data.Events.StructureEventType.StructureConstructionCompleted));
        Rig.StepFrames(2);
        Assert.NotSame(before, Lines(page)[0]);
        Assert.Equal(4, Lines(page).Count);
        Assert.Single(Parts<ResourceStoredComponent>(page));

        Rig.Engine.Click(page.infoButton!);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is StructureInformationTable, "the level table");
        Settle(Rig);

        var table = (StructureInformationTable)ActivityUtils.GetActivePanel()!;
        Assert.Equal(3, table.statsTable!.GetRows().Count);
        Assert.Equal(2, table.statsTable.GetRows()[1].GetCells()[0].RowStyle);
        var cell = (Zorvikar.Engine.Ui.RectTransform)table.statsTable.GetRows()[0].GetCells()[0].Transform;
        // The last argument is a number of decimal places, so the widths are compared after
        // rounding to one decimal.
        Assert.Equal(StructureInformationTable.LevelColumnWidth, cell.Rect.Width, 1);
    }

    [Fact]
    public void TheCountdownsFreeFinishCompletesTheWarehouseOnBothSides()
    {
        Load();
        StructureUpgradeWindow page = StartUpgrade(WarehouseUid);
        UpgradeInProgressContainer countdown = page.GetUpgradeInProgressContainer()!;
        // Its 240 seconds fit the player's free allowance of 300, so the free finish is offered and not asked again.
        Assert.False(countdown.checkForButtonRefresh);

        Click(Rig, countdown.actionButton!.Button!, "the countdown's free finish");

        // The free finish has a command of its own, separate from the premium finish, so the test
        // waits for that path and then checks that it was sent once for the warehouse.
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/structure/vip_complete"), "the free finish's answer");
        Assert.Equal("6003", Assert.Single(local.Server.Calls, candidate => candidate.Path == "/structure/vip_complete").Form.Get("structure_uid"));
        Assert.Equal((2, false), (Warehouse.GetLevel(), Warehouse.IsUpgrading()));
        JsonNode served = ServerStructure(local, WarehouseUid);
        // Comparing JSON text avoids depending on the numeric type each node holds. Level "2" with
        // timestamp "0" means the upgrade was both granted and closed.
        Assert.Equal(("2", "0"), (served["level"]!.ToJsonString(), served["upgrade_ts"]!.ToJsonString()));
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void TheWarehousesInfoShowsItsStoresLargestFirst()
    {
        Load();
        // The data set holds its currencies in the warehouse's own order; two raised amounts show the order is the amounts'.
        CurrencySet held = Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!.CurrencySet;
        // Only the client's amounts are raised, so from here the two sides differ on purpose and
        // the test does not compare them. Energy at 9,000 is expected third, behind tech at 50,000
        // and food, which means the food held must lie between those two.
        held.Get(Subtype(CurrencyType.Tech))!.Set(50_000);
        held.Get(Subtype(CurrencyType.Energy))!.Set(9_000);
        CityViewActionsPanel radial = TapForRadial(local, Rig, WarehouseUid);
        CityTileActionButton info = radial.GetButton(CityTileActionType.StructureInfo)!;
        // WhyNotClickable gives null once nothing stands in the way of a click. The wait is needed
        // because the click below goes straight to the engine.
        Rig.StepUntil(() => Rig.Engine.WhyNotClickable(info.button!) == null, "the radial's info button clickable");
        Rig.Engine.Click(info.button!);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is StructurePanel { structureInfoState.UpgradeInfoWindow: not null }, "the information page");
        StructureInfoWindow page = ((StructurePanel)ActivityUtils.GetActivePanel()!).structureInfoState!.UpgradeInfoWindow!;

        Assert.Equal(["Resource storage", "Protected", "Power"], Lines(page).Select(line => line.statName));
        // Each gauge is identified by its title, which TypeNamed turns back into a currency type,
        // so the assertion is about the order of the gauges on the page.
        Assert.Equal([CurrencyType.Tech, CurrencyType.Food, CurrencyType.Energy, CurrencyType.Metal, CurrencyType.Wood],
            Parts<ResourceStoredComponent>(page).Select(gauge => TypeNamed(gauge.totalText!.Text)));
    }

    /// <summary>
    /// Each row gives a structure's uid and the exact lines its page must show, in order. An empty
    /// array means that the page shows no lines and no container for them.
    /// </summary>
    [Theory]
    [InlineData(6010L, new string[0])]
    [InlineData(6006L, new[] { "Wounded capacity", "Power" })]
    [InlineData(6004L, new[] { "Training queue", "Power" })]
    [InlineData(6007L, new[] { "Defence capacity", "Power" })]
    public void EachKindShowsItsLinesAndNoneForUnitsOrStatsItLacks(long uid, string[] lines)
    {
        // The centre's wounded taken away, so that it lacks units like the others.
        Load(state => state["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == 6006L).Remove("units"));
        // The page is opened through the farm, whichever structure the row names, so the rows do
        // not depend on what the other structures' radials offer.
        CityViewActionsPanel radial = TapForRadial(local, Rig, FarmUid);
        Rig.Engine.Click(radial.GetButton(CityTileActionType.StructureInfo)!.button!);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is StructurePanel { structureInfoState.UpgradeInfoWindow: not null }, "the information page");
        StructureInfoWindow page = ((StructurePanel)ActivityUtils.GetActivePanel()!).structureInfoState!.UpgradeInfoWindow!;

        // The open farm page is initialised again for the row's structure. The exact comparison
        // below therefore also shows that the farm's own lines, such as "Food per hour", have
        // gone.
        page.Init(page.Context, Home.GetStructureByUid(uid)!);

        Assert.Equal("LV. 1", page.currentLevelText!.Text);
        Assert.Equal(lines, Lines(page).Select(line => line.statName));
        Assert.Empty(Parts<UnitStoredComponent>(page));
        // Parts are counted by the start of their name: a structure with lines has exactly one
        // container, and one without lines must not leave an empty container behind.
        Assert.Equal(lines.Length == 0 ? 0 : 1, page.Components.Count(part => part.Name.StartsWith("Info Stat Container", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Collects the page's lines in the order of its components. Parts that are not lines give null
    /// from GetComponent, and OfType drops them. The list is built on each call, so call it again
    /// after the page has been rebuilt.
    /// </summary>
    private static List<StructureInfoStatComponent> Lines(StructureInfoWindow page) =>
        [.. page.Components.Select(part => part.GetComponent<StructureInfoStatComponent>()).OfType<StructureInfoStatComponent>()];

    /// <summary>
    /// Does the same as Lines for a component type of the caller's choice; an empty list means the
    /// page has no such part.
    /// </summary>
    private static List<T> Parts<T>(StructureInfoWindow page)
        where T : Zorvikar.Engine.Component =>
        [.. page.Components.Select(part => part.GetComponent<T>()).OfType<T>()];

    /// <summary>
    /// Gives the subtype string by which currencies are looked up in the player's set and created
    /// for their titles.
    /// </summary>
    private static string Subtype(CurrencyType type) => CurrencyTypeConverter.Get(type);

    // The gauge's title names its currency by the currency's text: "TOTAL FOOD STORED".
    private static CurrencyType TypeNamed(string title) =>
        new[] { CurrencyType.Food, CurrencyType.Metal, CurrencyType.Wood, CurrencyType.Energy, CurrencyType.Tech }.First(type => Zorvikar.Client.Data.Model.Currencies.Currency.Create(Subtype(type), 0) is { } currency
            && title == "TOTAL " + Zorvikar.Client.Core.Language.LanguageContext.GetServerLanguageEntry(currency.GetName())?.ToUpperInvariant() + " STORED");

    [Fact]
    public void AFreeFinishOfATimerTheServerHoldsLongerIsRefusedAndTheCountdownComesBack()
    {
        Load();
        StructureUpgradeWindow page = StartUpgrade(WarehouseUid);
        // Taken before the server's copy is changed, so that it records the end the client itself
        // worked out.
        long end = Warehouse.GetTimer()!.GetCompletionTime();
        // Moves the end an hour later in the server's copy alone. The client still counts at most
        // 240 seconds and offers the free finish, while the server counts up to 240 + 3600 = 3840,
        // far past the allowance of 300.
        local.Server.World.Update(local.Server.World.FindPlayer(1001)!, state => StructureIn(state, WarehouseUid)["upgrade_ts"] = end + 3600);

        Click(Rig, page.GetUpgradeInProgressContainer()!.actionButton!.Button!, "the countdown's free finish");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/structure/vip_complete"), "the free finish's answer");
        // The server answers an accepted command with 0; 10051 is the refusal expected here.
        Assert.Equal(10051, local.Server.Answers.Single(answer => answer.Call.Path == "/structure/vip_complete").ErrorCode);
        // A refusal of this command is answered in place: the level it gave is taken back and the timer runs on.
        Rig.StepUntil(() => Warehouse.GetLevel() == 1 && Warehouse.IsUpgrading(), "the free finish taken back");
        // The timer must show the client's earlier end and not the server's later one, which tells
        // this local undo apart from a reload of the server's copy.
        Assert.Equal(end, Warehouse.GetTimer()!.GetCompletionTime());
        // The page is looked up again through UpgradePage instead of through the local variable,
        // because the countdown may return on a rebuilt page.
        Rig.StepUntil(() => UpgradePage()?.GetUpgradeInProgressContainer() != null, "the countdown back on the page");
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void AnUpgradeWhoseFoodTheServerHasSpentIsRefusedAndTheCityReloadsWithoutIt()
    {
        Load();
        StructureUpgradeWindow page = OpenUpgradePage(Rig, TapForRadial(local, Rig, HeadquartersUid), CityTileActionType.UpgradeStructure);
        // The food is taken after the page has opened, so the client still shows the upgrade as
        // affordable and sends the command. Emptying it before Load would make the client see the
        // shortage itself.
        local.Server.World.Update(local.Server.World.FindPlayer(1001)!, state => Currency(state, "currency3")["quantity"] = 0);

        Click(Rig, page.StructureCostContainer!.upgradeButton!.Button!, "the upgrade button");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/structure/upgrade"), "the upgrade's answer");
        Assert.Equal(10051, local.Server.Answers.Single(answer => answer.Call.Path == "/structure/upgrade").ErrorCode);
        // This refusal is settled by a resynchronisation, which has to be accepted before the
        // client's state is read. The zero food asserted next exists only in the server's copy
        // until then, so it proves that the reload happened.
        AcceptResynchronisation(Rig);
        Assert.Equal((3, false, 0L), (Headquarters.GetLevel(), Headquarters.IsUpgrading(), Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency3")));
        Assert.Equal(0L, (long)ServerStructure(local, HeadquartersUid)["upgrade_ts"]!);
    }

    [Fact]
    public void ARequirementsGoShowsTheRequiredStructuresPage()
    {
        // Headquarters level 2 holds the farm's third level back.
        Load(state => ServerCity(state)["structures"]![0]!["level"] = 2);
        StructureUpgradeWindow farmPage = OpenUpgradePage(Rig, TapForRadial(local, Rig, FarmUid), CityTileActionType.UpgradeStructure);
        // A page with an unmet requirement has no cost container; its requirements container takes
        // that place.
        Assert.Null(farmPage.StructureCostContainer);
        var rows = new List<MissingRequirementComponent>();
        // GetComponentsInChildren fills the list passed to it. A single row means that the
        // headquarters' level is the one thing holding the farm back.
        farmPage.RequirementsContainer!.SceneObject.GetComponentsInChildren(rows);
        MissingRequirementComponent row = Assert.Single(rows);

        Click(Rig, row.requirementButton!, "the requirement's Go");

        // The type of the page is not enough, since the farm's page is an upgrade page too. The
        // wait ends when the page belongs to the headquarters and shows its costs.
        Rig.StepUntil(() => UpgradePage() is { } page && ReferenceEquals(page.Structure, Headquarters) && page.StructureCostContainer != null,
            "the headquarters' upgrade page");
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void InAnAllianceTheCountdownAsksItsHelpOnceOnBothSides()
    {
        // Alliance membership is set before the client loads, because it decides what the
        // countdown's button offers.
        Load(state => state["alliance"] = 501);
        StructureUpgradeWindow page = OpenUpgradePage(Rig, TapForRadial(local, Rig, HeadquartersUid), CityTileActionType.UpgradeStructure);
        // Done by hand here, up to the countdown, with the same clicks that StartUpgrade makes.
        Click(Rig, page.StructureCostContainer!.upgradeButton!.Button!, "the upgrade button");
        Rig.StepUntil(() => page.GetUpgradeInProgressContainer() != null, "the countdown");
        Settle(Rig);
        // Its 1200 seconds are past the free allowance, so the countdown offers the alliance's help.
        UpgradeInProgressContainer countdown = page.GetUpgradeInProgressContainer()!;

        Click(Rig, countdown.actionButton!.Button!, "the countdown's help request");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/structure/request_help"), "the help request's answer");
        Assert.Equal(0, local.Server.Answers.Single(answer => answer.Call.Path == "/structure/request_help").ErrorCode);
        // Single fails if player 1001 has no request in the alliance or has more than one, which
        // is the server's half of "once".
        JsonObject request = local.Server.World.FindAlliance(501)!.Copy()["help_requests"]!.AsArray().OfType<JsonObject>()
            .Single(candidate => (long)candidate["player"]! == 1001);
        Assert.Equal(("structure", "headquarters"), ((string?)request["subtype"], (string?)request["target_subtype"]));
        // The client's half: after one request the timer no longer accepts another.
        Assert.False(Headquarters.GetTimer()!.IsAllianceHelpAllowed());
        Assert.Empty(Rig.Desyncs);
    }

    // The countdown's "REQUEST HELP" once broke over two lines at the button's fixed width.
    [Fact]
    public void TheCountdownsHelpRequestReadsOnOneLineInsideItsButton()
    {
        Load(state => state["alliance"] = 501);
        StructureUpgradeWindow page = OpenUpgradePage(Rig, TapForRadial(local, Rig, HeadquartersUid), CityTileActionType.UpgradeStructure);
        Click(Rig, page.StructureCostContainer!.upgradeButton!.Button!, "the upgrade button");
        Rig.StepUntil(() => page.GetUpgradeInProgressContainer() != null, "the countdown");
        Settle(Rig);
        FlexibleUIButton button = page.GetUpgradeInProgressContainer()!.actionButton!;

        using Zorvikar.Engine.Ui.Rendering.DrawnFrame frame = Rig.Engine.RecordDrawing();
        // The recording is already open when this frame is stepped, so the frame's drawing is what
        // ends up in it.
        Rig.StepFrames(1);

        // The caption and the button's face are found by object identity, so another graphic with
        // the same text cannot be mistaken for them.
        Zorvikar.Engine.Ui.Rendering.DrawnGraphic caption = Assert.Single(frame.Drawn, d => d.Graphic == button.labelText);
        Zorvikar.Engine.Rect face = frame.Drawn.First(d => d.Graphic == button.Image).Rect;
        Assert.Equal("REQUEST HELP", caption.Text);
        Assert.False(caption.IsWrapped, $"\"{caption.Text}\" is drawn in {caption.Lines} lines");
        // Only the horizontal edges are compared; a caption on one line could still run out of the
        // button sideways.
        Assert.True(caption.Rect.X >= face.X && caption.Rect.XMax <= face.XMax, $"the caption {caption.Rect} stands out of its face {face}");
    }

    /// <summary>
    /// Each row holds the currency to run short of, whether the instant button is pressed, and the
    /// popup expected. The flag also picks the structure: the headquarters when true, the warehouse
    /// when false.
    /// </summary>
    public static TheoryData<string, bool, Type> LackingPopups => new()
    {
        // The warehouse's next level takes 600 wood; with 100 the upgrade offers to pay the rest in premium.
        { "currency5", false, typeof(MissingResourcePanel) },
        // The headquarters at once takes premium currency the player has none of.
        { "currency1", true, typeof(BuyPremiumCurrencyPopup) },
    };

    [Theory]
    [MemberData(nameof(LackingPopups))]
    public void AnUpgradeThePlayerLacksTheMeansForOpensThePopupThatSellsThem(string spent, bool instant, Type popup)
    {
        // Set before loading, so both sides know of the shortage and the client can stop the order
        // itself. Wood is left at 100 so that part of the cost is held; premium is emptied.
        Load(state => Currency(state, spent)["quantity"] = spent == "currency5" ? 100 : 0);
        long uid = instant ? HeadquartersUid : WarehouseUid;
        StructureCostContainer costs = OpenUpgradePage(Rig, TapForRadial(local, Rig, uid), CityTileActionType.UpgradeStructure).StructureCostContainer!;

        Click(Rig, (instant ? costs.instantButton : costs.upgradeButton)!.Button!, instant ? "the instant upgrade" : "the upgrade button");

        // The exact type is compared, so a popup derived from the expected one would not end the
        // wait.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel()?.GetType() == popup, "the " + popup.Name);
        if (ActivityUtils.GetActivePanel() is MissingResourcePanel missing)
        {
            // The quantity listed is the whole cost of 600, not the 500 still missing after the
            // 100 held.
            Assert.Equal(("currency5", 600L), (Assert.Single(missing.MissingCosts).TargetSubtype, missing.MissingCosts[0].Quantity));
        }
        else
        {
            Assert.Equal("GO TO SHOP", ((BuyPremiumCurrencyPopup)ActivityUtils.GetActivePanel()!).buyVuveRazevidiContainer!.goToButton!.labelText!.Text);
        }

        // Opening the popup must not send an order: no structure command has reached the server by
        // this point.
        Assert.DoesNotContain(local.Server.Calls, call => call.Path.StartsWith("/structure/", StringComparison.Ordinal));
    }

    [Fact]
    public void ACountdownPastTheFreeAllowanceOutsideAnAllianceOpensTheSpeedUpWindow()
    {
        Load();
        // The headquarters' 1200 seconds exceed the free allowance of 300 and the player has no
        // alliance, which leaves speeding up as the button's action.
        StructureUpgradeWindow page = StartUpgrade(HeadquartersUid);

        Click(Rig, page.GetUpgradeInProgressContainer()!.actionButton!.Button!, "the countdown's speed-up");

        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is SpeedUpPanel, "the speed-up window");
        var speedUp = (SpeedUpPanel)ActivityUtils.GetActivePanel()!;
        // The window must hold the very structure object that Home returns, not merely one with
        // the same uid.
        Assert.Same(Headquarters, speedUp.upgradeable);
        Assert.False(string.IsNullOrEmpty(speedUp.timeText!.Text));
    }

    // The server's copy is changed before the program loads it, so both sides start alike.
    private void Load(Action<JsonObject>? serverCopy = null)
    {
        if (serverCopy != null)
        {
            // FindOrMakePlayer is used because no client has logged in yet, so the player may not
            // exist. After loading, the tests use FindPlayer.
            local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, serverCopy);
        }

        rig = local.Start();
        // All three conditions are needed before clicking: the scene is reached, no transition
        // still covers it, and the structures have been spawned.
        Rig.StepUntil(() => Rig.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null && StructuresSpawned(),
            "the city with its structures, uncovered");
    }

    private StructureUpgradeWindow StartUpgrade(long uid) => StartUpgrade(TapForRadial(local, Rig, uid));

    /// <summary>
    /// Expects a structure whose upgrade is allowed and paid for, since otherwise there is no cost
    /// container or a popup opens instead. Returns the same page once it shows the countdown.
    /// </summary>
    private StructureUpgradeWindow StartUpgrade(CityViewActionsPanel radial)
    {
        StructureUpgradeWindow page = OpenUpgradePage(Rig, radial, CityTileActionType.UpgradeStructure);
        Click(Rig, page.StructureCostContainer!.upgradeButton!.Button!, "the upgrade button");
        // Matches any upgrade answer so far, so a second call within one test would pass this wait
        // at once.
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/structure/upgrade"), "the upgrade's answer");
        Rig.StepUntil(() => page.GetUpgradeInProgressContainer() != null, "the countdown in place of the costs");
        Settle(Rig);
        return page;
    }

    /// <summary>
    /// The helpers work on the player's first city and return the node inside the given state, so
    /// assigning to the result edits that state.
    /// </summary>
    private static JsonObject ServerCity(JsonObject state) => state["cities"]![0]!.AsObject();

    /// <summary>
    /// Single throws when the uid is missing or appears twice, so a wrong uid fails here and not in
    /// a later assertion.
    /// </summary>
    private static JsonObject StructureIn(JsonObject state, long uid) =>
        ServerCity(state)["structures"]!.AsArray().OfType<JsonObject>().Single(structure => (long)structure["uid"]! == uid);

    /// <summary>
    /// Finds a currency by its subtype and throws if the player has no entry for it. Callers set
    /// its quantity to create a shortage.
    /// </summary>
    private static JsonObject Currency(JsonObject state, string subtype) =>
        state["currencies"]!.AsArray().OfType<JsonObject>().Single(currency => (string?)currency["subtype"] == subtype);
}
