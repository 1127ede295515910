using System.Collections;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Contracts.Inbox;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Lists;
using Zorvikar.Client.Ui.Widgets.Scrolling;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Window.Records;

/// <summary>
/// The alliance log: the alliance's notifications newest first, the ones that came since the log was last opened
/// marked new. Its list makes places and rows only for the notifications in view and moves them as it scrolls
/// (<see cref="RecyclingList"/>), so a long log opens at once. Notifications that arrive while it is open are put on
/// top, read.
/// </summary>
public sealed partial class AllianceLogPanel : ZorvikContentPanel, IBackgroundImageLoader
{
    public const string TitleKey = "alliance_log_title";

    private PlayerNotificationCategoryCache? awaitedCache;
    private NetworkEventHandler? subscribedNetwork;
    private Routine? snapRoutine;

    public RectTransform? scrollContentTransform { get; set; }

    public ScrollRect? scrollRect { get; set; }

    public RecyclingList? list { get; set; }

    public Blueprint<NotificationContainerElement>? notificationContainerElementBlueprint { get; set; }

    /// <summary>The picture behind the log's window, preloaded with the window.</summary>
    public AssetReferenceAtlasedSprite? backgroundSpriteRef { get; set; }

    /// <summary>The notifications listed, newest first.</summary>
    public List<BaseNotification> listed { get; } = [];

    /// <summary>The places in view, from the top, each with the notification it shows now.</summary>
    public List<NotificationContainerElement> scrollElements
    {
        get
        {
            var shown = new List<RectTransform>();
            list?.GetShownRows(shown);
            return [.. shown.Select(place => place.SceneObject.GetComponent<NotificationContainerElement>()!)];
        }
    }

    public void LoadBackground()
    {
        if (backgroundSpriteRef != null)
        {
            LoadBackgroundSprite(backgroundSpriteRef);
        }
    }

