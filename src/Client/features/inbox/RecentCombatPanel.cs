using System.Collections;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Features.Inbox.Rows;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Shared;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>
/// The latest hostile combat reports of the inbox, newest on top and at most <see cref="groupLimit"/> of them, each the
/// inbox's own row, under the home city's shield line; a line counts the unread ones beyond them, reports that arrive
/// while the window is open land on top, and all reports opens the inbox's combat tab.
/// </summary>
public sealed partial class RecentCombatPanel : ZorvikContentPanel, IReadiedContent
{
    public const string ContentKey = "RecentCombatPanel";
    public const string recentCombatHeaderText = "recent_combat_header_text";
    public const string recentHostileMarchReports = "recent_hostile_march_reports_text";
    public const float TimestampRefreshSeconds = 60f;

    private static readonly NotificationCategory[] Hostile = [NotificationCategory.Hostile];

    private INotificationProcessor? marchProcessor;
    private Routine? timestampRefresh;
    private int fill;

    public CombatReportShieldElement? shieldScript;
    public RectTransform? notificationsTransform;
    public SceneObject? recentMarchContainer;
    public Label? recentMarchText;
    public Button? allMarchReportsButton;

    /// <summary>Most rows shown.</summary>
    public int groupLimit = 5;

    /// <summary>The report rows, in the order they were made.</summary>
    public List<SceneObject> components { get; } = [];

    /// <summary>Unread combat reports beyond the shown ones.</summary>
    public int unreadCombatNotifications { get; private set; }

    public override void SetHeader()
    {
        string text = Text(recentCombatHeaderText);
        if (text.Length > 0)
        {
            GetWindow()?.SetHeaderText(text, false);
        }
    }

    /// <summary>Empties the list and fills it again once the inbox's hostile reports are read.</summary>
    public void Init()
    {
        ClearNotificationsUI();
        unreadCombatNotifications = 0;
        shieldScript?.Init();
        NotificationsUtils.LoadPlayerNotifications(Fill, Hostile);
    }

    public void ClearNotificationsUI()
    {
        foreach (SceneObject row in components)
        {
            if (IsAlive(row))
            {
                Destroy(row);
            }
        }

        components.Clear();
    }

    /// <summary>The inbox on its Combat tab, in a new window stack.</summary>
    public void OnGetAllMarchesButton()
    {
        if (WindowFactory.Instance?.GetNotificationsPanel() is not { } window)
        {
            return;
        }

        (window.GetContentPanel() as NotificationsPanelController)?.SetTab(NotificationsPanelTab.Combat);
        ActivityManager.NewActivity(window, true);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (CoreGameSession.GetCurrent()?.GetNetProcessor().GetNotificationProcessor("march") is { } processor)
        {
            marchProcessor = processor;
            processor.OnNotificationProcessed += OnNotificationProcessed;
        }

        PlayerEvents.HandlePlayerEvents(events => events.CityBuffEvent += OnCityBuffEvent);
        timestampRefresh = StartRoutine(RefreshTimestamps());
    }

    protected override void OnDisable()
    {
        if (marchProcessor != null)
        {
            marchProcessor.OnNotificationProcessed -= OnNotificationProcessed;
            marchProcessor = null;
        }

        PlayerEvents.HandlePlayerEvents(events => events.CityBuffEvent -= OnCityBuffEvent);
        StopRoutine(timestampRefresh);
        timestampRefresh = null;
        base.OnDisable();
    }

    // The newest rows up to the limit, then a count of the unread ones past it.
    private void Fill()
    {
        if (IsDestroyed || SharedPlayerUtils.GetPlayerController()?.NotificationCache?.GetNotificationCache(NotificationCategory.Hostile).GetBaseNotifications() is not { } cache)
        {
            return;
        }

        ClearNotificationsUI();
        fill++;
        unreadCombatNotifications = 0;
        List<BaseNotification> shown = [];
        for (int i = cache.Count - 1; i >= 0; i--)
        {
            BaseNotification notification = cache[i];
            if (notification.notification.GetCategory() != NotificationCategory.Hostile || !NotificationsUtils.IsCombatNotification(notification))
            {
                continue;
            }

            if (shown.Count < groupLimit)
            {
                shown.Add(notification);
            }
            else if (!notification.NotificationDisplayRead)
            {
                unreadCombatNotifications++;
            }
        }

        // Each row lands on top, so the oldest shown is made first and the newest ends above it, as a live one does.
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            RequestRow(shown[i]);
        }

        ShowCount();
    }

    private void ShowCount()
    {
        if (unreadCombatNotifications != 0 && recentMarchText != null)
        {
            recentMarchText.Text = StringUtils.SafeFormat(Text(recentHostileMarchReports), unreadCombatNotifications);
        }

        recentMarchContainer?.SetActive(unreadCombatNotifications != 0);
    }

    // The oldest row gives way when the list is full; the new one stands on top.
    private void RequestRow(BaseNotification notification)
    {
        if (notificationsTransform == null)
        {
            return;
        }

        if (components.Count >= groupLimit)
        {
            SceneObject oldest = components[0];
            components.RemoveAt(0);
            Destroy(oldest);
        }

        int madeIn = fill;
        NotificationRowFactory.Instance().CreateNotificationUI(Context, notification, notificationsTransform, this, (_, row) =>
        {
            // A row made for a list that was filled again since is not this list's.
            if (IsDestroyed || madeIn != fill)
            {
                Destroy(row.SceneObject);
                return;
            }

            components.Add(row.SceneObject);
            row.Transform.SetAsFirstSibling();
        }, null);
    }

    private void OnNotificationProcessed(object? sender, AbstractNotificationEvent args)
    {
        if (args is NetworkNotificationEvent { BaseNotification: { } notification } && NotificationsUtils.IsCombatNotification(notification))
        {
            RequestRow(notification);
        }
    }

    private void OnCityBuffEvent(object? sender, CityBuffEventArgs args)
    {
        if (args.buffType == CityBuffType.Shield && args.eventType is CityBuffEventType.Add or CityBuffEventType.Remove)
        {
            shieldScript?.Init();
        }
    }

    private IEnumerator RefreshTimestamps()
    {
        while (true)
        {
            yield return new WaitForSeconds(TimestampRefreshSeconds);
            foreach (SceneObject row in components)
            {
                if (IsAlive(row))
                {
                    row.GetComponent<NotificationRowObject>()?.UpdateTimestamp();
                }
            }
        }
    }

    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
