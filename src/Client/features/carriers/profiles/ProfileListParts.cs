using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Lists;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers.Profiles;

/// <summary>The scrolled column of rows that the records and bonuses pages share.</summary>
public static class ProfileListParts
{
    /// <summary>A scroll view that takes the rest of its column's height; rows added to the content it returns stack from the top.</summary>
    public static RectTransform ScrolledRows(RectTransform column, string name)
    {
        ScrollRect scroll = StockWidgets.ScrollView(column, RecordElement.RowHeight, name, UiTheme.Default.Palette.Frame);
        scroll.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        RectTransform content = scroll.Content!;
        VerticalLayoutGroup stack = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 2f;
        stack.ChildControlWidth = stack.ChildControlHeight = true;
        stack.ChildForceExpandWidth = true;
        stack.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return content;
    }
}
