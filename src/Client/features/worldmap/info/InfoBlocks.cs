/*
 * Holds two blueprints for stacking content vertically: a thin line and a spaced column, each
 * handing back the component its user works with.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.WorldMap.Info;

/// <summary>The plain pieces of the information panel's body: the divider line and the cascade its later blocks stack in.</summary>
public static class InfoBlocks
{
    public const float DividerHeight = 2f;

    public static readonly Blueprint<Image> HorizontalDivider = Blueprint.Create("Horizontal Divider", root =>
    {
        root.EnsureRectTransform();
        // Only the height is asked for, as a column from InfoParts.Column stretches its children
        // to full width.
        root.AddComponent<LayoutElement>().PreferredHeight = DividerHeight;
        Image line = root.AddComponent<Image>();
        line.Color = UiTheme.Default.Palette.Hint;
        line.RaycastTarget = false;
        return line;
    });

    public static readonly Blueprint<VerticalLayoutGroup> CascadeContainer = Blueprint.Create("Cascade Container", root =>
    {
        InfoParts.Column(root, 8f);
        // Column returns the rect, so the group it has just added is fetched here and cannot be
        // missing.
        return root.GetComponent<VerticalLayoutGroup>()!;
    });
}
