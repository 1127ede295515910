using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Ui.Framework;

public sealed partial class FlexibleTabContainer
{
    /// <summary>Builds a row of plain tabs titled <paramref name="titles"/> on <paramref name="root"/>, the first selected once created.</summary>
    public static FlexibleTabContainer Build(SceneObject root, UiTheme theme, params string[] titles) => Build(root, theme, TabType.Standard, titles);

    /// <summary>The same with tabs of a type: notification tabs carry a count badge.</summary>
    public static FlexibleTabContainer Build(SceneObject root, UiTheme theme, TabType type, params string[] titles)
    {
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8f;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        root.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var records = new FlexibleTabInfo?[titles.Length];
        for (int i = 0; i < titles.Length; i++)
        {
            RectTransform node = UiObjects.Create("Tab " + i, rect);
            FlexibleUITab tab = FlexibleUITab.Build(node.SceneObject, type, ButtonScaleType.Normal, theme);
            tab.titleText!.Text = titles[i];
            records[i] = new FlexibleTabInfo(tab);
        }

        FlexibleTabContainer container = root.AddComponent<FlexibleTabContainer>();
        container.Configure(records, 0);
        return container;
    }
}
