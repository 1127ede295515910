/*
 * Checks how the HUD frame answers requests that come from the player, from windows or from other
 * features. The chat tests set the active room, use the collapsed line and then compare the panel
 * on top with the state of the five menus. The selection tests put a small world map controller
 * into the scene and watch its selection being cleared. The action panel tests go through static
 * ShowOnHud calls, which find the HUD themselves and record the panel as current. The constructor
 * registers the chat windows before a test runs, because the chat line can open nothing without
 * their content.
 */
using System.Numerics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Tests.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Small;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;

using Zorvikar.Client.Tests.Features.Tutorial;

namespace Zorvikar.Client.Tests.Ui.Hud.Frame;

/// <summary>What the frame does when asked: the chat window, see-through panels, hiding, visibility sources and the tile action panels.</summary>
public sealed class HudFrameRequestsTests : IDisposable
{
    /// <summary>
    /// Only the visited realm is handed to the rig. The home realm and the alliance have to match
    /// what the rig's session already holds, since the rooms below are expected to resolve to them.
    /// </summary>
    private const long HomeRealm = 3021;
    private const long VisitedRealm = 4400;
    private const long Alliance = 88120034;

    // The player is away from home, in an event realm.
    private readonly SidebarRig rig = new(("realm", VisitedRealm));

    /// <summary>
    /// Runs before the test body, so a test can still replace a registered blueprint, as the one
    /// without the chat panel does.
    /// </summary>
    public HudFrameRequestsTests() =>
        ChatWindows.Register(rig.Windows.Factory);

    public void Dispose() => rig.Dispose();

    private static ChatManager Chat => ChatManager.Get()!;

