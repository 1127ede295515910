using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>The category bar with an arrow at each end that shows while there is more of the bar on its side.</summary>
public sealed class ItemStoreCategoryTab : BaseItemStoreCategoryTab
{
    public const float ArrowFadeSpeed = 12f;
    public const float LeftThreshold = 0.11f;
    public const float RightThreshold = 0.89f;
    private const float FirstCheckSeconds = 1f;
    private const float CheckSeconds = 0.1f;

    public static readonly Blueprint<ItemStoreCategoryTab> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Category Bar", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        ItemStoreCategoryTab bar = root.AddComponent<ItemStoreCategoryTab>();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 6f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        (bar.arrowLBackground, bar.arrowL, bar.arrowLText) = Arrow(rect, "<");

        ScrollRect scroll = StockWidgets.ScrollView(rect, TabSize / 2f, "Tabs", UiTheme.Default.Palette.Frame with { A = 0f });
        LayoutElement scrollSize = scroll.SceneObject.AddComponent<LayoutElement>();
        scrollSize.FlexibleWidth = 1f;
        scrollSize.MinHeight = scrollSize.PreferredHeight = TabSize / 2f + 16f;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.VerticalScrollbar?.SceneObject.SetActive(false);
        scroll.VerticalScrollbar = null;
        Scrollbar horizontal = StockWidgets.Scrollbar(scroll.RectTransform, SliderDirection.LeftToRight, "Scrollbar Horizontal");
        horizontal.RectTransform.WithAnchors(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(1f, 0f)).WithPivot(System.Numerics.Vector2.Zero)
            .WithSize(0f, 10f).WithPosition(System.Numerics.Vector2.Zero);
        scroll.HorizontalScrollbar = horizontal;
        RectTransform content = scroll.Content!;
        content.WithAnchors(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(0f, 1f)).WithPivot(new System.Numerics.Vector2(0f, 0.5f)).WithSize(0f, 0f);
        HorizontalLayoutGroup tabsRow = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        tabsRow.Spacing = 8f;
        tabsRow.Padding = new RectOffset(4, 4, 4, 12);
        tabsRow.ChildAlignment = TextAnchor.MiddleLeft;
        tabsRow.ChildControlWidth = tabsRow.ChildControlHeight = true;
        tabsRow.ChildForceExpandWidth = tabsRow.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        bar.tabContainer = content.SceneObject.AddComponent<FlexibleTabContainer>();
        bar.contentTransform = content;
        bar.scrollRect = scroll;
        bar.scrollbar = horizontal;
        (bar.arrowRBackground, bar.arrowR, bar.arrowRText) = Arrow(rect, ">");
        return bar;
    });

    private float nextCheck;

    public Image? arrowL { get; set; }

    public Image? arrowR { get; set; }

    public Image? arrowLBackground { get; set; }

    // The glyphs drawn on the arrows, as clear as their arrows.
    private Label? arrowLText;
    private Label? arrowRText;

    public Image? arrowRBackground { get; set; }

    /// <summary>Moves the arrows toward what the bar's scroll value asks, by the frame's share of the fade.</summary>
    public void CheckScroll(float deltaTime)
    {
        float value = scrollbar?.Value ?? 0f;
        float step = Math.Clamp(deltaTime * ArrowFadeSpeed, 0f, 1f);
        float left = value <= LeftThreshold ? 0f : 1f;
        float right = value <= RightThreshold ? 1f : 0f;
        Fade(arrowL, left, step);
        Fade(arrowLBackground, left, step);
        Fade(arrowR, right, step);
        Fade(arrowRBackground, right, step);
        arrowLText?.Color = arrowLText.Color with { A = arrowL?.Color.A ?? 0f };
        arrowRText?.Color = arrowRText.Color with { A = arrowR?.Color.A ?? 0f };
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        nextCheck = FirstCheckSeconds;
    }

    protected override void Update()
    {
        nextCheck -= Time.DeltaTime;
        if (nextCheck > 0f)
        {
            return;
        }

        nextCheck += CheckSeconds;
        CheckScroll(Time.DeltaTime);
    }

    private static void Fade(Image? image, float alpha, float step)
    {
        if (image == null)
        {
            return;
        }

        Color colour = image.Color;
        image.Color = new Color(colour.R + ((1f - colour.R) * step), colour.G + ((1f - colour.G) * step), colour.B + ((1f - colour.B) * step),
            colour.A + ((alpha - colour.A) * step));
    }

    private static (Image Background, Image Arrow, Label Glyph) Arrow(RectTransform parent, string glyph)
    {
        RectTransform node = UiObjects.Create("Arrow " + glyph, parent);
        LayoutElement size = node.SceneObject.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = 28f;
        size.MinHeight = size.PreferredHeight = 48f;
        Image background = node.SceneObject.AddComponent<Image>();
        background.Color = new Color(1f, 1f, 1f, 0f);
        background.RaycastTarget = false;
        RectTransform mark = UiObjects.Create("Mark", node, r => r.Stretch());
        Image arrow = mark.SceneObject.AddComponent<Image>();
        arrow.Color = new Color(1f, 1f, 1f, 0f);
        arrow.RaycastTarget = false;
        Label label = UiObjects.Create<Label>("Glyph", mark);
        label.RectTransform.Stretch();
        UiTheme.Default.OptionStyle().ApplyTo(label);
        label.Color = UiTheme.Default.Palette.DarkInk with { A = 0f };
        label.Text = glyph;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return (background, arrow, label);
    }
}
