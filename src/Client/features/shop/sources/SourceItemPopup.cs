/*
 * Shows an item with its quantity and its premium currency prices, and leads on to the premium
 * shop. The blueprint builds the widgets once, and each Init refills them for another rewardable,
 * replacing the cost rows of the one before. The buy button is visible only when at least one cost
 * row was made. Its listener lives from OnEnable to OnDisable, and a click opens the shop window
 * as a pop-up.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop.Sources;

/// <summary>A pop-up of what an item costs in premium currency, with a button to the premium shop where the currency is bought.</summary>
public sealed class SourceItemPopup : ZorvikContentPanel
{
    public const string ContentKey = "SourceItemPopup";
    public const string GoToShopKey = "go_to_shop_text_upper";

    private static readonly System.Numerics.Vector2 RowSize = new(220f, 56f);

    /// <summary>
    /// The rows made by the last Init. The pop-up owns them: their scene objects are destroyed and
    /// the list cleared before new ones are added.
    /// </summary>
    private readonly List<CostComponent> costRows = [];

    public static readonly Blueprint<SourceItemPopup> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 12f);
        SourceItemPopup popup = root.AddComponent<SourceItemPopup>();
        RectTransform top = WindowParts.Row("Item", rect, 16f, TextAnchor.MiddleLeft);
        popup.quantityComponent = TooltipPanel.RewardBlueprint.Instantiate<ItemQuantityComponent>(top.SceneObject);
        popup.quantityComponent.SceneObject.SetActive(true);
        popup.sourceBlueprint = WindowParts.Text("Name", top, string.Empty, theme.OptionStyle(), TextAnchor.MiddleLeft);
        popup.sourceContainer = WindowParts.Row("Costs", rect, 8f, TextAnchor.MiddleCenter);
        popup.buyButton = FlexibleUIButton.Build(UiObjects.Create("Buy Button", rect).SceneObject, ButtonSkinType.Premium, ButtonScaleType.Normal, theme);
        popup.buyButton.SetText(LanguageContext.GetScriptText(GoToShopKey, "GO TO SHOP"));
        return popup;
    });

    /// <summary>The rewardable's name.</summary>
    public Label? sourceBlueprint { get; private set; }

    public RectTransform? sourceContainer { get; private set; }

    /// <summary>The cost row made for each price.</summary>
    public Blueprint<CostComponent>? costComponent { get; set; } = CostComponent.Blueprint;

    public ItemQuantityComponent? quantityComponent { get; private set; }

    public FlexibleUIButton? buyButton { get; private set; }

    /// <summary>
    /// A read-only view of the live list, so its content changes with the next Init.
    /// </summary>
    public IReadOnlyList<CostComponent> CostRows => costRows;

    /// <summary>
    /// Throws on a null rewardable before anything on screen changes. It can be called again for
    /// another item.
    /// </summary>
    public void Init(IRewardable rewardable)
    {
        ArgumentNullException.ThrowIfNull(rewardable);
        string? name = rewardable.GetName();
        // Falls back from the translated name to the raw one, then to an empty string.
        sourceBlueprint?.Text = LanguageContext.GetServerLanguageEntry(name) ?? name ?? string.Empty;
        quantityComponent?.Init(Context, rewardable, null, false);
        // The list keeps only references, so the old rows must be destroyed before Clear, or they
        // would stay in the container beside the new prices.
        foreach (CostComponent row in costRows)
        {
            Destroy(row.SceneObject);
        }

        costRows.Clear();
        // Only an Item or an ItemMold has its costs looked up. Any other rewardable gets no rows,
        // and so no buy button.
        switch (rewardable)
        {
            case Item item:
                SharedItemUtils.GetPremiumCurrencyCosts(item).ForEach(cost => AddCostRow(row => row.Init(Context, cost, true, 1)));
                break;
            case ItemMold mold:
                SharedItemUtils.GetPremiumCurrencyCosts(mold).ForEach(cost => AddCostRow(row => row.Init(Context, cost, true, 1)));
                break;
        }

        // Counts the rows really made, so the button is also hidden when AddCostRow had no
        // blueprint or container to work with.
        buyButton?.SceneObject.SetActive(costRows.Count > 0);
    }

    // The pop-up keeps the window's title as it is.
    public override void SetHeader()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Paired with the removal in OnDisable, so hiding and showing the pop-up does not stack up
        // listeners.
        buyButton?.GetButton()?.OnClick.AddListener(OnBuyClick);
    }

    protected override void OnDisable()
    {
        buyButton?.GetButton()?.OnClick.RemoveListener(OnBuyClick);
        base.OnDisable();
    }

    /// <summary>
    /// Takes the row's Init as a callback so that one method can size, activate and record the row
    /// for both item types.
    /// </summary>
    private void AddCostRow(Action<CostComponent> init)
    {
        if (costComponent == null || sourceContainer == null)
        {
            return;
        }

        CostComponent row = costComponent.Instantiate(sourceContainer.SceneObject);
        // The row's own size, which the row of prices would otherwise squeeze to nothing.
        LayoutElement size = row.SceneObject.GetComponent<LayoutElement>() ?? row.SceneObject.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = RowSize.X;
        size.MinHeight = size.PreferredHeight = RowSize.Y;
        // The row is switched on before its init runs, and is recorded only after that, so an init
        // that throws leaves no entry in the list.
        row.SceneObject.SetActive(true);
        init(row);
        costRows.Add(row);
    }

    // The premium shop over this pop-up, its sales asked for again first: they may have changed since the load.
    private void OnBuyClick()
    {
        // Without a window factory, a shop window or the expected panel inside it, the click does
        // nothing.
        if (WindowFactory.Instance?.GetPremiumShopPanel() is not { } window || window.GetContentPanel() is not PremiumShopPanel shop)
        {
            return;
        }

        // A missing player or controller only skips this request; the shop still opens. The panel
        // is set to its premium tab before the window is shown.
        Player.GetCurrentPlayer()?.Controller?.RequestSales();
        shop.Init(PremiumShopTabType.Premium);
        ActivityManager.Show(window, PanelType.Popup, true);
    }
}
