/*
 * Drives the gather set-up page with mouse and keyboard and checks the result on the client's
 * player, on the server's player and in the form data sent between them. The tests share one path:
 * open the troop page from home, choose troops, optionally add a carrier or a capacity item, wait
 * for the confirm button, click it. The helpers at the end carry that path and return only when
 * the page or popup has settled, since a click during an animation could miss. Refusal tests make
 * the server disagree after the client has chosen, then check that nothing left home and, in some,
 * that the page still works.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Progress;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// A gather set up by mouse in the program against a local server: the HUD's world button, a tap on the iron mine
/// beside the first home, the ring's Gather, the origin page (home and an outpost), Next, a count typed into the
/// troop row, and the confirm button; then the march on both copies, or the server's refusal handled on the page.
/// </summary>
public sealed class MarchSetupByClickTests : IDisposable
{
    private const long FirstPlayer = 1001;

    // The data set's iron mine beside the first home.
    private static readonly RealmVector MineTile = new(110, 126);

    /// <summary>
    /// The test framework builds a new instance of the class for each test, so each one starts with
    /// its own server and program and sees only its own calls, marches and stock.
    /// </summary>
    private readonly ProgramOnLocalServer program = new("march-setup");

    /// <summary>
    /// Field initialisers run before the constructor body, so the server is there to receive the
    /// outpost. Without the outpost the origin page would not offer the two cities that the opening
    /// helper expects.
    /// </summary>
    public MarchSetupByClickTests() => MarchWindowProgram.AddOutpost(server);

    private TestEngine engine => program.Engine;

    private LocalGameServer server => program.Server;

    public void Dispose() => program.Dispose();

    [Fact]
    public void AGatherFromHomeIsSetUpByMouseAndLeavesOnBothCopies()
    {
        MarchTroopComponent row = OpenTroopPageFromHome();
        // Troops are chosen before the wait below, which holds the click back until the engine
        // finds nothing in the way of the confirm button.
        Fill(row);
        MarchConfirmSharedButtonContainer buttons = Page().GetMarchConfirmSharedButtonContainer()!;
        program.StepUntil(() => engine.WhyNotClickable(buttons.confirmButton!) == null, "the confirm button enabled");

        engine.Click(buttons.confirmButton!);
        // Waits for both effects: the window closing alone would not show that the client has
        // taken in the march, and the march alone could leave the window still over the world.
        program.StepUntil(() => !ActivityManager.HasActivity() && Player.GetCurrentPlayer()!.GetMarches().Count == 1, "the window closed and the march out");

        // Single also proves that one click sent one march request; a second request would throw
        // here.
        var sent = server.Calls.Single(call => call.Path == "/city/march");
        // The city id shows that the home picked on the origin page was sent, although the outpost
        // was selected when that page opened.
        Assert.Equal(("5001", "110", "126", "8"), (sent.Form.Get("city_uid"), sent.Form.Get("x"), sent.Form.Get("y"), sent.Form.Get("intent")));
        Assert.Equal(["infantry_t1"], sent.Form.GetAll("unit_subtypes[]"));
        Assert.Equal(["200"], sent.Form.GetAll("unit_quantities[]"));
        March march = Player.GetCurrentPlayer()!.GetMarches().Single();
        Assert.Equal((MarchStage.Marching, 110, 126), (march.Stage, march.DestinationX, march.DestinationY));
        // A unit removed from the client's city and a unit kept with a quantity of zero both count
        // as none left.
        Assert.Equal(0, Player.GetCurrentHome()!.GetUnit("infantry_t1")?.Quantity ?? 0);
        JsonObject serverPlayer = server.World.FindOrMakePlayer(FirstPlayer)!.Copy();
        Assert.Single(serverPlayer["marches"]!.AsArray());
        // On the server the unit's row stays in the city with its quantity taken down from 200 to
        // 0, so it can be read by index.
        Assert.Equal(0, (long)serverPlayer["cities"]![0]!["units"]![0]!["quantity"]!);
        // Compares the messages rather than a count, so a failure prints the errors that were
        // logged.
        Assert.Empty(engine.Logs.Where(entry => entry.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(entry => entry.Message));
    }

    // The row's tile opens the unit's details over the page; its back button brings the page back.
    [Fact]
    public void TheTroopRowsTileOpensItsUnitsDetails()
    {
        MarchTroopComponent row = OpenTroopPageFromHome();

        engine.Click(row.unitComponent!.button!);
        Zorvikar.Client.Features.Marches.Details.DetailedUnitPanel? details = null;
        // Waits for the header text as well as for the idle window, so the checks below read a
        // page already filled for this unit. The assignment inside the lambda leaves the panel in
        // the variable afterwards.
        program.StepUntil(() => (details = WindowFactory.Instance?.GetDetailedUnitWindow()?.contentPanel as Zorvikar.Client.Features.Marches.Details.DetailedUnitPanel) is { } shown
            && shown.SceneObject.ActiveInHierarchy && shown.GetWindow() is { } window && window.GetAnimationState() == PanelAnimState.Idle && window.headerText!.Text == "RIFLEMAN",
            () => "the unit's details headed RIFLEMAN: " + details?.GetWindow()?.headerText?.Text);

        var contents = details!.contentsComponent!;
        Assert.Equal(("Unit Statistics", "2"), (contents.standardVerticalContainer!.headerText!.Text, contents.standardVerticalContainer.powerText!.Text));
        Assert.Equal([("Attack", "10"), ("Defence", "8"), ("Health", "40"), ("Speed", "5"), ("Load", "10")],
            contents.attributeLines.Select(line => (line.attributeName!.Text, line.attributeValue!.Text)));
        engine.Click(((ZorvikMainWindow)details.GetWindow()!).BackButton!);
        // The slider becoming clickable shows that the troop page is uncovered again, which the
        // details being inactive would not prove alone.
        program.StepUntil(() => !details.SceneObject.ActiveInHierarchy && engine.WhyNotClickable(row.slider!) == null, "the details closed and the row usable");
        Assert.Empty(engine.Logs.Where(entry => entry.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(entry => entry.Message));
    }

    [Fact]
    public void ACountTypedIntoTheTroopRowLeavesWithThatMany()
    {
        // This test types a count where others drag the slider, so the field and the slider must
        // agree before the march is sent.
        MarchTroopComponent row = OpenTroopPageFromHome();
        // The row's number field and the boost button sit where the world view's HUD has its objectives panel, the
        // window's back button under its header bar.
        Assert.Null(engine.WhyNotClickable(Page().TroopPanelContainer!.capacityContainer!.boostButton!));
        Assert.Null(engine.WhyNotClickable(((ZorvikMainWindow)MarchPanel.Instance!.GetWindow()!).BackButton!));
        engine.TypeInto(row.troopInputField!, "120");
        engine.StepFor(0.2);
        // The slider has to follow the typed text: a field that only showed 120 would leave the
        // slider at another value.
        Assert.Equal(120, row.GetSliderValue());
        MarchConfirmSharedButtonContainer buttons = Page().GetMarchConfirmSharedButtonContainer()!;
        program.StepUntil(() => engine.WhyNotClickable(buttons.confirmButton!) == null, "the confirm button enabled");

        engine.Click(buttons.confirmButton!);
        program.StepUntil(() => !ActivityManager.HasActivity() && Player.GetCurrentPlayer()!.GetMarches().Count == 1, "the window closed and the march out");

        Assert.Equal(["120"], server.Calls.Single(call => call.Path == "/city/march").Form.GetAll("unit_quantities[]"));
        // The home starts with 200 of the unit, so sending 120 leaves 80. The row must still exist
        // here, unlike after a march that takes them all.
        Assert.Equal(80, Player.GetCurrentHome()!.GetUnit("infantry_t1")!.Quantity);
    }

    [Fact]
    public void TheFormationBarsFreeSlotOpensTheNamingPopupHeadedByTheSlotAndTheMarch()
    {
        MarchTroopComponent row = OpenTroopPageFromHome();
        // A count other than the full 200 makes the capacity shown in the popup traceable to this
        // entry.
        engine.TypeInto(row.troopInputField!, "120");
        engine.StepFor(0.2);
        GenericLoadoutButton free = Page().TroopPanelContainer!.loadoutPanel!.loadoutContainer!.loadoutButtons![0];
        Assert.Null(engine.WhyNotClickable(free.button!));

        engine.Click(free.button!);
        MarchLoadoutSaveNamePopUpPanel? naming = null;
        program.StepUntil(() => (naming = WindowFactory.Instance!.GetMarchLoadoutSaveNamePopupWindow()?.contentPanel as MarchLoadoutSaveNamePopUpPanel) is { } shown
            && shown.SceneObject.ActiveInHierarchy && shown.GetWindow()?.GetAnimationState() == PanelAnimState.Idle, "the naming popup");

        CreateFormationHeader header = naming!.formationHeader!;
        Assert.Equal((CreateFormationHeader.NoName, "0"), (header.formationNameText!.Text, header.formationIcon!.flexibleButton!.GetTitleText()!.Text));
        // The capacity must be exactly the 120 typed above. The load and power strings are built
        // from the labels' own text, so for those two this comparison pins the headings and their
        // order; the power's value is checked by the next assertion.
        Assert.Equal(["Capacity 120", "Load (resources) " + header.marchLoadLabel!.labelText!.Text, "Power " + header.marchPowerLabel!.labelText!.Text],
            new[] { header.marchCapacityLabel!, header.marchLoadLabel, header.marchPowerLabel }.Select(label => label.headerText!.Text + " " + label.labelText!.Text));
        Assert.NotEqual("0", header.marchPowerLabel.labelText.Text);
        Assert.Null(engine.WhyNotClickable(header.formationIcon.GetButton()!));
        Assert.Null(engine.WhyNotClickable(naming.saveButton!));
    }

    [Fact]
    public void ARefusedMarchShowsTheServersErrorAndLeavesThePageUsable()
    {
        MarchTroopComponent row = OpenTroopPageFromHome();
        Fill(row);
        MarchConfirmSharedButtonContainer buttons = Page().GetMarchConfirmSharedButtonContainer()!;
        program.StepUntil(() => engine.WhyNotClickable(buttons.confirmButton!) == null, "the confirm button enabled");
        // The reply is set up just before the click, so opening the page runs against the server's
        // normal answers and the march request meets the refusal.
        server.Script("/city/march", ScriptedReply.Error(10005, "Security limit"));

        engine.Click(buttons.confirmButton!);
        program.StepUntil(() => WorldRingClicks.OpenBox() is { } box && box.TitleText!.Text == "ERROR", "the error box");

        // The box shows the client's own wording, not the "Security limit" text of the reply, so
        // the error has been translated for the player.
        Assert.Equal("Too many marches at once. Wait a moment and try again.", WorldRingClicks.OpenBox()!.MessageText!.Text);
        Assert.Empty(Player.GetCurrentPlayer()!.GetMarches());
        // All 200 troops must be back at home, or never have left, once the refusal has been
        // handled.
        Assert.Equal(200, Player.GetCurrentHome()!.GetUnit("infantry_t1")!.Quantity);
        WorldRingClicks.OpenBox()!.Press(NotificationBoxResult.Ok);
        program.StepUntil(() => WorldRingClicks.OpenBox() == null, "the box closed");
        // Checked after the box has gone, since an open box would cover the page. A page left
        // locked after the failed request would fail here.
        Assert.Null(engine.WhyNotClickable(buttons.confirmButton!));
        Assert.Null(engine.WhyNotClickable(row.slider!));
    }

    [Fact]
    public void APellanAddedByTwoTapsLeadsTheMarchOnBothCopies()
    {
        MarchTroopComponent row = OpenTroopPageFromHome();
        Fill(row);
        AddLeadCarrier("pellan_halvern");
        // Destroyed badges can still stand in the list after the row is rebuilt, so they are
        // filtered out before the texts are compared.
        Assert.Equal(["Gathering Speed: 10 %"], Page().CarrierContainer!.buffsContainer!.buffElements!.Where(badge => !badge.IsDestroyed).Select(badge => badge.tooltipInteraction!.text));
        MarchConfirmSharedButtonContainer buttons = Page().GetMarchConfirmSharedButtonContainer()!;
        program.StepUntil(() => engine.WhyNotClickable(buttons.confirmButton!) == null, "the confirm button enabled");

        engine.Click(buttons.confirmButton!);
        program.StepUntil(() => !ActivityManager.HasActivity() && Player.GetCurrentPlayer()!.GetMarches().Count == 1, "the window closed and the march out");

        var sent = server.Calls.Single(call => call.Path == "/city/march");
        // The form carries the carrier's numeric id, not the subtype it was picked by:
        // pellan_halvern goes out as 3, and both copies of the march must then name that id.
        Assert.Equal(["3"], sent.Form.GetAll("carrier_ids[]"));
        // The lead carrier's level stat and rank stat once each: showing the buff row adds none.
        Assert.Equal(["0.march_load_modifier", "0.march_gather_modifier"], sent.Form.GetAll("active_stats[]"));
        Assert.Equal(["infantry_t1"], sent.Form.GetAll("unit_subtypes[]"));
        Assert.Equal([3L], Player.GetCurrentPlayer()!.GetMarches().Single().GetAllAssignedCarriers().Select(carrier => carrier.Id));
        JsonObject serverMarch = server.World.FindOrMakePlayer(FirstPlayer)!.Copy()["marches"]!.AsArray().Single()!.AsObject();
        // Reads the server's march separately from the client's, so a carrier assigned only on the
        // client would not pass.
        Assert.Equal([3L], serverMarch["carriers"]!.AsArray().Select(carrier => (long)carrier!["id"]!));
        Assert.Empty(engine.Logs.Where(entry => entry.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(entry => entry.Message));
    }

    // The pellan's one rank stat stands as a badge under the carrier slots, where the pointer reaches it.
    [Fact]
    public void APellansBuffBadgeUnderTheSlotsNamesItsStatWhenHovered()
    {
        MarchTroopComponent row = OpenTroopPageFromHome();
        Fill(row);
        AddLeadCarrier("pellan_halvern");
        MarchAddCarrierContainer area = Page().CarrierContainer!;
        BuffElement badge = area.buffsContainer!.buffElements!.Single(badge => !badge.IsDestroyed);
        Assert.Null(engine.WhyNotClickable(badge));
        // Window points grow downwards, so a larger Y places the badge below the carrier slots.
        Assert.True(engine.WindowPointOf(badge).Y > engine.WindowPointOf(area.display2DContainer!).Y);

        engine.Hover(badge);
        // The pattern needs a tooltip that exists and has not been destroyed; a leftover from an
        // earlier hover would not satisfy it.
        program.StepUntil(() => badge.tooltipInteraction!.tooltipPanel is { IsDestroyed: false }, "the badge's tooltip");

        Assert.Equal("Gathering Speed: 10 %", badge.tooltipInteraction!.tooltipPanel!.contentText!.Text);
        Assert.Empty(engine.Logs.Where(entry => entry.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(entry => entry.Message));
    }

    [Fact]
    public void ALeadCarrierTheServerKnowsKnockedOutIsRefusedAndTheMarchStaysHome()
    {
        MarchTroopComponent row = OpenTroopPageFromHome();
        Fill(row);
        AddLeadCarrier("pellan_halvern");
        MarchConfirmSharedButtonContainer buttons = Page().GetMarchConfirmSharedButtonContainer()!;
        program.StepUntil(() => engine.WhyNotClickable(buttons.confirmButton!) == null, "the confirm button enabled");
        // Only the server's copy knows the carrier fell.
        server.World.Update(server.World.FindOrMakePlayer(FirstPlayer)!, state =>
            state["march_carriers"]!.AsArray().OfType<JsonObject>().Single(carrier => (long)carrier["id"]! == 3)["return_ts"] = 4_000_000_000L);

        engine.Click(buttons.confirmButton!);
        program.StepUntil(() => WorldRingClicks.OpenBox() is { } box && box.TitleText!.Text == "ERROR", "the error box");

        Assert.Empty(Player.GetCurrentPlayer()!.GetMarches());
        Assert.Equal(200, Player.GetCurrentHome()!.GetUnit("infantry_t1")!.Quantity);
        // The server must have added nothing either: a march stored there but missing on the
        // client would leave the two copies apart.
        Assert.Empty(server.World.FindOrMakePlayer(FirstPlayer)!.Copy()["marches"]!.AsArray());
        WorldRingClicks.OpenBox()!.Press(NotificationBoxResult.Ok);
        program.StepUntil(() => WorldRingClicks.OpenBox() == null, "the box closed");
        Assert.Null(engine.WhyNotClickable(buttons.confirmButton!));
        Assert.Null(engine.WhyNotClickable(Page().CarrierContainer!.display2DContainer!.carrierSlots[0].switchButton!));
    }

    // The capacity bar's boost button, the 25% item (none held) toggled and bought for 150 of the player's 500;
    // the march then leaves with it and the server takes the bought item.
    [Fact]
    public void ACapacityItemBoughtInTheBoostPopupLeavesWithTheMarchOnBothCopies()
    {
        MarchTroopComponent row = OpenTroopPageFromHome();
        Fill(row);
        MarchBoostPanel popup = OpenBoostPopup();

        engine.Click(popup.itemComponents[0].toggle!);
        // With none held the button offers a purchase and shows its price; with the item in stock
        // the same two labels read "Use" and the number held.
        Assert.Equal(("Buy", "150"), (popup.buttonPanel!.extraText!.Text, popup.buttonPanel.confirmLabel!.Text));
        engine.Click(popup.buttonPanel.confirmButton!);
        // The purchase has to reach the server before the march does, because the march names an
        // item the player did not hold until then.
        program.StepUntil(() => !popup.SceneObject.ActiveInHierarchy && server.Calls.Any(call => call.Path == "/player/buy"), "the popup closed and the item bought");
        MarchConfirmSharedButtonContainer buttons = Page().GetMarchConfirmSharedButtonContainer()!;
        program.StepUntil(() => engine.WhyNotClickable(buttons.confirmButton!) == null, "the confirm button enabled");
        engine.Click(buttons.confirmButton!);
        program.StepUntil(() => !ActivityManager.HasActivity() && Player.GetCurrentPlayer()!.GetMarches().Count == 1, "the window closed and the march out");

        Assert.Equal("march_25_percent_capacity", server.Calls.Single(call => call.Path == "/city/march").Form.Get("item_subtype"));
        JsonObject serverPlayer = server.World.FindOrMakePlayer(FirstPlayer)!.Copy();
        // A 25 percent item gives a modifier of 1 + 0.25 = 1.25.
        Assert.Equal(1.25, (double)serverPlayer["marches"]![0]!["capacity_modifier"]!);
        // One was bought and one used, so the quantity is back at 0 while the item's row remains
        // in the server's list. Single would throw if the row were missing.
        Assert.Equal(0, (long)serverPlayer["items"]!.AsArray().Single(item => (string?)item!["subtype"] == "march_25_percent_capacity")!["quantity"]!);
        Assert.Equal(0, Player.GetCurrentPlayer()!.Inventory.Quantity("march_25_percent_capacity"));
        Assert.Empty(engine.Logs.Where(entry => entry.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(entry => entry.Message));
    }

    // The held 50% item chosen, but the server's copy no longer holds it: the march is refused and stays home, the
    // client keeping its item and the choice.
    [Fact]
    public void AMarchWithACapacityItemTheServerDoesNotHoldIsRefusedAndKeepsTheItem()
    {
        MarchTroopComponent row = OpenTroopPageFromHome();
        Fill(row);
        MarchBoostPanel popup = OpenBoostPopup();
        // The second row is the 50 percent item; the first is the 25 percent one that has to be
        // bought.
        engine.Click(popup.itemComponents[1].toggle!);
        Assert.Equal(("Use", "1"), (popup.buttonPanel!.extraText!.Text, popup.buttonPanel.confirmLabel!.Text));
        engine.Click(popup.buttonPanel.confirmButton!);
        program.StepUntil(() => !popup.SceneObject.ActiveInHierarchy, "the popup closed");
        // Emptied only after the popup has closed, so the client makes its choice with one item in
        // stock and learns of the difference from the server's answer.
        server.World.Update(server.World.FindOrMakePlayer(FirstPlayer)!, state =>
            state["items"]!.AsArray().OfType<JsonObject>().Single(item => (string?)item["subtype"] == "march_50_percent_capacity")["quantity"] = 0);
        MarchConfirmSharedButtonContainer buttons = Page().GetMarchConfirmSharedButtonContainer()!;
        program.StepUntil(() => engine.WhyNotClickable(buttons.confirmButton!) == null, "the confirm button enabled");

        engine.Click(buttons.confirmButton!);
        program.StepUntil(() => WorldRingClicks.OpenBox() is { } box && box.TitleText!.Text == "ERROR", "the error box");

        // The item was named in the request, so the refusal comes from the server's check and not
        // from the client dropping the item beforehand.
        Assert.Equal("march_50_percent_capacity", server.Calls.Single(call => call.Path == "/city/march").Form.Get("item_subtype"));
        Assert.Empty(Player.GetCurrentPlayer()!.GetMarches());
        Assert.Equal(1, Player.GetCurrentPlayer()!.Inventory.Quantity("march_50_percent_capacity"));
        Assert.Equal(200, Player.GetCurrentHome()!.GetUnit("infantry_t1")!.Quantity);
        Assert.Empty(server.World.FindOrMakePlayer(FirstPlayer)!.Copy()["marches"]!.AsArray());
    }

    // The capacity bar's boost button, and the popup settled with its two rows.
    private MarchBoostPanel OpenBoostPopup()
    {
        engine.Click(Page().TroopPanelContainer!.capacityContainer!.boostButton!);
        MarchBoostPanel? popup = null;
        // Requires both item rows as well as an idle window, because the tests pick rows by index
        // and an early look could find the list only partly filled.
        program.StepUntil(() => (popup = WindowFactory.Instance!.GetMarchBoostWindow()?.contentPanel as MarchBoostPanel) is { } shown
            && shown.SceneObject.ActiveInHierarchy && shown.itemComponents.Count == 2 && shown.GetWindow()?.GetAnimationState() == PanelAnimState.Idle, "the boost popup");
        engine.StepFor(0.3);
        return popup!;
    }

    // The no-carrier panel's add button opens the lead slot's list; a tap selects the carrier, a second confirms it.
    private void AddLeadCarrier(string subtype)
    {
        // Call this only while no carrier is assigned, since the button it uses belongs to the
        // panel for an empty selection. The troop page must be open.
        MarchAddCarrierContainer area = Page().CarrierContainer!;
        engine.Click(area.noCarriersPanel!.addButton!);
        MarchCarrierSelectPanel? list = null;
        program.StepUntil(() => (list = WindowFactory.Instance!.GetMarchCarrierSelectWindow()?.contentPanel as MarchCarrierSelectPanel) is { } shown
            && shown.SceneObject.ActiveInHierarchy && shown.GetWindow()?.GetAnimationState() == PanelAnimState.Idle, "the pick list");
        // The list must leave this carrier out; the check runs for each test that picks a leader.
        Assert.DoesNotContain(list!.GetCarrierContainer()!.GetCarrierListElements(), element => element.Model!.Subtype == "pellan_frostmane");
        CarrierListInfoElement carrier = list.GetCarrierContainer()!.GetCarrierListElement(subtype)!;
        engine.Click(carrier);
        engine.Click(carrier);
        // The list closing is not enough: the slot must hold the requested subtype, so a first tap
        // that assigned another carrier would be noticed.
        program.StepUntil(() => !list.SceneObject.ActiveInHierarchy && Page().CarrierSlots[0].Carrier?.Subtype == subtype, "the lead slot filled");
        engine.StepFor(0.5);
    }

    /// <summary>
    /// Goes from the world view to the troop page with home as the origin and returns its only
    /// troop row. It asserts the state of the origin page on the way, so a change in the seeded
    /// cities or their order fails here and not later in a test.
    /// </summary>
    private MarchTroopComponent OpenTroopPageFromHome()
    {
        WorldRingClicks.OpenWorld(program);
        engine.Click(WorldRingClicks.TapAndFind(program, MineTile, WorldTileActionType.Gather));
        var origin = (MarchSetOriginState)WaitForPage(MarchPanelState.State.Origin);
        Assert.Equal(["home", "outpost"], origin.Components.Select(component => component.GetCity()!.Subtype));
        // The outpost is preselected, so the click on the first component below is needed;
        // pressing Next straight away would set up the march from the outpost.
        Assert.Equal("outpost", origin.SelectedComponent!.GetCity()!.Subtype);
        Assert.Equal(["Home City", "Alliance Hall 1"], origin.Components.Select(component => component.originNameText!.Text));

        engine.Click(origin.Components[0].button!);
        engine.Click(origin.nextButton!);
        // The cast and Single state what the page must be: a troop page with exactly one row,
        // whose unit is checked next.
        MarchTroopComponent row = ((MarchTroopPanelState)WaitForPage(MarchPanelState.State.Gather)).GetMarchTroopComponents()!.Single();
        Assert.Equal("infantry_t1", row.Unit!.Subtype);
        return row;
    }

    /// <summary>
    /// Returns the march page once it shows the wanted state, is active and its window is idle.
    /// Comparing the state matters after Next, when the previous page can still be up for some
    /// frames and would otherwise be taken for the new one.
    /// </summary>
    private MarchPanelState WaitForPage(MarchPanelState.State state)
    {
        MarchPanelState? shown = null;
        program.StepUntil(() => (shown = MarchPanel.Instance?.GetMarchPanelState()) is { StateContainer.SceneObject.ActiveInHierarchy: true } page && page.GetState() == state
            && MarchPanel.Instance?.GetWindow() is { } window && window.GetAnimationState() == PanelAnimState.Idle, "the " + state + " page");
        // Runs half a second more of frames so that layout still in progress can finish before a
        // caller clicks.
        engine.StepFor(0.5);
        return shown!;
    }

    /// <summary>
    /// Looks the page up anew at each call, so callers do not hold on to a page that has been
    /// replaced. It throws unless the troop page is the current state.
    /// </summary>
    private static MarchTroopPanelState Page() => (MarchTroopPanelState)MarchPanel.Instance!.GetMarchPanelState()!;

    // Drags the row's slider from its middle past its right end: every troop of the row goes.
    private void Fill(MarchTroopComponent row)
    {
        // The handle's parent is the area the handle travels in, so its width gives the length of
        // the drag.
        Zorvikar.Engine.Ui.RectTransform slide = row.slider!.HandleRect!.ParentRect!;
        System.Numerics.Vector2 middle = engine.WindowPointOf(slide);
        // Half the width would reach the right end from the middle; moving a whole width
        // overshoots it, so the slider stops at its maximum, 200 for the seeded troops, without
        // the drag having to hit the end exactly.
        engine.Drag(middle, middle + new System.Numerics.Vector2(slide.Rect.Width, 0f), steps: 4);
    }
}