    // The chat's active room chooses the page the window opens on, and the room that page shows.
    public static TheoryData<bool, ChatRoomType, ChatDisplayRoomType, long, string?> Rooms => new()
    {
        { false, ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, HomeRealm, ChatExpandedPanel.GlobalHeaderFallback },
        { true, ChatRoomType.Realm, ChatDisplayRoomType.RvRRealm, VisitedRealm, ChatExpandedPanel.GlobalHeaderFallback },
        { false, ChatRoomType.Realm, ChatDisplayRoomType.EndGameRealm, VisitedRealm, ChatExpandedPanel.GlobalHeaderFallback },
        { true, ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, Alliance, ChatExpandedPanel.AllianceHeaderFallback },
        { false, ChatRoomType.Message, ChatDisplayRoomType.Message, -1, null },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void TheChatLinesExpandButtonOpensTheChatWindowOnTheActiveRoomsPageOverTheHiddenMenus(
        bool desktop, ChatRoomType roomType, ChatDisplayRoomType displayRoomType, long target, string? header)
    {
        BaseHud hud = Spawn(desktop);
        // The room carries -1 for both of its ids, yet the page is expected to show 3021, 4400 or
        // 88120034. The target is therefore worked out from the session when the window opens, not
        // copied from this room.
        Chat.SetActiveRoom(new ChatRoom(roomType, displayRoomType, -1, -1));

        rig.Engine.Click(ExpandButton(hud));
        // One second covers the window's opening, so the panel and the hidden menus are read in
        // their final state.
        rig.Engine.StepFor(1.0);

        var panel = Assert.IsType<ChatExpandedPanel>(ActivityUtils.GetActivePanel());
        Assert.Equal(ChatWindowState.WindowOpen, Chat.eventsModule.WindowState);
        Assert.All(Menus(hud), menu => Assert.False(menu.SceneObject.ActiveSelf));
        // A message room opens the conversation page, which is checked by its state and its empty
        // initial message. The target and header of that row, -1 and null, are not read.
        if (roomType == ChatRoomType.Message)
        {
            Assert.Same(panel.conversationState, panel.GetCurrentState());
            Assert.Null(panel.conversationState!.initialMessage);
        }
        else
        {
            Assert.Same(panel.channelState, panel.GetCurrentState());
            // The room on the page is nullable, so a page that was opened without one throws here
            // instead of passing.
            Assert.Equal((roomType, displayRoomType, target), (panel.channelState!.chatRoom!.Value.roomType, panel.channelState.chatRoom.Value.displayRoomType, panel.channelState.chatRoom.Value.targetUid));
            Assert.Equal(header, panel.GetWindow()!.headerText?.Text);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingTheChatWindowReportsItClosedBringsBackAllFiveMenusAndTheCityHeaderAndTheLineOpensItAgain(bool desktop)
    {
        BaseHud hud = Spawn(desktop);
        CollapsedChatExpandButton expand = ExpandButton(hud);
        rig.Engine.Click(expand);
        rig.Engine.StepFor(1.0);
        // The header is moved to the world setting while the chat is open. The base setting found
        // after closing must then come from the closing itself and cannot be left over from the
        // start.
        hud.HeaderBarInstance!.SetCurrentSetting(HudHeaderBar.SettingType.World);

        ActivityManager.Close(false);
        rig.Engine.StepFor(1.0);

        Assert.False(ActivityManager.HasActivity());
        Assert.Equal(ChatWindowState.WindowNotOpen, Chat.eventsModule.WindowState);
        Assert.All(Menus(hud), menu => Assert.True(menu.SceneObject.ActiveSelf));
        Assert.Equal(HudHeaderBar.SettingType.Base, hud.HeaderBarInstance.CurrentSetting);
        // The same button found before the first opening is clicked again, so the line must
        // survive the window and be clickable once the menus are back.
        rig.Engine.Click(expand);
        rig.Engine.StepFor(1.0);
        Assert.IsType<ChatExpandedPanel>(ActivityUtils.GetActivePanel());
    }

    // A swipe across the line moves from the realm to the next room its way, and the window then opens on that room.
    [Theory]
    [InlineData(-300f, ChatRoomType.Alliance)]
    [InlineData(300f, ChatRoomType.Message)]
    public void ASwipeAcrossTheChatLineMovesToTheNextRoomWithoutOpeningTheWindow(float distance, ChatRoomType room)
    {
        BaseHud hud = Spawn(desktop: false);
        // The starting room is fixed, because the room a swipe leads to depends on the one it
        // leaves.
        Chat.SetActiveRoom(Chat.GetChatRoomOfType(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm));
        Vector2 middle = rig.Engine.WindowPointOf(hud.FrontBottomHudMenu!.CollapsedChat()!);

        // The drag is centred on the line and its sign gives the direction. A distance of -300
        // starts 150 right of the middle and ends 150 left of it, which leads to the alliance
        // room.
        rig.Engine.Drag(middle - new Vector2(distance / 2f, 0f), middle + new Vector2(distance / 2f, 0f));
        rig.Engine.StepFor(1.0);
        Assert.Equal(room, Chat.ActiveRoom.roomType);
        // The drag begins and ends on the chat line, so this makes sure that it was not also taken
        // as a click.
        Assert.False(ActivityManager.HasActivity());

        rig.Engine.Click(ExpandButton(hud));
        rig.Engine.StepFor(1.0);
        var panel = Assert.IsType<ChatExpandedPanel>(ActivityUtils.GetActivePanel());
        Assert.Same(room == ChatRoomType.Message ? panel.conversationState : panel.channelState, panel.GetCurrentState());
    }

    [Fact]
    public void WithoutTheChatWindowsPanelTheChatLineOpensNothing()
    {
        // Takes back one entry of what the constructor registered, before the line is clicked.
        rig.Windows.Factory.SetContentBlueprint(ChatExpandedPanel.ContentKey, null);
        BaseHud hud = Spawn(desktop: false);

        rig.Engine.Click(ExpandButton(hud));
        rig.Engine.StepFor(1.0);

        Assert.False(ActivityManager.HasActivity());
        // The menus must still be up: a window that cannot open must not leave the HUD hidden
        // behind it.
        Assert.All(Menus(hud), menu => Assert.True(menu.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ASeeThroughPanelClosingDuringATutorialHidesTheTutorialsElementsAgain()
    {
        BaseHud hud = Spawn(desktop: false);
        // The tutorial has to be active before the panel closes, since the closing looks at it to
        // decide what stays hidden.
        TutorialController.GetTutorialController()!.SetActiveTutorial(TutorialFixtures.Waiting("zorvik_tutorial_capture_comms_tower"));

        hud.ToggleElementsForTransparentBackground(true);
        hud.ToggleElementsForTransparentBackground(false);

        // The right menu itself is back while its events button is not, which shows that the
        // tutorial's hiding is applied after the menus were restored. The other order would bring
        // the button back.
        Assert.True(hud.FrontRightHUDMenu!.SceneObject.ActiveSelf);
        Assert.False(hud.FrontRightHUDMenu.eventsButton!.ActiveSelf);
        Assert.False(hud.FrontLeftHUDMenu!.allianceButton!.SceneObject.ActiveSelf);
        Assert.False(hud.FrontBottomHudMenu!.SceneObject.ActiveSelf);
    }

    // The daily rewards opened over a selected march: the march's plate read through the window's backdrop. A panel
    // the scene shows through clears the world map's selection, as it hides the menus.
    [Fact]
    public void ASeeThroughPanelClearsTheWorldMapsSelection()
    {
        BaseHud hud = Spawn(desktop: true);
        var map = new SceneObject("world map").AddComponent<SelectingWorldMap>();
        map.Selection.SelectTile(new Zorvikar.Client.Data.WorldMap.RealmVector(170, 176), null, true);
        // The HUD is given no reference to the map, so the test first makes sure that the static
        // instance is this controller.
        Assert.Same(map, Zorvikar.Client.Data.WorldMap.CoreWorldMapController.Instance);
        // Without a selection at this point the last assertion would hold even if nothing had been
        // cleared.
        Assert.True(map.Selection.HasSelection());

        hud.ToggleElementsForTransparentBackground(true);

        Assert.False(map.Selection.HasSelection());
    }

    // The main menu opened on the world map over a selected march: the challenges' cards it brings out stood over the
    // march's plate, which stayed beside the menu. Opening the menu clears the selection.
    [Fact]
    public void OpeningTheMainMenuClearsTheWorldMapsSelection()
    {
        BaseHud hud = Spawn(desktop: true);
        var map = new SceneObject("world map").AddComponent<SelectingWorldMap>();
        map.Selection.SelectTile(new Zorvikar.Client.Data.WorldMap.RealmVector(115, 189), null, true);

        rig.Engine.Click(hud.FrontRightHUDMenu!.mainMenuButton!);
        rig.Engine.StepFor(0.6);

        Assert.True(hud.GetMainMenu()!.IsOpen());
        Assert.False(map.Selection.HasSelection());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HidingAndShowingTheHudMarksIt(bool desktop)
    {
        BaseHud hud = Spawn(desktop);

        hud.HideHUD();
        Assert.True(hud.hudHidden);
        hud.ShowHUD();
        Assert.False(hud.hudHidden);
    }

    [Fact]
    public void VisibilityControllersAreKeptInOrderAndChangeNothingOnScreen()
    {
        BaseHud hud = Spawn(desktop: false);
        // This controller is active and asks for the chat and the header bar to be hidden, the
        // other is inactive. The checks below show that even the active one leaves both on screen.
        var chat = new HidingController(true, HudHideState.Chat, HudHideState.HeaderBar);
        var idle = new HidingController(false, HudHideState.Profile);

        hud.AddHudVisibilityController(chat);
        hud.AddHudVisibilityController(idle);
        Assert.Equal([chat, idle], hud.VisibilityControllers);
        Assert.True(hud.FrontBottomHudMenu!.chatContainer!.SceneObject.ActiveSelf);
        Assert.True(hud.HeaderBarInstance!.SceneObject.ActiveSelf);

        hud.RemoveHudVisibilityController(chat);
        Assert.Equal([idle], hud.VisibilityControllers);
    }

    /// <summary>
    /// The panels are named by strings that GetActionPanel turns into calls, so a new name here
    /// also needs its own arm there.
    /// </summary>
    public static TheoryData<string> ActionPanels => new() { nameof(CityViewActionsPanel), nameof(WorldMapActionsPanel), nameof(RegionViewActionsPanel) };

    [Theory]
    [MemberData(nameof(ActionPanels))]
    public void EachActionPanelIsMadeOnceOnTheLayerBelowTheMainMenuAndEachRequestBringsItToTheTop(string kind)
    {
        BaseHud hud = Spawn(desktop: false);
        Component first = GetActionPanel(kind)!;
        // The toast area shares the layer and moves to its top. With the panel also switched off,
        // the second request has to both raise it and show it again.
        BaseHud.GetToastPanel();
        first.SceneObject.SetActive(false);

        Component second = GetActionPanel(kind)!;

        Assert.Same(first, second);
        Assert.Same(hud.behindMainMenuTransform, second.SceneObject.Parent);
        Assert.Equal(hud.behindMainMenuTransform!.ChildCount - 1, second.SceneObject.SiblingIndex);
        Assert.True(second.SceneObject.ActiveSelf);
        Assert.Same(second, hud.currentActionPanel);
        hud.HideCurrentActionPanel();
        Assert.False(second.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheCurrentActionPanelIsTheOneAskedForLast()
    {
        BaseHud hud = Spawn(desktop: false);
        // Both panels end up showing, but only the later request is remembered, so hiding the
        // current one leaves the city panel up.
        CityViewActionsPanel city = CityViewActionsPanel.ShowOnHud()!;
        WorldMapActionsPanel world = WorldMapActionsPanel.ShowOnHud()!;

        hud.HideCurrentActionPanel();

        Assert.True(city.SceneObject.ActiveSelf);
        Assert.False(world.SceneObject.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(ActionPanels))]
    public void WithoutAHudAnActionPanelIsNoneAndSaysSo(string kind)
    {
        // No layout is spawned here. The rig comes with a HUD of its own, and that one has to go
        // before the request can find none.
        EngineObject.Destroy(rig.Windows.Hud.SceneObject);
        rig.Engine.Step();

        Assert.Null(GetActionPanel(kind));
        Assert.True(rig.Logged(BaseHud.NoHudMessage));
    }

    /// <summary>
    /// The last arm takes any name that is not matched above, so an unknown one would ask for the
    /// region panel instead of failing.
    /// </summary>
    private static Component? GetActionPanel(string kind) => kind switch
    {
        nameof(CityViewActionsPanel) => CityViewActionsPanel.ShowOnHud(),
        nameof(WorldMapActionsPanel) => WorldMapActionsPanel.ShowOnHud(),
        _ => RegionViewActionsPanel.ShowOnHud(),
    };

    /// <summary>
    /// Needs a chat line, so it throws when the menu was made without a chat manager.
    /// </summary>
    private static CollapsedChatExpandButton ExpandButton(BaseHud hud) =>
        hud.FrontBottomHudMenu!.CollapsedChat()!.SceneObject.GetComponentInChildren<CollapsedChatExpandButton>()!;

    /// <summary>
    /// Lists the five menus by hand. A menu added to the HUD is not covered by the checks on all
    /// menus until it is added here.
    /// </summary>
    private static HudMenuBase[] Menus(BaseHud hud) =>
        [hud.FrontRightHUDMenu!, hud.FrontLeftHUDMenu!, hud.FrontBottomHudMenu!, hud.BehindRightHUDMenu!, hud.BehindLeftHUDMenu!];

    private BaseHud Spawn(bool desktop) => HudSpawns.Spawn(rig, desktop).GetHud()!;

    /// <summary>
    /// A world map with just enough behind it to hold a selection. Clearing has to act on the
    /// object that GetCurrentSelection returns, which is the same one the test looks at.
    /// </summary>
    private sealed class SelectingWorldMap : Zorvikar.Client.Data.WorldMap.DefaultWorldMapController
    {
        public Zorvikar.Client.Data.WorldMap.WorldMapSelection Selection { get; } = new();

        public override Zorvikar.Client.Data.WorldMap.WorldMapSelection? GetCurrentSelection() => Selection;

        protected override void SetSwirlEnabled(bool enabled)
        {
        }

        protected override Zorvikar.Client.Data.WorldMap.CoreWorldMapMarchController CreateMarchController() => new Zorvikar.Client.Tests.Data.WorldMap.Fixtures.ShownMarches(this);
    }

    /// <summary>
    /// Reports fixed answers: the states and the active flag are those given at construction.
    /// GetHideStates hands out the array itself, while AddHideStates appends to the caller's list
    /// and keeps what is already there.
    /// </summary>
    private sealed class HidingController(bool active, params HudHideState[] states) : IHudVisibilityController
    {
        public HudHideState[] GetHideStates() => states;

        public void AddHideStates(List<HudHideState> list) => list.AddRange(states);

        public bool IsActive() => active;
    }
}
