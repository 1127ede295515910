/*
 * Lays out and fills a row of three text columns. The blueprint runs Build, which sets up a
 * horizontal layout, attaches the component and creates its labels; Populate then writes the texts
 * of an ImprovementModel into them. Populate can be called again on the same row, since it
 * overwrites all three texts.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Widgets.Improvements;

/// <summary>One improvement row of the structure windows: a name, the current value and the next value.</summary>
public class ImprovementElement : Component
{
    public static readonly Blueprint<ImprovementElement> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Improvement", Build, size: new Vector2(480, 40));

    public Label? nameText { get; set; }

    public Label? currentValueText { get; set; }

    public Label? nextValueText { get; set; }

    /// <summary>Shows the row's three texts; a missing value leaves its column empty.</summary>
    public void Populate(ImprovementModel model)
    {
        SetLabel(nameText, model.name);
        SetLabel(currentValueText, model.currentValue);
        SetLabel(nextValueText, model.nextValue);
    }

    private static void SetLabel(Label? label, string? text)
    {
        // A label that was never assigned or is already destroyed is skipped, so the other columns
        // are still filled.
        if (label is { IsDestroyed: false })
        {
            // A null text is written as empty rather than skipped, or a reused row would keep its
            // earlier value.
            label.Text = text ?? string.Empty;
        }
    }

    private static ImprovementElement Build(SceneObject root)
    {
        root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(8, 8, 2, 2);
        row.Spacing = 8f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        // Forced expansion is off so that the flexible shares given to the columns decide how
        // spare width is divided.
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        root.AddComponent<LayoutElement>().PreferredHeight = 40f;

        ImprovementElement element = root.AddComponent<ImprovementElement>();
        element.nameText = Column("Name", root, 2f, TextAnchor.MiddleLeft);
        element.currentValueText = Column("Current", root, 1f, TextAnchor.MiddleRight);
        element.nextValueText = Column("Next", root, 1f, TextAnchor.MiddleRight);
        // This must follow Column, which gives every label the ink colour.
        element.nextValueText.Color = UiTheme.Default.Palette.Success;
        return element;
    }

    /// <summary>
    /// The share is a weight, not a width: with shares of 2, 1 and 1, a spare width of 100 is
    /// divided into 50, 25 and 25.
    /// </summary>
    private static Label Column(string name, SceneObject row, float share, TextAnchor alignment)
    {
        Label label = UiObjects.Create<Label>(name, row.Transform);
        label.Alignment = alignment;
        label.Color = UiTheme.Default.Palette.Ink;
        label.RaycastTarget = false;
        label.FontSize = UiTheme.Default.TextSizes.Caption;
        label.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = share;
        return label;
    }
}
