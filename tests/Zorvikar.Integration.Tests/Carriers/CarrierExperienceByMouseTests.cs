/*
 * Feeds experience items to one carrier through the interface and compares the client's player
 * with the server's after each use. The constructor gives the server's player the carrier before
 * the client starts, then waits for the HUD button from which OpenExperienceWindow walks through
 * roster and overview to the item list. The tests act on rows of that list, through Click and
 * TypeQuantity, and wait for the server's answer before reading either side. Answered,
 * ServerCarrier and ServerItem give the server's view.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Carriers.Details;
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Carriers;

/// <summary>
/// The program, headless, against the local server: the HUD's carriers button, the roster, Tobrin's overview and
/// the "+" of its level box open the experience window, whose rows feed the carrier experience items the player holds
/// or buys, each agreed by the server; a use the server refuses gives the items and the experience back.
/// </summary>
public sealed class CarrierExperienceByMouseTests : IDisposable
{
    private const string Tobrin = "pellan_tobrin";
    /// <summary>
    /// Chosen here and not by the server, so the same id finds the carrier in the client's player
    /// and in the server's state.
    /// </summary>
    private const long TobrinId = 5;
    private const string Held = "carrier_xp_pellan_100";
    private const string Sold = "carrier_xp_pellan_1k";

    /// <summary>
    /// Created before the constructor body runs, which lets the constructor edit the server's
    /// player before any client has loaded it.
    /// </summary>
    private readonly LoadingServer local = new("carrier-experience");
    private readonly LoadingRig rig;

    public CarrierExperienceByMouseTests()
    {
        // The player holds Tobrin at level 1, whose next level its experience pays for.
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, state =>
        {
            // Must happen before the client starts: added later, the carrier would be known to the
            // server alone.
            state["march_carriers"]!.AsArray().Add(new JsonObject { ["subtype"] = Tobrin, ["id"] = TobrinId, ["level"] = 1, ["rank"] = 0, ["xp"] = 0 });
            // Keeps the player's last carrier id in step with the entry just added by hand.
            state["last_carrier_id"] = TobrinId;
        });
        rig = local.Start();
        // WhyNotClickable gives null when nothing prevents a click, so this waits for a button
        // that exists and can be pressed, not merely for the scene.
        rig.StepUntil(() => rig.GameSceneReached && BaseHud.Instance?.SceneObject.GetComponentInChildren<HudCarriersButton>() is { } button
            && rig.Engine.WhyNotClickable(button.button!) == null, "the HUD's carriers button");
    }

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheHeldItemsAreFedInTheChosenQuantityOnBothSides()
    {
        UseCarrierXpContainer list = OpenExperienceWindow();

        // The list holds these two rows in this order: the item on sale comes before the one the
        // player owns.
        Assert.Equal([Sold, Held], list.rows.Select(row => row.item!.Subtype));
        CarrierXpComponent row = list.GetXpComponent(Held)!;
        // The figures follow from three items worth 100 each: feeding 2 gives 2 x 100 = 200 XP and
        // leaves 3 - 2 = 1.
        Assert.Equal("Owned: 3", row.ownedText!.Text);
        TypeQuantity(row, "2");
        Assert.Equal("200 XP", row.totalText!.Text);
        Click(row.actionButton!);
        // Waits for the item count as well as an accepted answer, then steps a few frames so that
        // the client has handled that answer before its side is read.
        rig.StepUntil(() => ServerItem(Held) == 1 && Answered("/carrier/item"), "the use on the server");
        rig.StepFrames(10);

        Assert.Equal((1, 200L), (Player.GetCurrentPlayer()!.Inventory.Quantity(Held), Player.GetCurrentPlayer()!.GetCarrier(TobrinId)!.Xp));
        Assert.Equal(200L, (long)ServerCarrier()["xp"]!);
        Assert.Equal("Owned: 1", row.ownedText.Text);
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void ASoldRowBuysTheQuantityAndFeedsItOnThePurchasesSuccess()
    {
        UseCarrierXpContainer list = OpenExperienceWindow();
        CarrierXpComponent row = list.GetXpComponent(Sold)!;
        // A row for an item the player lacks shows its price on the action button.
        Assert.Equal("120", row.actionText!.Text);

        Click(row.actionButton!);
        // The purchase has to succeed before there is an item to feed, so one press leads to two
        // calls, and both must be accepted.
        rig.StepUntil(() => Answered("/player/buy") && Answered("/carrier/item"), "the purchase, then the use");
        rig.StepFrames(10);

        // Paying 120 leaves 380 of 500. The item count is 0 because the one bought is fed at once,
        // giving the carrier its 1000 XP.
        Assert.Equal((380L, 0, 1000L), (local.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency1"), ServerItem(Sold), (long)ServerCarrier()["xp"]!));
        Assert.Equal((380L, 0, 1000L), (Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1"), Player.GetCurrentPlayer()!.Inventory.Quantity(Sold),
            Player.GetCurrentPlayer()!.GetCarrier(TobrinId)!.Xp));
        Assert.Empty(rig.Desyncs);
    }

    // The items were spent elsewhere after the program loaded: the server refuses, and the client has them back.
    [Fact]
    public void AUseTheServerRefusesGivesTheItemsAndTheExperienceBack()
    {
        UseCarrierXpContainer list = OpenExperienceWindow();
        local.Server.World.Update(local.Server.World.FindPlayer(1001)!, state =>
        {
            JsonArray items = state["items"]!.AsArray();
            // Single throws unless there is exactly one such entry, so a changed starting state
            // fails here and not in a later assertion.
            items.Remove(items.Single(item => (string?)item!["subtype"] == Held));
        });

        Click(list.GetXpComponent(Held)!.actionButton!);
        rig.StepUntil(() => local.Server.Answers.Any(a => a.Call.Path == "/carrier/item" && a.ErrorCode != 0), "the refusal");
        rig.StepFrames(10);

        // The client goes back to its own values from before the press, 3 items and 0 XP, although
        // the server now holds none; the refusal is handled without being counted as a
        // desynchronisation.
        Assert.Equal((3, 0L), (Player.GetCurrentPlayer()!.Inventory.Quantity(Held), Player.GetCurrentPlayer()!.GetCarrier(TobrinId)!.Xp));
        Assert.Equal("Owned: 3", list.GetXpComponent(Held)!.ownedText!.Text);
        Assert.Empty(rig.Desyncs);
    }

    /// <summary>
    /// Goes from the HUD to the roster, the carrier's overview and its experience window. Each wait
    /// matches the type of the active panel, which is what makes the cast after it valid, and the
    /// 60 frames that follow let the window settle before the next click.
    /// </summary>
    private UseCarrierXpContainer OpenExperienceWindow()
    {
        Click(BaseHud.Instance!.SceneObject.GetComponentInChildren<HudCarriersButton>()!.button!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is CarrierListPanel list && list.GetCarrierElement(Tobrin) is { } icon
            && rig.Engine.WhyNotClickable(icon.selectButton!) == null, "the roster", TimeSpan.FromSeconds(60));
        rig.StepFrames(60);
        Click(((CarrierListPanel)ActivityUtils.GetActivePanel()!).GetCarrierElement(Tobrin)!.selectButton!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is CarrierOverviewPanel { currentContent: PlayerCarrierOverviewContent }, "the overview", TimeSpan.FromSeconds(60));
        rig.StepFrames(60);
        var page = (PlayerCarrierOverviewContent)((CarrierOverviewPanel)ActivityUtils.GetActivePanel()!).currentContent!;

        Click(page.levelUpContainer!.addXpButton!);
        // Requires at least one row as well as the panel, since the tests look up rows as soon as
        // they have the list.
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is UseCarrierXpPanel { listContainer.rows.Count: > 0 }, "the experience window", TimeSpan.FromSeconds(60));
        rig.StepFrames(60);
        return ((UseCarrierXpPanel)ActivityUtils.GetActivePanel()!).listContainer!;
    }

    // The field is clicked, its text selected and replaced, and Enter ends the edit as a player's would.
    private void TypeQuantity(CarrierXpComponent row, string quantity)
    {
        Click(row.quantityInput!);
        rig.Engine.PressKey(KeyCode.LeftControl);
        rig.Engine.TapKey(KeyCode.A);
        // Control is released before typing, otherwise the digits would arrive as shortcuts and
        // not as text.
        rig.Engine.ReleaseKey(KeyCode.LeftControl);
        rig.Engine.Type(quantity);
        rig.StepFrames(2);
        rig.Engine.TapKey(KeyCode.Enter);
        rig.StepFrames(2);
    }

    /// <summary>
    /// Takes any component, so it serves the quantity field as well as buttons. It waits until
    /// nothing prevents the click, and a target that stays blocked fails with its object's name.
    /// </summary>
    private void Click(Component target)
    {
        rig.StepUntil(() => rig.Engine.WhyNotClickable(target) == null, "a clickable " + target.SceneObject.Name);
        rig.Engine.Click(target);
        rig.StepFrames(2);
    }

    /// <summary>
    /// Counts accepted answers only, so a refused call never satisfies a wait that uses it.
    /// </summary>
    private bool Answered(string path) => local.Server.Answers.Any(a => a.Call.Path == path && a.ErrorCode == 0);

    /// <summary>
    /// Reads a new copy of the server's state on each call, so it can be polled; Single throws if
    /// the carrier is missing or listed twice.
    /// </summary>
    private JsonObject ServerCarrier() =>
        local.Server.World.FindPlayer(1001)!.Copy()["march_carriers"]!.AsArray().OfType<JsonObject>().Single(c => (long)c["id"]! == TobrinId);

    /// <summary>
    /// Adds up all entries of the subtype and gives 0 when there are none, so an item used up reads
    /// the same whether its entry is gone or empty.
    /// </summary>
    private int ServerItem(string subtype) =>
        local.Server.World.FindPlayer(1001)!.Copy()["items"]!.AsArray().OfType<JsonObject>().Where(i => (string?)i["subtype"] == subtype).Sum(i => (int)(long)i["quantity"]!);
}
