using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Units;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The parts of a row that chooses how many of one troop: its tile, its name over a count, a slider, and a number entry.</summary>
internal readonly record struct TroopRow(UnitComponent Tile, Label Name, Label Count, Slider Slider, InputField Field);

/// <summary>Builds the troop rows the hospital and the bunker choose counts in.</summary>
internal static class TroopRowParts
{
    /// <summary>The row on <paramref name="root"/>, as tall as its tallest part; the entry takes the given kind of text.</summary>
    public static TroopRow Build(SceneObject root, string countName, ContentType entry)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 16f;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        root.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        UnitComponent tile = UnitTiles.Blueprint.Instantiate(root);
        tile.SceneObject.SetActive(true);
        RectTransform middle = WindowParts.Column("Selection", rect, 8f);
        LayoutElement middleSize = middle.SceneObject.AddComponent<LayoutElement>();
        middleSize.MinWidth = middleSize.PreferredWidth = 420f;
        Label name = StructurePageParts.Line("Name", middle, theme.TextSizes.Body, theme.Palette.Ink);
        Label count = StructurePageParts.Line(countName, middle, theme.TextSizes.Caption, theme.Palette.MutedInk);
        Slider slider = StockWidgets.Slider(middle, "Slider");
        slider.WholeNumbers = true;
        LayoutElement sliderSize = slider.SceneObject.AddComponent<LayoutElement>();
        sliderSize.MinWidth = sliderSize.PreferredWidth = 400f;
        sliderSize.MinHeight = sliderSize.PreferredHeight = 40f;
        InputField field = WindowParts.Field(rect, "0", "Quantity Field");
        field.ContentType = entry;
        LayoutElement fieldSize = field.SceneObject.GetComponent<LayoutElement>()!;
        fieldSize.MinWidth = fieldSize.PreferredWidth = 160f;
        return new TroopRow(tile, name, count, slider, field);
    }
}
