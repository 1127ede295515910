using System.Numerics;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>
/// Blueprints of the stock widgets built from code: each makes the widget's object with its children (background,
/// label, fill, handle, viewport…) wired up, in plain colours, ready to be placed and restyled.
/// </summary>
public static partial class StockWidgets
{
    public static readonly Color Panel = new(0.93f, 0.93f, 0.93f);
    public static readonly Color Face = new(1f, 1f, 1f);
    public static readonly Color Track = new(0.78f, 0.78f, 0.78f);
    public static readonly Color Accent = new(0.25f, 0.55f, 0.9f);
    public static readonly Color Ink = new(0.12f, 0.12f, 0.14f);
    public static readonly Color Hint = new(0.45f, 0.45f, 0.5f);

    /// <summary>A button with a white face and a centred label, 160×40.</summary>
    public static Button Button(Transform parent, string text, string name = "Button")
    {
        var rect = Node(name, parent, 160f, 40f);
        var face = rect.SceneObject.AddComponent<Image>();
        face.Color = Face;
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        Label(rect, "Text", text, TextAnchor.MiddleCenter, 24f, Ink);
        return button;
    }

    /// <summary>A toggle: a 26-unit box with a checkmark and a label to its right, 200×30.</summary>
    public static Toggle Toggle(Transform parent, string text, bool isOn = false, string name = "Toggle")
    {
        var rect = Node(name, parent, 200f, 30f);
        var toggle = rect.SceneObject.AddComponent<Toggle>();
        var box = Node("Background", rect, 26f, 26f);
        box.AnchorMin = box.AnchorMax = new Vector2(0f, 0.5f);
        box.AnchoredPosition = new Vector2(13f, 0f);
        var boxImage = box.SceneObject.AddComponent<Image>();
        boxImage.Color = Face;
        var check = Node("Checkmark", box, 16f, 16f);
        var checkImage = check.SceneObject.AddComponent<Image>();
        checkImage.Color = Accent;
        var label = Label(rect, "Label", text, TextAnchor.MiddleLeft, 22f, Ink);
        label.RectTransform.OffsetMin = new Vector2(36f, 0f);

        // The label takes clicks too, as players expect of a check box.
        label.RaycastTarget = true;
        toggle.TargetGraphic = boxImage;
        toggle.Graphic = checkImage;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A horizontal slider from 0 to 1: a track, a fill and a round-ish handle, 240×24.</summary>
    public static Slider Slider(Transform parent, string name = "Slider")
    {
        var rect = Node(name, parent, 240f, 24f);
        var background = Stretch("Background", rect, new Vector4(0f, 8f, 0f, 8f));
        background.SceneObject.AddComponent<Image>().Color = Track;
        var fillArea = Stretch("Fill Area", rect, new Vector4(5f, 8f, 15f, 8f));
        var fill = Stretch("Fill", fillArea, new Vector4(-5f, 0f, -5f, 0f));
        fill.SceneObject.AddComponent<Image>().Color = Accent;
        var handleArea = Stretch("Handle Slide Area", rect, new Vector4(10f, 0f, 10f, 0f));
        var handle = Node("Handle", handleArea, 20f, 0f);
        handle.AnchorMin = Vector2.Zero;
        handle.AnchorMax = new Vector2(0f, 1f);
        handle.SizeDelta = new Vector2(20f, 0f);
        var handleImage = handle.SceneObject.AddComponent<Image>();
        handleImage.Color = Face;
        var slider = rect.SceneObject.AddComponent<Slider>();
        slider.TargetGraphic = handleImage;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return slider;
    }

    /// <summary>A scrollbar: a track with a handle, 20 thick and 200 long, vertical unless asked otherwise.</summary>
    public static Scrollbar Scrollbar(Transform parent, SliderDirection direction = SliderDirection.BottomToTop, string name = "Scrollbar")
    {
        bool vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var rect = Node(name, parent, vertical ? 20f : 200f, vertical ? 200f : 20f);
        rect.SceneObject.AddComponent<Image>().Color = Track;
        var area = Stretch("Sliding Area", rect, new Vector4(2f, 2f, 2f, 2f));
        var handle = Stretch("Handle", area, Vector4.Zero);
        var handleImage = handle.SceneObject.AddComponent<Image>();
        handleImage.Color = Face;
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
    public static ScrollRect ScrollView(Transform parent, float contentHeight = 600f, string name = "Scroll View")
    {
        var rect = Node(name, parent, 300f, 300f);
        rect.SceneObject.AddComponent<Image>().Color = Panel;
        var viewport = Stretch("Viewport", rect, Vector4.Zero);
        viewport.SceneObject.AddComponent<Image>().Color = Panel;
        viewport.SceneObject.AddComponent<RectMask2D>();
        var content = UiObjects.Create("Content", viewport);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, contentHeight);
        content.AnchoredPosition = Vector2.Zero;
        var bar = Scrollbar(rect, SliderDirection.BottomToTop, "Scrollbar Vertical");
        var barRect = bar.RectTransform;
        barRect.AnchorMin = new Vector2(1f, 0f);
        barRect.AnchorMax = Vector2.One;
        barRect.Pivot = Vector2.One;
        barRect.SizeDelta = new Vector2(20f, 0f);
        barRect.AnchoredPosition = Vector2.Zero;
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

    /// <summary>A new rect of the given size, anchored at its parent's centre.</summary>
    internal static RectTransform Node(string name, Transform parent, float width, float height)
    {
        var rect = UiObjects.Create(name, parent);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>A rect stretched over its parent, inset by left, bottom, right and top.</summary>
    internal static RectTransform Stretch(string name, Transform parent, Vector4 insets)
    {
        var rect = UiObjects.Create(name, parent);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(insets.X, insets.Y);
        rect.OffsetMax = new Vector2(-insets.Z, -insets.W);
        return rect;
    }

    internal static Label Label(Transform parent, string name, string text, TextAnchor alignment, float fontSize, Color color)
    {
        var rect = Stretch(name, parent, Vector4.Zero);
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.Alignment = alignment;
        label.FontSize = fontSize;
        label.Color = color;
        label.RaycastTarget = false;
        return label;
    }
}
