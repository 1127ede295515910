using System.Numerics;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>
/// Blueprints of the stock widgets built from code: each makes the widget's object with its children (background,
/// label, fill, handle, viewport…) wired up, ready to be placed. Each takes an optional style record that decides its
/// look when it is built; without one it has the plain look of the style's <c>Default</c>.
/// </summary>
public static partial class StockWidgets
{
    public static readonly Color Panel = new(0.93f, 0.93f, 0.93f);
    public static readonly Color Face = new(1f, 1f, 1f);
    public static readonly Color Track = new(0.78f, 0.78f, 0.78f);
    public static readonly Color Accent = new(0.25f, 0.55f, 0.9f);
    public static readonly Color Ink = new(0.12f, 0.12f, 0.14f);
    public static readonly Color Hint = new(0.45f, 0.45f, 0.5f);

    /// <summary>A button with a face and a centred label (plain: white, 160×40).</summary>
    public static Button Button(Transform parent, string text, string name = "Button", ButtonStyle? style = null)
    {
        style ??= ButtonStyle.Default;
        var rect = UiObjects.Create(name, parent).WithSize(style.Size);
        var face = rect.SceneObject.AddComponent<Image>();
        face.Color = style.Face;
        if (style.Sprite is { } sprite)
        {
            face.Sprite = sprite;
            face.Type = ImageType.Sliced;
        }

        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Colors = style.Colors;
        Label(rect, "Text", text, TextAnchor.MiddleCenter, style.Label);

        // The label sits in the middle of the face inside the padding; a layout group around the button reads its width from the label.
        var row = rect.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(style.Padding, style.Padding, 0, 0);
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        return button;
    }

