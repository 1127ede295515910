using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using System.Numerics;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// The window templates the window factory pairs content panels with: a frame with a header (back button, title,
/// close button) above a content area whose canvas group gates input to the content.
/// </summary>
public static class ZorvikWindowBlueprints
{
    public const float HeaderHeight = 96f;

    /// <summary>How much of the scene a transparent overlay's tint hides.</summary>
    public const float TransparentTintAlpha = 0.72f;
    public const float WindowMargin = 48f;
    public static readonly Vector2 PopupSize = new(1100f, 640f);

    /// <summary>The height of the heads-up display's bar along the top of the screen, which shows a window's currencies.</summary>
    public const float HudBarHeight = 96f;

    /// <summary>The standard window: a frame over most of the screen, under the heads-up display's bar that shows its currencies.</summary>
    public static Blueprint Standard { get; } = Blueprint.Create("Zorvik Window", root =>
    {
        root.EnsureRectTransform().Stretch();
        Cover(root);
        RectTransform frame = Frame(root, rect => rect.Stretch(WindowMargin, WindowMargin, WindowMargin, HudBarHeight));
        Compose(root.AddComponent<ZorvikMainWindow>(), frame);
    });

    public const string buildStructureHeader = "build_structure_header";

    /// <summary>
    /// The build window: the standard window with its title in its frame, since the build panel leaves the header as
    /// its window gives it.
    /// </summary>
    public static Blueprint BuildStructure { get; } = Blueprint.Create("Zorvik Build Window", root =>
    {
        root.EnsureRectTransform().Stretch();
        Cover(root);
        RectTransform frame = Frame(root, rect => rect.Stretch(WindowMargin, WindowMargin, WindowMargin, HudBarHeight));
        ZorvikMainWindow window = root.AddComponent<ZorvikMainWindow>();
        Compose(window, frame);
        window.headerText!.Text = LanguageContext.GetScriptText(buildStructureHeader, "Build")!;
    });

    /// <summary>The width of a window docked along the left edge.</summary>
    public const float SideWindowWidth = 800f;

    /// <summary>How far below the top a window docked along the left edge begins: under the bar and the gauges below it.</summary>
    public const float SideWindowTop = 180f;

    /// <summary>
    /// A window docked along the left edge, under the heads-up display's bar and gauges: the world map stays in sight
    /// beside it, so that what the window points at there, and the panel of a tile selected there, can be seen and used.
    /// Its frame hangs from the top as tall as its header and content: down to the screen's foot, the search's few rows
    /// stood over an empty lower half that hid the map.
    /// </summary>
    public static Blueprint Side { get; } = Blueprint.Create("Zorvik Side Window", root =>
    {
        // The window itself is as tall as its frame, so that nothing of it stands over the map without the frame's backdrop.
        RectTransform rect = root.EnsureRectTransform();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(WindowMargin, -SideWindowTop);
        rect.SizeDelta = new Vector2(SideWindowWidth, 0f);
        FitColumn(root);
        root.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        RectTransform frame = Frame(root, _ => { });
        FitColumn(frame.SceneObject);
        ZorvikMainWindow window = root.AddComponent<ZorvikMainWindow>();
        Compose(window, frame);
        LayoutElement header = window.headerCanvasGroup!.SceneObject.AddComponent<LayoutElement>();
        header.MinHeight = header.PreferredHeight = HeaderHeight;
        FitColumn(window.contentContainer!.SceneObject).Padding = new RectOffset(FittedMargin, FittedMargin, 0, FittedMargin);
    });

    /// <summary>How far the top of a window docked along the bottom edge stands above the screen's bottom edge.</summary>
    public const float BottomDockedHeight = 480f;

    private const float DockedEdge = 4f;

    /// <summary>How far a window docked along the bottom edge stands in from the screen's right and bottom edges.</summary>
    public const float DockedInset = 16f;

