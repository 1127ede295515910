using System.Text;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Pools;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Chat.Presenters;

/// <summary>
/// What the strip's two kinds of lines share: a row pool of two, the rows taken from it in order, and one text
/// builder for every row's model, since the rows are drawn one at a time.
/// </summary>
public abstract class BaseCollapsedChatController : Component
{
    public const int DisplayedMessageLimit = 2;

    public Blueprint<CollapsedMessageView>? collapsedChatMessageBlueprint;
    public Transform? scrollContent;
    public CollapsedMessagePresenter presenter = new();
    public CollapsedMessagePresenterBlocked presenterBlocked = new();
    public ChatRoom chatRoom = new(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, -1, -1);

    private readonly List<SceneObject> spawnedObjects = [];
    private IPool? pool;
    private StringBuilder? sb;

    public IReadOnlyList<SceneObject> SpawnedObjects => spawnedObjects;

    /// <summary>The lines the rows show, oldest first.</summary>
    public IEnumerable<IMessage> ShownLines => spawnedObjects.Select(row => row.GetComponent<CollapsedMessageView>()?.Message).OfType<IMessage>();

    /// <summary>Gives every row back to the pool.</summary>
    public void Clear()
    {
        // The strips share one pool of two by their row blueprint, and it takes back the oldest row in use for
        // whichever strip asks: a row now under another strip's content is that strip's to give back, and giving it
        // back from here too returned it twice.
        spawnedObjects.RemoveAll(row => row.IsDestroyed || row.Transform.Parent != scrollContent);
        ChatUIUtils.FreePoolList(pool, spawnedObjects);
    }

    public virtual void Purge() => Clear();

    protected override void OnDisable()
    {
        Purge();
        sb = null;
    }

    protected void EnsurePool()
    {
        if ((pool == null || pool.IsDestroyed) && collapsedChatMessageBlueprint != null)
        {
            pool = ChatPoolHelper.GetCollapsedChatPool(collapsedChatMessageBlueprint, ChatPoolHelper.MobileCollapsedChatCapacity);
        }
    }

    /// <summary>Draws the line in a row taken from the pool, below the rows shown; nothing once the pool is gone.</summary>
    protected void Display(IMessage line, ChatRoom room, ICollapsedMessagePresenter by)
    {
        if (pool == null || pool.IsDestroyed || scrollContent == null)
        {
            return;
        }

        SceneObject row = pool.Alloc(scrollContent);
        row.Transform.SetAsLastSibling();
        if (!spawnedObjects.Contains(row))
        {
            spawnedObjects.Add(row);
        }

        if (row.GetComponent<CollapsedMessageView>() is not { } view)
        {
            LogUtils.LogError("Failed to get panel from [" + row + "], spawned objects [" + spawnedObjects.Count + "]");
            return;
        }

        view.Init(new CollapsedMessageModel(line, room, sb ??= new StringBuilder()), by);
        row.SetActive(true);
    }
}