    /// <summary>A toggle: a box with a checkmark at its left and a label to its right (plain: a 26-unit box, 200×30).</summary>
    public static Toggle Toggle(Transform parent, string text, bool isOn = false, string name = "Toggle", ToggleStyle? style = null)
    {
        style ??= ToggleStyle.Default;
        var rect = UiObjects.Create(name, parent).WithSize(style.Size);
        var toggle = rect.SceneObject.AddComponent<Toggle>();
        var box = UiObjects.Create("Background", rect)
            .Centre(new Vector2(0f, 0.5f), new Vector2(style.BoxSize, style.BoxSize), new Vector2(style.BoxSize / 2f, 0f));
        var boxImage = box.SceneObject.AddComponent<Image>();
        boxImage.Color = style.Box;
        var check = UiObjects.Create("Checkmark", box).WithSize(style.CheckSize, style.CheckSize);
        var checkImage = check.SceneObject.AddComponent<Image>();
        checkImage.Color = style.Check;
        var label = Label(rect, "Label", text, TextAnchor.MiddleLeft, style.Label);
        label.RectTransform.OffsetMin = new Vector2(style.BoxSize + style.LabelGap, 0f);

        // Box and label in a row: a long label wraps, and a layout group around the toggle gives it the height it needs.
        var row = rect.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = style.LabelGap;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        var boxSize = box.SceneObject.AddComponent<LayoutElement>();
        boxSize.MinWidth = boxSize.PreferredWidth = boxSize.MinHeight = boxSize.PreferredHeight = style.BoxSize;
        label.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;

        // The label takes clicks too, as players expect of a check box.
        label.RaycastTarget = true;
        toggle.TargetGraphic = boxImage;
        toggle.Graphic = checkImage;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A horizontal slider from 0 to 1: a track, a fill and a round-ish handle, 240×24.</summary>
    public static Slider Slider(Transform parent, string name = "Slider", SliderStyle? style = null)
    {
        style ??= SliderStyle.Default;
        var rect = UiObjects.Create(name, parent).WithSize(240f, 24f);
        var background = UiObjects.Create("Background", rect).Stretch(0f, 8f, 0f, 8f);
        background.SceneObject.AddComponent<Image>().Color = style.Track;
        var fillArea = UiObjects.Create("Fill Area", rect).Stretch(5f, 8f, 15f, 8f);
        var fill = UiObjects.Create("Fill", fillArea).Stretch(-5f, 0f, -5f, 0f);
        fill.SceneObject.AddComponent<Image>().Color = style.Fill;
        var handleArea = UiObjects.Create("Handle Slide Area", rect).Stretch(10f, 0f, 10f, 0f);
        var handle = UiObjects.Create("Handle", handleArea).WithAnchors(Vector2.Zero, new Vector2(0f, 1f)).WithSize(20f, 0f);
        var handleImage = handle.SceneObject.AddComponent<Image>();
        handleImage.Color = style.Handle;
        var slider = rect.SceneObject.AddComponent<Slider>();
        slider.TargetGraphic = handleImage;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return slider;
    }

    /// <summary>A scrollbar: a track with a handle, 20 thick and 200 long, vertical unless asked otherwise.</summary>
    public static Scrollbar Scrollbar(Transform parent, SliderDirection direction = SliderDirection.BottomToTop, string name = "Scrollbar",
        SliderStyle? style = null)
    {
        style ??= SliderStyle.Default;
        bool vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var rect = UiObjects.Create(name, parent).WithSize(vertical ? 20f : 200f, vertical ? 200f : 20f);
        rect.SceneObject.AddComponent<Image>().Color = style.Track;
        var area = UiObjects.Create("Sliding Area", rect).Stretch(2f, 2f, 2f, 2f);
        var handle = UiObjects.Create("Handle", area).Stretch();
        var handleImage = handle.SceneObject.AddComponent<Image>();
        handleImage.Color = style.Handle;
        var scrollbar = rect.SceneObject.AddComponent<Scrollbar>();
        scrollbar.TargetGraphic = handleImage;
        scrollbar.HandleRect = handle;
        scrollbar.Direction = direction;
        return scrollbar;
    }

    /// <summary>
    /// A scroll view, 300×300: a masked viewport, a content rect anchored to the top (as tall as asked), and a
    /// vertical scrollbar on the right that hides, with the viewport growing, when the content fits.
    /// </summary>
    /// <remarks>The background takes <paramref name="background"/> (plain: <see cref="Panel"/>), the scrollbar <paramref name="barStyle"/>.</remarks>
    public static ScrollRect ScrollView(Transform parent, float contentHeight = 600f, string name = "Scroll View", Color? background = null,
        SliderStyle? barStyle = null)
    {
        var rect = UiObjects.Create(name, parent).WithSize(300f, 300f);
        rect.SceneObject.AddComponent<Image>().Color = background ?? Panel;
        var viewport = UiObjects.Create("Viewport", rect).Stretch();
        viewport.SceneObject.AddComponent<Image>().Color = background ?? Panel;
        viewport.SceneObject.AddComponent<RectMask2D>();
        var content = UiObjects.Create("Content", viewport)
            .WithAnchors(new Vector2(0f, 1f), Vector2.One).WithPivot(new Vector2(0.5f, 1f)).WithSize(0f, contentHeight).WithPosition(Vector2.Zero);
        var bar = Scrollbar(rect, SliderDirection.BottomToTop, "Scrollbar Vertical", barStyle);
        bar.RectTransform.WithAnchors(new Vector2(1f, 0f), Vector2.One).WithPivot(Vector2.One).WithSize(20f, 0f).WithPosition(Vector2.Zero);
        var scroll = rect.SceneObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.VerticalScrollbar = bar;
        scroll.VerticalScrollbarVisibility = ScrollbarVisibility.AutoHideAndExpandViewport;
        scroll.VerticalScrollbarSpacing = -3f;
        scroll.ScrollSensitivity = 30f;
        return scroll;
    }

    internal static Label Label(Transform parent, string name, string text, TextAnchor alignment, LabelStyle style)
    {
        var label = UiObjects.Create<Label>(name, parent);
        label.RectTransform.Stretch();
        label.Text = text;
        label.Alignment = alignment;
        style.ApplyTo(label);
        label.RaycastTarget = false;
        return label;
    }
}
