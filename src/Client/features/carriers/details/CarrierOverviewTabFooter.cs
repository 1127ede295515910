/*
 * Fills the footer for one carrier and handles its clicks. Init drops the previous footer click
 * handlers and branches on whether the player owns the carrier: SetOwnedCarrier shows the rank-up
 * price or the maximum rank, and SetUnownedCarrier the recruitment price. Both paths end in the
 * same helpers: with one cost the cost area shows it and the button shows the action, while with
 * two costs PrimaryCost picks the entry for the cost area and the other becomes the button's
 * price. The click handlers added along the way start the rank-up or buy task, or lead to whatever
 * is missing.
 */
using System.Globalization;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Hud.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers.Details;

/// <summary>
/// The foot of a carrier's overview: for an owned carrier the rank-up price and button, or the material held at the last
/// rank; for one not owned the recruitment price and button.
/// </summary>
public partial class CarrierOverviewTabFooter : ZorvikContentSubComponent
{
    public const string RankProgressHeaderKey = "rank_progress_header";
    public const string RankUpKey = "rank_up_text";
    public const string UnavailableKey = "unavailable";
    public const string CostHeaderKey = "cost_text";
    public const string RecruitKey = "recruit_text";
    public const string AcquireKey = "acquire_text";
    public const string ComingSoonKey = "coming_soon_text";
    public const string OwnedKey = "item_store_owned";
    public const string LocateKey = "carrier_locate_button";
    public const string CurrencyCost = "currency";
    public const string ItemCost = "item";

    public Button? infoButton;
    public TextGraphic? headerText;
    public RichLabel? requiredCostText;
    public Image? materialImage;
    public FlexibleUIButton? locateButton;
    public FlexibleUIButton? footerButton;
    public SceneObject? maxRankObject;

    public Carrier? assignedCarrier { get; private set; }

    /// <summary>
    /// The item that OnLocateClick acts on. Init clears it, so a click does nothing until a cost
    /// has been shown that sets it.
    /// </summary>
    public string? shownItemCostSubtype { get; private set; }

    /// <summary>The recruitment or rank-up task the last click started; none before a click.</summary>
    public BaseTask? lastTask { get; private set; }

    public void Init(IPanelContext? panelContext, Carrier? carrier)
    {
        SetContext(panelContext);
        assignedCarrier = carrier;
        shownItemCostSubtype = null;
        // The branches below add handlers according to the carrier's state. Without this reset,
        // calling Init twice would leave two handlers, and one click would run the action twice.
        footerButton?.Button?.OnClick.RemoveAllListeners();
        if (carrier == null)
        {
            return;
        }

        // Ownership is looked up by id in the player's own carriers, not read from the carrier
        // passed in. With no current player the carrier counts as not owned.
        if (Player.GetCurrentPlayer()?.GetCarrier(carrier.Id) != null)
        {
            SetOwnedCarrier(carrier);
        }
        else
        {
            SetUnownedCarrier(carrier);
        }
    }

    /// <summary>What the player holds of a price entry: the currency's amount or the item's count over every stack.</summary>
    public static long OwnedCount(Cost cost)
    {
        Player? player = Player.GetCurrentPlayer();
        // Any other cost type counts as 0 held, as does a missing player.
        return cost.Subtype switch
        {
            CurrencyCost => player?.CurrencySet.Quantity(cost.TargetSubtype) ?? 0,
            ItemCost => player?.Inventory.GetQuantityAll(cost.TargetSubtype) ?? 0,
            _ => 0,
        };
    }

    /// <summary>The entry shown in the cost area: the first shards item, else the first entry.</summary>
    public static Cost PrimaryCost(IReadOnlyList<Cost> costs)
    {
        // The list must not be empty, since the fallback reads its first entry; the callers here
        // check the count first. For a currency followed by a shards item the result is the second
        // entry, and for two currencies the first.
        foreach (Cost cost in costs)
        {
            // A missing mold, category or category subtype makes the pattern fail, so such an item
            // is passed over and does not throw.
            if (cost.Subtype == ItemCost && MoldManager.Get()?.GetMold<ItemMold>(cost.TargetSubtype)?.category?.GetDocumentSubtype() is { } category
                && ShopCategoryTypeConverter.Get(category) == ShopCategoryType.Shards)
            {
                return cost;
            }
        }

        return costs[0];
    }

    public void OnRankUpClick()
    {
        if (assignedCarrier == null)
        {
            return;
        }

        var task = new CarrierRankUpTask(assignedCarrier);
        // Stored before Execute, so lastTask also holds a task that did not start.
        lastTask = task;
        if (task.Execute())
        {
            // Disabled as soon as the task has started, so that the same rank-up is not requested
            // again while it runs. If Execute returns false the button keeps its state.
            footerButton?.SetButtonType(ButtonType.Disabled, false);
        }
    }

