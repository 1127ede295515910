/*
 * Builds the blueprint of the sidebar column, pinned by anchors and pivot to its parent's top left
 * corner so that it grows downwards. The column starts without buttons; it is given the button
 * blueprint, from which HudLeftSidebar.Init makes them.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using static Zorvikar.Client.Ui.Hud.Widgets.Sidebar.SidebarParts;

namespace Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

public partial class HudLeftSidebar
{
    /// <summary>
    /// Leaves 88 for a button, its exact width, after the padding of 8 on either side.
    /// </summary>
    public const float Width = 104f;

    /// <summary>The column: its buttons stacked from the top, as tall as they are.</summary>
    public static readonly Blueprint<HudLeftSidebar> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Left Sidebar", root =>
    {
        RectTransform rect = root.EnsureRectTransform().WithAnchors(new(0f, 1f), new(0f, 1f)).WithPivot(new(0f, 1f)).WithSize(Width, 0f);
        VerticalLayoutGroup column = Column(root, 12f, new RectOffset(8, 8, 8, 8));
        column.ChildForceExpandWidth = false;
        FitHeight(root);
        HudLeftSidebar sidebar = root.AddComponent<HudLeftSidebar>();
        sidebar.hudSidebarButton = HudLeftSidebarButton.Blueprint;
        sidebar.buttonTransform = rect;
        return sidebar;
    });
}