    /// <summary>
    /// A window docked along the bottom edge, in the right half of the screen: the window it was opened from stays in
    /// sight beside and above it, its title and the left column it works on (the march's carrier slot and the slot's
    /// confirm button) seen and used, not read through a cover. It stands a little in from the screen's edges with its
    /// edge drawn all round, so that it reads as a whole window, not one running off the screen.
    /// </summary>
    public static Blueprint BottomDocked { get; } = Blueprint.Create("Zorvik Bottom Window", root =>
    {
        root.EnsureRectTransform().Place(new Vector2(0.5f, 0f), new Vector2(1f, 0f), new Vector2(0f, DockedInset), new Vector2(-DockedInset, BottomDockedHeight));
        // An edge all round, in the track's lighter shade: the frame is the colour of the window beside it.
        Image edge = UiObjects.Create<Image>("Edge", root.Transform, image => image.RectTransform.Stretch(-DockedEdge, -DockedEdge, -DockedEdge, -DockedEdge));
        edge.Color = UiTheme.Default.Palette.Track;
        edge.RaycastTarget = false;
        RectTransform frame = Frame(root, rect => rect.Stretch());
        Compose(root.AddComponent<ZorvikMainWindow>(), frame);
    });

    /// <summary>The standard popup: a frame in the middle of the screen, over a dimmed background panel.</summary>
    public static Blueprint Popup { get; } = Blueprint.Create("Zorvik Popup Window", root =>
    {
        root.EnsureRectTransform().Stretch();
        RectTransform frame = Frame(root, rect => rect.Centre(new Vector2(0.5f, 0.5f), PopupSize));
        Compose(root.AddComponent<ZorvikMainWindow>(), frame);
    });

    /// <summary>
    /// A popup of the standard width as tall as its header and its content: a window of one row and a button stands
    /// in a frame around them, not at the foot of a large empty one.
    /// </summary>
    public static Blueprint FittedPopup { get; } = Blueprint.Create("Zorvik Fitted Popup Window", root =>
    {
        root.EnsureRectTransform().Stretch();
        RectTransform frame = Frame(root, rect => rect.Centre(new Vector2(0.5f, 0.5f), PopupSize));
        FitColumn(frame.SceneObject);
        frame.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        ZorvikMainWindow window = root.AddComponent<ZorvikMainWindow>();
        Compose(window, frame);
        LayoutElement header = window.headerCanvasGroup!.SceneObject.AddComponent<LayoutElement>();
        header.MinHeight = header.PreferredHeight = HeaderHeight;
        // The content's own inset from its parent gives way to the column's layout, so the column keeps the margin.
        FitColumn(window.contentContainer!.SceneObject).Padding = new RectOffset(FittedMargin, FittedMargin, 0, FittedMargin);
    });

    private const int FittedMargin = 24;

    // A column that sizes its children to their preferred heights across its whole width, and so reports their sum.
    private static VerticalLayoutGroup FitColumn(SceneObject node)
    {
        VerticalLayoutGroup column = node.AddComponent<VerticalLayoutGroup>();
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        return column;
    }

