using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>The small pieces the inbox's detail windows are laid out from, in the theme's styles.</summary>
internal static class InboxWindowParts
{
    /// <summary>A caption-sized text in the muted ink.</summary>
    public static Label Caption(string name, RectTransform parent, string text, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        UiTheme theme = UiTheme.Default;
        return WindowParts.Text(name, parent, text, new LabelStyle(theme.Palette.MutedInk, theme.TextSizes.Caption, theme.Fonts.BodyStyle, theme.Fonts.Family), alignment);
    }

    /// <summary>
    /// The muted label before a figure on its line ("Target location: " before "170, 176"), in the figure's own size:
    /// a caption-sized label read as a footnote to its figure rather than its name.
    /// </summary>
    public static Label PlaceLabel(string name, RectTransform parent)
    {
        UiTheme theme = UiTheme.Default;
        return WindowParts.Text(name, parent, string.Empty, new LabelStyle(theme.Palette.MutedInk, theme.TextSizes.Body, theme.Fonts.BodyStyle, theme.Fonts.Family), TextAnchor.MiddleLeft);
    }

    /// <summary>A label over its value, side by side with others in a row.</summary>
    public static Label Figure(RectTransform parent, string key)
    {
        RectTransform cell = WindowParts.Column(key + " Figure", parent, 2f);
        Caption(key + " Caption", cell, Translate(key));
        return WindowParts.Text(key + " Value", cell, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
    }

    /// <summary>An image that only colours its area, with a fixed height when one is given.</summary>
    public static Image Fill(string name, RectTransform parent, float height = -1f)
    {
        Image image = UiObjects.Create<Image>(name, parent);
        image.RaycastTarget = false;
        if (height > 0f)
        {
            LayoutElement size = image.SceneObject.AddComponent<LayoutElement>();
            size.MinHeight = size.PreferredHeight = height;
        }

        return image;
    }

    /// <summary>A fixed-size box for an icon or a tile.</summary>
    public static LayoutElement Size(SceneObject target, float width, float height)
    {
        LayoutElement size = target.GetComponent<LayoutElement>() ?? target.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = width;
        size.MinHeight = size.PreferredHeight = height;
        return size;
    }

    /// <summary>Makes the object a column whose children stack top to bottom at its full width.</summary>
    public static VerticalLayoutGroup Stack(SceneObject root, float spacing, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.ChildAlignment = alignment;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        return column;
    }

    /// <summary>A detail window's body: a column filling the window that scrolls when it grows past it.</summary>
    public static RectTransform ScrollingColumn(RectTransform window, string name)
    {
        WindowParts.ScrollList(window, name, UiTheme.Default, out RectTransform column, newestOnTop: false).Stretch();
        column.GetComponent<VerticalLayoutGroup>()!.Spacing = 12f;
        return column;
    }

    public static string Translate(string key) => Core.Language.LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
