/*
 * Builds the scene object for one card of the build list and hands back the component that fills
 * it. The root carries the tinted image, the button and a vertical column, and three text lines
 * are made beneath it. The component is added last and given references to those parts, whose
 * texts stay unset here until RefreshUI writes them.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class BuildStructureComponent
{
    /// <summary>
    /// Static fields initialise in textual order, so this stays above Blueprint, whose Build reads
    /// it.
    /// </summary>
    public static readonly Vector2 RowSize = new(260f, 300f);

    /// <summary>A card: the name at its top, the count of held of allowed, the costs, all one button.</summary>
    public static readonly Blueprint<BuildStructureComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Build Structure Row", Build);

    private static BuildStructureComponent Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform().WithSize(RowSize);
        Image face = root.AddComponent<Image>();
        face.Color = theme.Palette.Accent with { A = 0.35f };
        Button button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        LayoutElement size = root.AddComponent<LayoutElement>();
        // Equal minimum and preferred sizes with no flexible share ask the parent layout for
        // exactly 260 by 300, neither squeezed nor stretched.
        size.MinWidth = size.PreferredWidth = RowSize.X;
        size.MinHeight = size.PreferredHeight = RowSize.Y;
        size.FlexibleWidth = size.FlexibleHeight = 0f;
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(12, 12, 16, 16);
        column.Spacing = 12f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;

        BuildStructureComponent row = root.AddComponent<BuildStructureComponent>();
        row.button = button;
        row.nameText = StructurePageParts.Line("Name", rect, theme.TextSizes.Body, theme.Palette.Ink, TextAnchor.MiddleCenter);
        row.limitText = StructurePageParts.Line("Limit", rect, theme.TextSizes.Caption, theme.Palette.Attention, TextAnchor.MiddleCenter);
        row.costsText = StructurePageParts.Line("Costs", rect, theme.TextSizes.Caption, theme.Palette.MutedInk, TextAnchor.MiddleCenter);
        // Several costs are joined into one string, which can outgrow the card's width.
        row.costsText.WordWrap = true;
        return row;
    }
}
