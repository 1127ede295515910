#if DEVTOOLS
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Devtools;

/// <summary>The parts the developer windows share.</summary>
public static class DevWindowParts
{
    /// <summary>
    /// A scrolled list filling the rest of the page, whose content (returned) stacks its rows top to bottom across its
    /// width and grows with them.
    /// </summary>
    public static RectTransform RowList(RectTransform page, string name, float spacing)
    {
        ScrollRect scroll = StockWidgets.ScrollView(page, 0f, name, UiTheme.Default.Palette.Frame);
        LayoutElement size = scroll.SceneObject.AddComponent<LayoutElement>();
        size.FlexibleHeight = 1f;
        size.MinHeight = 600f;
        RectTransform rows = scroll.Content!;
        VerticalLayoutGroup stack = rows.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = spacing;
        stack.Padding = new RectOffset(12, 12, 8, 8);
        stack.ChildControlWidth = stack.ChildControlHeight = true;
        stack.ChildForceExpandWidth = true;
        stack.ChildForceExpandHeight = false;
        rows.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return rows;
    }
}
#endif
