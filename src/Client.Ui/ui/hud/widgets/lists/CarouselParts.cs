/*
 * Assembles the object tree of a horizontally scrolling list and hands its pieces to a list
 * component of the type the caller picks. Build makes the masked root, the content row, the dots
 * and the two arrows in that order, then adds the list component and fills in its references. The
 * scroll relay is created before the list exists, so its link to the list is set at the very end.
 * Dots and arrows start hidden, and the list receives the references needed to show them.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Lists;

/// <summary>
/// A carousel's shape: the root is the masked view whose content lays the cards in a row, with the dots along its
/// bottom edge and the back and forward arrows at its sides.
/// </summary>
public static class CarouselParts
{
    public static readonly Vector2 CarouselSize = new(420f, 180f);
    public const float ArrowWidth = 40f;
    public const float DotRowHeight = 28f;

    public static T Build<T>(SceneObject root, UiTheme theme)
        where T : HudScrollingListBase, new()
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(CarouselSize);
        Image back = root.AddComponent<Image>();
        back.Color = theme.Palette.Frame;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.PreferredWidth = CarouselSize.X;
        size.PreferredHeight = CarouselSize.Y;
        // Clips the cards that lie outside the root, which is also the scroll viewport.
        root.AddComponent<RectMask2D>();
        // The row is exactly the view's height: taller, the mask cut the top and bottom of every card.
        RectTransform content = UiObjects.Create("Content", rect, made => made.WithAnchors(Vector2.Zero, new Vector2(0f, 1f)).WithPivot(new Vector2(0f, 0.5f)).WithSize(0f, 0f).WithPosition(Vector2.Zero));
        HorizontalLayoutGroup row = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildControlWidth = row.ChildControlHeight = true;
        // Cards keep their own width but are stretched to the height of the row.
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = true;
        ContentSizeFitter fitter = content.SceneObject.AddComponent<ContentSizeFitter>();
        // The content is created with width 0 and grows to the combined preferred width of its
        // cards, which gives the scroll rect something to move across.
        fitter.HorizontalFit = FitMode.PreferredSize;
        ScrollRect scroll = root.AddComponent<ScrollRect>();
        scroll.Viewport = rect;
        scroll.Content = content;
        scroll.Vertical = false;
        // Clamped and without inertia, the row stops at its first and last card and does not glide
        // on after a drag.
        scroll.MovementType = MovementType.Clamped;
        scroll.Inertia = false;
        HudScrollingListScrollRect relay = root.AddComponent<HudScrollingListScrollRect>();

        // Spans the full width along the bottom edge, 28 high and raised by 4.
        RectTransform dots = UiObjects.Create("Scroll Indicators", rect, made =>
            made.WithAnchors(Vector2.Zero, new Vector2(1f, 0f)).WithPivot(new Vector2(0.5f, 0f)).WithSize(0f, DotRowHeight).WithPosition(new Vector2(0f, 4f)));
        HorizontalLayoutGroup dotRow = dots.SceneObject.AddComponent<HorizontalLayoutGroup>();
        dotRow.Spacing = 8f;
        dotRow.ChildAlignment = TextAnchor.MiddleCenter;
        dotRow.ChildControlWidth = dotRow.ChildControlHeight = true;
        dotRow.ChildForceExpandWidth = dotRow.ChildForceExpandHeight = false;

        RectTransform buttons = UiObjects.Create("Button Area", rect, made => made.Stretch());
        // The offset runs from the left edge to the arrow's centre: 40 * 0.5 + 4 = 24, so the
        // arrow covers 4 to 44 and leaves a gap of 4. The forward arrow mirrors this on the right.
        Button backButton = Arrow("Back Button", buttons, theme, "<", new Vector2(0f, 0.5f), new Vector2(ArrowWidth * 0.5f + 4f, 0f));
        Button forwardButton = Arrow("Forward Button", buttons, theme, ">", new Vector2(1f, 0.5f), new Vector2(-ArrowWidth * 0.5f - 4f, 0f));
        // The button area was made later and covers the whole view, so the dots are moved last to
        // be drawn above it.
        dots.SetAsLastSibling();
        buttons.SceneObject.SetActive(false);
        dots.SceneObject.SetActive(false);

        // Added after the parts it refers to; code that needs these references must not run before
        // the assignments below are done.
        T made = root.AddComponent<T>();
        made.componentBlueprint = ScrollingListComponent.Blueprint;
        made.componentContainer = content;
        made.scrollIndicatorContainer = dots;
        made.scrollIndicatorBlueprint = HudScrollIndicatorComponent.Blueprint;
        made.scrollRect = scroll;
        made.buttonArea = buttons.SceneObject;
        made.backButton = backButton;
        made.forwardButton = forwardButton;
        relay.container = made;
        return made;
    }

    /// <summary>
    /// The anchor picks the side and the offset moves the arrow's centre inwards from it, so the
    /// right-hand arrow needs a negative X.
    /// </summary>
    private static Button Arrow(string name, RectTransform parent, UiTheme theme, string glyph, Vector2 anchor, Vector2 offset)
    {
        RectTransform rect = UiObjects.Create(name, parent, made => made.Centre(anchor, new Vector2(ArrowWidth, 56f), offset));
        Image face = rect.SceneObject.AddComponent<Image>();
        face.Color = theme.Palette.Backdrop;
        Button button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        Label label = UiObjects.Create<Label>("Label", rect, made => made.RectTransform.Stretch());
        theme.OptionStyle().ApplyTo(label);
        label.Alignment = TextAnchor.MiddleCenter;
        // Lets the click reach the face behind the glyph, which is the button's target.
        label.RaycastTarget = false;
        label.Text = glyph;
        return button;
    }
}
