/*
 * Checks the parts of the collapsed chat strip that stand for rooms: the markers, the room icon
 * and the tabs. The tests change ChatManager directly, by switching the active room or registering
 * a new one, step two frames and compare the strip with the manager's rooms. Lists of markers or
 * tabs taken before a change tell whether the same elements were kept or new ones made. Expected
 * order comes from SharedChatUtils.SortRoomByDisplayTypePredicate.
 */
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Rooms;
using Zorvikar.Client.Tests.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Integration.Tests.Loading;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;

namespace Zorvikar.Integration.Tests.CityView;

/// <summary>
/// The program, headless, in its city against the local server: under the HUD's chat strip one marker stands for
/// each room other than the active one; a room that comes makes them again, a switch of the active room does not.
/// Under its room icon a tab stands for every room, the active one's at full strength.
/// </summary>
public sealed class CityHudChatIndicatorTests : IDisposable
{
    private readonly LoadingServer local = new("hud-chat-indicators");
    private readonly LoadingRig rig;

    public CityHudChatIndicatorTests()
    {
        rig = local.Start();
        // Waits on the marker panel itself, then runs two more frames so the markers can settle
        // before a test reads them.
        rig.StepUntil(
            () => rig.GameSceneReached && rig.ChatSettled && SceneTransitionController.Instance?.CurrentTransition == null && StructuresSpawned()
                && Markers is { SceneObject.ActiveInHierarchy: true },
            "the city with its HUD and chat strip, uncovered");
        rig.StepFrames(2);
    }

    public void Dispose()
    {
        // The program is shut down before the server it talks to.
        rig.Dispose();
        local.Dispose();
    }

    /// <summary>
    /// Gives null while any part of the HUD is still missing, which lets the constructor poll it
    /// during loading.
    /// </summary>
    private static ChatCollapsedIndicatorPanel? Markers => BaseHud.Instance?.FrontBottomHudMenu?.CollapsedChat()?.indicatorPanel;

    /// <summary>
    /// Builds the expected markers from the manager's rooms as they are at the moment of the call,
    /// so the result changes with the active room. The rooms are copied into a new list, and
    /// sorting leaves the manager's own collection alone.
    /// </summary>
    private static List<ChatRoom> OtherRoomsInDisplayOrder()
    {
        ChatManager chat = ChatManager.Get()!;
        List<ChatRoom> rooms = [.. chat.GetChatRooms()!.Where(room => room != chat.ActiveRoom)];
        rooms.Sort(SharedChatUtils.SortRoomByDisplayTypePredicate);
        return rooms;
    }

    [Fact]
    public void EveryRoomButTheActiveOneHasAMarkerAndASwitchKeepsThem()
    {
        List<ChatRoom> others = OtherRoomsInDisplayOrder();
        Assert.NotEmpty(others);
        Assert.Equal(others, Markers!.Indicators.Select(marker => marker.chatRoom));
        List<ChatCollapsedIndicatorElement> before = [.. Markers.Indicators];

        // The room made active already has a marker. The list must still hold the same markers in
        // the same order afterwards, that room's included, so a switch alone does not bring the
        // markers in line with the new active room.
        ChatManager.Get()!.SetActiveRoom(others[0]);
        rig.StepFrames(2);

        Assert.Equal(before, Markers.Indicators);
    }

    [Fact]
    public void ARoomThatComesMakesTheMarkersAgainInDisplayOrder()
    {
        ChatManager chat = ChatManager.Get()!;
        // A room with a display type and ids of its own, registered without being made active, so
        // it belongs among the markers.
        var eventRealm = new ChatRoom(ChatRoomType.Realm, ChatDisplayRoomType.RvRRealm, 4001, 4002);
        List<ChatCollapsedIndicatorElement> before = [.. Markers!.Indicators];

        chat.Rooms.RegisterRoom(eventRealm);
        rig.StepFrames(2);

        Assert.Contains(eventRealm, Markers.Indicators.Select(marker => marker.chatRoom));
        Assert.Equal(OtherRoomsInDisplayOrder(), Markers.Indicators.Select(marker => marker.chatRoom));
        // Not one earlier marker may be reused: a new room replaces the whole set, not just adds
        // to it.
        Assert.DoesNotContain(Markers.Indicators, before.Contains);
    }

    [Fact]
    public void TheStripsRoomIconFollowsTheActiveRoom()
    {
        ChatCollapsedPanel strip = BaseHud.Instance!.FrontBottomHudMenu!.CollapsedChat()!;
        ChatManager chat = ChatManager.Get()!;
        Assert.NotNull(strip.roomIconImage);
        Assert.Equal(ChatCollapsedPanel.RoomIcon(chat.ActiveRoom), strip.ShownRoomIcon);

        // The list is built once, before the first switch, so changing the active room inside the
        // loop does not disturb the walk. With the check above for the starting room, every room's
        // icon is covered.
        foreach (ChatRoom room in OtherRoomsInDisplayOrder())
        {
            chat.SetActiveRoom(room);
            rig.StepFrames(2);
            Assert.Equal(ChatCollapsedPanel.RoomIcon(room), strip.ShownRoomIcon);
        }
    }

    [Fact]
    public void TheStripsTabsMarkTheActiveRoomAndAreMadeAgainOnlyWhenTheRoomCountChanges()
    {
        ChatManager chat = ChatManager.Get()!;
        ChatTabActivityPanel panel = BaseHud.Instance!.FrontBottomHudMenu!.CollapsedChat()!.tabActivityPanel!;
        Assert.True(panel.SceneObject.ActiveInHierarchy);
        // Unlike the markers, the tabs include the active room, so the full list is sorted here.
        // It is a copy and keeps its old count when a room is registered below.
        List<ChatRoom> rooms = [.. chat.GetChatRooms()!];
        rooms.Sort(SharedChatUtils.SortRoomByDisplayTypePredicate);
        Assert.Equal(rooms.Select(room => room.displayRoomType), panel.Tabs.Select(tab => tab.displayRoomType));
        Assert.Equal(rooms.Select(room => room == chat.ActiveRoom), panel.Tabs.Select(tab => tab.IsActive));
        // Only the active room's tab has alpha 1; the others are dimmed to InactiveAlpha.
        Assert.All(panel.Tabs, tab => Assert.Equal(tab.IsActive ? 1f : ChatTabActivity.InactiveAlpha, tab.image!.Color.A));
        List<ChatTabActivity> before = [.. panel.Tabs];

        ChatRoom other = OtherRoomsInDisplayOrder()[0];
        chat.SetActiveRoom(other);
        rig.StepFrames(2);
        // A switch keeps the tab objects and only moves the active flag to the other room's tab.
        Assert.Equal(before, panel.Tabs);
        Assert.Equal(rooms.Select(room => room == other), panel.Tabs.Select(tab => tab.IsActive));

        chat.Rooms.RegisterRoom(new ChatRoom(ChatRoomType.Realm, ChatDisplayRoomType.RvRRealm, 4001, 4002));
        rig.StepFrames(2);
        // One more room means one more tab, and all of them are new objects, none carried over
        // from before.
        Assert.Equal(rooms.Count + 1, panel.Tabs.Count);
        Assert.DoesNotContain(panel.Tabs, before.Contains);
    }
}
