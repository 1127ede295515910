using System.Numerics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Ui.Contracts.Chat;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Hud.Widgets.Compass;
using Zorvikar.Client.Ui.Hud.Widgets.Objectives;
using Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Hud.Widgets.Small;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>
/// The parts both layouts share: the five menus around the screen with their buttons, the sidebar in the front-left
/// menu, the objectives and the shortcut strip at the top right, the chat along the bottom, the main-menu layers and
/// the header bar's place at the top.
/// </summary>
internal static class HudFrameParts
{
    public const float Margin = 24f;
    public const float Spacing = 12f;

    /// <summary>Buttons to a row of the menu behind at the right.</summary>
    public const int BehindRightPerRow = 4;

    /// <summary>The five menus and the header's parent, in drawing order, given to <paramref name="hud"/>.</summary>
    public static void Build<TFrontRight, TFrontLeft, TFrontBottom, TBehindRight, TBehindLeft>(RectTransform root, BaseHud hud)
        where TFrontRight : HudFrontRightMenu, new()
        where TFrontLeft : HudFrontLeftMenu, new()
        where TFrontBottom : HudFrontBottomMenu, new()
        where TBehindRight : HudBehindRightMenu, new()
        where TBehindLeft : HudBehindLeftMenu, new()
    {
        hud.behindLeftMenu = UiObjects.Create("Behind Left Menu", root, r => r.Stretch()).SceneObject.AddComponent<TBehindLeft>();
        hud.behindRightMenu = BehindRight<TBehindRight>(root);
        hud.behindMainMenuTransform = UiObjects.Create("Behind Main Menu", root, r => r.Stretch()).SceneObject;
        hud.mainMenuTransform = UiObjects.Create("Main Menu", root, r => r.Stretch()).SceneObject;
        hud.frontBottomMenu = FrontBottom<TFrontBottom>(root);
        hud.frontLeftMenu = FrontLeft<TFrontLeft>(root, hud);
        hud.frontRightMenu = FrontRight<TFrontRight>(root);
        hud.HeaderBarTransform = UiObjects.Create("Header", root, r => r.Stretch());
        hud.HeaderBarBlueprint = HudHeaderBar.Blueprint;
    }

    // The buttons slide out to the right from two rows resting at the bottom-right corner: the maps' own buttons, hidden
    // in the city, over the ones every view has, which the carriers button leads. The lower row stays short enough to
    // keep clear of the chat strip beside it.
    private static T BehindRight<T>(RectTransform root)
        where T : HudBehindRightMenu, new()
    {
        RectTransform rect = UiObjects.Create("Behind Right Menu", root, r => r.Stretch());
        RectTransform rows = Corner<VerticalLayoutGroup>(rect, "Buttons", new Vector2(1f, 0f), new Vector2(-Margin, Margin), BehindRightPerRow + 1, 2);
        RectTransform maps = Row(rows, "Map Buttons", new Vector2(1f, 0f), Vector2.Zero, BehindRightPerRow);
        RectTransform always = Row(rows, "Base Buttons", new Vector2(1f, 0f), Vector2.Zero, BehindRightPerRow + 1);
        T menu = rect.SceneObject.AddComponent<T>();
        menu.carriersButton = Place(HudCarriersButton.Blueprint, always);
        menu.scanButton = Place(HudScanButton.Blueprint, always);
        menu.compassButton = Place(HudCompassButton.Blueprint, always);
        menu.buildButton = Place(HudBuildButton.Blueprint, always);
        menu.worldButton = Place(PCHudWorldButton.Blueprint, always);
        menu.regionsButton = Place(HudRegionsButton.Blueprint, maps);
        menu.bookmarkButton = Place(HudBookmarkButton.Blueprint, maps);
        menu.realmsButton = Place(HudRealmsButton.Blueprint, maps);
        menu.brakkaFinderButton = Place(ZuverFinder.Blueprint, maps);
        menu.containerTransform = rows;
        menu.canvasGroup = rows.SceneObject.AddComponent<CanvasGroup>();
        menu.bottomRightXPosition = rows.AnchoredPosition.X;
        return menu;
    }

