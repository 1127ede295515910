/*
 * Keeps a strip of chat room tabs in step with the rooms the chat manager lists. Enabling the
 * panel spawns the tabs and subscribes to room events; a new, updated or removed room then clears
 * the strip and spawns it afresh, and disabling undoes both. Spawning sorts the rooms, finds or
 * instantiates a tab for each, then puts the tabs and the list behind Buttons into that same
 * order. The blueprint assembles a tab from its face, icon and hidden badge.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Chat.Messages;

/// <summary>
/// A tab for every chat room, home realms first, then event realms, the alliance and the private room; made again
/// whenever a room comes, changes or goes.
/// </summary>
public class ChatRoomButtonPanel : Component
{
    public const float TabWidth = 96f;
    public const float TabHeight = 56f;
    public const float BadgeSize = 28f;

    public static readonly Blueprint<ChatRoomButton> ButtonBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Chat Room Button", root => BuildButton(root, UiTheme.Default));

    /// <summary>
    /// Can be replaced to give the tabs another look; when it is null, CreateNewButton falls back
    /// to ButtonBlueprint.
    /// </summary>
    public Blueprint<ChatRoomButton>? chatRoomBlueprint = ButtonBlueprint;

    private readonly List<ChatRoomButton> spawnedButtons = [];
    /// <summary>
    /// The manager whose rooms the panel subscribed to, kept so that OnDisable unsubscribes from
    /// that very one, whatever ChatManager.Get() returns by then; null while not subscribed.
    /// </summary>
    private ChatManager? listened;

    /// <summary>The tabs in the order they show.</summary>
    public IReadOnlyList<ChatRoomButton> Buttons => spawnedButtons;

    /// <summary>By display room type, and rooms of one type by their target.</summary>
    public static int SortChatRooms(ChatRoom a, ChatRoom b)
    {
        // The target only breaks ties: type 1 with target 900 comes before type 2 with target 5,
        // while two rooms of type 1 go by the lower target.
        int byType = a.displayRoomType.CompareTo(b.displayRoomType);
        return byType != 0 ? byType : a.targetUid.CompareTo(b.targetUid);
    }

    public void ForceRefreshTabs()
    {
        // The list has to be emptied first; otherwise SpawnRoomButtons would find the old tabs by
        // TypesMatch and reuse them instead of initialising new ones.
        ClearTabs();
        SpawnRoomButtons();
    }

    protected override void OnEnable()
    {
        SpawnRoomButtons();
        if (ChatManager.Get() is { } chat)
        {
            listened = chat;
            chat.Rooms.ChatRoomEvent += OnChatRoomEvent;
        }
    }

    protected override void OnDisable()
    {
        ClearTabs();
        if (listened is { } chat)
        {
            chat.Rooms.ChatRoomEvent -= OnChatRoomEvent;
            listened = null;
        }
    }

    private static ChatRoomButton BuildButton(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform();
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = TabWidth;
        size.MinHeight = size.PreferredHeight = TabHeight;
        Image face = root.AddComponent<Image>();
        face.Color = theme.Palette.Frame;
        ChatRoomButton tab = root.AddComponent<ChatRoomButton>();
        tab.face = face;
        tab.button = root.AddComponent<Button>();
        tab.button.TargetGraphic = face;
        tab.iconImage = UiObjects.Create<Image>("Icon", rect, image => image.RectTransform.Centre(new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(36f, 36f), System.Numerics.Vector2.Zero));
        // The icon, the badge's dot and its count are no raycast targets, so a press on them
        // reaches the face and with it the tab's button.
        tab.iconImage.RaycastTarget = false;
        // Anchored to the top right corner and moved in by half its size, 14 units each way, so
        // that the 28-unit badge lies just inside the corner.
        tab.badgeTransform = UiObjects.Create("Badge", rect, slot => slot.Centre(new System.Numerics.Vector2(1f, 1f), new System.Numerics.Vector2(BadgeSize, BadgeSize), new System.Numerics.Vector2(-BadgeSize / 2f, -BadgeSize / 2f)));
        Image dot = tab.badgeTransform.SceneObject.AddComponent<Image>();
        dot.Color = theme.Palette.Error;
        dot.RaycastTarget = false;
        tab.badgeText = UiObjects.Create<Label>("Count", tab.badgeTransform, label => label.RectTransform.Stretch());
        new LabelStyle(theme.Palette.Ink, theme.TextSizes.Caption, theme.Fonts.BodyStyle, theme.Fonts.Family).ApplyTo(tab.badgeText);
        tab.badgeText.Alignment = TextAnchor.MiddleCenter;
        tab.badgeText.RaycastTarget = false;
        tab.badgeTransform.SceneObject.SetActive(false);
        return tab;
    }

    private void SpawnRoomButtons()
    {
        // Without a manager or a room list the panel simply stays without tabs.
        if (ChatManager.Get()?.GetChatRooms() is not { } rooms)
        {
            return;
        }

        rooms.Sort(SortChatRooms);
        foreach (ChatRoom room in rooms)
        {
            ChatRoomButton button = spawnedButtons.Find(existing => existing.chatRoom.TypesMatch(room)) ?? CreateNewButton(room);
            button.SceneObject.SetActive(true);
            button.OnSpawn();
        }

        // In the rooms' order, each tab goes to the end: tabs being destroyed this frame are still children.
        var ordered = new List<ChatRoomButton>(rooms.Count);
        foreach (ChatRoom room in rooms)
        {
            if (spawnedButtons.Find(existing => existing.chatRoom.TypesMatch(room)) is { } button)
            {
                button.Transform.SetAsLastSibling();
                ordered.Add(button);
                // A room that is not enabled keeps its tab and its place in the order; only the
                // tab's state differs.
                if (!button.IsChatRoomEnabled())
                {
                    button.SetTabState(TabState.VisuallyDisabled);
                }
            }
        }

        spawnedButtons.Clear();
        spawnedButtons.AddRange(ordered);
    }

    private ChatRoomButton CreateNewButton(ChatRoom room)
    {
        ChatRoomButton button = (chatRoomBlueprint ?? ButtonBlueprint).Instantiate(SceneObject);
        button.Init(room);
        spawnedButtons.Add(button);
        return button;
    }

    private void ClearTabs()
    {
        foreach (ChatRoomButton button in spawnedButtons)
        {
            EngineObject.Destroy(button.SceneObject);
        }

        spawnedButtons.Clear();
    }

    private void OnChatRoomEvent(object? sender, ChatRoomEventArgs args)
    {
        // The three event types form one pattern, so the destroyed check guards them all; other
        // event types leave the tabs as they are.
        if (!IsDestroyed && args.eventType is ChatRoomEventType.New or ChatRoomEventType.Update or ChatRoomEventType.Remove)
        {
            ForceRefreshTabs();
        }
    }
}
