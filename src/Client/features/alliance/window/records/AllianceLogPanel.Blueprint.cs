using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Lists;
using Zorvikar.Client.Ui.Widgets.Scrolling;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Window.Records;

public sealed partial class AllianceLogPanel
{
    /// <summary>The content key the window factory makes the alliance log from.</summary>
    public const string ContentKey = "AllianceLogPanel";

    public const float ListWidth = 900f;

    /// <summary>The panels atlas, which holds the log's background.</summary>
    public const string BackgroundAtlas = "d272aac0c651a2a9ddb20b9c1227248a";

    public const string BackgroundSprite = "alliance_log_background";

    /// <summary>The log: one list, newest on top, with places and rows only for what is in view.</summary>
    public static readonly Blueprint<AllianceLogPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    /// <summary>The place of one notification in view, sized and put by the list; the row made in it takes its size.</summary>
    public static readonly Blueprint<NotificationContainerElement> ContainerBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Log Place", root =>
    {
        root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        NotificationContainerElement place = root.AddComponent<NotificationContainerElement>();
        place.MinHeight = place.PreferredHeight = WindowParts.ListRowHeight;
        return place;
    });

    private static AllianceLogPanel Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform().Stretch(24f, 16f, 24f, 16f);
        AllianceLogPanel panel = root.AddComponent<AllianceLogPanel>();
        panel.notificationContainerElementBlueprint = ContainerBlueprint;
        panel.backgroundSpriteRef = new AssetReferenceAtlasedSprite(BackgroundAtlas, BackgroundSprite);

        RectTransform view = UiObjects.Create("Log List", rect, r => r.Stretch());
        view.SceneObject.AddComponent<Image>().Color = Color.Lerp(theme.Palette.Frame, theme.Palette.Backdrop, 0.3f);
        view.SceneObject.AddComponent<RectMask2D>();
        RectTransform content = UiObjects.Create("Content", view, r => r.Place(new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero).WithPivot(new Vector2(0.5f, 1f)));
        ScrollRect scroll = view.SceneObject.AddComponent<ScrollRect>();
        (scroll.Viewport, scroll.Content, scroll.Horizontal, scroll.MovementType, scroll.Inertia) = (view, content, false, MovementType.Clamped, false);

        // The wheel reports notches, not pixels: a notch moves the list by half a row.
        scroll.ScrollSensitivity = WindowParts.ListRowHeight / 2;
        RecyclingList list = view.SceneObject.AddComponent<RecyclingList>();
        list.rowHeight = WindowParts.ListRowHeight;
        list.spacing = 8f;
        list.padding = new RectOffset(8, 8, 8, 8);
        list.Setup(scroll, panel.MakePlace, panel.FillPlace);
        panel.list = list;
        panel.scrollRect = scroll;
        panel.scrollContentTransform = content;
        return panel;
    }
}
