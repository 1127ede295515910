/*
 * Exercises the trial refresh window from its opening to the server's answer, in four situations:
 * item held, item bought, price out of reach, and purchase refused. Each test starts its own
 * GameRig, since the player's items and currencies must be set up differently, and then calls Open
 * to show the window for solo missions. Successful paths end in AssertRefreshedOnBothSides, which
 * waits for the server and the closing window before comparing client and server. The failing
 * paths check the calls, answers and balances themselves.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Features.Campaign.Missions;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Shop.SpeedUps;
using Zorvikar.Integration.Tests.Structures;
using Zorvikar.Integration.Tests.Tasks;
using static Zorvikar.Integration.Tests.Shop.MissingResourcePopupFormsTests;

namespace Zorvikar.Integration.Tests.Campaign;

/// <summary>
/// The trial refresh window against the local server, opened by its getter (no screen opens it): the solo refresh
/// item used when held, else bought with premium currency or alliance credits and used; either way the server hands
/// out new solo missions, both copies agree and the window closes when they have come.
/// </summary>
public sealed class TrialRefreshWindowTests : IDisposable
{
    private const string RefreshItem = "new_missions_category1";

    /// <summary>
    /// Assigned by each test and not in a constructor, because the starting state varies; Rig can
    /// be used only after that, and Dispose accepts null in case the start failed.
    /// </summary>
    private GameRig? started;

    public void Dispose() => started?.Dispose();

    private GameRig Rig => started!;

    [Fact]
    public void AHeldRefreshItemIsOfferedForUseAloneAndUsedOnBothSidesThenTheWindowCloses()
    {
        // The item is written into the player's state as the rig starts, so the client and the
        // server both begin with one.
        started = GameRig.Start(state => state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = RefreshItem, ["quantity"] = 1, ["level"] = 0 }));
        TrialRefreshPanel panel = Open();
        TrialRefreshPurchaseContainer offer = panel.purchaseContainer!;
        // The two holders exclude each other: the use button's holder shows when the item is held,
        // the price buttons' holder when it is not.
        Assert.Equal((true, false), (offer.hasItemHolder!.ActiveSelf, offer.needsItemHolder!.ActiveSelf));
        Assert.Equal("1", panel.informationContainer!.quantityLabel!.Text);
        Assert.Equal("New assignments", panel.informationContainer.nameLabel!.Text);

        SpeedUpMouse.Click(Rig.Client, offer.useButton!.GetButton()!);

        AssertRefreshedOnBothSides(panel);
        // The balance stays at 500 on both sides, so a held item is used without also being
        // charged for.
        Assert.Equal((500L, 500L), (Rig.Player.CurrencySet.Quantity("currency1"), Rig.ServerPlayer.CurrencyQuantity("currency1")));
    }

    // The data set prices the item at 50 premium currency (of 500) or 200 alliance credits (of 2500).
    [Theory]
    [InlineData("currency1", 450L)]
    [InlineData("currency8", 2300L)]
    public void WithoutTheItemItIsBoughtWithEitherCurrencyAndUsedOnBothSides(string currency, long left)
    {
        started = GameRig.Start();
        TrialRefreshPanel panel = Open();
        TrialRefreshPurchaseContainer offer = panel.purchaseContainer!;
        Assert.Equal((false, true), (offer.hasItemHolder!.ActiveSelf, offer.needsItemHolder!.ActiveSelf));
        Assert.Equal(("50", "200"), (offer.premiumPrice!.Text, offer.alliancePrice!.Text));

        SpeedUpMouse.Click(Rig.Client, (currency == "currency1" ? offer.premiumButton! : offer.allianceCurrencyButton!).GetButton()!);

        AssertRefreshedOnBothSides(panel);
        // Both copies must show the price taken exactly once: 500 - 50 = 450 for the premium case,
        // 2500 - 200 = 2300 for the alliance case.
        Assert.Equal((left, left), (Rig.Player.CurrencySet.Quantity(currency), Rig.ServerPlayer.CurrencyQuantity(currency)));
        // An error code of 0 means the server accepted the call; buying and using are separate
        // calls, and neither may be refused.
        Assert.All(Rig.Server.Answers.Where(answer => answer.Call.Path is "/player/buy" or "/player/item"), answer => Assert.Equal(0, answer.ErrorCode));
    }

    [Fact]
    public void APremiumPriceThePlayerCannotPayIsInTheWarningColourAndItsPressSendsNothing()
    {
        // 10 is below the price of 50, and it is set at the start so that the client itself knows
        // the player cannot pay.
        started = GameRig.Start(state => Currency(state, "currency1")["quantity"] = 10);
        TrialRefreshPanel panel = Open();
        TrialRefreshPurchaseContainer offer = panel.purchaseContainer!;
        Assert.Equal(ColorDefines.Warning60Color, offer.premiumPrice!.Color);

        SpeedUpMouse.Click(Rig.Client, offer.premiumButton!.GetButton()!);
        // Time for a call to go out if the press were to send one; without these frames the check
        // below could pass too early.
        Rig.Client.StepFrames(30);

        Assert.DoesNotContain(Rig.Server.Calls, call => call.Path is "/player/buy" or "/player/item");
        Assert.Same(panel, ActivityUtils.GetActivePanel());
    }

    // Spent on another device since this one loaded: the server refuses the buy, and the program takes its copy back.
    [Fact]
    public void ABuyTheServerRefusesIsTakenBack()
    {
        started = GameRig.Start();
        TrialRefreshPanel panel = Open();
        // Only the server's copy drops to 10. The client still counts 500, so its own check lets
        // the press through and the refusal has to come from the server.
        Rig.Server.World.Update(Rig.ServerPlayer, state => Currency(state, "currency1")["quantity"] = 10);

        SpeedUpMouse.Click(Rig.Client, panel.purchaseContainer!.premiumButton!.GetButton()!);
        Rig.Client.StepUntil(() => Rig.Server.Answers.Any(answer => answer.Call.Path == "/player/buy"), "the buy answered");

        Assert.NotEqual(0, Rig.Server.Answers.First(answer => answer.Call.Path == "/player/buy").ErrorCode);
        // After this the client's figures come from the server, hence 10 rather than the 500 it
        // loaded with, and no refresh item left over from the refused purchase.
        CityClicks.AcceptResynchronisation(Rig.Client);
        Assert.Equal(10L, Rig.Player.CurrencySet.Quantity("currency1"));
        Assert.Equal(0, Rig.Player.Inventory.Quantity(RefreshItem));
    }

    /// <summary>
    /// Waits for the city to be uncovered, then sets the panel to the solo category before showing
    /// its window, so the content is ready when it appears. Once the panel is active, 30 more
    /// frames let it settle before a test clicks in it.
    /// </summary>
    private TrialRefreshPanel Open()
    {
        Rig.Client.StepUntilTheCityUncovered();
        ZorvikWindow window = WindowFactory.Instance!.GetTrialRefreshWindow()!;
        var panel = (TrialRefreshPanel)window.GetContentPanel()!;
        panel.Init(MissionCategoryType.Solo);
        ActivityManager.Show(window, PanelType.Popup, true);
        Rig.Client.StepUntil(() => ActivityUtils.GetActivePanel() == panel, "the trial refresh window");
        Rig.Client.StepFrames(30);
        return panel;
    }

    /// <summary>
    /// Serves the held and the bought case alike, since both end with no item: 1 - 1 = 0 when it
    /// was held, 0 + 1 - 1 = 0 when it was bought first. The server's answer is awaited before the
    /// closing, because the window closes only once the new missions have come.
    /// </summary>
    private void AssertRefreshedOnBothSides(TrialRefreshPanel panel)
    {
        Rig.Client.StepUntil(() => SpeedUpMouse.Answered(Rig.Server, "/player/item"), "the use on the server");
        Rig.Client.StepUntil(() => ActivityUtils.GetActivePanel() != panel, "the window closed with the new missions", TimeSpan.FromSeconds(10));
        Assert.Equal((0, 0), (Rig.Player.Inventory.Quantity(RefreshItem), SpeedUpMouse.ServerItem(Rig.ServerPlayer, RefreshItem)));
        JsonArray missions = Rig.ServerPlayer.Copy()["missions"]!.AsArray();
        // Compared in sequence, so the client must hold the same missions as the server in the
        // same order.
        Assert.Equal(missions.Select(mission => (string?)mission!["subtype"]), Rig.Player.GetMissions().Select(mission => mission.Subtype));
        Assert.Empty(Rig.Client.Desyncs);
    }
}