    /// <summary>The world map's bookmark popup: a frame whose header shows the tile's coordinates beside a bookmark button.</summary>
    public static Blueprint Bookmark { get; } = Blueprint.Create("Zorvik Bookmark Window", root =>
    {
        root.EnsureRectTransform().Stretch();
        RectTransform frame = Frame(root, rect => rect.Centre(new Vector2(0.5f, 0.5f), PopupSize));
        var window = root.AddComponent<ZorvikBookmarkWindow>();
        UiTheme theme = UiTheme.Default;
        RectTransform header = WindowParts.Row("Header", frame, WindowParts.RowSpacing, TextAnchor.MiddleCenter);
        header.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -HeaderHeight), Vector2.Zero);
        header.SceneObject.GetComponent<HorizontalLayoutGroup>()!.Padding = new RectOffset(16, 16, 12, 12);
        // A skinned button, so that it shows its disabled look while the tile cannot be bookmarked.
        FlexibleUIButton skinned = FlexibleUIButton.Build(new SceneObject("Bookmark Button", header.SceneObject), ButtonSkinType.SecondarySquare, ButtonScaleType.Small, theme);
        skinned.SetText(null);
        Button bookmark = skinned.Button!;
        window.bookmarkIcon = UiObjects.Create<Image>("Bookmark Icon", bookmark.Transform, image => image.RectTransform.Stretch(12f, 12f, 12f, 12f));
        window.bookmarkIcon.Color = ColorDefines.MinorOrDisabledColor;
        SpriteResourceUtils.LoadCommonIconSprite(window, CommonIconType.IconBookmark, window.bookmarkIcon);
        // The icon fills the face, outside the button's own row of icon and label.
        window.bookmarkIcon.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        window.bookmarkButton = bookmark;
        window.coordinatesText = WindowParts.Text("Coordinates Text", header, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        Label title = WindowParts.Text("Header Text", header, string.Empty, theme.TitleStyle(), TextAnchor.MiddleCenter);
        title.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        Button close = WindowParts.Button(header, "X", ButtonSkinType.SecondarySquare, ButtonScaleType.Small, "Close Button");
        close.OnClick.AddListener(window.OnCloseClick);
        window.headerText = title;
        window.closeButton = close;
        RectTransform content = UiObjects.Create("Content", frame, rect => rect.Stretch(0f, 0f, 0f, HeaderHeight));
        content.SceneObject.AddComponent<CanvasGroup>();
        window.ContentTransform = content;
    });

    /// <summary>A full-screen overlay over the heads-up display, its content sliding under a fading header.</summary>
    public static Blueprint Overlay { get; } = Blueprint.Create("Zorvik Overlay Window", root => ComposeOverlay(root.AddComponent<ZorvikOverlayWindow>()));

    /// <summary>
    /// A full-screen overlay whose content fills the screen edge to edge with a scene of its own (the battle's windows,
    /// which have no bar of currencies above them, and the squad's scene): its header stands at the top.
    /// </summary>
    public static Blueprint FullBleedOverlay { get; } = Blueprint.Create("Zorvik Overlay Window", root => ComposeOverlay(root.AddComponent<ZorvikOverlayWindow>(), belowTopBar: false));

    /// <summary>An overlay that keeps a gap at the top for the bar above it.</summary>
    public static Blueprint CustomOverlay { get; } =
        Blueprint.Create("Zorvik Custom Overlay Window", root => ComposeOverlay(root.AddComponent<ZorvikCustomOverlayWindow>()));

    /// <summary>
    /// What a full window lays over the screen below the heads-up display's bar, under its frame: the HUD's menus under
    /// the window are covered whole, where the frame's margins let a sliver of each button and badge at the edges show
    /// (and take clicks). The bar above stands whole, as it shows the window's currencies.
    /// </summary>
    private static Image Cover(SceneObject root)
    {
        Image cover = UiObjects.Create<Image>("Cover", root.Transform, image => image.RectTransform.Stretch(0f, 0f, 0f, HudBarHeight));
        cover.Color = UiTheme.Default.Palette.Frame;
        cover.RaycastTarget = true;
        return cover;
    }

    /// <summary>The window's framed panel under <paramref name="root"/>, placed by <paramref name="place"/>, taking input.</summary>
    public static RectTransform Frame(SceneObject root, Action<RectTransform> place)
    {
        Image frame = UiObjects.Create<Image>("Frame", root.Transform, image => place(image.RectTransform));
        frame.Color = UiTheme.Default.Palette.Frame;
        frame.RaycastTarget = true;
        return frame.RectTransform;
    }

    /// <summary>Gives a main window its header and content area inside <paramref name="frame"/>.</summary>
    public static void Compose(ZorvikMainWindow window, RectTransform frame)
    {
        RectTransform header = Header(window, frame);
        window.headerCanvasGroup = header.SceneObject.AddComponent<CanvasGroup>();
        RectTransform content = UiObjects.Create("Content", frame, rect => rect.Stretch(0f, 0f, 0f, HeaderHeight));
        content.SceneObject.AddComponent<CanvasGroup>();
        window.ContentTransform = content;
        window.contentContainer = content;
    }

    private static void ComposeOverlay(ZorvikOverlayWindow window, bool belowTopBar = true)
    {
        SceneObject root = window.SceneObject;
        root.EnsureRectTransform().Stretch();
        Image background = root.AddComponent<Image>();
        background.Color = UiTheme.Default.Palette.Frame with { A = 0.96f };
        background.RaycastTarget = true;
        window.BackgroundImage = background;

        // A window that lets the scene show through dims it instead, under its header, so that its title reads
        // clear of the heads-up display's bar behind it.
        Image tint = UiObjects.Create<Image>("Background Tint", root.Transform, image => image.RectTransform.Stretch());
        tint.Color = UiTheme.Default.Palette.Frame with { A = TransparentTintAlpha };
        tint.RaycastTarget = false;
        tint.Enabled = false;
        window.backgroundTintImage = tint;
        RectTransform body = belowTopBar && window is not ZorvikCustomOverlayWindow ? BelowTopSpacer(window, root) : root.GetComponent<RectTransform>()!;
        RectTransform header = Header(window, body);
        window.header = header.SceneObject;
        window.headerCanvasGroup = header.SceneObject.AddComponent<CanvasGroup>();
        RectTransform container = UiObjects.Create("Content Container", body, rect => rect.Stretch(0f, 0f, 0f, HeaderHeight));
        container.SceneObject.AddComponent<CanvasGroup>();
        window.ContentTransform = container;
        window.contentContainer = container;
    }

    // The window covers the screen, but its header and content stand below the top spacer, which keeps the heads-up
    // display's bar of currencies clear: without it every full-screen window's title sat over that bar. The custom
    // overlay moves its whole rect down instead.
    private static RectTransform BelowTopSpacer(ZorvikOverlayWindow window, SceneObject root)
    {
        RectTransform column = UiObjects.Create("Below Top Bar", root.Transform, rect => rect.Stretch());
        VerticalLayoutGroup layout = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        RectTransform spacer = UiObjects.Create("Top Spacer", column);
        LayoutElement gap = spacer.SceneObject.AddComponent<LayoutElement>();
        // As tall as the bar itself, in the canvas's units: a gap of fewer units left the back and close buttons
        // half under the bar once the canvas was scaled to the screen.
        gap.MinHeight = gap.PreferredHeight = HudBarHeight;
        window.topSpacer = spacer.SceneObject;
        RectTransform body = UiObjects.Create("Body", column);
        body.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        return body;
    }

    /// <summary>
    /// The header along the top: back button, title and close button in a row, each button in a slot of its own that
    /// keeps its width while the button is hidden (the back button with nowhere to go back to, the close button of a
    /// window that may not be closed), so that the title stays centred on the window either way.
    /// </summary>
    private static RectTransform Header(ZorvikMainWindow window, RectTransform parent)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform header = WindowParts.Row("Header", parent, WindowParts.RowSpacing, TextAnchor.MiddleCenter);
        header.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -HeaderHeight), Vector2.Zero);
        header.SceneObject.GetComponent<HorizontalLayoutGroup>()!.Padding = new RectOffset(16, 16, 12, 12);
        Button back = HeaderButton(header, "Back Button", "<", theme);
        Label title = WindowParts.Text("Header Text", header, string.Empty, theme.TitleStyle(), TextAnchor.MiddleCenter);
        title.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        Button close = HeaderButton(header, "Close Button", "X", theme);
        window.headerText = title;
        window.closeButton = close;
        window.BackButton = back;
        back.OnClick.AddListener(window.OnBackClick);
        close.OnClick.AddListener(window.OnCloseClick);
        return header;
    }

    // A small square button filling a slot of the button's size in the header's row: the row lays out the slot, which
    // stays when the button's node is deactivated.
    private static Button HeaderButton(RectTransform header, string name, string text, UiTheme theme)
    {
        Vector2 size = theme.ButtonStyle(ButtonSkinType.SecondarySquare, ButtonScaleType.Small).Size;
        RectTransform slot = UiObjects.Create(name + " Slot", header);
        LayoutElement room = slot.SceneObject.AddComponent<LayoutElement>();
        room.MinWidth = room.PreferredWidth = size.X;
        room.MinHeight = room.PreferredHeight = size.Y;
        room.FlexibleWidth = room.FlexibleHeight = 0f;
        Button button = WindowParts.Button(slot, text, ButtonSkinType.SecondarySquare, ButtonScaleType.Small, name, theme);
        ((RectTransform)button.Transform).Stretch();
        return button;
    }
}
