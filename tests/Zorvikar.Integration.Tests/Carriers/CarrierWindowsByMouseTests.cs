/*
 * Takes carriers through recruiting, levelling and ranking from the overview page, checking each
 * step on the server's player and the client's. The constructor starts the client and waits for
 * the HUD's carriers button; OpenRoster and OpenOverview then lead to the page, and Click presses
 * a button once it can be pressed. Level-ups go through a confirmation found by Box, while the
 * recruit and the rank-up are sent directly. Server reads a carrier from the server's state, so
 * the waits can hold until both copies agree.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Carriers;

/// <summary>
/// The program, headless, loaded against the local server into its city: the HUD's carriers button opens the roster,
/// whose icon of a carrier not yet owned opens its overview; the player recruits it, levels it with the race's
/// experience after the confirmation and ranks it up with shards and food, each agreed by the server, and a level-up the
/// server refuses for a carrier it holds knocked out is taken back on the client: its level and experience as the server's.
/// Every carrier the player holds is on the roster, and each levels for its price in its race's experience.
/// </summary>
public sealed class CarrierWindowsByMouseTests : IDisposable
{
    private const string Tobrin = "pellan_tobrin";
    private const string Mirelle = "pellan_mirelle";

    private readonly LoadingServer local = new("carrier-windows");
    private readonly LoadingRig rig;

    public CarrierWindowsByMouseTests()
    {
        rig = local.Start();
        // The tests begin by pressing this button, so the constructor returns only when it exists
        // and nothing blocks it.
        rig.StepUntil(() => rig.GameSceneReached && BaseHud.Instance?.SceneObject.GetComponentInChildren<HudCarriersButton>() is { } button
            && rig.Engine.WhyNotClickable(button.button!) == null, "the HUD's carriers button");
    }

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void ACarrierIsRecruitedLevelledAndRankedUpFromItsOverviewAndALevelUpTheServerRefusesReachesTheClient()
    {
        CarrierOverviewPanel overview = OpenOverview();
        var page = (PlayerCarrierOverviewContent)overview.currentContent!;

        // The rank container's footer button has two roles: it recruits a carrier the player does
        // not own and, once owned, ranks it up, as further down in this test.
        Click(page.rankContainer!.footerButton!.Button!);
        // A positive id on the assigned carrier marks it as owned on the client; the server's
        // entry alone would not show that the page has taken it over.
        rig.StepUntil(() => Server(Tobrin) is not null && overview.assignedCarrier!.Id > 0, "the recruit on both sides");
        long id = overview.assignedCarrier!.Id;
        Assert.Equal(((long?)id, 1), ((long?)Server(Tobrin)!["id"], (int)Server(Tobrin)!["level"]!));

        // Everything the overview shows has its text and its picture: the class name, the race's experience currency.
        Assert.DoesNotContain(rig.Log.Warnings, warning => warning.StartsWith("Language entry for", StringComparison.Ordinal) || warning.Contains("does not have a sprite", StringComparison.Ordinal));

        Click(page.levelUpContainer!.levelUpButton!.Button!);
        rig.StepUntil(() => Box() != null, "the confirmation");
        rig.StepFrames(60);
        // Buttons[1] is the one that confirms. The 60 frames before it give the box time to settle
        // after it has appeared.
        Click(Box()!.Buttons[1]);
        rig.StepUntil(() => (int)Server(Tobrin)!["level"]! == 2 && Player.GetCurrentPlayer()!.GetCarrier(id)!.Level == 2, "the level-up on both sides");
        // Compares the two balances with each other, so a price charged on one side only would
        // show here, before the rank-up.
        Assert.Equal(Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency14"), local.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency14"));

        // The same footer button may be blocked while the page changes over after the level-up, so
        // it is awaited again before the press.
        rig.StepUntil(() => rig.Engine.WhyNotClickable(page.rankContainer.footerButton.Button!) == null, "the rank-up button");
        Click(page.rankContainer.footerButton.Button!);
        rig.StepUntil(() => (int)Server(Tobrin)!["rank"]! == 1 && Player.GetCurrentPlayer()!.GetCarrier(id)!.Rank == 1, "the rank-up on both sides");

        // Knocked out on the server only, the carrier's next level is refused there, and the client is told.
        local.Server.World.Update(local.Server.World.FindPlayer(1001)!, state =>
            state["march_carriers"]!.AsArray().OfType<JsonObject>().Single(c => (long)c["id"]! == id)["return_ts"] = local.Server.UnixNow + 3600);
        // The client does not know of the knock-out, so it offers the confirmation as before and
        // only the server's answer stops the level-up.
        Click(page.levelUpContainer.levelUpButton.Button!);
        rig.StepUntil(() => Box() != null, "the second confirmation");
        rig.StepFrames(60);
        Click(Box()!.Buttons[1]);
        // The refusal is awaited first, because the client can take the level back only after
        // hearing of it.
        rig.StepUntil(() => local.Server.Answers.Any(a => a.Call.Path == "/carrier/upgrade" && a.ErrorCode != 0), "the refusal");
        rig.StepUntil(() => Player.GetCurrentPlayer()!.GetCarrier(id)!.Level == 2, "the level taken back on the client");
        rig.StepFrames(10);

        // Level and balance are checked together on the server, and the balance again on the
        // client: 1500 on both sides shows that the refused level-up cost nothing.
        Assert.Equal((2, 1500L), ((int)Server(Tobrin)!["level"]!, local.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency14")));
        Assert.Equal(1500L, Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency14"));
        // The closing tags and the slash tie the 2 to the current level, the number in front of
        // the slash, so a 2 elsewhere in the text would not match.
        Assert.Contains(">2</size></color>/", page.levelUpContainer.levelText!.Text, StringComparison.Ordinal);
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void MirelleIsOnTheRosterAndLevelsUpForHerPriceInThePellansExperienceOnBothCopies()
    {
        CarrierListPanel roster = OpenRoster(Mirelle);
        string[] held = [.. local.Server.World.FindPlayer(1001)!.Copy()["march_carriers"]!.AsArray().Select(c => (string)c!["subtype"]!)];
        // indexesShown holds positions in carrierListElements, so the subtypes on display are
        // looked up through it and not taken from the whole list.
        string[] shown = [.. roster.indexesShown.Select(index => roster.carrierListElements[index].Model!.Subtype!)];
        // Checks one direction only: every carrier held must be shown, while the roster may also
        // show carriers not yet owned.
        Assert.All(held, subtype => Assert.Contains(subtype, shown));

        CarrierOverviewPanel overview = OpenOverview(roster, Mirelle);
        var page = (PlayerCarrierOverviewContent)overview.currentContent!;
        long id = overview.assignedCarrier!.Id;
        FlexibleUIButton levelUp = page.levelUpContainer!.levelUpButton!;
        // The button's label is the price of going from level 1 to 2; the confirmation must repeat
        // the same 300.
        Assert.Equal(("300", 1), (levelUp.labelText!.Text, (int)Server(Mirelle)!["level"]!));

        Click(levelUp.Button!);
        rig.StepUntil(() => Box() != null, "the confirmation");
        Assert.Contains("300", Box()!.MessageText!.Text, StringComparison.Ordinal);
        rig.StepFrames(60);
        Click(Box()!.Buttons[1]);
        rig.StepUntil(() => (int)Server(Mirelle)!["level"]! == 2 && Player.GetCurrentPlayer()!.GetCarrier(id)!.Level == 2, "the level-up on both sides");

        // Single also proves that the one confirmation sent exactly one upgrade call.
        CallAnswer upgrade = Assert.Single(local.Server.Answers, a => a.Call.Path == "/carrier/upgrade");
        // The parameters are compared as a whole string, so their names, values and order all
        // count.
        Assert.Equal((0, "carrier_id=" + id + "&carrier_subtype=" + Mirelle), (upgrade.ErrorCode, upgrade.Call.Params));
        // One level at 300 from a starting 2000 leaves 1700, on the server and on the client
        // alike.
        Assert.Equal((2000L - 300, 2000L - 300),
            (local.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency14"), Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency14")));
        rig.StepFrames(10);
        Assert.Contains(">2</size></color>/", page.levelUpContainer.levelText!.Text, StringComparison.Ordinal);
        Assert.Empty(rig.Desyncs);
    }

    private CarrierOverviewPanel OpenOverview() => OpenOverview(OpenRoster(Tobrin), Tobrin);

    /// <summary>
    /// Waits for the icon of the wanted carrier to be clickable, not just for the panel, since
    /// OpenOverview presses that icon next.
    /// </summary>
    private CarrierListPanel OpenRoster(string subtype)
    {
        HudCarriersButton button = BaseHud.Instance!.SceneObject.GetComponentInChildren<HudCarriersButton>()!;
        Click(button.button!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is CarrierListPanel list && list.GetCarrierElement(subtype) is { } icon
            && rig.Engine.WhyNotClickable(icon.selectButton!) == null, "the roster");
        rig.StepFrames(60);
        return (CarrierListPanel)ActivityUtils.GetActivePanel()!;
    }

    private CarrierOverviewPanel OpenOverview(CarrierListPanel roster, string subtype)
    {
        Click(roster.GetCarrierElement(subtype)!.selectButton!);
        // Matches the content's type as well as the panel's, because the tests cast currentContent
        // to it straight away.
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is CarrierOverviewPanel { currentContent: PlayerCarrierOverviewContent }, "the overview");
        rig.StepFrames(60);
        return (CarrierOverviewPanel)ActivityUtils.GetActivePanel()!;
    }

    /// <summary>
    /// Waits until nothing prevents the click and then steps two frames, so the press has been
    /// processed when the caller goes on.
    /// </summary>
    private void Click(Button button)
    {
        rig.StepUntil(() => rig.Engine.WhyNotClickable(button) == null, "a clickable " + button.SceneObject.Name);
        rig.Engine.Click(button);
        rig.StepFrames(2);
    }

    /// <summary>
    /// Null while the player does not own the carrier, which is how the recruit is awaited. Each
    /// call copies the current state, so a result kept from before a change does not follow it.
    /// </summary>
    private JsonObject? Server(string subtype) =>
        local.Server.World.FindPlayer(1001)!.Copy()["march_carriers"]!.AsArray().OfType<JsonObject>().FirstOrDefault(c => (string?)c["subtype"] == subtype);

    /// <summary>
    /// Looks for a notification under the windows' canvas and gives null when the canvas is absent
    /// or no box is showing. Destroyed and hidden boxes are passed over, so the wait for a second
    /// confirmation is not met by the first one on its way out.
    /// </summary>
    private static NotificationWindow? Box()
    {
        var boxes = new List<NotificationWindow>();
        CoreCanvasScene.Get()?.GetWindowTransform()?.SceneObject.GetComponentsInChildren(boxes, false);
        return boxes.FirstOrDefault(box => !box.IsDestroyed && box.SceneObject.ActiveInHierarchy);
    }
}
