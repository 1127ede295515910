using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat.Rooms;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// The row of room markers under the strip: one per room other than the active one, in the rooms' display order.
/// It is made again when a room comes, changes or goes, or the city moves realm; a switch of the active room keeps it,
/// since the number of other rooms stays the same.
/// </summary>
public class ChatCollapsedIndicatorPanel : Component
{
    public Blueprint<ChatCollapsedIndicatorElement>? indicatorBlueprint;

    private readonly List<ChatCollapsedIndicatorElement> indicators = [];
    private ChatManager? chat;

    public IReadOnlyList<ChatCollapsedIndicatorElement> Indicators => indicators;

    /// <summary>Makes one marker for every room but the active one, in display order.</summary>
    public void Rebuild()
    {
        foreach (ChatCollapsedIndicatorElement old in indicators)
        {
            EngineObject.Destroy(old.SceneObject);
        }

        indicators.Clear();
        if (ChatManager.Get() is not { } manager || manager.GetChatRooms() is not { } registered || indicatorBlueprint == null)
        {
            return;
        }

        List<ChatRoom> rooms = [.. registered];
        rooms.Sort(SharedChatUtils.SortRoomByDisplayTypePredicate);
        foreach (ChatRoom room in rooms)
        {
            if (room == manager.ActiveRoom)
            {
                continue;
            }

            ChatCollapsedIndicatorElement element = indicatorBlueprint.Instantiate(SceneObject);
            element.SceneObject.SetActive(true);
            element.Init(room);
            indicators.Add(element);
        }
    }

    protected override void OnEnable()
    {
        chat = ChatManager.Get();
        if (chat != null)
        {
            chat.Rooms.ChatRoomEvent += OnRoomEvent;
        }

        CorePlayerEvents.HandlePlayerEvents(events => events.CityEvent += OnCityEvent);
        Rebuild();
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

    private void OnRoomEvent(object? sender, ChatRoomEventArgs roomEvent)
    {
        if (!IsDestroyed && roomEvent.eventType is ChatRoomEventType.New or ChatRoomEventType.Update or ChatRoomEventType.Remove)
        {
            Rebuild();
        }
    }

    private void OnCityEvent(object? sender, CityEventArgs cityEvent)
    {
        if (!IsDestroyed && cityEvent.eventType == CityEventType.CityRelocated)
        {
            Rebuild();
        }
    }
}
