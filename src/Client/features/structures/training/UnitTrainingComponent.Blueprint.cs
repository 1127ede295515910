/*
 * Builds the object tree of the quantity selector and stores each control in the component's
 * properties. Build centres a narrow column under the root and puts the capacity label in it above
 * the row of controls. No behaviour is attached here: Awake and Init hook the listeners to the
 * controls stored by this code.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class UnitTrainingComponent
{
    /// <summary>The capacity over a row of minus, the slider, plus and the number entry.</summary>
    public static readonly Blueprint<UnitTrainingComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Unit Training Selector", Build);

    private static UnitTrainingComponent Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        TrainingParts.Column(root, 8f, true);
        VerticalLayoutGroup centred = root.GetComponent<VerticalLayoutGroup>()!;
        // With forced expansion the selector column would be stretched to the full width, and the
        // centred alignment below would have no effect.
        centred.ChildForceExpandWidth = false;
        centred.ChildAlignment = TextAnchor.UpperCenter;

        // The capacity and the row share a column as wide as the row, so the capacity ends over the number entry
        // instead of standing alone at the far edge of the training column.
        RectTransform selection = UiObjects.Create("Selector", root.EnsureRectTransform());
        TrainingParts.Column(selection.SceneObject, 8f, false);
        selection.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 0f;

        UnitTrainingComponent selector = root.AddComponent<UnitTrainingComponent>();
        selector.queueLimit = StructurePageParts.Line("Queue Limit", selection, theme.TextSizes.Body, theme.Palette.MutedInk, TextAnchor.MiddleRight);
        RectTransform row = WindowParts.Row("Selection", selection, 12f);
        // Parts stand in the row in the order they are created, so the order of these calls is the
        // order on screen: minus, slider, plus, entry.
        selector.decreaseButton = Square("Minus", "-", row, ButtonSkinType.ActionSquare);
        Slider slider = StockWidgets.Slider(row, "Slider");
        // OnSliderChanged cuts the value down to a long, so a fractional position would show and
        // price a smaller number than the slider holds.
        slider.WholeNumbers = true;
        LayoutElement sliderSize = slider.SceneObject.AddComponent<LayoutElement>();
        sliderSize.MinWidth = sliderSize.PreferredWidth = 300f;
        sliderSize.MinHeight = sliderSize.PreferredHeight = 40f;
        selector.selectionSlider = slider;
        // Holds the parent of the fill, not the fill itself. It is null if the slider has no fill,
        // which Init allows for.
        selector.sliderFill = slider.FillRect?.Parent?.SceneObject;
        selector.increaseButton = Square("Plus", "+", row, ButtonSkinType.ActionSquare);
        InputField field = WindowParts.Field(row, "0", "Quantity Field");
        field.ContentType = ContentType.IntegerNumber;
        LayoutElement fieldSize = field.SceneObject.GetComponent<LayoutElement>()!;
        // Equal minimum and preferred widths keep the entry at 160 whatever number is typed.
        fieldSize.MinWidth = fieldSize.PreferredWidth = 160f;
        selector.inputField = field;
        return selector;
    }

    /// <summary>
    /// Creates the button's object under the given row, so the caller has only the returned button
    /// to store.
    /// </summary>
    internal static FlexibleUIButton Square(string name, string text, RectTransform row, ButtonSkinType kind)
    {
        FlexibleUIButton button = FlexibleUIButton.Build(UiObjects.Create(name, row).SceneObject, kind, ButtonScaleType.Normal, UiTheme.Default);
        button.SetText(text);
        return button;
    }
}
