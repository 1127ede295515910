using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat.Rooms;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// One tab per room in the rooms' display order, the active room's marked; the HUD's chat strip shows them under its
/// room icon. The tabs are kept while the number of rooms stays the same; only the mark moves.
/// </summary>
public class ChatTabActivityPanel : Component
{
    public const string NoRoomsError = "No ChatRooms available";

    public Blueprint<ChatTabActivity>? tabBlueprint;

    private readonly List<ChatTabActivity> tabs = [];
    private ChatManager? chat;

    public IReadOnlyList<ChatTabActivity> Tabs => tabs;

    public void Refresh()
    {
        ChatManager? manager = ChatManager.Get();
        if (manager?.GetChatRooms() is not { } registered)
        {
            FrameworkLogger.Error(NoRoomsError);
            MarkActive(null);
            return;
        }

        List<ChatRoom> rooms = [.. registered];
        rooms.Sort(SharedChatUtils.SortRoomByDisplayTypePredicate);
        if (tabs.Count != rooms.Count && tabBlueprint != null)
        {
            foreach (ChatTabActivity old in tabs)
            {
                EngineObject.Destroy(old.SceneObject);
            }

            tabs.Clear();
            foreach (ChatRoom room in rooms)
            {
                ChatTabActivity tab = tabBlueprint.Instantiate(SceneObject);
                tab.SceneObject.SetActive(true);
                tab.displayRoomType = room.displayRoomType;
                tabs.Add(tab);
            }
        }

        MarkActive(manager.ActiveRoom);
    }

    protected override void OnEnable()
    {
        chat = ChatManager.Get();
        if (chat != null)
        {
            chat.Rooms.ChatRoomEvent += OnRoomEvent;
        }

        CorePlayerEvents.HandlePlayerEvents(events => events.CityEvent += OnCityEvent);
        Refresh();
    }

    protected override void OnDisable()
    {
        if (chat != null)
        {
            chat.Rooms.ChatRoomEvent -= OnRoomEvent;
            chat = null;
        }

        CorePlayerEvents.HandlePlayerEvents(events => events.CityEvent -= OnCityEvent);
    }

    private void MarkActive(ChatRoom? active)
    {
        foreach (ChatTabActivity tab in tabs)
        {
            tab.SetActiveTab(active is { } room && tab.displayRoomType == room.displayRoomType);
        }
    }

    // A switch only moves the mark: the marks are seen, so they follow the active room as the strip's icon does.
    private void OnRoomEvent(object? sender, ChatRoomEventArgs roomEvent)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (roomEvent.eventType is ChatRoomEventType.New or ChatRoomEventType.Update or ChatRoomEventType.Remove)
        {
            Refresh();
        }
        else if (roomEvent.eventType == ChatRoomEventType.Switch)
        {
            MarkActive(roomEvent.chatRoom);
        }
    }

    private void OnCityEvent(object? sender, CityEventArgs cityEvent)
    {
        if (!IsDestroyed && cityEvent.eventType == CityEventType.CityRelocated)
        {
            Refresh();
        }
    }
}