    public void OnRecruitClick()
    {
        if (assignedCarrier == null)
        {
            return;
        }

        var task = new CarrierBuyTask(assignedCarrier.Subtype, 1);
        lastTask = task;
        task.Execute();
    }

    /// <summary>A production currency opens its store; any other currency is explained at the button.</summary>
    public void OnMissingCurrencyClick(string? targetSubtype)
    {
        // Both halves must hold: a production currency for which no window can be had falls
        // through to the tooltip as well.
        if (CurrencyTypeConverter.Get(targetSubtype) is CurrencyType.Food or CurrencyType.Metal or CurrencyType.Wood or CurrencyType.Energy or CurrencyType.Tech
            && WindowFactory.Instance?.GetCurrencyWindow() is { } result)
        {
            (result.contentPanel as ICurrencyContent)?.ShowCurrencyPanel(CurrencyTypeConverter.Get(targetSubtype));
            ActivityManager.Show(result.window, PanelType.Popup, true);
            return;
        }

        // The name shown falls back from the translated mold name to the raw subtype, then to an
        // empty string.
        string name = LanguageContext.GetServerLanguageEntry(MoldManager.Get()?.GetMold<Data.Documents.Currencies.CurrencyMold>(targetSubtype)?.name) ?? targetSubtype ?? string.Empty;
        // Anchored to the footer button, or to the footer itself when there is no button.
        missingCurrencyTooltip = TooltipPanel.ShowTooltip(Context, name, null, footerButton?.Transform ?? Transform, TooltipOrientation.Top, false);
    }

    public void OnMissingItemClick(string? targetSubtype) => OpenLocate(targetSubtype);

    public void OnLocateClick()
    {
        if (shownItemCostSubtype != null)
        {
            OpenLocate(shownItemCostSubtype);
        }
    }

    public TooltipPanel? missingCurrencyTooltip { get; private set; }

    private static void OpenLocate(string? itemSubtype)
    {
        if (WindowFactory.Instance?.GetItemLocateWindow() is { } window)
        {
            ActivityManager.Show(window, true);
        }
    }

    private void SetOwnedCarrier(Carrier carrier)
    {
        headerText?.Text = Script(RankProgressHeaderKey, "Rank Progress");
        // The result sets the button's handler and type, while hasNext decides between the price
        // view and the maximum-rank view. Success attaches the rank-up click, a carrier at its top
        // rank is forced into the maximum-rank view, and any other failure disables the button but
        // still shows the price.
        CarrierValidationResult result = SharedCarrierUtils.ValidateCarrierRankUp(carrier);
        bool hasNext = carrier.GetNextRank() != null;
        if (result == CarrierValidationResult.Success)
        {
            footerButton?.Button?.OnClick.AddListener(OnRankUpClick);
            footerButton?.SetButtonType(ButtonType.Default, false);
        }
        else if (carrier.Rank >= carrier.GetMaxRank())
        {
            hasNext = false;
        }
        else
        {
            footerButton?.SetButtonType(ButtonType.Disabled, true);
        }

        if (hasNext)
        {
            maxRankObject?.SetActive(false);
            footerButton?.SceneObject.SetActive(true);
            // hasNext can be true here only if GetNextRank returned a value above, which is what
            // the null-forgiving operator relies on. The call comes after the button type is set,
            // because it may still change it to Disabled.
            SetRankUpCosts(carrier, carrier.GetNextRank()!.GetCosts());
            return;
        }

        // With no further rank to pay for, the current rank's costs tell which material to show.
        SetMaxRank(carrier.GetCurrentRank()?.GetCosts());
        footerButton?.SceneObject.SetActive(false);
        maxRankObject?.SetActive(true);
    }

    private void SetRankUpCosts(Carrier carrier, List<Cost> costs)
    {
        if (costs.Count == 0)
        {
            return;
        }

        if (costs.Count == 1)
        {
            ShowExtra(false);
            footerButton?.SetText(Script(RankUpKey, "Rank Up"));
            // With a single cost the button carries no price of its own, so a shortfall disables
            // it and the cost area shows the held amount in the error colour.
            if (!SharedCostUtils.CanAffordCost(costs[0], 1))
            {
                footerButton?.SetButtonType(ButtonType.Disabled, false);
            }

            SetCostArea(costs[0]);
        }
        else if (costs.Count == 2)
        {
            ShowExtra(true);
            // The action's name moves to the extra text, because SetTwoCosts uses the main text
            // for a quantity.
            footerButton?.SetExtraText(Script(RankUpKey, "Rank Up"));
            SetTwoCosts(costs);
        }
        else
        {
            LogUtils.LogError("Carrier Rank Up Container does not currently support 3 or more costs for carrier rank up!");
        }

        // Comes last so that it overrides what was set above: the handlers go, including one
        // SetTwoCosts may have added, and the text becomes "Unavailable". The cost area keeps its
        // price.
        if (!SharedCarrierUtils.IsCarrierAvailableToUpgrade(carrier))
        {
            ShowExtra(false);
            footerButton?.Button?.OnClick.RemoveAllListeners();
            footerButton?.SetButtonType(ButtonType.Disabled, false);
            footerButton?.SetText(Script(UnavailableKey, "Unavailable"));
        }
    }

