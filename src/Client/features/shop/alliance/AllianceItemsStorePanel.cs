/*
 * Builds the alliance store's content and keeps its buy rows and credits counter current. The
 * blueprint wires the widgets together; SetAlliance then requests the alliance, and the answer
 * starts the tab row, whose first tab reports its selection back through a callback to
 * PopulateItemPanel. The rows are rebuilt from nothing on every selection. The counter is read
 * afresh from the current player when the panel is enabled, the alliance arrives, an item is
 * bought or the credits change. The event subscriptions last from OnEnable to OnDisable.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Items;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Alliance;

/// <summary>
/// The alliance store: the tab row of its categories, one buy row for each item of the selected category that alliance
/// credits buy, and the counter of the player's credits, which follows every change of them at once.
/// </summary>
public sealed class AllianceItemsStorePanel : ZorvikContentSubComponent, IAllianceStoreView
{
    public const string headerText = "inventory_category_name";
    public const string CreditsKey = "alliance_store_credits_text";

    public static readonly Blueprint<AllianceItemsStorePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Items Store", root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 12f, 8f);
        AllianceItemsStorePanel panel = root.AddComponent<AllianceItemsStorePanel>();
        RectTransform counter = WindowParts.Row("Credits", rect, 8f, TextAnchor.MiddleRight);
        WindowParts.Message(counter, LanguageContext.GetScriptText(CreditsKey, "Alliance credits"), TextAnchor.MiddleRight);
        panel.currencyValue = WindowParts.Title(counter, "0");
        panel.currencyValue.Color = Color.White;
        // Awake attaches the click listener to this button, so it has to be assigned before the
        // component wakes.
        panel.infoButton = WindowParts.Button(counter, "i", ButtonSkinType.SecondarySquare, ButtonScaleType.Small, name: "Info Button");
        panel.categoryPanel = AllianceStoreCategoryPanel.Build(rect);
        panel.emptyCategoryText = WindowParts.Message(rect, LanguageContext.GetScriptText(ItemsPanel.EmptyCategoryKey, "Nothing to show in this category.")!,
            TextAnchor.MiddleCenter, 64f);
        // Hidden at first, so the store does not claim to be empty before a category has been
        // listed; PopulateItemPanel decides from then on.
        panel.emptyCategoryText.SceneObject.SetActive(false);
        ScrollRect scroll = StoreTile.ScrolledColumn(rect, "Rows");
        // The row list takes the height that the counter and the tabs leave over.
        scroll.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        RectTransform content = scroll.Content!;
        panel.itemContentTransform = content;
        return panel;
    });

    private readonly List<BuyAndUseMultiComponent> rows = [];
    /// <summary>
    /// The hub and the currency set subscribed to in OnEnable are kept so that OnDisable
    /// unsubscribes from those same objects, even if the session or the player has been replaced in
    /// between.
    /// </summary>
    private PlayerEvents? listenedEvents;
    private CurrencySet? listenedCurrencies;

    public AllianceStore storeData { get; } = new();

    public AllianceStoreCategoryPanel? categoryPanel { get; set; }

    public Label? currencyValue { get; set; }

    public Button? infoButton { get; set; }

    public RectTransform? itemContentTransform { get; set; }

    /// <summary>Says the selected category lists nothing the alliance's credits buy, where its list would be bare.</summary>
    public Label? emptyCategoryText { get; set; }

    public long allianceUid { get; private set; }

    /// <summary>The buy rows of the selected category, in order.</summary>
    public IReadOnlyList<BuyAndUseMultiComponent> itemComponents => rows;

    /// <summary>Asks for the alliance; once it is known the tabs start again from the first category.</summary>
    public void SetAlliance(long uid)
    {
        // Stored before the request, so it already names the new alliance while the answer is
        // pending.
        allianceUid = uid;
        AllianceUtils.RequestAlliance(uid, _ => { }, _ => OnAllianceFound());
    }

    /// <summary>
    /// Replaces the rows with those of the given category. It is reached through the tab callback
    /// set in OnAllianceFound, and calling it again for the same category rebuilds the list without
    /// doubling it.
    /// </summary>
    public void PopulateItemPanel(AbstractShopCategory category)
    {
        foreach (BuyAndUseMultiComponent row in rows)
        {
            // A row may already have been destroyed elsewhere, and then its scene object must not
            // be touched.
            if (EngineObject.IsAlive(row))
            {
                // Hidden as well as destroyed, so the old row leaves the list at once, whenever
                // the destruction itself takes effect.
                row.SceneObject.SetActive(false);
                EngineObject.Destroy(row.SceneObject);
            }
        }

        // Cleared before the null check, so itemComponents never keeps destroyed rows, even when
        // there is no container to fill.
        rows.Clear();
        if (itemContentTransform == null)
        {
            return;
        }

        foreach (Item item in category.GetCategoryItems())
        {
            // Items without a price in alliance credits are skipped: a category of five items, two
            // of them priced so, gives two rows.
            if (!item.CanPurchaseWith(CurrencyType.AllianceCredits))
            {
                continue;
            }

            BuyAndUseMultiComponent row = BuyRowBlueprint.Instantiate(itemContentTransform.SceneObject);
            row.SceneObject.SetActive(true);
            row.Init(Context, item, CurrencyType.AllianceCredits, StoreComponentType.BuyOnly);
            rows.Add(row);
        }

        // Counts the rows made, not the category's items, so a category whose items all fail the
        // credits check shows the message too.
        emptyCategoryText?.SceneObject.SetActive(rows.Count == 0);
    }

    /// <summary>The player's credits, grouped.</summary>
    public void UpdateCurrency() =>
        currencyValue?.Text = FormatUtils.LargeValueFormat(Player.GetCurrentPlayer()?.CurrencySet.Quantity(CurrencyTypeConverter.Get(CurrencyType.AllianceCredits)) ?? 0);

    protected override void Awake()
    {
        base.Awake();
        infoButton?.OnClick.AddListener(() => LogUtils.Log("On Info Click"));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Read before subscribing, since changes made while the panel was disabled raised no
        // handler here.
        UpdateCurrency();
        listenedEvents = ModelSession.GetPlayerEvents() as PlayerEvents;
        listenedEvents?.ItemEvent += OnItemEvent;
        // Without a current player this is null, nothing is subscribed and the counter shows 0
        // until a later refresh.
        listenedCurrencies = Player.GetCurrentPlayer()?.CurrencySet;
        listenedCurrencies?.CurrencyChanged += OnCurrencyChanged;
    }

    protected override void OnDisable()
    {
        listenedEvents?.ItemEvent -= OnItemEvent;
        listenedCurrencies?.CurrencyChanged -= OnCurrencyChanged;
        listenedEvents = null;
        listenedCurrencies = null;
        base.OnDisable();
    }

    private static readonly Blueprint<BuyAndUseMultiComponent> BuyRowBlueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Buy Row", root => BuyAndUseMultiComponent.Build<BuyAndUseMultiComponent>(root), size: new(1000f, 190f));

    /// <summary>
    /// Runs when the alliance request answers, which may be after the panel is gone, hence the
    /// check before the tabs are touched.
    /// </summary>
    private void OnAllianceFound()
    {
        if (IsDestroyed)
        {
            return;
        }

        // Init selects the first tab before it returns, so this callback has already filled the
        // rows by the time the counter is updated.
        categoryPanel?.Init(storeData, tab =>
        {
            if (tab.Category != null)
            {
                PopulateItemPanel(tab.Category);
            }
        });
        UpdateCurrency();
    }

    private void OnItemEvent(object? sender, ItemEventArgs args)
    {
        // Only purchases matter here; other item events leave the counter alone.
        if (!IsDestroyed && args.EventType == ItemEventType.Buy)
        {
            UpdateCurrency();
        }
    }

    private void OnCurrencyChanged(object? sender, ValueChangeEventArgs args)
    {
        // The set reports changes of its other currencies too, so the sender's subtype is compared
        // with that of alliance credits.
        if (!IsDestroyed && sender is Currency currency && currency.Subtype == CurrencyTypeConverter.Get(CurrencyType.AllianceCredits))
        {
            UpdateCurrency();
        }
    }
}
