/*
 * Builds the object tree that the desktop and phone layouts have in common and stores the results
 * on the HUD it is given. Build runs once per layout, after the layout's blueprint has added the
 * HUD component, and creates the children of the root in the order they draw. The helpers for the
 * three button menus create their rectangles, fill them with buttons and return the menu
 * component. Row works out a bottom row's size and position from its button count, and Place makes
 * each button from its blueprint.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>
/// The parts both layouts share: the five menus around the screen with their buttons, the sidebar in the front-left
/// menu, the main-menu layers and the header bar's place at the top.
/// </summary>
internal static class HudFrameParts
{
    /// <summary>
    /// Gap between the screen's edges and the button groups; the right-hand column also keeps it
    /// below the header bar.
    /// </summary>
    public const float Margin = 24f;
    public const float Spacing = 12f;
    public const float ChatHeight = 140f;

    /// <summary>The five menus and the header's parent, in drawing order, given to <paramref name="hud"/>.</summary>
    public static void Build<TFrontRight, TFrontLeft, TFrontBottom, TBehindRight, TBehindLeft>(RectTransform root, BaseHud hud)
        where TFrontRight : HudFrontRightMenu, new()
        where TFrontLeft : HudFrontLeftMenu, new()
        where TFrontBottom : HudFrontBottomMenu, new()
        where TBehindRight : HudBehindRightMenu, new()
        where TBehindLeft : HudBehindLeftMenu, new()
    {
        // Creation order is drawing order: the behind menus come first, then the two main-menu
        // layers, then the front menus and the header, so an open main menu covers the former but
        // not the latter.
        hud.behindLeftMenu = UiObjects.Create("Behind Left Menu", root, r => r.Stretch()).SceneObject.AddComponent<TBehindLeft>();
        hud.behindRightMenu = BehindRight<TBehindRight>(root);
        hud.behindMainMenuTransform = UiObjects.Create("Behind Main Menu", root, r => r.Stretch()).SceneObject;
        hud.mainMenuTransform = UiObjects.Create("Main Menu", root, r => r.Stretch()).SceneObject;
        // Anchored to the whole bottom edge, so the strip is as wide as the root and ChatHeight
        // tall.
        hud.frontBottomMenu = UiObjects.Create("Front Bottom Menu", root,
            r => r.Place(new(0f, 0f), new(1f, 0f), new(0f, 0f), new(0f, ChatHeight))).SceneObject.AddComponent<TFrontBottom>();
        hud.frontLeftMenu = FrontLeft<TFrontLeft>(root, hud);
        hud.frontRightMenu = FrontRight<TFrontRight>(root);
        // Only the header's parent and template are set here; the bar itself is made later, for
        // the desktop layout by SpawnHeaderBar in PCHud.Display.
        hud.HeaderBarTransform = UiObjects.Create("Header", root, r => r.Stretch());
        hud.HeaderBarBlueprint = HudHeaderBar.Blueprint;
    }

    // The buttons slide out to the right from a row resting at the bottom-right corner.
    private static T BehindRight<T>(RectTransform root)
        where T : HudBehindRightMenu, new()
    {
        RectTransform rect = UiObjects.Create("Behind Right Menu", root, r => r.Stretch());
        // The count must match the number of buttons placed below, because Row sizes and positions
        // the rectangle from it.
        RectTransform row = Row(rect, "Buttons", new Vector2(1f, 0f), new Vector2(-Margin, Margin), 4);
        T menu = rect.SceneObject.AddComponent<T>();
        menu.scanButton = Place(HudScanButton.Blueprint, row);
        menu.buildButton = Place(HudBuildButton.Blueprint, row);
        menu.worldButton = Place(PCHudWorldButton.Blueprint, row);
        menu.regionsButton = Place(HudRegionsButton.Blueprint, row);
        menu.containerTransform = row;
        menu.canvasGroup = row.SceneObject.AddComponent<CanvasGroup>();
        // Read after the row has been placed, so it holds the resting x that the slide-out starts
        // from and returns to.
        menu.bottomRightXPosition = row.AnchoredPosition.X;
        return menu;
    }

    // The sidebar down the left edge below the header, and the alliance and mail buttons at the bottom-left corner.
    private static T FrontLeft<T>(RectTransform root, BaseHud hud)
        where T : HudFrontLeftMenu, new()
    {
        RectTransform rect = UiObjects.Create("Front Left Menu", root, r => r.Stretch());
        HudSidebarContainer sidebar = HudSidebarContainer.Blueprint.Instantiate(rect.SceneObject);
        sidebar.SceneObject.SetActive(true);
        hud.sideBarContainer = sidebar;
        // The expanded part belongs to the sidebar; the HUD keeps a direct reference to the same
        // object.
        hud.expandedSidebarContainer = sidebar.expandedSidebarContainer;
        RectTransform row = Row(rect, "Buttons", new Vector2(0f, 0f), new Vector2(Margin, Margin), 2);
        T menu = rect.SceneObject.AddComponent<T>();
        menu.allianceButton = Place(HudAllianceButton.Blueprint, row);
        menu.notificationButton = Place(HudMailButton.Blueprint, row);
        return menu;
    }

    // The main-menu and events buttons down the right edge below the header.
    private static T FrontRight<T>(RectTransform root)
        where T : HudFrontRightMenu, new()
    {
        RectTransform rect = UiObjects.Create("Front Right Menu", root, r => r.Stretch());
        // The centre is set so that the column's top edge lies Margin below the header: half the
        // height is one button plus half a Spacing, exactly what the y offset subtracts after the
        // header and Margin. The right edge likewise ends Margin from the screen's edge.
        RectTransform column = UiObjects.Create("Buttons", rect, r => r.Centre(new Vector2(1f, 1f),
            new Vector2(HudButtonBlueprints.ButtonSize.X, (2 * HudButtonBlueprints.ButtonSize.Y) + Spacing),
            new Vector2(-Margin - (HudButtonBlueprints.ButtonSize.X / 2f), -HudHeaderBar.Height - Margin - HudButtonBlueprints.ButtonSize.Y - (Spacing / 2f))));
        VerticalLayoutGroup layout = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = Spacing;
        // With control and expansion off, the group only positions the buttons and leaves them
        // their own size.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        T menu = rect.SceneObject.AddComponent<T>();
        menu.mainMenuButton = Place(HudMainMenuButton.Blueprint, column);
        menu.eventsButton = Place(HudEventsButton.Blueprint, column).SceneObject;
        return menu;
    }

    // A row of buttons with its corner at the given anchor, inset by the offset.
    private static RectTransform Row(RectTransform parent, string name, Vector2 corner, Vector2 inset, int buttons)
    {
        // Spacing falls only between buttons, so there is one gap fewer than buttons: two buttons
        // 100 wide give 2 * 100 + 12 = 212.
        Vector2 size = new((buttons * HudButtonBlueprints.ButtonSize.X) + ((buttons - 1) * Spacing), HudButtonBlueprints.ButtonSize.Y);
        // Moves from the inset corner to the middle of the row, rightwards from a left corner and
        // leftwards from a right one. With a width of 212 and an inset of 24, x is 24 + 106 = 130
        // on the left and -130 on the right. The y part always goes up, so the corner must be a
        // bottom one.
        Vector2 centre = inset + new Vector2((corner.X < 0.5f ? 1f : -1f) * size.X / 2f, size.Y / 2f);
        RectTransform row = UiObjects.Create(name, parent, r => r.Centre(corner, size, centre));
        HorizontalLayoutGroup layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Spacing;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        // Buttons gather at the same side as the corner, so any slack in the row opens towards the
        // middle of the screen.
        layout.ChildAlignment = corner.X < 0.5f ? TextAnchor.LowerLeft : TextAnchor.LowerRight;
        return row;
    }

    /// <summary>
    /// Instantiates under the row or column, whose layout group then arranges the buttons in the
    /// order of these calls.
    /// </summary>
    private static T Place<T>(Blueprint<T> blueprint, RectTransform parent)
        where T : Component =>
        blueprint.Instantiate(parent.SceneObject);
}