    private void SetMaxRank(List<Cost>? costs)
    {
        // Null or empty costs leave the cost area untouched; the caller still hides the button and
        // shows the maximum-rank mark.
        if (costs is not { Count: > 0 })
        {
            return;
        }

        if (costs.Count > 2)
        {
            LogUtils.LogError("Carrier Rank Up Container does not currently support 3 costs for carrier rank up!");
            return;
        }

        ShowExtra(costs.Count == 2);
        if (costs.Count == 2)
        {
            footerButton?.SetExtraText(Script(RankUpKey, "Rank Up"));
        }
        else
        {
            footerButton?.SetText(Script(RankUpKey, "Rank Up"));
        }

        Cost primary = PrimaryCost(costs);
        // Shows the amount held without a needed amount, as there is nothing left to buy: 350 held
        // reads "Owned: 350" with the fallback text.
        ShowRequired(Zorvikar.Client.Framework.Text.StringUtils.SafeFormat(Script(OwnedKey, "Owned: {0}"), Plain(OwnedCount(primary))));
        LoadCostSprite(primary, materialImage);
        shownItemCostSubtype = primary.TargetSubtype;
    }

    private void SetUnownedCarrier(Carrier carrier)
    {
        headerText?.Text = Script(CostHeaderKey, "Cost");
        List<Cost>? buyCosts = carrier.GetCurrentLevel()?.GetBuyCosts();
        if (carrier.IsUnlockable())
        {
            footerButton?.Button?.OnClick.AddListener(OnRecruitClick);
            // Null costs mean there is no price to show or check, so the button is disabled and
            // the method ends.
            if (buyCosts == null)
            {
                footerButton?.SetButtonType(ButtonType.Disabled, false);
                return;
            }

            SetBuyCosts(carrier, buyCosts);
            // The button is enabled only if the costs are met together, unlike the cost area,
            // which judges its own entry alone.
            footerButton?.SetButtonType(buyCosts.CheckCostsMet(Player.GetCurrentPlayer(), false) ? ButtonType.Default : ButtonType.Disabled, false);
            return;
        }

        if (buyCosts != null)
        {
            SetBuyCosts(carrier, buyCosts);
        }

        // These two lines follow SetBuyCosts because both write the button's main text: "Coming
        // Soon" has to replace the label or quantity just put there.
        footerButton?.SetButtonType(ButtonType.Disabled, false);
        footerButton?.SetText(Script(ComingSoonKey, "Coming Soon"));
    }

    private void SetBuyCosts(Carrier carrier, List<Cost> costs)
    {
        // One race is acquired and the others, or a carrier without a race, are recruited. The
        // difference is in the wording alone; the click handler is the same.
        string text = carrier.Race?.Subtype == CarrierUtils.ZuvoravRace ? Script(AcquireKey, "Acquire") : Script(RecruitKey, "Recruit");
        if (costs.Count == 1)
        {
            ShowExtra(false);
            footerButton?.SetText(text);
            SetCostArea(costs[0]);
        }
        else if (costs.Count == 2)
        {
            ShowExtra(true);
            footerButton?.SetExtraText(text);
            SetTwoCosts(costs);
        }
        else if (costs.Count > 2)
        {
            LogUtils.LogError("Carrier Rank Up Container does not currently support 3 costs for carrier rank up!");
        }
    }

    // The primary entry fills the cost area; the other is the button's price, and a click on it when short leads to where it can be had.
    private void SetTwoCosts(List<Cost> costs)
    {
        Cost primary = PrimaryCost(costs);
        // Compares references, not contents, so the entry left over is right even if both have
        // equal values. With 500 of a currency first and 200 shards second, the shards fill the
        // cost area and the button reads "500".
        Cost other = ReferenceEquals(primary, costs[0]) ? costs[1] : costs[0];
        SetCostArea(primary);
        bool affordable = SharedCostUtils.CanAffordCost(other, 1);
        string quantity = Plain(other.Quantity);
        footerButton?.SetText(affordable ? quantity : ErrorColoured(quantity));
        // The handler is attached just when this entry falls short, and its type picks the
        // currency or the item route. Init removes it again on the next call.
        if (!affordable)
        {
            string? target = other.TargetSubtype;
            footerButton?.Button?.OnClick.AddListener(other.Subtype == CurrencyCost ? () => OnMissingCurrencyClick(target) : () => OnMissingItemClick(target));
        }

        if (footerButton?.icon is { } icon)
        {
            LoadCostSprite(other, icon);
        }
    }

