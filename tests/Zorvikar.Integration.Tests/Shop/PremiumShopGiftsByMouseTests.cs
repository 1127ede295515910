/*
 * Claims the two gifts on the premium shop's gifts tab by mouse and checks the grant on client and
 * server. OpenGifts clicks through to the tab, checks that it holds the two gifts in a fixed
 * order, and returns both cards. Each test notes the currency4 balance before opening the page,
 * claims one card, waits for the balance to rise on both sides, and then reads the card's
 * countdown. AssertReadable ends each test's look at the card by measuring the label.
 */
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Premium;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>The premium shop's gifts page, reached from the header's premium currency: the free chest and the local-time reward.</summary>
public sealed class PremiumShopGiftsByMouseTests : IDisposable
{
    private const int GiftsTab = 3;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a claim in one test doesn't carry
    /// over to the other.
    /// </summary>
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheFreeChestIsClaimedOpenedIntoTheRewardWindowAndThenCountsDownToTheNextMissionRefresh()
    {
        long food = rig.ServerPlayer.CurrencyQuantity("currency4");
        (GiftPremiumShopElement chest, _) = OpenGifts();
        // Before the claim the card is claimable and its countdown hidden; both are checked
        // reversed afterwards.
        Assert.Equal(("Small Chest", true, false), (chest.giftName!.Text, chest.CanClaim, chest.countdownContainer!.ActiveSelf));

        ShopByMouse.Click(rig.Client, chest.claimButton!.Button!);

        RewardPanel? reward = null;
        rig.Client.StepUntil(() => (reward = rig.Client.Find<RewardPanel>()) != null, "the chest's contents");
        // Compared in capitals, so the title's letter case doesn't matter.
        Assert.Equal("SMALL CHEST", reward!.titleText!.Text.ToUpperInvariant());
        // Assert.Single returns the one tile, so this checks both that the chest gave one reward
        // and that it reads 500.
        Assert.Equal("500", Assert.Single(reward.rewardPanelAnimatedContainer!.Tiles).componentTransform!.SceneObject
            .GetComponentInChildren<Zorvikar.Client.Ui.Framework.ItemQuantityComponent>()!.quantityText!.Text);
        // Client and server balances are awaited together, since the two need not change in the
        // same frame.
        rig.Client.StepUntil(() => rig.ServerPlayer.CurrencyQuantity("currency4") == food + 500 && rig.Player.CurrencySet.Quantity("currency4") == food + 500, "the chest on both sides");
        Assert.Equal(1, rig.Player.GetPurchasableRewards().Single(r => r.Subtype == "free_purchasable_reward").Purchased);
        // The card must still hold its reward data after the claim, not drop it along with the
        // button.
        Assert.NotNull(chest.cachedPurchasableReward);
        Assert.NotNull(chest.cachedItemReward);

        Assert.False(chest.CanClaim);
        Assert.True(chest.countdownContainer.ActiveSelf);
        long nextRefresh = rig.Player.Controller!.MissionController.GetNextMissionRefresh();
        // The label shows what was left at its last tick, which a loaded machine may have run a second or two ago.
        long now = TimerManager.GetServerTimeSeconds();
        // With 3,600 seconds left, the texts for 3,600, 3,601 and 3,602 are accepted.
        Assert.Contains(chest.countdownTimerLabel!.Text, new[] { 0, 1, 2 }.Select(lag => TimeUtils.GetTimeDurationText(nextRefresh - now + lag)));
        AssertReadable(chest.countdownTimerLabel);
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void TheLocalTimeRewardIsClaimedOnceOnBothSidesAndThenCountsDownToTomorrowsWindow()
    {
        long food = rig.ServerPlayer.CurrencyQuantity("currency4");
        (_, GiftPremiumShopElement daily) = OpenGifts();
        // The name is put together from the quantity and the currency's display name, so the test
        // follows the language data instead of fixing the word.
        Assert.Equal("750 " + Zorvikar.Client.Data.Documents.LanguageContextHelper.GetCurrencyNameFromMold("currency4"), daily.giftName!.Text);
        Assert.True(daily.CanClaim);

        ShopByMouse.Click(rig.Client, daily.claimButton!.Button!);

        rig.Client.StepUntil(() => rig.ServerPlayer.CurrencyQuantity("currency4") == food + 750 && rig.Player.CurrencySet.Quantity("currency4") == food + 750, "the grant on both sides");
        Assert.False(daily.CanClaim);
        // Just the opening words are compared, as the time after them depends on when the test
        // runs.
        Assert.StartsWith("Claim in ", daily.countdownTimerLabel!.Text, StringComparison.Ordinal);
        AssertReadable(daily.countdownTimerLabel);
        Assert.Empty(rig.Client.Desyncs);
    }

    // A countdown laid out narrower than its words wraps them a letter a line over the card.
    private void AssertReadable(Zorvikar.Engine.Ui.Text.Label label)
    {
        // Lets the layout catch up with the label's new text before it is measured.
        rig.Client.StepFrames(2);
        // Asks how tall the text would be at the label's present width. A text needing 40 passes
        // in a height of 39.5 and fails in 39, the half unit allowing for rounding.
        Assert.True(label.RectTransform.Rect.Height >= label.GetPreferredValues(label.RectTransform.Rect.Width).Y - 0.5f,
            "\"" + label.Text + "\" is cut to " + label.RectTransform.Rect.Width + " wide");
    }

    /// <summary>
    /// Opens the gifts tab from the header and returns its cards by position, which the check of
    /// the gift types makes sound.
    /// </summary>
    private (GiftPremiumShopElement Chest, GiftPremiumShopElement Daily) OpenGifts()
    {
        ShopByMouse.ClickPremiumCurrency(rig.Client);
        // The tab is null until the shop has built its tabs, so its presence is the sign that it
        // can be clicked.
        PremiumShopPanel shop = ShopByMouse.WaitForShop(rig.Client, shop => shop.tabContainer?.GetTab(GiftsTab) != null, "the premium shop");
        ShopByMouse.Click(rig.Client, shop.tabContainer!.GetTab(GiftsTab)!.GetButton()!);
        Assert.Empty(shop.PurchaseElements);
        Assert.Equal([PremiumGiftType.PurchasableReward, PremiumGiftType.TimezoneReward], shop.GiftComponents.Select(gift => gift.giftType));
        return (shop.GiftComponents[0], shop.GiftComponents[1]);
    }
}
