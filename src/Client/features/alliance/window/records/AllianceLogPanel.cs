using System.Collections;
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Features.Inbox.Rows;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Scrolling;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Alliance.Window.Records;

/// <summary>
/// The alliance log: the alliance's notifications newest first, the ones that came since the log was last opened
/// marked new. A place is made for every notification, but a row only for those in view, so a long log opens at once.
/// Notifications that arrive while it is open are put on top, read.
/// </summary>
public sealed partial class AllianceLogPanel : ZorvikContentPanel, IBackgroundImageLoader
{
    public const string TitleKey = "alliance_log_title";

    private PlayerNotificationCategoryCache? awaitedCache;
    private NetworkEventHandler? subscribedNetwork;
    private Routine? snapRoutine;

    public RectTransform? scrollContentTransform { get; set; }

    public VisibilityScrollRect? scrollRect { get; set; }

    public Blueprint<NotificationContainerElement>? notificationContainerElementBlueprint { get; set; }

    /// <summary>The picture behind the log's window, preloaded with the window.</summary>
    public AssetReferenceAtlasedSprite? backgroundSpriteRef { get; set; }

    /// <summary>The places made, newest first.</summary>
    public List<NotificationContainerElement> scrollElements { get; } = [];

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

        if (scrollRect != null)
        {
            scrollRect.pauseVisibilityUpdates = true;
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

        NotificationsUtils.MarkAsRead(NotificationCategory.Alliance);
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
            AddNotificationContainer(notifications[i], null);
        }

        if (SceneObject.ActiveInHierarchy)
        {
            StopRoutine(snapRoutine);
            snapRoutine = StartRoutine(SnapToTop());
        }

        SessionCounterUtils.Reset(SharedAllianceUtils.NotificationCounterKey);
    }

    /// <summary>An empty place for the notification at the end of the list; its row comes when it enters the view.</summary>
    public NotificationContainerElement? AddNotificationContainer(BaseNotification notification, Action<NotificationContainerElement>? onSuccess)
    {
        if (scrollContentTransform == null || notificationContainerElementBlueprint == null)
        {
            return null;
        }

        NotificationContainerElement place = notificationContainerElementBlueprint.Instantiate(scrollContentTransform.SceneObject, BlueprintPlacement.Normalised2D);
        place.baseNotification = notification;
        place.SceneObject.SetActive(true);
        scrollElements.Add(place);
        onSuccess?.Invoke(place);
        return place;
    }

    /// <summary>A place that came into view gets the row of its notification.</summary>
    public void OnEnterCallback(SceneObject node)
    {
        if (node.GetComponent<NotificationContainerElement>() is not { baseNotification: { } notification } place)
        {
            return;
        }

        if (place.notificationObject != null)
        {
            LogUtils.Log("Element already has child");
            return;
        }

        NotificationRowFactory.Instance().CreateNotificationUI(Context, notification, place.Transform, this, (_, row) => place.notificationObject = row.SceneObject, null);
    }

    /// <summary>A place that left the view gives its row up.</summary>
    public void OnExitCallback(SceneObject node)
    {
        if (node.GetComponent<NotificationContainerElement>() is { } place && place.notificationObject != null)
        {
            place.notificationObject.SetActive(false);
            EngineUtils.SafeDestroy(place.notificationObject);
            place.notificationObject = null;
        }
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

    // The newest on top once the places are laid out; then what is in view is worked out afresh.
    private IEnumerator SnapToTop()
    {
        yield return WaitForEndOfFrame.Instance;
        if (scrollRect == null)
        {
            yield break;
        }

        scrollRect.NormalizedPosition = Vector2.One;
        scrollRect.RequestVisibleContentUpdate(true, true);
    }

    private void OnNotificationsParsed(object? sender, EventArgs args)
    {
        StopAwaitingCache();
        if (!IsDestroyed && sender is PlayerNotificationCategoryCache cache && cache.GetCategory() == NotificationCategory.Alliance)
        {
            SpawnNotificationsUI(cache.GetBaseNotifications());

            // The marking at the opening found the category not yet read and did nothing.
            NotificationsUtils.MarkAsRead(NotificationCategory.Alliance);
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

        notification.notification.Read = true;
        notification.NotificationDisplayRead = true;
        new MarkNotificationsReadTask(NotificationCategory.Alliance).Execute();

        // Seen here, it is not new at the next opening: one off the count the alliance's processor adds it to,
        // whichever of the two hears it first.
        SessionCounterUtils.Adjust(SharedAllianceUtils.NotificationCounterKey, -1);
        if (AddNotificationContainer(notification, null) is not { } place)
        {
            return;
        }

        // The visible set holds sibling indices, which the move shifts: the rows in view go and are made again.
        foreach (NotificationContainerElement shown in scrollElements.Where(shown => shown.notificationObject != null).ToList())
        {
            OnExitCallback(shown.SceneObject);
        }

        scrollElements.Remove(place);
        scrollElements.Insert(0, place);
        place.Transform.SetAsFirstSibling();
        scrollRect?.RequestVisibleContentUpdate(true, false);
    }

    private void DestroyContainers()
    {
        scrollRect?.ClearVisibleContents();
        foreach (NotificationContainerElement place in scrollElements)
        {
            place.SceneObject.SetActive(false);
            EngineUtils.SafeDestroy(place.SceneObject);
        }

        scrollElements.Clear();
    }

    private void StopAwaitingCache()
    {
        if (awaitedCache != null)
        {
            awaitedCache.NotificationParseEvent -= OnNotificationsParsed;
            awaitedCache = null;
        }
    }
}
