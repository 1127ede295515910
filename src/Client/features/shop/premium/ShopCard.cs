using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Shop.Premium;

/// <summary>The framed card of one offer or gift of the premium shop, its parts stacked and centred.</summary>
internal static class ShopCard
{
    /// <summary>
    /// Frames <paramref name="root"/> as a card of that width, at least that tall and taller when its parts need it: a
    /// fixed height would squeeze a long, wrapping name over the picture.
    /// </summary>
    public static RectTransform Frame(SceneObject root, float width, float minHeight, int padding, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(width, minHeight);
        Image frame = root.AddComponent<Image>();
        frame.Color = theme.Palette.Frame;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = width;
        size.MinHeight = minHeight;
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(padding, padding, padding, padding);
        column.Spacing = 8f;
        column.ChildAlignment = TextAnchor.MiddleCenter;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        return rect;
    }
}