    // The figure keeps to its one line, and the row gives it the room it takes: wrapped, "8000/200" stood as
    // "8000/20" over "0".
    private void ShowRequired(string text)
    {
        if (requiredCostText is null)
        {
            return;
        }

        // The text must be set first, since PreferredWidth is then measured for the new figure and
        // not the previous one.
        requiredCostText.Text = text;
        // The blueprint adds this element to the label. Raising its minimum to the text's own
        // width keeps the row from shrinking the figure when the buttons need room.
        if (requiredCostText.SceneObject.GetComponent<LayoutElement>() is { } size)
        {
            size.MinWidth = requiredCostText.PreferredWidth;
        }
    }

    private void SetCostArea(Cost cost)
    {
        string owned = Plain(OwnedCount(cost));
        // The held amount is coloured when short, the needed amount stays plain: 150 held of 200
        // gives "150/200" with the 150 in the error colour.
        ShowRequired((SharedCostUtils.CanAffordCost(cost, 1) ? owned : ErrorColoured(owned)) + "/" + Plain(cost.Quantity));
        // A currency has no place to locate, so its button is hidden. An item shows it and becomes
        // the target of OnLocateClick. Other cost types change just the figure.
        if (cost.Subtype == CurrencyCost)
        {
            LoadCostSprite(cost, materialImage);
            locateButton?.SceneObject.SetActive(false);
        }
        else if (cost.Subtype == ItemCost)
        {
            LoadCostSprite(cost, materialImage);
            locateButton?.SceneObject.SetActive(true);
            shownItemCostSubtype = cost.TargetSubtype;
        }
    }

    private void LoadCostSprite(Cost cost, Image? image)
    {
        if (image == null)
        {
            return;
        }

        // Currencies and items have separate sprite loaders; for any other type the image keeps
        // what it had.
        if (cost.Subtype == CurrencyCost)
        {
            SpriteResourceUtils.LoadCurrencySprite(this, cost.TargetSubtype, image, AssetTrackers);
        }
        else if (cost.Subtype == ItemCost)
        {
            SpriteResourceUtils.LoadItemSprite(this, cost.TargetSubtype, image, AssetTrackers);
        }
    }

    /// <summary>
    /// The icon and the extra text belong to the two-cost layout, so they are switched as a pair.
    /// </summary>
    private void ShowExtra(bool shown)
    {
        footerButton?.iconContainer?.SetActive(shown);
        footerButton?.extraText?.SceneObject.SetActive(shown);
    }

    protected override void Start() => locateButton?.SetText(Script(LocateKey, "Locate"));

    /// <summary>
    /// These handlers do not depend on the carrier, so they follow the component's enabled state,
    /// and OnDisable takes them off so that re-enabling does not stack them. The footer button is
    /// left out because Init manages its handlers.
    /// </summary>
    protected override void OnEnable()
    {
        infoButton?.OnClick.AddListener(OnInfoClick);
        locateButton?.Button?.OnClick.AddListener(OnLocateClick);
    }

    protected override void OnDisable()
    {
        infoButton?.OnClick.RemoveListener(OnInfoClick);
        locateButton?.Button?.OnClick.RemoveAllListeners();
    }

    public TooltipPanel? infoTooltip { get; private set; }

    /// <summary>
    /// Toggle receives the panel from the previous click and a factory for a new one. What it
    /// returns is kept, so that the next click knows the current state.
    /// </summary>
    public void OnInfoClick() => infoTooltip = TooltipToggle.Toggle(infoTooltip, () =>
        TooltipPanel.ShowTooltip(Context, Script("level_xp_rank_description_1", string.Empty) + "\n\n" + Script("level_xp_rank_description_2", string.Empty) + "\n",
            Script("level_xp_rank_header", "Levels, Experience and Ranks"), infoButton?.Transform ?? Transform, TooltipOrientation.Left, false));

    /// <summary>
    /// Digits without group separators in any culture, so 8000 stays "8000".
    /// </summary>
    private static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Wraps the text in a rich text tag, so the result has to go to a label that parses such tags.
    /// </summary>
    private static string ErrorColoured(string text) => "<color=" + ColorDefines.error90Hex + ">" + text + "</color>";

    /// <summary>
    /// The second fallback covers a null result, so callers can join or format the text without a
    /// check.
    /// </summary>
    private static string Script(string key, string fallback) => LanguageContext.GetScriptText(key, fallback) ?? fallback;
}
