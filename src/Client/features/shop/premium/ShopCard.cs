using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Premium;

/// <summary>The framed card of one offer or gift of the premium shop, its parts stacked from the top and centred across.</summary>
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
        // From the top, so that the names of cards side by side line up whatever each card holds below its name.
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        return rect;
    }

    /// <summary>The card's buy button, in the action skin until its price says otherwise; its label is the price.</summary>
    public static FlexibleUIButton BuyButton(RectTransform card, UiTheme theme) =>
        FlexibleUIButton.Build(new SceneObject("Buy Button", card.SceneObject), ButtonSkinType.Action, ButtonScaleType.Normal, theme);

    /// <summary>A currency's icon beside its amount, centred on the card.</summary>
    public static (SceneObject Container, Image Icon, Label Value) CurrencyRow(string name, RectTransform card, LabelStyle style)
    {
        RectTransform row = WindowParts.Row(name, card, spacing: 6f);
        Image icon = UiObjects.Create<Image>("Icon", row);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        LayoutElement side = icon.SceneObject.AddComponent<LayoutElement>();
        side.MinWidth = side.PreferredWidth = side.MinHeight = side.PreferredHeight = 32f;
        Label value = WindowParts.Text("Value", row, string.Empty, style, TextAnchor.MiddleLeft);
        return (row.SceneObject, icon, value);
    }
}
