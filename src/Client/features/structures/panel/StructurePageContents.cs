/*
 * Builds the frame shared by structure pages as one vertical column: a header block with three
 * text lines, and below it an empty body for the page's window. Build only creates and styles
 * these; it writes no texts and puts no window in the body. The returned UpgradePanelContents
 * holds the header's overlay panel and the body, through which both can be filled later.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// The frame of a structure page: a plate down the right of the screen (the camera keeps the structure on the left)
/// with the name, level and description at its top and the page's window under them.
/// </summary>
public static class StructurePageContents
{
    public const float Margin = 24f;

    public static readonly Blueprint<UpgradePanelContents> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Structure Page Contents", Build);

    private static UpgradePanelContents Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        rect.AnchorMin = new Vector2(1f, 0f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(1f, 0.5f);
        // The anchors span the parent's full height, so the height here is a difference: -48
        // leaves 24 free at the top and bottom, making the plate 1032 tall in a parent of 1080.
        // The width is absolute, because both anchors lie on the right edge.
        rect.SizeDelta = new Vector2(StructurePageParts.PageWidth, -2f * Margin);
        // With the pivot on the right edge, this shift leaves the same margin there.
        rect.AnchoredPosition = new Vector2(-Margin, 0f);
        StructurePageParts.Plate(rect, theme.Palette.Frame with { A = 0.92f });
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(24, 24, 20, 20);
        column.Spacing = 10f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;

        RectTransform header = StructurePageParts.FittedColumn("Overlay", rect, 4f);
        UpgradeOverlayPanel overlay = header.SceneObject.AddComponent<UpgradeOverlayPanel>();
        overlay.nameText = StructurePageParts.Line("Name", header, theme.TextSizes.Title, theme.Palette.Ink);
        overlay.infoText = StructurePageParts.Line("Level", header, theme.TextSizes.Body, theme.Palette.Attention);
        overlay.descriptionText = StructurePageParts.Line("Description", header, theme.TextSizes.Caption, theme.Palette.MutedInk);
        overlay.descriptionText.WordWrap = true;

        RectTransform body = WindowParts.Column("Page", rect, 0f);
        // Height is not force-expanded, so the flexible body takes what the header leaves and
        // shrinks when the description wraps onto more lines.
        body.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;

        UpgradePanelContents contents = root.AddComponent<UpgradePanelContents>();
        contents.overlayPanel = overlay;
        contents.infoWindowTransform = body;
        return contents;
    }
}
