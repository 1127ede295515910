using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

public partial class HudSidebarContainer
{
    public const float TopOffset = 120f;

    /// <summary>
    /// The sidebar at the left edge below the header: a dimming background and border behind the column, and the
    /// expanded panel beside the column, closed.
    /// </summary>
    public static readonly Blueprint<HudSidebarContainer> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Sidebar", root => Build(root, UiTheme.Default));

    private static HudSidebarContainer Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch(0f, 0f, 0f, TopOffset);

        // Decorations behind everything; the dimming group fades only these.
        RectTransform decorations = UiObjects.Create("Decorations", rect, r => r.Stretch());
        decorations.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        CanvasGroup decorationGroup = decorations.SceneObject.AddComponent<CanvasGroup>();
        decorationGroup.Alpha = 0f;
        decorationGroup.BlocksRaycasts = false;
        Image background = UiObjects.Create<Image>("Background", decorations, image => image.RectTransform.Stretch());
        background.Color = theme.Palette.Backdrop with { A = 0.35f };
        background.RaycastTarget = false;
        background.Enabled = false;

        HudExpandedSiderbarContainer panel = HudExpandedSiderbarContainer.Blueprint.Instantiate(root);
        RectTransform panelRect = (RectTransform)panel.Transform;

        // The border edges the open panel and goes with it: standing in the sidebar's full height, it drew a line
        // from the panel down to the bottom of the screen.
        Image border = UiObjects.Create<Image>("Border", panelRect, image =>
            image.RectTransform.WithAnchors(new(1f, 0f), new(1f, 1f)).WithPivot(new(0f, 0.5f)).WithSize(3f, 0f));
        border.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        border.Color = theme.Palette.Accent;
        border.RaycastTarget = false;
        border.Enabled = false;
        CanvasGroup panelGroup = panel.SceneObject.AddComponent<CanvasGroup>();
        panelGroup.Alpha = 0f;
        panel.SceneObject.SetActive(false);

        HudSidebarContainer container = root.AddComponent<HudSidebarContainer>();
        container.hudLeftSidebarBlueprint = HudLeftSidebar.Blueprint;
        container.containerTransform = rect;
        container.canvasGroup = decorationGroup;
        container.backgroundImage = background;
        container.border = border;
        container.expandedSidebarContainer = panel;
        container.expandedSidebarTransform = panelRect;
        container.expandedCanvasGroup = panelGroup;
        container.sideBarXPosition = 0f;
        container.expandedSideBarXPosition = HudLeftSidebar.Width;
        return container;
    }
}