    // The chat container along the bottom, laid out collapsed, with the collapsed chat line made once the chat shows and
    // the tab it folds into made on the first fold.
    private static T FrontBottom<T>(RectTransform root)
        where T : HudFrontBottomMenu, new()
    {
        RectTransform rect = UiObjects.Create("Front Bottom Menu", root, r => r.Stretch());
        RectTransform container = UiObjects.Create("Chat Container", rect);
        HudChatContainerLayout.Apply(container, ChatHudState.Collapsed);
        T menu = rect.SceneObject.AddComponent<T>();
        menu.chatContainerTransform = container;
        menu.chatContainer = WindowFactory.Instance?.GetEntry<IHudChat>()?.MakeStrip(container, menu is PCHudFrontBottomMenu);
        return menu;
    }

    // The sidebar down the left edge below the header, the alliance, help, mail and recent-combat buttons at the bottom-left corner,
    // the player icon's place above them and the shield and power above it, all under the sidebar when it opens.
    private static T FrontLeft<T>(RectTransform root, BaseHud hud)
        where T : HudFrontLeftMenu, new()
    {
        RectTransform rect = UiObjects.Create("Front Left Menu", root, r => r.Stretch());

        // Made before the sidebar, so that the open sidebar lies over the icon.
        Vector2 icon = HudPlayerIcon.IconSize;
        RectTransform iconParent = UiObjects.Create("Player Icon And Names", rect, r => r.Centre(new Vector2(0f, 0f), icon,
            new Vector2(Margin + (icon.X / 2f), Margin + HudButtonBlueprints.ButtonSize.Y + Spacing + (icon.Y / 2f))));
        SceneObject status = PlayerStatus(rect, Margin + HudButtonBlueprints.ButtonSize.Y + Spacing + icon.Y + Spacing);
        HudSidebarContainer sidebar = HudSidebarContainer.Blueprint.Instantiate(rect.SceneObject);
        sidebar.SceneObject.SetActive(true);
        // The open panel ends where its rows do, which may be part way down the shield: its top showed in a sliver
        // under the panel's foot. What the panel lies over stands aside while it is open.
        sidebar.SideBarExpanded += () => status.SetActive(false);
        sidebar.SideBarCollasped += () => status.SetActive(true);
        hud.sideBarContainer = sidebar;
        hud.expandedSidebarContainer = sidebar.expandedSidebarContainer;
        RectTransform row = Row(rect, "Buttons", new Vector2(0f, 0f), new Vector2(Margin, Margin), 4);
        T menu = rect.SceneObject.AddComponent<T>();
        menu.hudPlayerIconAndNamesTransform = iconParent.SceneObject;
        menu.hudPlayerIcon = HudPlayerIcon.Blueprint;
        menu.allianceButton = Place(HudAllianceButton.Blueprint, row);
        menu.allianceHelpButton = Place(HudAllianceHelpButton.Blueprint, row);
        menu.notificationButton = Place(HudMailButton.Blueprint, row);
        menu.recentCombatButton = Place(HudRecentCombatButton.Blueprint, row);
        return menu;
    }

    // The shield and the player's power in a column above the player icon, from the left edge, the shield on top.
    private static SceneObject PlayerStatus(RectTransform menu, float bottom)
    {
        Vector2 size = new(HudShieldButton.ButtonSize.X, HudShieldButton.ButtonSize.Y + Spacing + HudPlayerPowerContainer.ElementSize.Y);
        RectTransform column = UiObjects.Create("Player Status", menu, r => r.Centre(new Vector2(0f, 0f), size,
            new Vector2(Margin + (size.X / 2f), bottom + (size.Y / 2f))));
        VerticalLayoutGroup layout = Stack<VerticalLayoutGroup>(column);
        layout.ChildAlignment = TextAnchor.LowerLeft;
        Place(HudShieldButton.Blueprint, column);
        Place(HudPlayerPowerContainer.Blueprint, column);
        return column.SceneObject;
    }

