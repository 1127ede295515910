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
        RectTransform rect = TrainingParts.Column(root, 8f, true);

        UnitTrainingComponent selector = root.AddComponent<UnitTrainingComponent>();
        selector.queueLimit = StructurePageParts.Line("Queue Limit", rect, theme.TextSizes.Body, theme.Palette.MutedInk, TextAnchor.MiddleRight);
        RectTransform row = WindowParts.Row("Selection", rect, 12f);
        selector.decreaseButton = Square("Minus", "-", row, ButtonSkinType.ActionSquare);
        Slider slider = StockWidgets.Slider(row, "Slider");
        slider.WholeNumbers = true;
        LayoutElement sliderSize = slider.SceneObject.AddComponent<LayoutElement>();
        sliderSize.MinWidth = sliderSize.PreferredWidth = 300f;
        sliderSize.MinHeight = sliderSize.PreferredHeight = 40f;
        selector.selectionSlider = slider;
        selector.sliderFill = slider.FillRect?.Parent?.SceneObject;
        selector.increaseButton = Square("Plus", "+", row, ButtonSkinType.ActionSquare);
        InputField field = WindowParts.Field(row, "0", "Quantity Field");
        field.ContentType = ContentType.IntegerNumber;
        LayoutElement fieldSize = field.SceneObject.GetComponent<LayoutElement>()!;
        fieldSize.MinWidth = fieldSize.PreferredWidth = 160f;
        selector.inputField = field;
        return selector;
    }

    internal static FlexibleUIButton Square(string name, string text, RectTransform row, ButtonSkinType kind)
    {
        FlexibleUIButton button = FlexibleUIButton.Build(UiObjects.Create(name, row).SceneObject, kind, ButtonScaleType.Normal, UiTheme.Default);
        button.SetText(text);
        return button;
    }
}
