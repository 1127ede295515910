/*
 * Turns the player's choice of order into a call on the store list's container. OnSortChanged and
 * OnInvertClick each update the bar's own controls and then go through Apply, which passes the
 * sort type and direction to the container of the current state. The state is set from outside,
 * and without it Apply does nothing.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>The order of the list: as the store has it, or by price with a button that turns it round ("^" cheapest first, "v" dearest first).</summary>
public sealed class ItemPanelSortBar : Component
{
    public const string AscendingText = "^";
    public const string DescendingText = "v";

    public BaseItemStoreState? state { get; set; }

    public Dropdown? sortType { get; set; }

    public Button? SortButton { get; set; }

    public Label? invertSortText { get; set; }

    /// <summary>
    /// Kept when the dropdown goes back to the default order, so price order returns in the
    /// direction last chosen, until ResetSort.
    /// </summary>
    public bool invertSort { get; private set; }

    public static ItemPanelSortBar Build(RectTransform parent)
    {
        RectTransform row = WindowParts.Row("Sort Bar", parent, 8f, TextAnchor.MiddleRight);
        ItemPanelSortBar bar = row.SceneObject.AddComponent<ItemPanelSortBar>();
        bar.sortType = StockWidgets.Dropdown(row, [LanguageContext.GetScriptText("sort_default_text", "Default"), LanguageContext.GetScriptText("sort_price_text", "Price")], "Sort Type");
        Zorvikar.Engine.Ui.Layout.LayoutElement size = bar.sortType.SceneObject.AddComponent<Zorvikar.Engine.Ui.Layout.LayoutElement>();
        size.MinWidth = size.PreferredWidth = 200f;
        size.MinHeight = size.PreferredHeight = 40f;
        bar.SortButton = WindowParts.Button(row, AscendingText, ButtonSkinType.SecondarySquare, ButtonScaleType.Small, name: "Invert Sort");
        bar.invertSortText = bar.SortButton.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        bar.SortButton.Interactable = false;
        return bar;
    }

    /// <summary>Back to the store's own order, as a new list starts.</summary>
    public void ResetSort()
    {
        invertSort = false;
        invertSortText?.Text = AscendingText;
        sortType?.SetValueWithoutNotify(0);
        SortButton?.Interactable = false;
    }

    protected override void Awake()
    {
        sortType?.OnValueChanged.AddListener(OnSortChanged);
        SortButton?.OnClick.AddListener(OnInvertClick);
    }

    private void OnSortChanged(int option)
    {
        // Option 1 is the price entry of the dropdown built above, the one order that can be
        // turned round.
        SortButton?.Interactable = option == 1;
        Apply();
    }

    private void OnInvertClick()
    {
        invertSort = !invertSort;
        invertSortText?.Text = invertSort ? DescendingText : AscendingText;
        Apply();
    }

    /// <summary>
    /// Price with the button turned gives SetSort(Price, true). Going back to the default gives
    /// SetSort(Default, true), as the direction is still passed on.
    /// </summary>
    private void Apply() => state?.container?.SetSort(sortType?.Value == 1 ? SortType.Price : SortType.Default, invertSort);
}
