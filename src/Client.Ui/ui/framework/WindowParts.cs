using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// The parts windows built in code share, skinned from the theme as they are built: a blocking backdrop, a framed
/// panel whose children stack top to bottom and which grows with them, texts, rows, skinned buttons, check boxes and
/// fields. Every part sizes itself through layout elements, so a longer language wraps and grows the panel instead of
/// spilling out of it.
/// </summary>
public static class WindowParts
{
    public const float PanelPadding = 56f;
    public const float PanelSpacing = 28f;
    public const float StripeHeight = 10f;
    public const float RowSpacing = 24f;

    /// <summary>The height of a row of a scrolling list, such as an inbox row; the wheel moves a list by half of one.</summary>
    public const float ListRowHeight = 112f;

    /// <summary>The least height of a message box's message, so a one-line message still makes a box of some weight.</summary>
    public const float MessageMinHeight = 240f;

    /// <summary>
    /// Makes the node a progress bar the player cannot drag, from its theme's backdrop track to an accent fill
    /// across it, with no handle.
    /// </summary>
    public static Slider ReadOnlyBar(RectTransform rect, UiTheme theme)
    {
        ArgumentNullException.ThrowIfNull(rect);
        ArgumentNullException.ThrowIfNull(theme);
        Image track = UiObjects.Create<Image>("Track", rect, image => image.RectTransform.Stretch());
        track.Color = theme.Palette.Backdrop;
        track.RaycastTarget = false;
        RectTransform fillArea = UiObjects.Create("Fill Area", rect, area => area.Stretch());
        Image fill = UiObjects.Create<Image>("Fill", fillArea, image => image.RectTransform.Stretch());
        fill.Color = theme.Palette.Accent;
        fill.RaycastTarget = false;
        Slider slider = rect.SceneObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Transition = Transition.None;
        slider.FillRect = fill.RectTransform;
        return slider;
    }

    /// <summary>A stretched node under the parent whose backdrop catches every pointer, so nothing beneath reacts.</summary>
    public static RectTransform BlockingRoot(string name, Transform parent, UiTheme? theme = null) =>
        Backdrop(UiObjects.Create(name, parent).SceneObject, theme);

