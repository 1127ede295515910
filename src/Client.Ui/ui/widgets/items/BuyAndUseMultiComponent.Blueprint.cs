using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Items;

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
        row.recommendedButton = WindowParts.Button(controls, "+", ButtonSkinType.Secondary, ButtonScaleType.Small, name: "Recommended Button");
        LayoutElement plusSize = row.recommendedButton.SceneObject.GetComponent<LayoutElement>() ?? row.recommendedButton.SceneObject.AddComponent<LayoutElement>();
        plusSize.MinWidth = plusSize.PreferredWidth = 56f;
        plusSize.FlexibleWidth = 0f;
        RectTransform tooltip = WindowParts.Row("Total", controls, 0f, TextAnchor.MiddleCenter);
        row.tooltipContainer = tooltip.SceneObject;
        row.totalText = WindowParts.Message(tooltip, string.Empty, TextAnchor.MiddleCenter);
        row.buttonFlexibleUI = ActionButton(controls, "Action Button");
        row.actionButton = row.buttonFlexibleUI.Button;
        row.actionText = row.buttonFlexibleUI.labelText;
        return row;
    }

    /// <summary>The row's action button: the upper-case "buy" text in front of the currency's icon and the price, or "use" alone.</summary>
    public static FlexibleUIButton ActionButton(RectTransform parent, string name)
    {
        UiTheme theme = UiTheme.Default;
        FlexibleUIButton button = FlexibleUIButton.Build(new SceneObject(name, parent.SceneObject), ButtonSkinType.Action, ButtonScaleType.Normal, theme);
        Label extra = UiObjects.Create<Label>("Extra Text", button.SceneObject.EnsureRectTransform());
        theme.ButtonStyle(ButtonSkinType.Action, ButtonScaleType.Normal).Label.ApplyTo(extra);
        extra.Alignment = TextAnchor.MiddleCenter;
        extra.RaycastTarget = false;
        extra.SceneObject.Transform.SetAsFirstSibling();
        extra.SceneObject.SetActive(false);
        button.extraText = extra;
        return button;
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
