/*
 * Shows a supply-shop entry with a slider and a text field for the quantity, and starts its
 * purchase. SupplyShopPanel and SupplyShopBuyItemPanel both embed it and call Init; Refresh later
 * rewrites the counts and the footer without touching the chosen quantity. The text field holds
 * the quantity that pricing and buying read through GetNumUsed, so the slider writes into it and
 * typed numbers are corrected in it. A click checks stock and funds before ExecuteBuyTask runs,
 * and the outcome returns as an item event. What is left is read from the player's bundle on each
 * use, not stored here.
 */
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Items;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// One supply-shop entry in detail: its name, description, how many the player owns and how many are left, and a
/// chosen quantity to buy, priced on the buy button. Once the bundle has expired the button gives way to
/// "not_available_text".
/// </summary>
public sealed class SupplyShopSelectedComponent : ZorvikContentSubComponent
{
    public const string quantityLeft = "quantity_left";
    public const string OwnedKey = "owned_quantity";
    public const string BuyKey = "buy_text";
    public const string UnableToBuyKey = "unable_to_buy_text";
    public const string NotEnoughKey = "error_not_enough_currency_named_text";
    public const string ErrorHeaderKey = "error_header_text";

    /// <summary>
    /// Creates the controls with empty texts and attaches no listeners: Init supplies the content,
    /// and OnEnable and OnDisable connect and disconnect the controls.
    /// </summary>
    public static readonly Blueprint<SupplyShopSelectedComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Supply Shop Selected Item", root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 16f, 8f);
        SupplyShopSelectedComponent selected = root.AddComponent<SupplyShopSelectedComponent>();
        selected.itemName = WindowParts.Title(rect, string.Empty);
        selected.itemDescription = WindowParts.Message(rect, string.Empty, TextAnchor.UpperLeft);
        selected.ownedText = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleLeft);
        selected.itemsRemaining = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleLeft);
        RectTransform controls = WindowParts.Row("Quantity", rect, 12f, TextAnchor.MiddleLeft);
        selected.slider = BuyAndUseMultiComponent.QuantitySlider(controls, 200f);
        selected.quantityInput = BuyAndUseMultiComponent.QuantityField(controls, 90f);
        selected.buyButton = FlexibleUIButton.Build(new SceneObject("Buy Button", rect.SceneObject), ButtonSkinType.Primary, ButtonScaleType.Normal, UiTheme.Default);
        selected.unavailableText = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleCenter);
        return selected;
    }, size: new(420f, 420f));

    public Label? itemName { get; private set; }

    public Label? itemDescription { get; private set; }

    public Label? ownedText { get; private set; }

    public Label? itemsRemaining { get; private set; }

    public Slider? slider { get; private set; }

    public InputField? quantityInput { get; private set; }

    public FlexibleUIButton? buyButton { get; private set; }

    public Label? unavailableText { get; private set; }

    public SupplyShopItem? supplyShopItem { get; private set; }

    /// <summary>
    /// Null when the shop names no currency; OnBuyButtonClick then buys nothing and only resets the
    /// quantity.
    /// </summary>
    public SupplyShopCurrency? supplyShopCurrency { get; private set; }

    /// <summary>
    /// The item created from the entry's subtype. While it is null, SetupTextElements and
    /// OnItemEvent do nothing.
    /// </summary>
    public Item? item { get; private set; }

    public bool bundleExpired { get; private set; }

    /// <summary>
    /// Holds the source that OnEnable subscribed to, so that OnDisable removes the handler from the
    /// same object.
    /// </summary>
    private PlayerEvents? listenedEvents;

    public void Init(IPanelContext? context, SupplyShopItem shopItem, SupplyShopCurrency? currency, bool expired)
    {
        SetContext(context);
        supplyShopItem = shopItem;
        supplyShopCurrency = currency;
        bundleExpired = expired;
        buyButton?.SetButtonType(expired ? ButtonType.Disabled : ButtonType.Default, false);
        item = Item.CreateItem(shopItem.TargetSubtype);
        // For a subtype that yields no item, the entry, currency and expired mark are already
        // stored, but the labels, slider and footer keep their earlier state.
        if (item == null)
        {
            return;
        }

        itemName?.Text = SupplyShopUtils.ItemName(item.Subtype);
        itemDescription?.Text = LanguageContext.GetServerLanguageEntry(item.GetDescription()) ?? string.Empty;
        // The order matters: this sets the slider's range for the new entry, ResetQuantity then
        // puts a start value inside it and "1" in the field, and SetupFooter reads that field for
        // the price.
        SetupTextElements();
        ResetQuantity();
        SetupFooter(expired);
    }

    /// <summary>Takes the shop's expired mark and writes the texts and the footer again.</summary>
    public void Refresh(bool expired)
    {
        bundleExpired = expired;
        SetupTextElements();
        SetupFooter(expired);
    }

    /// <summary>The quantity typed, 1 when empty or unreadable.</summary>
    public int GetNumUsed() =>
        int.TryParse(quantityInput?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int typed) ? typed : 1;

    /// <summary>The price of the chosen quantity; 0 without an entry.</summary>
    public long GetCurrencyCost() => supplyShopItem == null ? 0 : (long)supplyShopItem.Cost * GetNumUsed();

    /// <summary>Buys the chosen quantity when some are left and the player can pay; otherwise says what is short.</summary>
    public void OnBuyButtonClick()
    {
        if (supplyShopItem == null || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        // With nothing left or no currency, the click falls through to the quantity reset without
        // a message.
        if (SupplyShopUtils.GetRemaining(player.SupplyShopBundle, supplyShopItem) > 0 && supplyShopCurrency != null)
        {
            // The whole chosen quantity must be payable, not just one piece: at a cost of 40 and a
            // quantity of 3, the check is made for 120.
            if (!SupplyShopUtils.ValidateCost(supplyShopCurrency, GetCurrencyCost()))
            {
                DisplayPopupWarning(supplyShopCurrency);
            }
            else if (supplyShopCurrency.Subtype == Cost.ItemKind && Item.CreateItem(supplyShopCurrency.TargetSubtype) is { } payment)
            {
                // Paying with an item spends what that item is worth in premium currency, so a large spend is confirmed first.
                buyButton?.SetButtonType(ButtonType.Disabled, false);
                // The premium value is multiplied by the quantity, so a value of 50 with 3 chosen
                // passes 150 to the warning, which receives ExecuteBuyTask as its callback.
                PremiumPurchaseWarning.ShowPremiumPurchasingWarning(ExecuteBuyTask, ItemUtils.CalculatePremiumCost(payment, supplyShopItem) * GetNumUsed());
            }
            else
            {
                // Reached for a currency that is not of the item kind, and also when no payment
                // item can be created from its subtype; neither goes through the premium warning.
                buyButton?.SetButtonType(ButtonType.Disabled, false);
                ExecuteBuyTask();
            }
        }

        ResetQuantity();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        buyButton?.Button?.OnClick.AddListener(OnBuyButtonClick);
        slider?.OnValueChanged.AddListener(OnSliderChanged);
        quantityInput?.OnEndEdit.AddListener(OnQuantityTyped);
        listenedEvents = ModelSession.GetPlayerEvents() as PlayerEvents;
        listenedEvents?.ItemEvent += OnItemEvent;
    }

    protected override void OnDisable()
    {
        buyButton?.Button?.OnClick.RemoveListener(OnBuyButtonClick);
        slider?.OnValueChanged.RemoveListener(OnSliderChanged);
        quantityInput?.OnEndEdit.RemoveListener(OnQuantityTyped);
        listenedEvents?.ItemEvent -= OnItemEvent;
        listenedEvents = null;
        base.OnDisable();
    }

    private void ExecuteBuyTask()
    {
        // When Buy returns false the button is restored here; the result of a purchase that went
        // ahead is handled in OnItemEvent.
        if (supplyShopItem != null && !SupplyShopUtils.Buy(supplyShopItem, GetNumUsed()))
        {
            buyButton?.SetButtonType(ButtonType.Default, false);
        }
    }

    private void SetupTextElements()
    {
        if (item == null || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        ownedText?.Text = StringUtils.SafeFormat(Text(OwnedKey), player.Inventory.GetQuantityAll(item.Subtype));
        int remaining = Remaining();
        itemsRemaining?.Text = StringUtils.SafeFormat(Text(quantityLeft), remaining);
        if (slider != null)
        {
            slider.WholeNumbers = true;
            // With nothing left the range is 0 to 0, with one left 1 to 1, and both lock the
            // slider; with five left it runs from 1 to 5 and can be moved.
            slider.MinValue = remaining < 1 ? 0 : 1;
            slider.MaxValue = Math.Max(0, remaining);
            slider.Interactable = slider.MaxValue > slider.MinValue;
        }
    }

    private void SetupFooter(bool expired)
    {
        if (buyButton == null || supplyShopItem == null)
        {
            return;
        }

        // The button and the unavailable text are shown in turn, never together, and an expired
        // entry returns below before any price is written.
        buyButton.SceneObject.SetActive(!expired);
        unavailableText?.SceneObject.SetActive(expired);
        if (expired)
        {
            unavailableText?.Text = Text(SupplyShopListElement.NotAvailableKey);
            return;
        }

        buyButton.SetExtraText(Text(BuyKey));
        UpdateCosts(GetNumUsed());
    }

    // The button priced for the quantity: disabled with nothing left, in the error colour when it cannot be paid.
    private void UpdateCosts(int quantity)
    {
        if (buyButton == null || supplyShopItem == null || bundleExpired)
        {
            return;
        }

        // A quantity of 0, as when sold out, is priced as one piece, so the label still shows the
        // unit price. Widening to long before multiplying keeps a large cost times quantity from
        // overflowing int.
        long cost = (long)supplyShopItem.Cost * Math.Max(quantity, 1);
        bool payable = SupplyShopUtils.ValidateCost(supplyShopCurrency, cost);
        bool left = Remaining() > 0;
        // The second argument keeps the button clickable while pieces are left, even when it looks
        // disabled, so that a player who cannot pay can click and be told what is short.
        buyButton.SetButtonType(left && payable ? ButtonType.Default : ButtonType.Disabled, left);
        // A sold-out entry is passed as payable, so its price does not take the error colour
        // whatever the player holds.
        SupplyShopUtils.SetCostLabel(buyButton, cost, payable || !left);
    }

    /// <summary>
    /// Without an entry the answer is 0, which the callers treat as sold out.
    /// </summary>
    private int Remaining() => supplyShopItem == null ? 0 : SupplyShopUtils.GetRemaining(Player.GetCurrentPlayer()?.SupplyShopBundle, supplyShopItem);

    private void ResetQuantity()
    {
        // Zero matches the slider's sold-out range of 0 to 0, while the text field reads "1" in
        // either case.
        int start = Remaining() < 1 ? 0 : 1;
        slider?.SetValueWithoutNotify(start);
        quantityInput?.SetTextWithoutNotify("1");
        UpdateCosts(1);
    }

    private void OnSliderChanged(float value)
    {
        // Rounding comes before the cast because a cast alone truncates: 2.9999 would become 2
        // instead of 3.
        int quantity = (int)MathF.Round(value, MidpointRounding.ToEven);
        quantityInput?.SetTextWithoutNotify(quantity.ToString(CultureInfo.InvariantCulture));
        UpdateCosts(quantity);
    }

    // A typed number is held between 1 and what is left.
    private void OnQuantityTyped(string text)
    {
        int typed = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed) ? parsed : 1;
        // With 5 left, 9 becomes 5 and 0 becomes 1; with none left every number becomes 0. Taking
        // the smaller of 1 and the remainder as the lower bound keeps it from exceeding the upper
        // one, which would make Math.Clamp throw.
        int quantity = Math.Clamp(typed, Math.Min(1, Remaining()), Math.Max(Remaining(), 0));
        quantityInput?.SetTextWithoutNotify(quantity.ToString(CultureInfo.InvariantCulture));
        // Set without notifying, so that OnSliderChanged does not run and write the field and
        // price a second time.
        slider?.SetValueWithoutNotify(quantity);
        UpdateCosts(quantity);
    }

    private void OnItemEvent(object? sender, ItemEventArgs args)
    {
        if (IsDestroyed || item == null || args is not BuyItemEventArgs { Location: ActionLocation.SupplyShop } buy || buy.ItemSubtype != item.Subtype)
        {
            return;
        }

        if (buy.EventType == ItemEventType.BuyFailed)
        {
            LogUtils.LogWarning("Failed to buy item: " + SupplyShopUtils.ItemName(item.Subtype));
            buyButton?.SetButtonType(ButtonType.Default, false);
        }

        // Runs after success and failure alike. The bought amount is not recorded here:
        // SupplyShopPanel.OnItemEvent adds it to the bundle and then refreshes its own selected
        // component.
        Refresh(bundleExpired);
    }

    // Says the player is short of the shop's currency, unless a message box is already on top.
    private static void DisplayPopupWarning(SupplyShopCurrency currency)
    {
        // Returning here skips the sound as well as the message, so repeated clicks do not stack
        // boxes.
        if (ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is NotificationWindow)
        {
            return;
        }

        // Without a name for the currency, the box falls back to a general error header with the
        // unable-to-buy text as its body.
        if (SupplyShopUtils.CurrencyName(currency) is { } name)
        {
            NotificationBox.Show(Text(UnableToBuyKey), StringUtils.SafeFormat(Text(NotEnoughKey), name));
        }
        else
        {
            NotificationBox.Show(Text(ErrorHeaderKey), Text(UnableToBuyKey));
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionNegative();
    }

    /// <summary>
    /// The key doubles as the fallback, so a missing translation shows the key itself and callers
    /// never receive null.
    /// </summary>
    private static string Text(string key) => LanguageContext.GetScriptText(key, key) ?? key;
}
