using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>
/// The information page's counts: the alliance log, the alliance's own currency, and the other members' help and item
/// requests. They are counted when the alliance is set, on the page's help events and once a second, not every frame.
/// </summary>
public sealed class AllianceInfoBottomRightButtonsPanel : ZorvikContentSubComponent
{
    public const float RefreshSeconds = 1f;

    private const string RefreshCall = nameof(UpdateCounts);

    public AllianceRecord? alliance { get; private set; }

    public AllianceInfoBottomRightButton? notificationButton { get; set; }

    public AllianceInfoBottomRightButton? contributeButton { get; set; }

    public AllianceInfoBottomRightButton? assistsButton { get; set; }

    public AllianceInfoBottomRightButton? itemRequestsButton { get; set; }

    private PlayerNotificationCategoryCache? listenedCache;

    public void Init(IPanelContext? panelContext, AllianceRecord? shown)
    {
        SetContext(panelContext);
        alliance = shown;
        UpdateCounts();
    }

    /// <summary>The four counts; nothing without an alliance.</summary>
    public void UpdateCounts()
    {
        if (alliance == null)
        {
            return;
        }

        contributeButton?.SetInfo(ContributeText(alliance));
        notificationButton?.SetInfo(LogText());
        (int assists, int items) = CountRequests(Player.GetCurrentPlayer(), alliance);
        assistsButton?.SetInfo(assists.ToString(System.Globalization.CultureInfo.InvariantCulture));

        // The assists badge counts the requests raised by help events; the page that shows them brings it back to the
        // requests the player can still help, where it kept its "1" beside a count of 0 once the player had helped.
        long raised = SessionCounterUtils.Get(SharedAllianceUtils.DemandsCounterKey);
        if (raised != assists && SessionCounterUtils.GetCounters()?.TryGet(SharedAllianceUtils.DemandsCounterKey, out _) == true)
        {
            SessionCounterUtils.Adjust(SharedAllianceUtils.DemandsCounterKey, assists - raised);
        }
        itemRequestsButton?.SetInfo(items.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Other members' requests the player can still help: item requests apart from the rest; the player's own never count.</summary>
    public static (int Assists, int Items) CountRequests(Player? player, AllianceRecord alliance)
    {
        SharedAllianceUtils.CleanupCompletedHelps(player, alliance);
        int assists = 0, items = 0;
        foreach (AllianceHelpRequest request in alliance.GetHelpRequests())
        {
            if (string.Equals(request.PlayerName, player?.Name, StringComparison.Ordinal) || (player != null && request.Player == player.UniqueId))
            {
                continue;
            }

            if (request.Subtype == HelpItemSubtype)
            {
                items++;
            }
            else
            {
                assists++;
            }
        }

        return (assists, items);
    }

    public const string HelpItemSubtype = "item";

    protected override void OnEnable()
    {
        if (!IsInvoking(RefreshCall))
        {
            InvokeRepeating(RefreshCall, UpdateCounts, RefreshSeconds, RefreshSeconds);
        }
    }

    protected override void OnDisable()
    {
        CancelInvoke(RefreshCall);
        StopListening();
    }

    private static string ContributeText(AllianceRecord shown)
    {
        long quantity = shown.GetCurrencySet().Quantity(SharedPlayerUtils.GetAllianceCurrency());
        return quantity > 0 ? FormatUtils.LargeValueFormat(quantity) : "0";
    }

    private string LogText()
    {
        if (SharedPlayerUtils.GetPlayerController()?.NotificationCache.GetNotificationCache(NotificationCategory.Alliance) is not { } cache)
        {
            return "0";
        }

        if (cache.IsInitialised())
        {
            return (cache.GetBaseNotifications()?.Count ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        // One listener however often the counts run while the parse goes on; the cache starts no second parse.
        StopListening();
        listenedCache = cache;
        cache.NotificationParseEvent += OnParseFinished;
        cache.ParseNotificationsAsync(alliance?.GetNotifications() ?? []);
        return "0";
    }

    private void OnParseFinished(object? sender, EventArgs args)
    {
        StopListening();
        UpdateCounts();
    }

    private void StopListening()
    {
        if (listenedCache != null)
        {
            listenedCache.NotificationParseEvent -= OnParseFinished;
            listenedCache = null;
        }
    }
}