    /// <summary>Stretches a window's root over its parent with a backdrop that catches every pointer (a blueprint's root).</summary>
    public static RectTransform Backdrop(SceneObject root, UiTheme? theme = null)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        Image backdrop = root.AddComponent<Image>();
        backdrop.Color = (theme ?? UiTheme.Default).Palette.Backdrop;
        backdrop.RaycastTarget = true;
        return rect;
    }

    /// <summary>
    /// A framed panel <paramref name="width"/> wide in the middle of the parent, with a stripe of the style's colour on
    /// top (a decoration). Its children stack top to bottom at the panel's width, and the panel is as tall as they are.
    /// </summary>
    public static RectTransform Panel(RectTransform parent, float width, NotificationBoxStyle style, UiTheme? theme = null) =>
        Panel(parent, width, style, out _, theme);

    /// <summary>As the other form, handing back the stripe, whose colour a box of several styles sets when it is filled.</summary>
    public static RectTransform Panel(RectTransform parent, float width, NotificationBoxStyle style, out Image stripe, UiTheme? theme = null)
    {
        theme ??= UiTheme.Default;
        Image frame = UiObjects.Create<Image>("Panel", parent, image => image.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(width, 0f)));
        frame.Color = theme.Palette.Frame;
        frame.RaycastTarget = true;
        RectTransform panel = frame.RectTransform;
        VerticalLayoutGroup column = Column(panel.SceneObject, PanelSpacing, TextAnchor.UpperCenter);
        int padding = (int)PanelPadding;
        column.Padding = new RectOffset(padding, padding, padding + (int)StripeHeight, padding);
        panel.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        stripe = UiObjects.Create<Image>("Stripe", panel,
            image => image.RectTransform.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -StripeHeight), Vector2.Zero));
        stripe.Color = theme.Palette.StyleColor(style);
        stripe.RaycastTarget = false;
        stripe.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        return panel;
    }

    /// <summary>A wrapping text in the given look; at least <paramref name="minHeight"/> tall in a layout.</summary>
    public static Label Text(string name, RectTransform parent, string text, LabelStyle style, TextAnchor alignment, float minHeight = -1f)
    {
        Label label = UiObjects.Create<Label>(name, parent);
        label.Text = text;
        style.ApplyTo(label);
        label.Alignment = alignment;
        label.WordWrap = true;
        label.RaycastTarget = false;
        if (minHeight >= 0f)
        {
            label.SceneObject.AddComponent<LayoutElement>().MinHeight = minHeight;
        }

        return label;
    }

    public static Label Title(RectTransform parent, string text, UiTheme? theme = null) =>
        Text("Title", parent, text, (theme ?? UiTheme.Default).TitleStyle(), TextAnchor.MiddleCenter);

    public static Label Message(RectTransform parent, string text, TextAnchor alignment, float minHeight = -1f, UiTheme? theme = null) =>
        Text("Message", parent, text, (theme ?? UiTheme.Default).BodyStyle(), alignment, minHeight);

    /// <summary>A message that reads rich-text tags (bold, links); it takes clicks, so that a link in it can be followed.</summary>
    public static RichLabel RichMessage(RectTransform parent, string text, TextAnchor alignment, string name = "Message", UiTheme? theme = null)
    {
        RichLabel label = UiObjects.Create<RichLabel>(name, parent);
        label.Text = text;
        (theme ?? UiTheme.Default).BodyStyle().ApplyTo(label);
        label.Alignment = alignment;
        label.WordWrap = true;
        return label;
    }

    /// <summary>A row whose children sit side by side at their preferred sizes, centred unless told otherwise.</summary>
    public static RectTransform Row(string name, RectTransform parent, float spacing = RowSpacing, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        RectTransform row = UiObjects.Create(name, parent);
        Row(row.SceneObject, spacing, alignment);
        return row;
    }

    /// <summary>Makes the node itself a row whose children sit side by side at their preferred sizes.</summary>
    public static HorizontalLayoutGroup Row(SceneObject node, float spacing, TextAnchor alignment)
    {
        HorizontalLayoutGroup layout = node.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildAlignment = alignment;
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        return layout;
    }

    /// <summary>A column whose children stack top to bottom at its full width.</summary>
    public static RectTransform Column(string name, RectTransform parent, float spacing)
    {
        RectTransform column = UiObjects.Create(name, parent);
        Column(column.SceneObject, spacing, TextAnchor.UpperLeft);
        return column;
    }

    /// <summary>Makes the node itself a column whose children stack top to bottom at its full width.</summary>
    public static VerticalLayoutGroup Column(SceneObject node, float spacing) => Column(node, spacing, TextAnchor.UpperLeft);

    /// <summary>A window's content filling its panel less a padding, its children stacked top to bottom at its full width.</summary>
    public static RectTransform PaddedColumn(SceneObject root, float padding, float spacing)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch(padding, padding, padding, padding);
        Column(root, spacing, TextAnchor.UpperLeft);
        return rect;
    }

    /// <summary>
    /// A framed list filling the parent that scrolls by the wheel or a drag, its rows stacked in <paramref name="content"/>
    /// at its full width. The rows are kept oldest first, so with <paramref name="newestOnTop"/> the column is reversed to
    /// put the newest on top; a detail window scrolls the same way, top first.
    /// </summary>
    public static RectTransform ScrollList(RectTransform parent, string name, UiTheme theme, out RectTransform content, bool newestOnTop = true)
    {
        RectTransform view = ScrollView(parent, name, theme, out content);
        VerticalLayoutGroup column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8f;
        column.Padding = new RectOffset(8, 8, 8, 8);
        column.ReverseArrangement = newestOnTop;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return view;
    }

    /// <summary>
    /// A framed view filling the parent that scrolls <paramref name="content"/>, top first, by the wheel or a drag; how the
    /// rows are laid in it is the caller's.
    /// </summary>
    public static RectTransform ScrollView(RectTransform parent, string name, UiTheme theme, out RectTransform content)
    {
        RectTransform view = UiObjects.Create(name, parent, r => r.Stretch());
        Image face = view.SceneObject.AddComponent<Image>();
        face.Color = Color.Lerp(theme.Palette.Frame, theme.Palette.Backdrop, 0.3f);
        view.SceneObject.AddComponent<RectMask2D>();
        content = UiObjects.Create("Content", view, r => r.Place(new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero).WithPivot(new Vector2(0.5f, 1f)));
        ScrollRect scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Viewport = view;
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.Inertia = false;
        // The wheel reports notches, not pixels: a notch moves the list by half a row.
        scroll.ScrollSensitivity = ListRowHeight / 2;
        return view;
    }

    /// <summary>A button in the theme's skin of that kind and scale; never narrower than the skin's size, wider for a long label.</summary>
    public static Button Button(RectTransform parent, string text, ButtonSkinType skin, ButtonScaleType scale = ButtonScaleType.Normal,
        string name = "Button", UiTheme? theme = null)
    {
        ButtonStyle style = (theme ?? UiTheme.Default).ButtonStyle(skin, scale);
        Button button = StockWidgets.Button(parent, text, name, style);
        LayoutElement size = button.SceneObject.AddComponent<LayoutElement>();
        size.MinWidth = style.Size.X;
        size.MinHeight = style.Size.Y;
        size.FlexibleWidth = size.FlexibleHeight = 0f;
        return button;
    }

    /// <summary>
    /// A button that shows a price: the picture of the price's currency before its figure, centred on the face. The
    /// caller loads the picture once it knows the currency; a figure without it leaves the player to guess what it costs.
    /// </summary>
    public static Button PriceButton(RectTransform parent, ButtonSkinType skin, string name, out Label price, out Image currency, UiTheme? theme = null)
    {
        ButtonStyle style = (theme ?? UiTheme.Default).ButtonStyle(skin, ButtonScaleType.Normal);
        Button button = Button(parent, string.Empty, skin, ButtonScaleType.Normal, name, theme);
        HorizontalLayoutGroup line = Row(button.SceneObject, style.Padding / 2f, TextAnchor.MiddleCenter);
        line.Padding = new RectOffset(style.Padding, style.Padding, 4, 4);
        price = button.SceneObject.GetComponentInChildren<Label>(includeInactive: true)!;
        float side = style.Size.Y * 0.6f;
        currency = UiObjects.Create<Image>("Currency Icon", (RectTransform)button.Transform, image =>
        {
            LayoutElement slot = image.SceneObject.AddComponent<LayoutElement>();
            slot.MinWidth = slot.PreferredWidth = slot.MinHeight = slot.PreferredHeight = side;
        });
        currency.PreserveAspect = true;
        currency.RaycastTarget = false;
        currency.Transform.SetAsFirstSibling();
        return button;
    }

    /// <summary>A page of a multi-page panel: a node filling the panel, hidden until its page is entered, carrying the page's state.</summary>
    public static T Page<T>(RectTransform parent, string name)
        where T : Component, new()
    {
        RectTransform page = UiObjects.Create(name, parent, r => r.Stretch());
        page.SceneObject.SetActive(false);
        return page.SceneObject.AddComponent<T>();
    }

    /// <summary>A check box with its label in the theme's option look; it takes the width it is given and wraps its label.</summary>
    public static Toggle CheckBox(RectTransform parent, string text, string name = "Toggle", UiTheme? theme = null) =>
        StockWidgets.Toggle(parent, text, name: name, style: (theme ?? UiTheme.Default).CheckBoxStyle());

    /// <summary>A single-line field in the theme's look, of the theme's field size in a layout.</summary>
    public static InputField Field(RectTransform parent, string placeholder, string name = "InputField", UiTheme? theme = null)
    {
        InputFieldStyle style = (theme ?? UiTheme.Default).FieldStyle();
        InputField field = StockWidgets.InputField(parent, placeholder, name: name, style: style);
        LayoutElement size = field.SceneObject.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = style.Size.X;
        size.MinHeight = size.PreferredHeight = style.Size.Y;
        return field;
    }

    /// <summary>A row of buttons, one per style in the style's skin; each label is the script text of its key.</summary>
    public static List<Button> Buttons(RectTransform panel, IReadOnlyList<NotificationBoxButtonStyle> styles, Action<NotificationBoxResult> onPressed,
        UiTheme? theme = null)
    {
        RectTransform row = Row("Buttons", panel, spacing: 72f);
        var buttons = new List<Button>(styles.Count);
        foreach (NotificationBoxButtonStyle style in styles)
        {
            Button button = Button(row, ButtonText(style), style.Skin, name: "Button " + style.Result, theme: theme);
            button.OnClick.AddListener(() => onPressed(style.Result));
            buttons.Add(button);
        }

        return buttons;
    }

    public static string ButtonText(NotificationBoxButtonStyle style) =>
        LanguageContext.GetScriptText(style.TextTag, FallbackText(style.TextTag));

    // Without the language files the key names the label: "cancel_button_text" reads CANCEL.
    private static string FallbackText(string tag) =>
        (tag.EndsWith("_button_text", StringComparison.Ordinal) ? tag[..^"_button_text".Length] : tag).ToUpperInvariant();

    private static VerticalLayoutGroup Column(SceneObject node, float spacing, TextAnchor alignment)
    {
        VerticalLayoutGroup column = node.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.ChildAlignment = alignment;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        return column;
    }
}