    // The main-menu, events and battle-pass buttons down the right edge below the header, the shortcut strip beside
    // the main-menu button, and the objectives below the buttons, folding away to the right.
    private static T FrontRight<T>(RectTransform root)
        where T : HudFrontRightMenu, new()
    {
        Vector2 button = HudButtonBlueprints.ButtonSize;
        float top = -HudHeaderBar.Height - Margin;
        float columnHeight = (3 * button.Y) + (2 * Spacing);
        RectTransform rect = UiObjects.Create("Front Right Menu", root, r => r.Stretch());
        RectTransform column = UiObjects.Create("Buttons", rect, r => r.Centre(new Vector2(1f, 1f),
            new Vector2(button.X, columnHeight), new Vector2(-Margin - (button.X / 2f), top - (columnHeight / 2f))));
        Stack<VerticalLayoutGroup>(column);
        T menu = rect.SceneObject.AddComponent<T>();
        menu.mainMenuButton = Place(HudMainMenuButton.Blueprint, column);
        menu.eventsButton = Place(HudEventsButton.Blueprint, column).SceneObject;
        Place(HudBattlePassButton.Blueprint, column);

        MainMenuToggleContainer strip = Place(MainMenuToggleContainer.Blueprint, rect);
        TopRight(strip.SceneObject, new Vector2(-Margin - button.X - Spacing, top - ((button.Y - MainMenuToggleContainer.StripSize.Y) / 2f)));
        menu.mainMenuToggleContainer = strip;

        HudQuestContainer objectives = Place(HudQuestContainer.Blueprint, rect);
        TopRight(objectives.SceneObject, new Vector2(-Margin, top - columnHeight - Spacing));
        menu.questContainer = objectives;
        return menu;
    }

    // A row of buttons with its corner at the given anchor, inset by the offset.
    private static RectTransform Row(RectTransform parent, string name, Vector2 corner, Vector2 inset, int buttons) =>
        Corner<HorizontalLayoutGroup>(parent, name, corner, inset, buttons, 1);

    // Buttons stacked by the layout, as wide as the given number to a row and as tall as the given rows, at the corner.
    private static RectTransform Corner<TLayout>(RectTransform parent, string name, Vector2 corner, Vector2 inset, int buttons, int rows)
        where TLayout : HorizontalOrVerticalLayoutGroup, new()
    {
        Vector2 size = new((buttons * HudButtonBlueprints.ButtonSize.X) + ((buttons - 1) * Spacing), (rows * HudButtonBlueprints.ButtonSize.Y) + ((rows - 1) * Spacing));
        Vector2 centre = inset + new Vector2((corner.X < 0.5f ? 1f : -1f) * size.X / 2f, size.Y / 2f);
        RectTransform row = UiObjects.Create(name, parent, r => r.Centre(corner, size, centre));
        TLayout layout = Stack<TLayout>(row);
        layout.ChildAlignment = corner.X < 0.5f ? TextAnchor.LowerLeft : TextAnchor.LowerRight;
        return row;
    }

    // Puts a made part's top-right corner at the offset from the top-right corner of its parent.
    private static void TopRight(SceneObject part, Vector2 offset)
    {
        RectTransform rect = part.EnsureRectTransform();
        rect.WithAnchors(new Vector2(1f, 1f), new Vector2(1f, 1f)).WithPivot(new Vector2(1f, 1f));
        rect.AnchoredPosition = offset;
        part.SetActive(true);
    }

    // A layout that stacks its children at their own sizes, the spacing apart.
    private static T Stack<T>(RectTransform rect)
        where T : HorizontalOrVerticalLayoutGroup, new()
    {
        T layout = rect.SceneObject.AddComponent<T>();
        layout.Spacing = Spacing;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        return layout;
    }

    private static T Place<T>(Blueprint<T> blueprint, RectTransform parent)
        where T : Component =>
        blueprint.Instantiate(parent.SceneObject);
}