    public override List<IPanelAssetPreloader>? GetPreloadReferences() =>
        backgroundSpriteRef == null ? [] : [new SpriteAtlasedPreloader(backgroundSpriteRef, Context.AssetTrackers)];

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(TitleKey, TitleKey), false);

    /// <summary>The places of the Alliance category, read first when it was not yet; the category is then marked read.</summary>
    public void RepopulateScrollView()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        PlayerNotificationCategoryCache? cache = SharedPlayerUtils.GetPlayerController()?.NotificationCache.GetNotificationCache(NotificationCategory.Alliance);
        if (cache == null)
        {
            return;
        }

        if (cache.IsInitialised())
        {
            SpawnNotificationsUI(cache.GetBaseNotifications());
        }
        else
        {
            StopAwaitingCache();
            awaitedCache = cache;
            cache.NotificationParseEvent += OnNotificationsParsed;
            cache.ParseNotificationsAsync(player.NetworkAlliance?.GetNotifications() ?? []);
        }

        Rows()?.MarkAsRead(NotificationCategory.Alliance);
    }

    /// <summary>
    /// A place per notification, the newest on top; as many of the newest as came since the log was last opened are
    /// shown new, the others seen.
    /// </summary>
    public void SpawnNotificationsUI(IReadOnlyList<BaseNotification>? notifications)
    {
        DestroyContainers();
        if (notifications == null)
        {
            return;
        }

        long fresh = SessionCounterUtils.Get(SharedAllianceUtils.NotificationCounterKey);
        int count = notifications.Count;
        for (int i = 0; i < count; i++)
        {
            if (i >= count - fresh)
            {
                notifications[i].NotificationDisplayRead = false;
            }
            else if (!notifications[i].NotificationDisplayRead)
            {
                notifications[i].NotificationDisplayRead = true;
            }
        }

        for (int i = count - 1; i >= 0; i--)
        {
            listed.Add(notifications[i]);
        }

        list?.SetItemCount(listed.Count);
        if (SceneObject.ActiveInHierarchy)
        {
            StopRoutine(snapRoutine);
            snapRoutine = StartRoutine(SnapToTop());
        }

        SessionCounterUtils.Reset(SharedAllianceUtils.NotificationCounterKey);
    }

    /// <summary>A new place of the list, for the list to fill.</summary>
    internal RectTransform MakePlace(RectTransform content)
    {
        Blueprint<NotificationContainerElement> blueprint = notificationContainerElementBlueprint ?? ContainerBlueprint;
        return (RectTransform)blueprint.Instantiate(content.SceneObject, BlueprintPlacement.Normalised2D).Transform;
    }

    /// <summary>A place takes the notification at <paramref name="index"/>: its row, unless it shows that one already, is made anew.</summary>
    internal void FillPlace(RectTransform node, int index)
    {
        if (index < 0 || index >= listed.Count || node.SceneObject.GetComponent<NotificationContainerElement>() is not { } place)
        {
            return;
        }

        BaseNotification notification = listed[index];
        if (place.notificationObject != null && ReferenceEquals(place.baseNotification, notification))
        {
            return;
        }

        if (place.notificationObject != null)
        {
            place.notificationObject.SetActive(false);
            EngineUtils.SafeDestroy(place.notificationObject);
            place.notificationObject = null;
        }

        place.baseNotification = notification;
        Rows()?.CreateRow(Context, notification, place.Transform, this, row => place.notificationObject = row);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (GameSession.GetCurrentSession()?.GetNetworkEventHandler() is { } network)
        {
            subscribedNetwork = network;
            network.NotificationEvents -= OnNotificationEvent;
            network.NotificationEvents += OnNotificationEvent;
        }

        RepopulateScrollView();
    }

    protected override void OnDisable()
    {
        if (subscribedNetwork != null)
        {
            subscribedNetwork.NotificationEvents -= OnNotificationEvent;
            subscribedNetwork = null;
        }

        StopAwaitingCache();
        StopRoutine(snapRoutine);
        snapRoutine = null;
        DestroyContainers();
        base.OnDisable();
    }

    // The newest on top once the list is laid out.
    private IEnumerator SnapToTop()
    {
        yield return WaitForEndOfFrame.Instance;
        list?.ScrollTo(0);
    }

    private void OnNotificationsParsed(object? sender, EventArgs args)
    {
        StopAwaitingCache();
        if (!IsDestroyed && sender is PlayerNotificationCategoryCache cache && cache.GetCategory() == NotificationCategory.Alliance)
        {
            SpawnNotificationsUI(cache.GetBaseNotifications());

            // The marking at the opening found the category not yet read and did nothing.
            Rows()?.MarkAsRead(NotificationCategory.Alliance);
        }
    }

    // One that arrives while the log is open is read here and now, and the server told at once: the next opening's
    // marking would find nothing unread and say nothing.
    private void OnNotificationEvent(object? sender, AbstractNotificationEvent args)
    {
        if (IsDestroyed || args is not NetworkNotificationEvent { BaseNotification: { } notification }
            || GameSession.GetCurrentSession()?.GetNotificationParser().GetCategory(notification.notification) != NotificationCategory.Alliance)
        {
            return;
        }

        // A record pushed again (its acknowledgement lost, or told after the load that holds it) is listed and
        // counted once.
        long id = notification.notification.Id;
        if (id > 0 && listed.Exists(held => held.notification.Id == id))
        {
            return;
        }

        notification.notification.Read = true;
        notification.NotificationDisplayRead = true;
        new MarkNotificationsReadTask(NotificationCategory.Alliance).Execute();

        // Seen here, it is not new at the next opening: one off the count the alliance's processor adds it to,
        // whichever of the two hears it first.
        SessionCounterUtils.Adjust(SharedAllianceUtils.NotificationCounterKey, -1);
        listed.Insert(0, notification);
        list?.SetItemCount(listed.Count);
    }

    // The places stay for the next opening; only what they list goes.
    private void DestroyContainers()
    {
        listed.Clear();
        list?.SetItemCount(0);
    }

    // The inbox's rows and read marks; a client without the inbox lists empty places and marks nothing read.
    private static INotificationRows? Rows() => WindowFactory.Instance?.GetEntry<INotificationRows>();

    private void StopAwaitingCache()
    {
        if (awaitedCache != null)
        {
            awaitedCache.NotificationParseEvent -= OnNotificationsParsed;
            awaitedCache = null;
        }
    }
}
