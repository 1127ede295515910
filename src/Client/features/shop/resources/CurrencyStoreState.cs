/*
 * Holds the currency on display and the objects that present it. Build creates the lasting parts,
 * namely three tab groups and an empty body; entering the page runs UpdateUI, which puts a new
 * information block and list into that body, and leaving destroys them again. Refresh is the
 * common path by which tab clicks and currency events reach both. Between entering and leaving,
 * the page listens to the player's currency set, through its event buffer when there is one.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// The resource store's page for one currency: the tab group of the currency, its information block and its list
/// of items, rebuilt on entering and refreshed when the player's amount of the currency changes.
/// </summary>
public class CurrencyStoreState : PanelState
{
    public const string resourcePanelHeader = "resources_store_header";

    /// <summary>Each currency the store sells: its tab group (0 resources, 1 fuel and stamina, 2 carrier experience), its tab, its shop category.</summary>
    public static readonly IReadOnlyDictionary<CurrencyType, (int Group, int Tab, ShopCategoryType Category)> Pages = new Dictionary<CurrencyType, (int, int, ShopCategoryType)>
    {
        // The five resources share one category, so the category alone does not tell their items
        // apart; the list also filters by the currency's subtype.
        [CurrencyType.Food] = (0, 0, ShopCategoryType.Currency),
        [CurrencyType.Metal] = (0, 1, ShopCategoryType.Currency),
        [CurrencyType.Wood] = (0, 2, ShopCategoryType.Currency),
        [CurrencyType.Energy] = (0, 3, ShopCategoryType.Currency),
        [CurrencyType.Tech] = (0, 4, ShopCategoryType.Currency),
        [CurrencyType.Fuel] = (1, 0, ShopCategoryType.FuelItem),
        [CurrencyType.Stamina] = (1, 1, ShopCategoryType.StaminaItem),
        [CurrencyType.PellanXP] = (2, 0, ShopCategoryType.Tokens),
        [CurrencyType.ZuvoravXP] = (2, 1, ShopCategoryType.Tokens),
    };

    /// <summary>
    /// At most one of this and listenedBuffer is set at a time, and both are null while the page is
    /// not listening.
    /// </summary>
    private CurrencySet? listenedSet;
    private CurrencySetEventBuffer? listenedBuffer;

    public CurrencyResourceTabs? tabs { get; private set; }

    public FlexibleTabContainer? currencyTabContainer { get; private set; }

    public FlexibleTabContainer? fuelTabContainer { get; private set; }

    public FlexibleTabContainer? carrierXpTabContainer { get; private set; }

    public RectTransform? body { get; private set; }

    /// <summary>
    /// This and container exist only between UpdateUI and DestroyPage, which is why Refresh
    /// tolerates null for both.
    /// </summary>
    public CurrencyResourceInformation? currencyResourceInformation { get; private set; }

    public CurrencyResourceContainer? container { get; private set; }

    /// <summary>
    /// The starting value has no entry in Pages, so PageOf would give (0, -1, Currency) for it: the
    /// resource group with no tab selected.
    /// </summary>
    public CurrencyType currencyType { get; private set; } = CurrencyType.VuveRazevidi;

    /// <summary>How many times the page was built, for telling a rebuild from a refresh.</summary>
    public int buildCount { get; private set; }

    /// <summary>
    /// OfType drops groups that are still null, so callers can loop without checking.
    /// </summary>
    public IEnumerable<FlexibleTabContainer> TabGroups => new[] { currencyTabContainer, fuelTabContainer, carrierXpTabContainer }.OfType<FlexibleTabContainer>();

    /// <summary>The page under the panel: the three tab groups over the information block and the list.</summary>
    public static CurrencyStoreState Build(RectTransform parent)
    {
        CurrencyStoreState state = WindowParts.Page<CurrencyStoreState>(parent, "Resource Store State");
        RectTransform page = state.SceneObject.GetComponent<RectTransform>()!;
        VerticalLayoutGroup column = page.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(24, 24, 16, 16);
        column.Spacing = 12f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        // Children are not stretched in height; the body's FlexibleHeight of 1 below lets it take
        // the space left under the tab row.
        column.ChildForceExpandHeight = false;
        RectTransform tabRow = WindowParts.Row("Tabs", page, 12f, TextAnchor.MiddleCenter);
        // The order of currencies here fixes the tab indexes and must match Pages; reordering one
        // without the other would select the wrong tab.
        state.currencyTabContainer = CurrencyResourceTabs.Group(tabRow, "Resource Tabs", CurrencyType.Food, CurrencyType.Metal, CurrencyType.Wood, CurrencyType.Energy, CurrencyType.Tech);
        state.fuelTabContainer = CurrencyResourceTabs.Group(tabRow, "Fuel Tabs", CurrencyType.Fuel, CurrencyType.Stamina);
        state.carrierXpTabContainer = CurrencyResourceTabs.Group(tabRow, "Carrier Experience Tabs", CurrencyType.PellanXP, CurrencyType.ZuvoravXP);
        state.body = WindowParts.Column("Body", page, 12f);
        state.body.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        state.tabs = page.SceneObject.AddComponent<CurrencyResourceTabs>();
        // Comes last because Bind walks the tab groups assigned above.
        state.tabs.Bind(state);
        return state;
    }

    /// <summary>Records the currency on show without refreshing.</summary>
    public void SetCurrentCurrency(CurrencyType shown) => currencyType = shown;

    /// <summary>The tab group, tab and category of a currency; any other currency keeps the resources' group on its tab and lists resource packs.</summary>
    public static (int Group, int Tab, ShopCategoryType Category) PageOf(CurrencyType shown) =>
        Pages.TryGetValue(shown, out var page) ? page : (0, -1, ShopCategoryType.Currency);

    /// <summary>Shows the currency in the information block and fills the list with the category; the state's own currency stays.</summary>
    public void Refresh(CurrencyType shown, ShopCategoryType category)
    {
        currencyResourceInformation?.SetText(shown);
        // The list ignores a currency it already shows, so a repeated call for the same currency
        // only rewrites the amount in the information block.
        container?.PopulatePanel(context, category, shown);
    }

    public void UpdateCurrencyUI(CurrencyType shown) => Refresh(shown, ShopCategoryType.Currency);

    public void UpdateFuelUI(CurrencyType shown) => Refresh(shown, ShopCategoryType.FuelItem);

    public void UpdateStaminaUI(CurrencyType shown) => Refresh(shown, ShopCategoryType.StaminaItem);

    public void UpdateCarrierXpUI(CurrencyType shown) => Refresh(shown, ShopCategoryType.Tokens);

    public override HudHeaderBar.SettingType GetHudSetting() =>
        currencyType == CurrencyType.Stamina ? HudHeaderBar.SettingType.MiniGame : base.GetHudSetting();

    protected override void OnInit()
    {
        foreach (FlexibleTabContainer group in TabGroups)
        {
            var identifiers = new List<CurrencyTabIdentifier>();
            // Inactive objects are included because only one tab group is visible at a time, and
            // the tabs of the hidden ones need their asset trackers too.
            group.SceneObject.GetComponentsInChildren(identifiers, includeInactive: true);
            foreach (CurrencyTabIdentifier identifier in identifiers)
            {
                identifier.Init(context?.AssetTrackers);
            }
        }
    }

    /// <summary>
    /// The page is activated first, so the blocks made by UpdateUI are created under an active
    /// parent. Listening starts last, once there is something to refresh.
    /// </summary>
    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        SceneObject.SetActive(true);
        UpdateUI();
        Listen();
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
        DestroyPage();
        StopListening();
        SceneObject.SetActive(false);
    }

    protected override void SetHeader(bool animate)
    {
        // A missing or empty translation leaves the window's present header as it is.
        if (LanguageContext.GetScriptLanguageEntry(resourcePanelHeader, null) is { Length: > 0 } header)
        {
            zorvikWindow?.SetHeaderText(header, animate);
        }
    }

    protected override void OnDestroy()
    {
        // Covers destruction without a transition out; otherwise the player's currency set would
        // keep a reference to this page and go on calling it.
        StopListening();
        base.OnDestroy();
    }

    /// <summary>
    /// Rebuilds the body for currencyType. For Fuel, PageOf gives (1, 0, FuelItem): the second
    /// group is shown, its first tab enabled, and the list filled from FuelItem. The old blocks are
    /// destroyed first, or the body would hold two sets.
    /// </summary>
    private void UpdateUI()
    {
        buildCount++;
        DestroyPage();
        (int group, int tab, ShopCategoryType category) = PageOf(currencyType);
        FlexibleTabContainer?[] groups = [currencyTabContainer, fuelTabContainer, carrierXpTabContainer];
        for (int i = 0; i < groups.Length; i++)
        {
            groups[i]?.SceneObject.SetActive(i == group);
        }

        // A currency without a page has tab -1, which is no valid index, so the group keeps
        // whatever tab it had.
        if (tab >= 0)
        {
            groups[group]?.SetEnabledTab(tab);
        }

        if (body != null)
        {
            currencyResourceInformation = CurrencyResourceInformation.Blueprint.Instantiate(body.SceneObject);
            container = CurrencyResourceContainer.Blueprint.Instantiate(body.SceneObject);
            container.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
            // Activated before Refresh because the information block looks up its panel in
            // OnEnable, and SetText takes the icon's asset trackers from that panel.
            currencyResourceInformation.SceneObject.SetActive(true);
            container.SceneObject.SetActive(true);
        }

        Refresh(currencyType, category);
    }

    private void DestroyPage()
    {
        // The block may already be gone, for example when its parent was destroyed, so only live
        // objects are destroyed here. The references are cleared either way.
        if (currencyResourceInformation is { IsDestroyed: false })
        {
            Destroy(currencyResourceInformation.SceneObject);
        }

        if (container is { IsDestroyed: false })
        {
            Destroy(container.SceneObject);
        }

        currencyResourceInformation = null;
        container = null;
    }

    private void Listen()
    {
        // Dropping earlier subscriptions first keeps a repeated call from handling each change
        // twice, and moves the page to the current player's set.
        StopListening();
        if (Player.GetCurrentPlayer()?.CurrencySet is not { } set)
        {
            return;
        }

        // Subscribes to the buffer or to the set, never both, so one change is not handled twice
        // by this page.
        if (set.GetEventBuffer() is { } buffer)
        {
            listenedBuffer = buffer;
            buffer.CurrencyChanged += OnBufferedCurrencyChanged;
        }
        else
        {
            listenedSet = set;
            set.CurrencyChanged += OnCurrencyChanged;
        }
    }

    private void StopListening()
    {
        listenedBuffer?.CurrencyChanged -= OnBufferedCurrencyChanged;
        listenedSet?.CurrencyChanged -= OnCurrencyChanged;
        listenedBuffer = null;
        listenedSet = null;
    }

    private void OnBufferedCurrencyChanged(object? sender, CurrencyChangeBufferedEventArgs args)
    {
        // The buffered event names its currency in the arguments, whereas the direct one
        // identifies it by its sender.
        if (!IsDestroyed && args.subtype == CurrencyTypeConverter.Get(currencyType))
        {
            // The resource category is passed even for Fuel or Stamina. That has no effect while
            // the list already shows this currency, since PopulatePanel returns before using the
            // category, and just the amount is rewritten.
            UpdateCurrencyUI(currencyType);
        }
    }

    private void OnCurrencyChanged(object? sender, ValueChangeEventArgs args)
    {
        if (IsDestroyed)
        {
            return;
        }

        // A null sender names no single currency, so the whole page is rebuilt. A plain refresh
        // would not reload the items, because the list skips a currency it already shows.
        if (sender == null)
        {
            UpdateUI();
        }
        else if (sender is Currency currency && currency.Subtype == CurrencyTypeConverter.Get(currencyType))
        {
            UpdateCurrencyUI(currencyType);
        }
    }
}
