/*
 * Plays the battle pass through the client's menus and compares progress, currencies and rows with
 * the local server's copy. A test seeds the server first and only then starts the client, because
 * the client takes its progress from the server at login; a change made on the server after that
 * is one the client does not know of, and several tests use this to provoke a refusal. Requests
 * are followed through the server's recorded calls and answers, and the results are read from
 * Contrib for the client and ServerContrib for the server.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Badges;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Structures;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Campaign;

/// <summary>
/// The program, headless, against the local server: the main menu's battle-pass entry opens the pass's tier rows; a
/// reached tier's claim is taken on both copies, and a claim the server refuses ends with the rows as the reloaded player shows them;
/// a premium offer bought on the store's sheet opens the premium track on both copies, and a refused purchase leaves it locked.
/// </summary>
public sealed class BattlePassByMouseTests : IDisposable
{
    private const long Pass = 7001;
    /// <summary>
    /// The error code for a sale already bought: one test scripts it as the server's reply, another
    /// expects the server to give it from its own check.
    /// </summary>
    private const int SaleBought = 10024;

    // Both sides on one clock that moves only when a test moves it: what the pass shows counts from the world's time,
    // not from however long a loaded machine took to start.
    private readonly LoadingServer local = new("battlepass", new DrivenClock(), shareClock: true);
    /// <summary>
    /// Stays null until a test starts the client, which lets the test seed the server beforehand.
    /// </summary>
    private LoadingRig? started;

    public void Dispose()
    {
        // A test may fail before its client was started, hence the null check; the server is
        // closed last, once no client uses it.
        started?.Dispose();
        local.Dispose();
    }

    /// <summary>
    /// Valid only after the client has been started; a use before that fails on a null reference.
    /// </summary>
    private LoadingRig Rig => started!;

    [Fact]
    public void TheEntryLeadsToTheTierRowsAndAReachedTiersClaimTakesEveryDueTierOnBothCopies()
    {
        // 300 points reach the third tier (at 250); the first is claimed.
        GiveProgress(points: 300, claimed: 1);
        BattlePassPanel panel = StartAndOpenFromTheMainMenu();
        Assert.Equal(10, panel.tierComponents.Count);
        // A free tier is claimable when it is reached and lies above the claimed one: with three
        // reached and one claimed, that leaves the second and third rows.
        Assert.Equal([false, true, true, false, false], panel.tierComponents.Take(5).Select(row => row.freeClaimable));
        Assert.All(panel.tierComponents, row => Assert.True(row.eliteWarningOverlay!.ActiveSelf));
        // The third tier starts at 250 and the fourth at 450, so 300 points stand 50 into a
        // stretch of 200.
        Assert.Equal(("3", "50/200"), (panel.currentTierText!.Text, panel.pointsText!.Text));
        // The points beside the tier show the battle pass points' own picture, not a stray "*".
        Assert.NotNull(panel.pointsIcon!.GetComponent<Image>()?.Sprite);
        // The "or" belongs to the pattern, so either sign counts, and only in labels that sit
        // inside the pass's panel.
        Assert.DoesNotContain(Rig.Engine.ShownTexts(), shown => shown.Label.SceneObject.GetComponentInParent<BattlePassPanel>() != null && shown.Text.Trim() is "*" or "+");

        Click(panel.tierComponents[1].freeClaimButton!.GetButton()!, "the second tier's claim");
        // Checked before waiting for the server's answer: the client raises its own copy at the
        // click, and from 1 straight to 3, since claiming one row takes the other due tier with
        // it.
        Assert.Equal(3, Contrib().ClaimedTier);
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/battlepass/collect_tier_multiple"), "the claim's answer", Soon);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is RewardPanel, "the reward window", Soon);

        Assert.Equal(3L, (long)ServerContrib()["claimed_tier"]!);
        Assert.All(panel.tierComponents, row => Assert.False(row.freeClaimable));
        // The balances are compared with each other and not with a fixed sum, so this holds
        // whatever the claimed tiers pay in this currency.
        Assert.Equal(local.Server.World.FindOrMakePlayer(1001)!.CurrencyQuantity("currency4"), Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency4"));
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void TheWindowsTitleStandsBelowTheHudsBarOfCurrencies()
    {
        BattlePassPanel panel = StartAndOpenFromTheMainMenu();

        // The header label is matched by reference, so another label with the same text cannot be
        // taken for the title.
        ShownText title = Rig.Engine.ShownTexts().Single(shown => ReferenceEquals(shown.Label, ((ZorvikWindow)panel.GetWindow()!).headerText));
        ShownText currency = Rig.Engine.ShownTexts().First(shown => shown.Label.SceneObject.GetComponentInParent<HudHeaderBar>() != null);
        // Y grows downwards in these rectangles: the title's top edge must be at or below the
        // bottom edge of the bar's text. The message gives both rectangles for a failure.
        Assert.True(title.WindowRect.Y >= currency.WindowRect.YMax, $"the title at {title.WindowRect} overlaps the bar's {currency.Text} at {currency.WindowRect}");
    }

    [Fact]
    public void TheWindowCountsDownToTheEndOfTheSeasonsThirtyDays()
    {
        // The data set's season began a day before the world's time and runs thirty days.
        BattlePassPanel panel = StartAndOpenFromTheMainMenu();

        // Twenty-nine days are left: the start took no game time.
        Assert.EndsWith("29d 0h 00m", panel.timeRemainingText!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void ThePlayerWithoutProgressInThePassClaimsItsFirstTierOnBothCopies()
    {
        // The data set's player has earned nothing in the pass yet: only the first tier, at no points, is offered.
        BattlePassPanel panel = StartAndOpenFromTheMainMenu();
        // The first tier needs 0 points, so a player with none has already reached it.
        Assert.Equal([true, false, false], panel.tierComponents.Take(3).Select(row => row.freeClaimable));
        // Noted before the claim, because the first tier's 100 food is checked as a difference.
        long food = local.Server.World.FindOrMakePlayer(1001)!.CurrencyQuantity("currency3");

        Click(panel.tierComponents[0].freeClaimButton!.GetButton()!, "the first tier's claim");
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/battlepass/collect_tier_multiple"), "the claim's answer", Soon);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is RewardPanel, "the reward window", Soon);

        // The window is titled by the pass's header text, not its key.
        Assert.Equal("BATTLE PASS", ((RewardPanel)ActivityUtils.GetActivePanel()!).titleText!.Text);
        // The contribution is read only after the claim, as this player's progress was not seeded
        // here and Contrib expects an entry for the pass.
        Assert.Equal((1L, 1), ((long)ServerContrib()["claimed_tier"]!, Contrib().ClaimedTier));
        Assert.Equal(food + 100, local.Server.World.FindOrMakePlayer(1001)!.CurrencyQuantity("currency3"));
        Assert.Equal(local.Server.World.FindOrMakePlayer(1001)!.CurrencyQuantity("currency3"), Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency3"));
        // The client logs failed checks without necessarily stopping, so the log is searched for
        // them as well.
        Assert.DoesNotContain(Rig.Log.Messages, line => line.Contains("Failed validation", StringComparison.Ordinal));
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void TheHudsBattlePassButtonOpensTheRunningPassWithItsReachedTiersClaimable()
    {
        GiveProgress(points: 300, claimed: 1);
        // Started without the main-menu helper, since this test enters by the HUD's own button.
        started = local.Start();
        Rig.StepUntilTheCityUncovered();

        HudBattlePassButton button = BaseHud.Instance!.FrontRightHUDMenu!.SceneObject.GetComponentInChildren<HudBattlePassButton>()!;
        Click(button.button!, "the HUD's battle-pass button");
        // An active panel with no rows yet does not end the wait; the rows are built after it
        // opens.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is BattlePassPanel { tierComponents.Count: > 0 }, "the tier rows", Soon);

        var panel = (BattlePassPanel)ActivityUtils.GetActivePanel()!;
        Assert.Equal(Pass, panel.shownPass);
        Assert.Equal([false, true, true, false], panel.tierComponents.Take(4).Select(row => row.freeClaimable));
    }

    [Fact]
    public void BothTracksDueAreClaimedByTwoCommandsAndShownInOneWindow()
    {
        // The premium track starts from 0 claimed tiers, so at 300 points it has three due while
        // the free track has two.
        GiveProgress(points: 300, claimed: 1, premium: true);
        BattlePassPanel panel = StartAndOpenFromTheMainMenu();
        // A player who already owns the premium track is not offered it again.
        Assert.False(panel.buyBattlepassPremiumButton!.SceneObject.ActiveSelf);

        Click(panel.tierComponents[2].eliteClaimButton!.GetButton()!, "the third tier's premium claim");
        // Both paths begin with this text, the premium one only adding a suffix, so a count of 2
        // means that both commands were answered.
        Rig.StepUntil(() => local.Server.Answers.Count(answer => answer.Call.Path.StartsWith("/battlepass/collect_tier_multiple", StringComparison.Ordinal)) == 2,
            "both claims' answers", Soon);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is RewardPanel, "the reward window", Soon);

        var premium = local.Server.Calls.Single(call => call.Path == "/battlepass/collect_tier_multiple_premium");
        // The quantity is the number of tiers taken, not the tier reached: premium goes from 0 to
        // 3 and sends 3, while free goes from 1 to 3 and sends 2.
        Assert.Equal(("7001", "3"), (premium.Form.Get("battle_pass_uid"), premium.Form.Get("quantity")));
        Assert.Equal("2", local.Server.Calls.Single(call => call.Path == "/battlepass/collect_tier_multiple").Form.Get("quantity"));
        Assert.Equal((3L, 3L), ((long)ServerContrib()["claimed_tier"]!, (long)ServerContrib()["claimed_premium_tier"]!));
        Assert.Equal(local.Server.World.FindOrMakePlayer(1001)!.CurrencyQuantity("currency1"), Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1"));
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void OneRefusedTrackTakesTheWholeGrantAndTheClaimedTiersBack()
    {
        GiveProgress(points: 300, claimed: 1, premium: true);
        BattlePassPanel panel = StartAndOpenFromTheMainMenu();
        // Balances are noted before the click, since the client grants its rewards without waiting
        // for the server.
        long premiumHeld = Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1");
        long foodHeld = Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency3");
        // The premium track was taken away on the server since the client loaded: its claim is refused.
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, json => json["battle_pass_contrib"]![0]!["premium"] = false);

        // This row's free button sends the claims of both tracks, so the server gets a premium
        // claim for a player it no longer counts as premium.
        Click(panel.tierComponents[1].freeClaimButton!.GetButton()!, "the second tier's claim");
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/battlepass/collect_tier_multiple_premium"), "the premium claim's answer", Soon);
        // The answer has been sent at this point; the client needs a few frames to take its grant
        // back.
        Rig.StepFrames(10);

        Assert.Equal((1, 0), (Contrib().ClaimedTier - 2, Contrib().ClaimedPremiumTier));
        Assert.Equal(premiumHeld, Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1"));
        Assert.True(Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency3") <= foodHeld);
        Assert.Equal(0L, (long)ServerContrib()["claimed_premium_tier"]!);
    }

    [Fact]
    public void TiersBoughtFromTheFourthArePricedAndChargedByTheTierAfterIt()
    {
        // 450 points: the fourth tier (index 3) of ten.
        GiveProgress(points: 450, claimed: 4);
        BattlePassPanel panel = StartAndOpenFromTheMainMenu();
        // The balance before the purchase, from which both copies must have lost the same 50.
        long held = Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1");

        Click(panel.addPointsButton!.GetButton()!, "the buy-tiers button");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is BuyTiersPopupPanel, "the buy-tiers pop-up", Soon);
        var popup = (BuyTiersPopupPanel)ActivityUtils.GetActivePanel()!;
        // With ten tiers the last index is 9, so from index 3 at most 9 - 3 = 6 more can be
        // bought, and at least one must be.
        Assert.Equal((1, 6), (popup.amountInput!.MinValue, popup.amountInput.MaxValue));
        // Tier index 4 costs 50 each.
        Assert.Equal((4, 50L), (popup.pricedTierIndex, popup.totalCost));
        // Built from the panel's own format, so a change of its wording does not break the test,
        // while a wrong price still does.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, BuyTiersPopupPanel.CostFormat, 50), popup.costText!.Text);

        Click(popup.purchaseButton!.GetButton()!, "the purchase button");
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/battlepass/buy_tier_multiple"), "the purchase's answer", Soon);
        Rig.StepFrames(10);

        Assert.Equal(held - 50, Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1"));
        Assert.Equal(held - 50, local.Server.World.FindOrMakePlayer(1001)!.CurrencyQuantity("currency1"));
        // One bought tier lifts the points to the start of the next: from 450, where the fourth
        // tier begins, to 700, where the fifth does.
        Assert.Equal(700L, (long)ServerContrib()["points"]!);
        Assert.Equal(700L, Contrib().Points);
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void WithoutThePassesOffersOnSaleThePremiumButtonJoinsThemAndOpensTheOffersAtTheirStorePricesOnceTheServerOffersThem()
    {
        GiveProgress(points: 0, claimed: 0);
        // Emptied before the start, so the client logs in with no offer for the pass and has a
        // reason to join.
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, json => json["sales"] = new JsonArray());
        BattlePassPanel panel = StartAndOpenFromTheMainMenu();

        Click(panel.buyBattlepassPremiumButton!.GetButton()!, "the premium button");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is BattlePassPremiumPurchasePanel, "the premium offers", Soon);
        var offers = (BattlePassPremiumPurchasePanel)ActivityUtils.GetActivePanel()!;
        // This must be read before waiting for the join's answer, because the text gives way to a
        // price once the sales arrive.
        Assert.Equal(BattlePassPremiumPurchasePanel.NoSaleText, offers.premiumMoneyButton!.labelText!.Text);
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/player/join_active_battle_passes"), "the join's answer", Soon);
        // The price on the fast track's button is the sign that the new sales have reached the
        // panel; the premium button is checked right after it.
        Rig.StepUntil(() => offers.fastTrackMoneyButton!.labelText!.Text == "$19.99", "the offered sales' store prices", Soon);

        Assert.Equal("$9.99", offers.premiumMoneyButton!.labelText!.Text);
        // The two lookups are joined in a fixed order, premium first, so the expected list also
        // shows that each purchase type has exactly one sale.
        Assert.Equal(["season_one_premium", "season_one_fast_track"], Player.GetCurrentPlayer()!.GetSalesByPurchaseSubtype("battle_pass_premium")!
            .Concat(Player.GetCurrentPlayer()!.GetSalesByPurchaseSubtype("battle_pass_fast_track")!).Select(sale => sale.Subtype));
        // The walk over the passes is a trace of the flow, not a fault: it stays out of the errors a remote log collects.
        Assert.DoesNotContain(Rig.Log.Errors, line => line.Contains("CONSIDERING A PASS", StringComparison.Ordinal) || line.Contains("TRYING JOIN ALL TASK", StringComparison.Ordinal));
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void WithBothOffersOnSaleThePremiumButtonOpensThemAtTheirStorePricesWithoutJoining()
    {
        GiveProgress(points: 0, claimed: 0);
        // Both purchase types are on sale from login. With either of them missing, this would no
        // longer be the case in which no join is needed.
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, json => json["sales"] = JsonNode.Parse("""
            [{"type": "sale", "subtype": "season_one_premium", "target_purchase": "battle_pass_premium", "purchase_limit": 1, "priority": 0},
             {"type": "sale", "subtype": "season_one_fast_track", "target_purchase": "battle_pass_fast_track", "purchase_limit": 1, "priority": 0}]
            """));
        BattlePassPanel panel = StartAndOpenFromTheMainMenu();

        Click(panel.buyBattlepassPremiumButton!.GetButton()!, "the premium button");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is BattlePassPremiumPurchasePanel, "the premium offers", Soon);
        var offers = (BattlePassPremiumPurchasePanel)ActivityUtils.GetActivePanel()!;
        // The prices still come in after the panel opens, even though the sales are known from the
        // start.
        Rig.StepUntil(() => offers.fastTrackMoneyButton!.labelText!.Text == "$19.99", "the store's prices", Soon);

        Assert.Equal("$9.99", offers.premiumMoneyButton!.labelText!.Text);
        // Looks through the calls the server received, so a join sent at any point up to here
        // would fail the test.
        Assert.DoesNotContain(local.Server.Calls, call => call.Path == "/player/join_active_battle_passes");
        Assert.Empty(Rig.Desyncs);
    }

    /// <summary>
    /// Runs once for each of the two offers, as both must open the same premium track.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOfferBoughtOnTheStoresSheetUnlocksThePremiumTrackOnBothCopiesAndItsDueRewardsCanBeClaimed(bool fastTrack)
    {
        // 300 points reach the third tier (at 250).
        GiveProgress(points: 300, claimed: 0);
        BattlePassPanel panel = StartAndOpenFromTheMainMenu();
        // Three tiers are reached, but without the premium track none of its rewards can be
        // claimed.
        Assert.All(panel.tierComponents, row => Assert.False(row.eliteClaimable));

        BuyOnTheSheet(panel, fastTrack);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is RewardPanel, "the purchase's reward window", Soon);
        // The purchase's reward window lies over the pass and has to be dismissed before the rows
        // can be clicked.
        Click(((RewardPanel)ActivityUtils.GetActivePanel()!).dismissButton!, "the reward window's continue");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is BattlePassPanel, "the pass again", Soon);

        Assert.True((bool)ServerContrib()["premium"]!);
        Assert.True(Contrib().Premium);
        Assert.False(panel.buyBattlepassPremiumButton!.SceneObject.ActiveSelf);
        // No premium tier is claimed yet, so the purchase makes the three reached ones due at
        // once; the fourth, at 450 points, is still out of reach.
        Assert.Equal([true, true, true, false], panel.tierComponents.Take(4).Select(row => row.eliteClaimable));
        Assert.All(panel.tierComponents, row => Assert.False(row.eliteWarningOverlay!.ActiveSelf));

        // Noted after the purchase, so that nothing the purchase itself may have granted is
        // counted among the tier rewards.
        long premiumHeld = Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1");
        Click(panel.tierComponents[2].eliteClaimButton!.GetButton()!, "the third tier's premium claim");
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/battlepass/collect_tier_multiple_premium"), "the premium claim's answer", Soon);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is RewardPanel, "the tiers' reward window", Soon);

        // The first three premium rewards: 5, 10 and 15 of the premium currency.
        Assert.Equal(premiumHeld + 30, Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1"));
        Assert.Equal((3L, 3L), ((long)ServerContrib()["claimed_premium_tier"]!, Contrib().ClaimedPremiumTier));
        Assert.Equal(local.Server.World.FindOrMakePlayer(1001)!.CurrencyQuantity("currency1"), Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1"));
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void APurchaseTheServerRefusesLeavesThePremiumTrackLockedOnBothCopies()
    {
        GiveProgress(points: 300, claimed: 0);
        BattlePassPanel panel = StartAndOpenFromTheMainMenu();
        // The offer was bought out on another device since the client loaded.
        local.Server.Script("/player/purchase", ScriptedReply.Error(SaleBought, "The sale was bought"));

        // The scripted reply takes the place of the server's own handling of the purchase, so the
        // refusal does not depend on the state of its sales.
        BuyOnTheSheet(panel, fastTrack: false);
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/player/purchase"), "the purchase's answer", Soon);
        // The client goes on working after the server has answered; the checks wait until its
        // purchasing is idle, then some frames more for the panel to follow.
        Rig.StepUntil(() => !PurchasingManager.Instance.IsAnyPurchaseInProgress(), "the purchase's end", Soon);
        Rig.StepFrames(30);

        Assert.False((bool)ServerContrib()["premium"]!);
        Assert.False(Contrib().Premium);
        Assert.True(panel.buyBattlepassPremiumButton!.SceneObject.ActiveSelf);
        // Three tiers are reached, so rows wrongly unlocked by the refused purchase would show up
        // here as claimable.
        Assert.All(panel.tierComponents, row => Assert.False(row.eliteClaimable));
        Assert.All(panel.tierComponents, row => Assert.True(row.eliteWarningOverlay!.ActiveSelf));
    }

    [Fact]
    public void AnOfferTheServersCopyHoldsBoughtOutIsRefusedAndLeavesThePremiumTrackLockedOnBothCopies()
    {
        GiveProgress(points: 300, claimed: 0);
        BattlePassPanel panel = StartAndOpenFromTheMainMenu();

        // The offer was bought out on another device after this client was offered it.
        BuyOnTheSheet(panel, fastTrack: false, beforeBuying: () => local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, json =>
        {
            // The sale exists by now because the premium button's join has put it on offer; Single
            // fails the test if it is missing or there twice.
            JsonObject sale = json["sales"]!.AsArray().OfType<JsonObject>().Single(s => (string?)s["target_purchase"] == "battle_pass_premium");
            (sale["purchased"], sale["purchase_count"]) = (true, 1);
        }));
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/player/purchase"), "the purchase's answer", Soon);
        Rig.StepUntil(() => !PurchasingManager.Instance.IsAnyPurchaseInProgress(), "the purchase's end", Soon);
        Rig.StepFrames(30);

        // No reply is scripted here, so the code comes from the server's own look at the sale
        // marked as bought.
        Assert.Equal(SaleBought, local.Server.Answers.Single(answer => answer.Call.Path == "/player/purchase").ErrorCode);
        Assert.False((bool)ServerContrib()["premium"]!);
        Assert.False(Contrib().Premium);
        Assert.True(panel.buyBattlepassPremiumButton!.SceneObject.ActiveSelf);
        Assert.All(panel.tierComponents, row => Assert.True(row.eliteWarningOverlay!.ActiveSelf));
    }

    [Fact]
    public void AClaimTheServerRefusesEndsWithTheRowsAsTheReloadedPlayerShowsThem()
    {
        // Two of the three reached tiers are claimed, which leaves the third row as the one claim
        // due.
        GiveProgress(points: 300, claimed: 2);
        BattlePassPanel panel = StartAndOpenFromTheMainMenu();
        Assert.True(panel.tierComponents[2].freeClaimable);

        // The third tier was claimed on another device since the client loaded.
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, json => json["battle_pass_contrib"]![0]!["claimed_tier"] = 3L);
        // The client's copy still says 2, so the row remains clickable and sends a claim the
        // server has no tier left for.
        Click(panel.tierComponents[2].freeClaimButton!.GetButton()!, "the third tier's claim");
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/battlepass/collect_tier_multiple"), "the claim's answer", Soon);
        // The refusal is a desync: the session reloads the player, and the entry opened again shows the server's copy.
        CityClicks.AcceptResynchronisation(Rig);
        // The pass is opened afresh and the new panel is used from here on, because the earlier
        // one belongs to the session before the reload.
        BattlePassPanel shown = OpenFromTheMainMenu();
        Assert.Equal((3L, 3), ((long)ServerContrib()["claimed_tier"]!, Contrib().ClaimedTier));
        // Claimed and reached tier are now both 3, so nothing is due; the third row shows its
        // claimed mark instead.
        Assert.Equal([false, false, false, false, false], shown.tierComponents.Take(5).Select(row => row.freeClaimable));
        Assert.True(shown.tierComponents[2].freeClaimedIcon!.ActiveSelf);
    }

    /// <summary>
    /// Replaces the player's whole list of contributions with one entry for this pass, so
    /// ServerContrib can rely on index 0. No premium tier is claimed in it. Call it before the
    /// client starts, as the client is not told of the change.
    /// </summary>
    private void GiveProgress(long points, long claimed, bool premium = false) =>
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, json => json["battle_pass_contrib"] = new JsonArray(new JsonObject
        {
            ["subtype"] = "battle_pass_contrib", ["battle_pass"] = Pass, ["points"] = points, ["premium"] = premium,
            ["claimed_tier"] = claimed, ["claimed_premium_tier"] = 0L, ["end_ts"] = 2082585600L,
        }));

    // The premium button joins the pass, whose two offers the server then puts on sale at their store prices; the
    // chosen one's sheet is approved.
    private void BuyOnTheSheet(BattlePassPanel panel, bool fastTrack, Action? beforeBuying = null)
    {
        // Leads from the open pass to a click on the store sheet's buy button and returns without
        // waiting for the outcome, so callers wait for the answer or the reward window themselves.
        Click(panel.buyBattlepassPremiumButton!.GetButton()!, "the premium button");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is BattlePassPremiumPurchasePanel, "the premium offers", Soon);
        var offers = (BattlePassPremiumPurchasePanel)ActivityUtils.GetActivePanel()!;
        FlexibleUIButton offer = fastTrack ? offers.fastTrackMoneyButton! : offers.premiumMoneyButton!;
        string price = fastTrack ? "$19.99" : "$9.99";
        // Until the sales arrive the button shows another text; waiting for this exact price keeps
        // the click from coming too early.
        Rig.StepUntil(() => offer.labelText!.Text == price, "the offer's store price", Soon);
        Click(offer.GetButton()!, "the offer");
        LocalStoreSheetPanel? sheet = null;
        Rig.StepUntil(() => (sheet = Rig.Find<LocalStoreSheetPanel>()) != null, "the store's sheet", Soon);
        // Runs with the sheet already open and nothing bought yet, the point at which a test can
        // change the server's sale behind the client's back.
        beforeBuying?.Invoke();
        Click(sheet!.buyButton!, "the sheet's buy button");
    }

    /// <summary>
    /// The client's own progress, looked up anew on each call so that a reloaded player is
    /// followed. The player must have an entry for the pass.
    /// </summary>
    private static BattlePassContrib Contrib() => Player.GetCurrentPlayer()!.GetBattlePassContributions()!.Find(c => c.BattlePass == Pass)!;

    /// <summary>
    /// The server's progress from a fresh copy, so a node kept from before a claim would not show
    /// its result. It takes the first entry, the one GiveProgress writes.
    /// </summary>
    private JsonNode ServerContrib() => local.Server.World.FindOrMakePlayer(1001)!.Copy()["battle_pass_contrib"]![0]!;

    /// <summary>
    /// Whatever the test needs on the server at login must be in place before this call.
    /// </summary>
    private BattlePassPanel StartAndOpenFromTheMainMenu()
    {
        started = local.Start();
        Rig.StepUntilTheCityUncovered();
        return OpenFromTheMainMenu();
    }

    /// <summary>
    /// Needs the city on screen and can be called again after a resynchronisation, since it looks
    /// up the HUD and the menu each time.
    /// </summary>
    private BattlePassPanel OpenFromTheMainMenu()
    {
        Click(BaseHud.Instance!.FrontRightHUDMenu!.mainMenuButton!.button!, "the main-menu button");
        // The menu and its entry appear some frames after the click, and the entry may exist
        // before its button does, so the wait asks for the button too.
        Rig.StepUntil(() => MainMenuWindow.Instance?.SceneObject.GetComponentInChildren<MainMenuBattlePassButton>() is { button: not null },
            "the main menu's battle-pass entry", Soon);
        Click(MainMenuWindow.Instance!.SceneObject.GetComponentInChildren<MainMenuBattlePassButton>()!.button!, "the battle-pass entry");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is BattlePassPanel { tierComponents.Count: > 0 }, "the tier rows", Soon);
        // The rows exist by now; these frames let them fill and settle before a test reads their
        // state.
        Rig.StepFrames(60);
        return (BattlePassPanel)ActivityUtils.GetActivePanel()!;
    }

    private void Click(Component target, string what)
    {
        // What the last click opened or rebuilt settles first, as it would before a player's next tap.
        Rig.StepFrames(30);
        // A null reason means that the target can be clicked, so a covered or inactive button is
        // waited for, and never clicked through. The reason in the message is the one read as the
        // wait began.
        Rig.StepUntil(() => Rig.Engine.WhyNotClickable(target) == null, what + " clickable: " + Rig.Engine.WhyNotClickable(target), Soon);
        Rig.Engine.Click(target);
    }

    /// <summary>
    /// The limit given to the waits here: a step that does not come about within it fails under its
    /// own description.
    /// </summary>
    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(30);
}
