using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>The layout every member row and member table header shares: cells of fixed widths in one line.</summary>
public static class MemberRows
{
    public const float RowHeight = 64f;

    /// <summary>A row node of the row height with its background, laying its cells out from the left.</summary>
    public static RectTransform Row(SceneObject root, out Image background)
    {
        RectTransform rect = root.EnsureRectTransform();
        LayoutElement height = root.AddComponent<LayoutElement>();
        height.MinHeight = height.PreferredHeight = RowHeight;
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8f;
        row.Padding = new RectOffset(12, 12, 4, 4);
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        background = root.AddComponent<Image>();
        background.Color = UiTheme.Default.Palette.Frame;
        return rect;
    }

    /// <summary>A member row of the given cell widths on the root: its background, its cells, and the whole row as its button.</summary>
    public static T MemberRow<T>(SceneObject root, IReadOnlyList<float> widths)
        where T : AllianceMemberElement, new()
    {
        RectTransform rect = Row(root, out Image background);
        T element = root.AddComponent<T>();
        element.backgrounds = [background];
        element.textElements = [.. widths.Select((width, i) => Cell(rect, "Cell " + i, width))];

        // A click anywhere on the row opens what the table does with the member.
        element.openMenuButton = root.AddComponent<Button>();
        return element;
    }

    /// <summary>One cell's label, of a fixed width, that lets clicks through to its row.</summary>
    public static Label Cell(RectTransform row, string name, float width)
    {
        // Centred, as the header over the cell centres its title.
        Label label = WindowParts.Text(name, row, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleCenter);
        label.WordWrap = false;
        label.RaycastTarget = false;
        LayoutElement size = label.SceneObject.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = width;
        return label;
    }

    /// <summary>
    /// A sortable member table under the page's root: a header per column, titled from its key, over a scroll view
    /// of rows stacked from the top; the table component sits on the root.
    /// </summary>
    public static GUITable Table(SceneObject root, RectTransform column, IReadOnlyList<(string Key, string Fallback)> titles, IReadOnlyList<float> widths)
    {
        RectTransform headers = WindowParts.Row("Headers", column, 8f, TextAnchor.MiddleLeft);
        headers.SceneObject.GetComponent<HorizontalLayoutGroup>()!.Padding = new RectOffset(12, 12, 0, 0);
        GUITable table = root.AddComponent<GUITable>();
        table.headerButtons = [.. titles.Select((title, i) =>
            (GUITableHeaderEntry)SimpleHeaderEntry.Build(headers, LanguageContext.GetScriptText(title.Key, title.Fallback)!, widths[i]))];

        ScrollRect scroll = StockWidgets.ScrollView(column, RowHeight, "Rows", UiTheme.Default.Palette.Frame);
        scroll.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        RectTransform content = scroll.Content!;
        VerticalLayoutGroup stack = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 2f;
        stack.ChildControlWidth = stack.ChildControlHeight = true;
        stack.ChildForceExpandWidth = true;
        stack.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        table.contentTransform = content;
        return table;
    }
}
