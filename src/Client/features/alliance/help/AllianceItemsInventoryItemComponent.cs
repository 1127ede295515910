/*
 * Shows one item stack of the alliance's inventory and counts down to its expiry. Init fills the
 * labels, sets up the gift button and runs Tick once, then registers the component with the Ticker
 * if the stack has not expired. Tick redraws the time left and takes the component off the Ticker
 * at expiry, as do disabling and destroying it. A press on the gift button passes the item to the
 * gift window, where the member is chosen.
 */
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>One alliance stack: the item, how many the alliance holds, how long it lasts, and the gift button.</summary>
public class AllianceItemsInventoryItemComponent : Component, ITickable
{
    public const string giftText = "alliance_items_gift";
    public const string availableTextTranslation = "alliance_items_gifts_available";
    public const string contentsTextTranslation = "alliance_items_gifts_contents";
    /// <summary>
    /// In milliseconds: it is both the period registered with the Ticker and the argument of the
    /// direct Tick call in Init.
    /// </summary>
    public const int TickPeriod = 1000;

    private IPanelContext? context;

    public Label? itemName { get; set; }

    public Label? itemDescription { get; set; }

    public RichLabel? availableText { get; set; }

    public Label? contentsText { get; set; }

    public RichLabel? expirationTimer { get; set; }

    public ItemQuantityComponent? itemComponent { get; set; }

    public FlexibleUIButton? giftButton { get; set; }

    public SceneObject? chestInfo { get; set; }

    public Button? chestInfoButton { get; set; }

    public AllianceItem? item { get; private set; }

    public AllianceRecord? alliance { get; private set; }

    /// <summary>The expiry label for the seconds left: the short time in white, or the red-orange expiry once under a second.</summary>
    public static string ExpiryText(long remaining) => remaining < 1
        ? TextUtils.ColorTag(AllianceHelpParts.Text(Spoils.AllianceSpoilElement.AllianceCacheExpired, "Expired"), ColorUtils.ToHexRGB(ColorDefines.RedOrange))
        : StringUtils.SafeFormat("<color=#A9AAAD>" + AllianceHelpParts.Text(Spoils.AllianceSpoilElement.AllianceCacheExpireTimeRemaining, "Expires in {0}") + "</color>",
            "<color=white>" + TimeUtils.GetTimeRemainingShort(remaining) + "</color>");

    public void Init(IPanelContext? panelContext, AllianceItem? shown, AllianceRecord? owner)
    {
        context = panelContext;
        // Set before the Tick call further down, which returns at once when there is no item.
        item = shown;
        alliance = owner;
        if (shown == null)
        {
            return;
        }

        // A subtype that converts to the error item cannot be shown, so the whole row is hidden
        // before any label or listener is touched.
        if (ItemTypeConverter.Get(shown.TargetSubtype) == ItemType.ErrorItem)
        {
            SceneObject.SetActive(false);
            return;
        }

        ItemMold? mold = MoldManager.Get()?.GetMold<ItemMold>(shown.TargetSubtype);
        // Falls back to the raw subtype when there is no mold or no translation, so the row still
        // says which item it is.
        itemName.SafeSetText(LanguageContext.GetServerLanguageEntry(mold?.GetName()) ?? shown.TargetSubtype);
        itemDescription.SafeSetText(ItemClientExtensions.GetItemDescription(shown.TargetSubtype) ?? string.Empty);
        itemComponent?.Init(context, mold, null, true);
        // The badge on the tile counts what the player owns, 0 without a player; the alliance's
        // own stock goes into availableText below.
        itemComponent?.SetQuantity(Player.GetCurrentPlayer()?.Inventory.Quantity(shown.TargetSubtype) ?? 0);
        availableText.SafeSetText(StringUtils.SafeFormat(AllianceHelpParts.Text(availableTextTranslation, "Available: {0}"),
            "<color=white>" + FormatUtils.LargeValueFormat(shown.Quantity) + "</color>"));
        giftButton?.SetText(AllianceHelpParts.Text(giftText, "Gift"));
        contentsText.SafeSetText(AllianceHelpParts.Text(contentsTextTranslation, "Contents"));
        if (giftButton?.Button is { } button)
        {
            // Listeners are cleared first because Init may run again on the same row; otherwise
            // one press would call OnGiftButton once for each Init.
            button.OnClick.RemoveAllListeners();
            // Gifting needs a duration of at least 1, a current player and the grant permission.
            // If one is missing, the button gets the disabled look and no listener, so a press
            // does not reach OnGiftButton.
            bool allowed = shown.Duration >= 1 && Player.GetCurrentPlayer() is { } player && Zorvikar.Client.Data.Model.Alliances.Alliance.CheckPermission(player, AllianceGrantItemTask.GrantPermission);
            AllianceHelpParts.SetLook(giftButton, allowed ? ButtonType.Default : ButtonType.Disabled);
            if (allowed)
            {
                button.OnClick.AddListener(OnGiftButton);
            }
        }

        // The contents button belongs to items whose mold lists random contents; a missing mold, a
        // null list and an empty list all hide it.
        bool random = mold?.contains_random is { Length: > 0 };
        chestInfo?.SetActive(random);
        chestInfoButton?.OnClick.RemoveAllListeners();
        chestInfoButton?.OnClick.AddListener(() => LogUtils.Log("On Info Click"));
        // Run once directly so the expiry label is right from the start and not blank until the
        // first period has passed.
        Tick(TickPeriod);
        // An expired stack is not registered, since its label and button are already in their
        // final state after the call above.
        if (!shown.IsExpired())
        {
            Ticker.TryAdd(TickPeriod, this, false);
        }
    }

    /// <summary>Once a second: the time left, until the stack expires, when its gift button goes off and the repetition stops.</summary>
    public void Tick(int tickFrequencyMS)
    {
        if (item == null)
        {
            return;
        }

        // Both values are in seconds, and the server's clock is used, so a wrong device clock does
        // not shift the expiry. With an expire time of 1000 and a server time of 940, 60 seconds
        // are left; at 1000 the result is 0, which counts as expired.
        long remaining = item.ExpireTime - TimerManager.GetServerTimeSeconds();
        expirationTimer.SafeSetText(ExpiryText(remaining));
        if (remaining < 1)
        {
            AllianceHelpParts.SetLook(giftButton, ButtonType.Disabled);
            Ticker.SafeRemove(this);
        }
    }

    public virtual void OnGiftButton()
    {
        LogUtils.Log("On Gift Button");
        if (WindowFactory.Instance?.GetAllianceItemGiftWindow() is not { } made || made.contentPanel is not AllianceItemsGiftPanel panel)
        {
            return;
        }

        // The item is handed over before the window is shown, because Init also builds the member
        // rows and resets the search and the choice.
        panel.Init(item);
        ActivityManager.Show(made.window, PanelType.Popup, false);
    }

    /// <summary>
    /// Stops the ticking of a hidden row; it is Init that registers the component.
    /// </summary>
    protected override void OnDisable() => Ticker.SafeRemove(this);

    protected override void OnDestroy() => Ticker.SafeRemove(this);
}
