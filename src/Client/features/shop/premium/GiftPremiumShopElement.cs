/*
 * Holds the state of one gift card and decides whether it shows a claim button or a countdown.
 * Init sets the gift's type, on which the name, the icon, the claim rule and the click all branch,
 * and so has to run before the card is of use. SetClaimState is the one switch between the two
 * looks and starts or stops the countdown with it; Init, RefreshComponent, the ticks and the
 * claims all go through it. Disabling the card ends the countdown, and destroying it also drops
 * the event handlers.
 */
using System.Globalization;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop.Premium;

/// <summary>
/// One free gift of the premium shop: the free chest or the local-time reward, with its claim button while it can be
/// claimed and a countdown to when it can be again otherwise. The free chest is opened as soon as it is claimed.
/// </summary>
public partial class GiftPremiumShopElement : Component
{
    public const string ClaimText = "claim_text_upper";
    public const string ClaimInParam = "claim_in_param";

    /// <summary>
    /// The name under which the repeating tick is started and cancelled; both calls must use the
    /// same one.
    /// </summary>
    private const string CountdownCall = "GiftCountdown";

    /// <summary>
    /// The hub whose reward event is being listened to, or null while no chest grant is awaited.
    /// </summary>
    private PlayerEvents? rewardEvents;
    private PlayerEvents? itemEvents;
    /// <summary>
    /// True from just before the first tick until StopCountdown, so it can be true before the
    /// repeating call exists.
    /// </summary>
    private bool countdownRunning;

    public SceneObject? countdownContainer { get; set; }

    public Label? countdownTimerLabel { get; set; }

    public Image? giftImage { get; set; }

    public Label? giftName { get; set; }

    public FlexibleUIButton? claimButton { get; set; }

    public PremiumGiftType giftType { get; private set; }

    /// <summary>The last reward the free chest gave, and what opening it gave, kept for the element's life.</summary>
    public Reward? cachedPurchasableReward { get; private set; }

    public Reward? cachedItemReward { get; private set; }

    public string translatedClaimString { get; private set; } = string.Empty;

    /// <summary>
    /// Reads what the card shows, not the rules: it follows the last SetClaimState and can lag
    /// behind GetClaimableState until the next tick or refresh.
    /// </summary>
    public bool CanClaim => claimButton?.SceneObject.ActiveSelf == true;

    protected override void Awake()
    {
        // Falls back to the text key itself if no text comes back, so the countdown never formats
        // a null.
        translatedClaimString = LanguageContext.GetScriptText(ClaimInParam, "Claim in {0}") ?? ClaimInParam;
        claimButton?.SetText(LanguageContext.GetScriptText(ClaimText, "CLAIM"));
        // The handler reads giftType only at the click, so it can be attached before Init has set
        // the type.
        claimButton?.Button?.OnClick.AddListener(OnClaimClick);
    }

    public void Init(PremiumGiftType type)
    {
        // Set first, because the three calls below read it; until then the type is the enum's zero
        // value, TimezoneReward.
        giftType = type;
        SetName();
        SetClaimState(GetClaimableState());
        SetIcon();
    }

    /// <summary>
    /// Name and icon are left alone. A countdown already running goes on undisturbed, and one
    /// stopped by OnDisable starts again if the gift still can't be claimed.
    /// </summary>
    public void RefreshComponent() => SetClaimState(GetClaimableState());

    /// <summary>Whether the gift can be claimed now: the chest below its limit, the local-time reward inside its window.</summary>
    public bool GetClaimableState()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        // A chest taken 0 times with a limit of 1 can be claimed, one taken once can't; a player
        // without the chest gets false.
        return giftType == PremiumGiftType.PurchasableReward
            ? GetFreeChest(player) is { } chest && chest.Purchased < chest.Limit
            : SharedPlayerUtils.CanClaimTimezoneReward(player);
    }

    public void SetClaimState(bool canClaim)
    {
        if (canClaim)
        {
            claimButton?.SetButtonType(ButtonType.Default, false);
            StopCountdown();
        }
        else
        {
            claimButton?.SetButtonType(ButtonType.Disabled, false);
            SetButtonCountdown();
        }

        // Button and countdown always get opposite states, so they can share one place on the
        // card.
        claimButton?.SceneObject.SetActive(canClaim);
        countdownContainer?.SetActive(!canClaim);
    }

    public void OnClaimClick()
    {
        if (giftType == PremiumGiftType.TimezoneReward)
        {
            TimezoneRewardCollect();
        }
        else
        {
            PurchasableRewardCollect();
        }
    }

    /// <summary>
    /// The event handlers stay attached, so a chest claimed just before the card is hidden can
    /// still be opened.
    /// </summary>
    protected override void OnDisable() => StopCountdown();

    protected override void OnDestroy()
    {
        StopCountdown();
        // The hub holds references to this element's handlers, so they have to be removed for it
        // to let the element go.
        UnsubscribeRewardEvent();
        UnsubscribeItemEvent();
    }

    /// <summary>
    /// Finds the chest by its subtype among the player's purchasable rewards; null when none
    /// matches, which each caller handles.
    /// </summary>
    private static PurchasableReward? GetFreeChest(Player player) =>
        player.GetPurchasableRewards().Find(reward => reward.Subtype == ItemUtils.FreeShopBox);

    private void SetName()
    {
        if (Player.GetCurrentPlayer() is not { } player || giftName == null)
        {
            return;
        }

        if (giftType == PremiumGiftType.PurchasableReward)
        {
            Item? item = GetFreeChest(player)?.Reward?.GetItems() is [var first, ..] ? first : null;
            // The chest is named after the first item it holds, and the label is emptied when
            // there is none. The local-time branch below instead leaves the old name standing when
            // it finds no reward.
            giftName.Text = item == null ? string.Empty : LanguageContext.GetServerLanguageEntry(item.Name) ?? string.Empty;
            return;
        }

        if (SharedPlayerUtils.GetNextClaimableTimezoneReward()?.Reward?.GetCurrencies() is not [Currency currency, ..])
        {
            LogUtils.LogWarning("Unable to get next timezone reward");
            return;
        }

        // The amount is written culture-independently before the translated currency name, so 50
        // gives "50 " and then the name.
        giftName.Text = CostUtils.GetVisualCurrencyQuantity(currency).ToString(CultureInfo.InvariantCulture) + " " + LanguageContext.GetServerLanguageEntry(currency.Name);
    }

    private void SetIcon()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        if (giftType == PremiumGiftType.TimezoneReward)
        {
            if (SharedPlayerUtils.GetNextClaimableTimezoneReward() is not { } next)
            {
                LogUtils.LogWarning("Unable to get next timezone reward");
                return;
            }

            // The placeholder's words are registered before the load starts, so they are there if
            // it shows at once.
            NameGift(next.Subtype);
            SpriteResourceUtils.LoadTimezoneRewardSprite(this, next.Subtype, giftImage, null, false);
            return;
        }

        if (GetFreeChest(player) is not { } chest)
        {
            LogUtils.LogWarning("Unable to get purchasable reward");
            return;
        }

        NameGift(chest.Subtype);
        SpriteResourceUtils.LoadPurchasableRewardSprite(this, chest.Subtype, giftImage, null, false);
    }

    // Either free reward is the shop's gift, and its placeholder reads so: neither's document names anything.
    private static void NameGift(string? sprite)
    {
        // Without a sprite name there is nothing to register the words under.
        if (sprite != null)
        {
            PlaceholderWords.Current.NameSprite(sprite, () => LanguageContext.GetScriptText("alliance_items_gift", null));
        }
    }
}
