/*
 * Lays out and fills the large offer card. The blueprint frames the root through ShopCard, lets
 * the inherited BuildParts place the common parts, and adds a currency row and a rewards row
 * through the callback. Init then fills the card for one offer: it spawns a row per reward,
 * colours the name and shows the main currency. Picking and drawing that currency is left to
 * static helpers of ShopPurchaseSimpleElement, so both cards take the bonus off alike. The footer
 * keeps its own open or closed state, which Init leaves untouched.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop.Premium;

/// <summary>
/// The large offer of the featured page and of the one-offer popup: the tall card's parts, the main currency it gives,
/// and a row per reward; a second queue's offer has its name coloured apart.
/// </summary>
public class ShopFeaturedPurchaseElement : SimpleShopPurchaseElement
{
    public const string BuildersQueue = "builders";
    public const string ResearchersQueue = "researchers";

    private const int Padding = 16;

    /// <summary>
    /// ShopCard.Frame takes the height as a minimum, so a card whose parts need more can grow past
    /// 420. The width of 560 less 16 of padding on both sides leaves 528 for the parts.
    /// </summary>
    public static readonly ShopPurchaseSimpleElement.Vector2Size FeaturedSize = new(560f, 420f);

    public static readonly Blueprint<ShopFeaturedPurchaseElement> FeaturedBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Shop Featured Purchase Element", root =>
    {
        UiTheme theme = UiTheme.Default;
        ShopFeaturedPurchaseElement element = root.AddComponent<ShopFeaturedPurchaseElement>();
        RectTransform card = ShopCard.Frame(root, FeaturedSize.Width, FeaturedSize.Height, Padding, theme);
        BuildParts(element, card, 120f, middle =>
        {
            (element.rewardCurrencyContainer, element.rewardCurrencyIcon, element.rewardCurrencyValueLabel) = ShopCard.CurrencyRow("Reward Currency", middle, theme.TitleStyle());
            element.rewardsTransform = WindowParts.Row("Rewards", middle, spacing: 8f);
        });
        // Both formats use mode 0, where SetPurchaseFormatting applies the first colour unchanged,
        // so a queue offer differs only by taking the palette's Attention colour instead of Ink.
        element.defaultFormat = new PurchaseFormatting(0, theme.Palette.Ink, theme.Palette.Ink);
        element.queueFormat = new PurchaseFormatting(0, theme.Palette.Attention, theme.Palette.Attention);
        return element;
    });

    private readonly List<ItemQuantityComponent> components = [];

    public Blueprint<ItemQuantityComponent> rewardComponentBlueprint { get; set; } = TooltipPanel.RewardBlueprint;

    public RectTransform? rewardsTransform { get; set; }

    public SceneObject? rewardCurrencyContainer { get; set; }

    public Image? rewardCurrencyIcon { get; set; }

    public Label? rewardCurrencyValueLabel { get; set; }

    public SceneObject?[] leftSideTrimmings { get; set; } = [];

    public PurchaseFormatting defaultFormat { get; set; }

    public PurchaseFormatting queueFormat { get; set; }

    public Currency? rewardCurrency { get; private set; }

    public bool isExpanded { get; private set; }

    /// <summary>The reward rows shown, in the reward's order.</summary>
    public IReadOnlyList<ItemQuantityComponent> Components => components;

    public override void Init(IPanelContext? panelContext, Purchase offered, Sale? offeredSale, Action<BaseShopPurchaseElement>? priceLoaded = null)
    {
        // The base call goes first because SpawnRewards and SetRewardCurrencyText read purchase
        // and Context from the element, not from the arguments.
        base.Init(panelContext, offered, offeredSale, priceLoaded);
        SpawnRewards();
        SetLeftTrimmingsActive(false);
        SetPurchaseFormatting(IsQueuePurchase(offered) ? queueFormat : defaultFormat);
        // Set before the next call, which reads the property; null, when the reward has no
        // matching currency, hides the currency row.
        rewardCurrency = ShopPurchaseSimpleElement.GetMainRewardCurrency(offered);
        SetRewardCurrencyText();
    }

    public virtual void SetRewardCurrencyText() =>
        ShopPurchaseSimpleElement.ShowRewardCurrency(this, rewardCurrency, rewardCurrencyContainer, rewardCurrencyIcon, rewardCurrencyValueLabel);

    /// <summary>A second queue's offer: the reward's first permanent buff is the builders' or the researchers'.</summary>
    public static bool IsQueuePurchase(Purchase offered)
    {
        ArgumentNullException.ThrowIfNull(offered);
        // Only the first permanent buff decides: a reward listing another permanent buff before
        // "builders" gives false. So does a purchase without a reward or a permanent buff, since
        // null matches neither constant.
        Buff? permanent = offered.Reward?.GetBuffs().Find(buff => buff.Permanent);
        return permanent?.Subtype is BuildersQueue or ResearchersQueue;
    }

    /// <summary>Bound to the footer's button: opens or closes the footer.</summary>
    public void OnFooterButtonClick()
    {
        // The hooks run before isExpanded flips, so an override still reads the old value, false
        // while the footer opens. In both directions the contents are handled before the panel.
        if (isExpanded)
        {
            DisableExpandedIAPContents();
            HandleFooterPanelDisplay(false);
        }
        else
        {
            HandleExpandedIAPContents();
            HandleFooterPanelDisplay(true);
        }

        isExpanded = !isExpanded;
    }

    public virtual void HandleFooterPanelDisplay(bool isExpanding)
    {
    }

    public virtual void HandleExpandedIAPContents()
    {
    }

    public virtual void DisableExpandedIAPContents()
    {
    }

    private void SpawnRewards()
    {
        // Rows of the previous offer go before either early return, so an offer without a reward
        // can't keep showing them. The list is cleared only after the loop, as changing it while
        // it is enumerated would throw.
        foreach (ItemQuantityComponent row in components.Where(IsAlive))
        {
            Destroy(row.SceneObject);
        }

        components.Clear();
        if (purchase?.Reward is not { } reward)
        {
            LogUtils.LogWarning("Rewards are null.");
            return;
        }

        // A card without a rewards parent shows no rows and logs nothing, unlike an offer without
        // a reward.
        if (rewardsTransform == null)
        {
            return;
        }

        foreach (IRewardable rewardable in reward.GetRewardables())
        {
            ItemQuantityComponent row = rewardComponentBlueprint.Instantiate(rewardsTransform.SceneObject);
            row.SceneObject.SetActive(true);
            row.Init(Context, rewardable, null, true);
            components.Add(row);
        }
    }

    private void SetLeftTrimmingsActive(bool active)
    {
        foreach (SceneObject? trimming in leftSideTrimmings)
        {
            trimming?.SetActive(active);
        }
    }

    // The labels draw one colour: a gradient's name takes its first colour, scaled as the gradient's are.
    private void SetPurchaseFormatting(PurchaseFormatting format)
    {
        if (purchaseName == null)
        {
            return;
        }

        Color top = format.nameColor1;
        purchaseName.Color = format.nameColorMode == 0 ? top : new Color(top.R / 255f, top.G / 255f, top.B / 255f, top.A / 255f);
    }
}
