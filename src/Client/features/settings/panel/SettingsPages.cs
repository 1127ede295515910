using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>The layout every settings page shares: its rows in one column from the top, filling the page's width.</summary>
public static class SettingsPages
{
    public const float RowSpacing = 18f;

    /// <summary>A page blueprint: the column with the page component on it, its rows made when the page is first initialised.</summary>
    public static Blueprint<T> Create<T>(string name)
        where T : SettingsSubPanel, new() =>
        Blueprint.Create(name, root =>
        {
            MakeColumn(root, 60);
            return root.AddComponent<T>();
        });

    /// <summary>A page that scrolls its rows, with a row of buttons under them that stays in view.</summary>
    public static Blueprint<T> CreateScrolling<T>(string name, Func<SceneObject, T> addPage, Action<T, RectTransform, RectTransform> build)
        where T : SettingsSubPanel =>
        Blueprint.Create(name, root =>
        {
            RectTransform page = MakeColumn(root, 24);
            ScrollRect scroll = StockWidgets.ScrollView(page, 0f, "Scroll", UiTheme.Default.Palette.Frame);
            scroll.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
            RectTransform rows = scroll.Content!;
            VerticalLayoutGroup stack = rows.SceneObject.AddComponent<VerticalLayoutGroup>();
            stack.Spacing = RowSpacing;
            stack.Padding = new RectOffset(36, 36, 12, 12);
            stack.ChildControlWidth = stack.ChildControlHeight = true;
            stack.ChildForceExpandWidth = true;
            stack.ChildForceExpandHeight = false;
            rows.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            RectTransform buttons = WindowParts.Row("Buttons", page);
            T panel = addPage(root);
            build(panel, rows, buttons);
            return panel;
        });

    /// <summary>A popup's content: a centred column of its width, padded from the popup's edges.</summary>
    public static RectTransform PopupColumn(SceneObject root, float width, int verticalPadding = 24)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(32, 32, verticalPadding, verticalPadding);
        column.Spacing = 24f;
        column.ChildAlignment = TextAnchor.MiddleCenter;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = width;
        return rect;
    }

    private static RectTransform MakeColumn(SceneObject root, int sidePadding)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = RowSpacing;
        column.Padding = new RectOffset(sidePadding, sidePadding, 24, 24);
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        return rect;
    }

    /// <summary>A row made from its blueprint at the end of the page's column, shown.</summary>
    public static T AddRow<T>(SettingsSubPanel page, Blueprint<T> blueprint)
        where T : Component
    {
        T row = blueprint.Instantiate(page.SceneObject);
        row.SceneObject.SetActive(true);
        return row;
    }

    /// <summary>The page's column, where its rows go.</summary>
    public static RectTransform Column(SettingsSubPanel page) => (RectTransform)page.Transform;

    /// <summary>A line of text under the rows, in the theme's body look.</summary>
    public static void Note(SettingsSubPanel page, string text) =>
        WindowParts.Message(Column(page), text, TextAnchor.UpperLeft);
}
