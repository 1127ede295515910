/*
 * Shows two strings in one horizontal line. The blueprint creates both labels and stores them on
 * the component, and Init then writes the texts into them.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Structures;

/// <summary>One line of a breakdown: its label on the left, its value on the right.</summary>
public sealed class UnitSimpleTextComponent : Component
{
    public static readonly Blueprint<UnitSimpleTextComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Breakdown Line", root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.ChildControlWidth = row.ChildControlHeight = true;
        // Spare width is shared out between the labels, so the right-aligned value ends at the far
        // edge of the line instead of directly after its label.
        row.ChildForceExpandWidth = true;
        row.ChildForceExpandHeight = false;
        UnitSimpleTextComponent line = root.AddComponent<UnitSimpleTextComponent>();
        line.infoLabel = StructurePageParts.Line("Info", rect, theme.TextSizes.Caption, theme.Palette.MutedInk);
        line.valueLabel = StructurePageParts.Line("Value", rect, theme.TextSizes.Caption, theme.Palette.Ink, TextAnchor.MiddleRight);
        return line;
    });

    public Label? infoLabel { get; set; }

    public Label? valueLabel { get; set; }

    /// <summary>
    /// Only overwrites text, so it can be called again on the same line. If either label is
    /// missing, its text is dropped and the other is still set.
    /// </summary>
    public void Init(string info, string value)
    {
        if (infoLabel != null)
        {
            infoLabel.Text = info;
        }

        if (valueLabel != null)
        {
            valueLabel.Text = value;
        }
    }
}
