using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop;

public partial class BuyAndUseMultiComponent
{
    /// <summary>
    /// The item's row with its owned count over a row of the quantity slider, the quantity field, the total and the
    /// action button; the derived rows build their own component on it.
    /// </summary>
    public static T Build<T>(SceneObject root)
        where T : BuyAndUseMultiComponent, new()
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 4f);
        T row = root.AddComponent<T>();
        ItemInfoElement info = ItemInfoElement.RowBlueprint.Instantiate(root);
        info.SceneObject.SetActive(true);
        row.itemInfo = info;
        row.ownedText = info.ownedItemCountText;

        RectTransform controls = WindowParts.Row("Quantity", rect, 12f, TextAnchor.MiddleLeft);
        row.slider = QuantitySlider(controls, 200f);
        row.quantityInput = QuantityField(controls, 90f);
        row.totalText = WindowParts.Message(controls, string.Empty, TextAnchor.MiddleCenter);
        row.actionButton = WindowParts.Button(controls, string.Empty, ButtonSkinType.Action, name: "Action Button");
        row.actionText = row.actionButton.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        return row;
    }

    /// <summary>The quantity slider of a row of quantity controls, taking the row's spare width.</summary>
    public static Slider QuantitySlider(RectTransform controls, float minWidth)
    {
        Slider bar = StockWidgets.Slider(controls, "Quantity Slider");
        LayoutElement barSize = bar.SceneObject.AddComponent<LayoutElement>();
        barSize.MinWidth = minWidth;
        barSize.MinHeight = barSize.PreferredHeight = 32f;
        barSize.FlexibleWidth = 1f;
        return bar;
    }

    /// <summary>The typed quantity of a row of quantity controls, "1" until typed.</summary>
    public static InputField QuantityField(RectTransform controls, float width)
    {
        InputField field = WindowParts.Field(controls, "1", "Quantity Field");
        LayoutElement fieldSize = field.SceneObject.GetComponent<LayoutElement>()!;
        fieldSize.MinWidth = fieldSize.PreferredWidth = width;
        return field;
    }
}
