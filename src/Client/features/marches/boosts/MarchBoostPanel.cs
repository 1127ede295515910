/*
 * Builds the capacity popup when the panel is enabled and tears it down when it is disabled.
 * SetStagingMarch has to run before the popup is shown, because OnEnable calls UpdateUI, which
 * reads the march's current item to decide which row starts on. After that the toggles drive the
 * state: OnSelectClick keeps the chosen row in selectedComponent and rebinds the one confirm
 * button to confirming, buying or opening the store. Confirming and a started purchase both end in
 * OnBoostConfirmClick, which writes the chosen subtype to the march and goes back.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// The popup of the march set-up page's capacity bar: the player's march capacity, one row for each of the two
/// capacity items, and a button that confirms the toggled item (held, or bought with premium currency). The item is
/// only chosen here; the server takes it when the march is sent.
/// </summary>
public sealed partial class MarchBoostPanel : ZorvikContentPanel
{
    public const string ContentKey = "MarchBoostPanel";
    public const string marchBoostHeaderText = "march_add_boosts_header";
    public const string marchMaxCapacity = "unboosted_march_header_text";
    public const string marchBoostedCapacity = "boosted_march_header_text";
    public const string marchInfoText = "march_info_text";

    private const string UnitCapacityStat = "march_unit_capacity";

    /// <summary>
    /// Rows appear in this order, and each entry is the subtype used for the document, the
    /// inventory count and the purchase. An added item also needs an entry in Multipliers under its
    /// document's name, or toggling it writes no boosted capacity.
    /// </summary>
    public static readonly IReadOnlyList<string> MarchBoostItems = ["march_25_percent_capacity", "march_50_percent_capacity"];

    // The boost of each item, found by its document's name.
    private static readonly Dictionary<string, double> Multipliers = new(StringComparer.Ordinal)
    {
        ["~item_march_25_percent_capacity"] = 1.25,
        ["~item_march_50_percent_capacity"] = 1.5,
    };

    public RectTransform? contentPanel { get; set; }

    public ToggleGroup? toggleGroup { get; set; }

    public MarchBoostHeaderComponent? headerComponent { get; private set; }

    public MarchBoostItemContainer? itemContainer { get; private set; }

    public MarchBoostButtonPanel? buttonPanel { get; private set; }

    /// <summary>
    /// The row whose subtype is written to the march on confirming; null stands for no item.
    /// </summary>
    public MarchBoostBasicComponent? selectedComponent { get; private set; }

    public List<MarchBoostItemComponent> itemComponents { get; } = [];

    public StagingMarch? stagingMarch { get; private set; }

    /// <summary>Keeps the march being set up and forgets any toggled item; called before the popup shows.</summary>
    public void SetStagingMarch(StagingMarch value)
    {
        stagingMarch = value;
        selectedComponent = null;
    }

    public override void SetHeader() => GetWindow()?.SetHeaderText(Text(marchBoostHeaderText).ToUpperInvariant(), false);

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateUI();
        SetHeader();
    }

    protected override void OnDisable()
    {
        Cleanup();
        base.OnDisable();
    }

    /// <summary>Builds the header, the item rows and the button; the row of the march's current item starts on.</summary>
    public void UpdateUI()
    {
        // Clearing first lets this run again without stacking a second header, container and
        // button under contentPanel.
        Cleanup();
        if (contentPanel == null)
        {
            return;
        }

        headerComponent = MarchBoostHeaderComponent.Blueprint.Instantiate(contentPanel.SceneObject);
        headerComponent.SceneObject.SetActive(true);
        headerComponent.marchLimitText!.Text = StringUtils.SafeFormat(Text(marchMaxCapacity), FormatUtils.LargeValueFormat(UnboostedCapacity()));
        // The boosted line stays hidden until CalculateBoostedCapacity has a figure to put in it.
        headerComponent.boostedMarchLimitText!.SceneObject.SetActive(false);

        itemContainer = MarchBoostItemContainer.Blueprint.Instantiate(contentPanel.SceneObject);
        itemContainer.SceneObject.SetActive(true);
        itemContainer.SetMarchInfoText(Text(marchInfoText));
        MarchBoostItemComponent? preselected = SpawnBoostItems(itemContainer);

        buttonPanel = MarchBoostButtonPanel.Blueprint.Instantiate(contentPanel.SceneObject);
        buttonPanel.SceneObject.SetActive(true);
        buttonPanel.Init();
        // Until a toggle rebinds it, the button simply confirms; with no row chosen that sets no
        // item on the march.
        buttonPanel.confirmButton!.OnClick.AddListener(OnBoostConfirmClick);
        if (preselected != null)
        {
            // The preselected row was switched on without notifying, so OnSelectClick has not run
            // for it. Choosing it waits until here because SetSelectedComponent passes the item to
            // buttonPanel, which has only now been made.
            SetSelectedComponent(preselected);
        }
    }

    /// <summary>Destroys the rows, header and button and leaves the toggle group empty.</summary>
    public void Cleanup()
    {
        foreach (MarchBoostItemComponent row in itemComponents)
        {
            if (row.toggle != null)
            {
                // The toggle group is not destroyed with the rows, so their toggles are taken out
                // by hand; one left behind could still count in AnyTogglesOn.
                toggleGroup?.UnregisterToggle(row.toggle);
            }
        }

        itemComponents.Clear();
        // The item rows need no entry here: they were instantiated under the item container's
        // transform and go with it.
        foreach (Zorvikar.Engine.Component? part in new Zorvikar.Engine.Component?[] { headerComponent, itemContainer, buttonPanel })
        {
            if (part != null)
            {
                Destroy(part.SceneObject);
            }
        }

        // Dropping the references makes a repeated Cleanup harmless, which matters because both
        // UpdateUI and OnDisable call it.
        headerComponent = null;
        itemContainer = null;
        buttonPanel = null;
    }

    private MarchBoostItemComponent? SpawnBoostItems(MarchBoostItemContainer container)
    {
        // Toggling the chosen item off leaves none chosen.
        if (toggleGroup != null)
        {
            toggleGroup.AllowSwitchOff = true;
        }

        MarchBoostItemComponent? on = null;
        // Null when there is no march or it has no item yet; then no subtype matches and the
        // method returns null.
        string? current = stagingMarch?.GetBoostItemSubtype();
        foreach (string subtype in MarchBoostItems)
        {
            MarchBoostItemComponent row = MarchBoostItemComponent.Blueprint.Instantiate(container.containerTransform!.SceneObject);
            row.SceneObject.SetActive(true);
            ItemMold? document = MoldManager.Get()?.GetMold<ItemMold>(subtype);
            // The subtype is passed along with the document, so the row still knows its item when
            // the document was not found.
            row.SetItemMold(document, subtype);
            if (document != null)
            {
                row.itemInfoElement?.Init(GetContext(), document);
            }

            bool isOn = subtype == current;
            // The state is set silently and the listener added last, so building the rows plays no
            // toggle sound and does not touch the button panel, which does not exist yet.
            row.toggle!.SetIsOnWithoutNotify(isOn);
            row.toggle.Group = toggleGroup;
            row.toggle.OnValueChanged.AddListener(value => OnSelectClick(row, value));
            itemComponents.Add(row);
            if (isOn)
            {
                on = row;
            }
        }

        return on;
    }

    private void SetSelectedComponent(MarchBoostBasicComponent? component)
    {
        selectedComponent = component;
        if (component != null)
        {
            // The button panel shows the price of whichever row is chosen, so each change of
            // selectedComponent goes through this method to keep the two in step.
            buttonPanel?.SetCosts(component.GetItemMold(), component.itemSubtype);
        }
        else
        {
            buttonPanel?.DisplayNullItemMold();
        }
    }

    private void OnSelectClick(MarchBoostBasicComponent row, bool isOn)
    {
        Button? confirm = buttonPanel?.confirmButton;
        if (isOn)
        {
            SetSelectedComponent(row);
            // A row without a document keeps the listener the button already has, since there is
            // no price to buy it by.
            if (row.GetItemMold() != null && confirm != null)
            {
                confirm.OnClick.RemoveAllListeners();
                // A missing player counts as holding none.
                bool owned = (Player.GetCurrentPlayer()?.Inventory.Quantity(row.itemSubtype) ?? 0) > 0;
                // A held item is only confirmed, an affordable one is bought first, and otherwise
                // the click leads to the store. canAfford is read after SetSelectedComponent has
                // given this row to the button panel.
                confirm.OnClick.AddListener(owned ? OnBoostConfirmClick : buttonPanel!.canAfford ? () => OnBuyClick(row) : OnBuyPremium);
            }

            CalculateBoostedCapacity(row);
        }
        else
        {
            // A row going off takes its purchase listener with it, so a click can't buy an item
            // that is no longer chosen.
            confirm?.OnClick.RemoveAllListeners();
            confirm?.OnClick.AddListener(OnBoostConfirmClick);
            // When another row is on, the player has switched rather than cleared, so the
            // selection and the boosted line are left to that row.
            if (toggleGroup?.AnyTogglesOn() != true)
            {
                SetSelectedComponent(null);
                headerComponent?.boostedMarchLimitText?.SceneObject.SetActive(false);
            }
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonToggle();
    }

    private void CalculateBoostedCapacity(MarchBoostBasicComponent row)
    {
        if (row.GetItemMold() is not { } document)
        {
            LogUtils.LogError("Item Mold is null inside March Boost Basic Component");
            return;
        }

        // The lookup uses the document's name, not the subtype: "~item_march_25_percent_capacity"
        // gives 1.25. An unknown name writes nothing.
        if (document.GetName() is not { } name || !Multipliers.TryGetValue(name, out double multiplier) || headerComponent?.boostedMarchLimitText is not { } line)
        {
            return;
        }

        // The cast drops the fraction: a capacity of 1001 with the 25% item is 1251.25 and shows
        // as 1251.
        line.Text = StringUtils.SafeFormat(Text(marchBoostedCapacity), FormatUtils.LargeValueFormat((long)(UnboostedCapacity() * multiplier)));
        line.SceneObject.SetActive(true);
    }

    // Sets the choice on the march (which redraws the set-up page) and closes the popup.
    private void OnBoostConfirmClick()
    {
        stagingMarch?.SetBoostItemSubtype(selectedComponent?.itemSubtype);
        ActivityManager.Back();
    }

    // The purchase is sent and the choice made at once: a refused purchase is taken back by the task itself.
    private void OnBuyClick(MarchBoostBasicComponent row)
    {
        // Checked again at the click, because the listener was chosen when the row was toggled and
        // the player's currency may have changed since.
        if (!MarchBoostButtonPanel.CanAfford(row.GetItemMold(), row.itemSubtype))
        {
            GoToStore();
            return;
        }

        // If the purchase does not start, the popup stays open and the march keeps the item it
        // had.
        if (!new BuyItemTask(row.itemSubtype, 1, CostIndex(row.itemSubtype), ActionLocation.BoostPanel, ActionType.Buy).Execute())
        {
            return;
        }

        OnBoostConfirmClick();
    }

    private void OnBuyPremium()
    {
        GoToStore();
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
    }

    /// <summary>
    /// Finds which of the item's costs is the premium one, as BuyItemTask is given an index here; 0
    /// is used when no item can be made from the subtype.
    /// </summary>
    private static int CostIndex(string? subtype) =>
        Item.CreateItem(subtype)?.GetItemCostIndex(CurrencyExtensions.PremiumCurrency) ?? 0;

    private static void GoToStore() => WindowFactory.Instance?.GetEntry<IShopPopups>()?.ShowBuyPremiumCurrency();

    private static long UnboostedCapacity() => (long)(Player.GetCurrentPlayer()?.GetStatValue(UnitCapacityStat, 0) ?? 0);

    /// <summary>
    /// A key without a translation is shown as the key itself, so a label is never null.
    /// </summary>
    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
