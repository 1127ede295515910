using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Units;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>A toggle for one capacity item and the item's document (none when the data set lacks it).</summary>
public class MarchBoostBasicComponent : Component
{
    public Toggle? toggle { get; set; }

    public ItemMold? itemMold { get; private set; }

    public string? itemSubtype { get; private set; }

    public void SetItemMold(ItemMold? document, string subtype)
    {
        itemMold = document;
        itemSubtype = document == null ? null : subtype;
    }

    public ItemMold? GetItemMold() => itemMold;
}

/// <summary>A capacity item's row: its toggle and its picture, name, description and owned count.</summary>
public sealed partial class MarchBoostItemComponent : MarchBoostBasicComponent
{
    public ItemInfoElement? itemInfoElement { get; set; }
}

/// <summary>The rows' parent and the line over them.</summary>
public sealed partial class MarchBoostItemContainer : Component
{
    public RectTransform? containerTransform { get; set; }

    public Label? marchInfoText { get; set; }

    public void SetMarchInfoText(string text)
    {
        if (marchInfoText != null)
        {
            marchInfoText.Text = text;
        }
    }
}

/// <summary>The player's march capacity, and under it the capacity the toggled item gives.</summary>
public sealed partial class MarchBoostHeaderComponent : Component
{
    public Label? marchLimitText { get; set; }

    public Label? boostedMarchLimitText { get; set; }
}

/// <summary>
/// The confirm button: "cancel" while nothing is toggled, the owned count to use one, or the premium price to buy
/// one (in the warning colour when the player cannot pay).
/// </summary>
public sealed partial class MarchBoostButtonPanel : Component
{
    public const string cancelText = "cancel_text";
    public const string buyText = "buy_text";
    public const string useText = "use_text";

    public static readonly string PremiumSubtype = CurrencyTypeConverter.Get(CurrencyExtensions.PremiumCurrency);

    public Button? confirmButton { get; set; }

    public Label? confirmLabel { get; set; }

    public Label? extraText { get; set; }

    public SceneObject? icon { get; set; }

    public bool canAfford { get; private set; } = true;

    public void Init() => DisplayNullItemMold();

    public void SetCosts(ItemMold? document, string? subtype)
    {
        if (document == null || subtype == null || Item.CreateItem(subtype) is not { } item)
        {
            DisplayNullItemMold();
            return;
        }

        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        long owned = player.Inventory.Quantity(subtype);
        if (owned <= 0)
        {
            DisplayBuyItems(item, player);
        }
        else
        {
            DisplayAvailableItems(owned);
        }
    }

    public void DisplayBuyItems(Item item, Player player)
    {
        long price = item.GetCosts(CurrencyExtensions.PremiumCurrency) is [{ } premium, ..] ? premium.Quantity : item.GetPremiumCurrencyCost();
        Show(MarchParts.Text(buyText), FormatUtils.LargeValueFormat(price), true);
        CurrencyUIUtils.SetPremiumCurrencyIcon(null, icon?.GetComponent<Engine.Ui.Graphics.Image>(), this);

        canAfford = SharedCostUtils.GetAmountAvailable(player, Cost.CurrencyKind, PremiumSubtype) >= price;
        SetPremiumStyle(canAfford);
    }

    public void DisplayAvailableItems(long quantity)
    {
        Show(MarchParts.Text(useText), quantity.ToString(System.Globalization.CultureInfo.InvariantCulture), false);
        confirmLabel!.Color = ColorDefines.MainBodyHighlightColor;
    }

    public void DisplayNullItemMold()
    {
        Show(MarchParts.Text(cancelText), string.Empty, false);
        canAfford = true;
        confirmLabel!.Color = ColorDefines.MainBodyHighlightColor;
    }

    public void SetPremiumStyle(bool affordable)
    {
        if (confirmLabel != null)
        {
            confirmLabel.Color = affordable ? ColorDefines.MainBodyHighlightColor : ColorDefines.Warning60Color;
        }
    }

    /// <summary>Whether the player can pay the item's premium option once.</summary>
    public static bool CanAfford(ItemMold? document, string? subtype)
    {
        if (document == null || Item.CreateItem(subtype) is not { } item)
        {
            return false;
        }

        return item.GetCosts(item.GetItemCostIndex(CurrencyExtensions.PremiumCurrency)) is [{ } first, ..] && SharedCostUtils.CanAffordCost(first, 1);
    }

    // The line over the button names its action and the face carries the price or the count; where the face has
    // neither (nothing chosen: the button only closes the window), the action's word stands on the face instead, so
    // that the button is not an empty plate under a word.
    private void Show(string extra, string text, bool withIcon)
    {
        bool wordOnFace = text.Length == 0;
        if (extraText != null)
        {
            extraText.Text = wordOnFace ? string.Empty : extra;
            extraText.SceneObject.SetActive(!wordOnFace);
        }

        if (confirmLabel != null)
        {
            confirmLabel.Text = wordOnFace ? extra : text;
            confirmLabel.SceneObject.SetActive(confirmLabel.Text.Length > 0);
        }

        icon?.SetActive(withIcon);
    }
}
