/*
 * Lays out the expanded sidebar in code: a column whose header row holds the title and info
 * button, above a second column that starts empty. The panel component is added last and given the
 * parts it works on, with the blueprints from which it later spawns its groups.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using static Zorvikar.Client.Ui.Hud.Widgets.Sidebar.SidebarParts;

namespace Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

public partial class HudExpandedSiderbarContainer
{
    /// <summary>
    /// The extra 20 is the panel's padding of 10 on the left and 10 on the right, so a group keeps
    /// its full width inside.
    /// </summary>
    public const float Width = HUDGroupContainer.Width + 20f;

    /// <summary>The panel: a header with its title and info button over the groups, stacked and as tall as they are.</summary>
    public static readonly Blueprint<HudExpandedSiderbarContainer> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Expanded Sidebar", root => Build(root, UiTheme.Default));

    private static HudExpandedSiderbarContainer Build(SceneObject root, UiTheme theme)
    {
        // Anchored and pivoted at the top left so the panel grows downwards; the height starts at
        // 0 and comes from FitHeight.
        RectTransform rect = root.EnsureRectTransform().WithAnchors(new(0f, 1f), new(0f, 1f)).WithPivot(new(0f, 1f)).WithSize(Width, 0f);
        Image face = root.AddComponent<Image>();
        face.Color = theme.Palette.Backdrop;
        Column(root, 8f, new RectOffset(10, 10, 10, 10));
        FitHeight(root);

        RectTransform header = UiObjects.Create("Header", rect);
        Row(header.SceneObject, 8f, new RectOffset(0, 0, 0, 0));
        Size(header.SceneObject, -1f, 40f);
        Label title = Text("Title", header, theme.TextSizes.Caption, theme.Palette.Ink);
        Size(title.SceneObject, -1f, 40f, flexibleWidth: 1f);
        FlexibleUIButton info = FlexibleUIButton.Build(new SceneObject("Info", header.SceneObject), ButtonSkinType.Secondary, ButtonScaleType.Small, theme);
        info.SetText("i");
        LayoutElement infoSize = info.SceneObject.GetComponent<LayoutElement>()!;
        infoSize.MinWidth = infoSize.PreferredWidth = 40f;

        RectTransform groups = UiObjects.Create("Groups", rect);
        Column(groups.SceneObject, 8f);
        FitHeight(groups.SceneObject);

        HudExpandedSiderbarContainer panel = root.AddComponent<HudExpandedSiderbarContainer>();
        panel.headerText = title;
        panel.headerInfoButton = info.Button;
        panel.timerGroupComponentBlueprint = TimerGroupContainer.Blueprint;
        panel.marchGroupComponentBlueprint = MarchGroupContainer.Blueprint;
        // Spawned groups go under this transform and not the root, which keeps the header apart
        // from them.
        panel.componentContainerTranform = groups;
        return panel;
    }
}
