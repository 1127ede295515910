using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>
/// The rally list's content: the header line, the gathering rallies, the marching ones, or the line that there are
/// none. It trusts the rally cache for a minute, else fetches it; it redraws when troops join a rally, when a rally is
/// called off or done, when a row leaves, once its own fetch has come in, and when it is shown again after a window
/// covered it.
/// </summary>
public sealed class AllianceRallyPanelContent : ZorvikContentSubComponent
{
    /// <summary>Seconds the cached rallies are trusted.</summary>
    public const int RallyCacheTimeout = 60;

    private PlayerEvents? subscribedEvents;
    private AllianceRallyCache? awaitedCache;

    // Set when the list is hidden after it was drawn: it hears no rally events while hidden (the march window that
    // joins a rally covers it), so the rows it kept may be out of date when it is shown again.
    private bool hiddenSinceDrawn;

    public AllianceRallyHeaderElement? headerElement { get; set; }

    public AllianceRallyPendingPanel? pendingPanel { get; set; }

    public AllianceRallyDeployedPanel? deployedPanel { get; set; }

    public SceneObject? noRalliesPanel { get; set; }

    public AllianceRecord? alliance { get; private set; }

    /// <summary>How many times the lists were drawn.</summary>
    public int drawCount { get; private set; }

    public void Init(IPanelContext? panelContext, AllianceRecord? shown)
    {
        SetContext(panelContext);
        alliance = shown;
        InitAllianceDetails();
    }

    public void InitAllianceDetails()
    {
        Player? player = Player.GetCurrentPlayer();
        headerElement?.Init(Context, alliance);
        headerElement?.PopulateActiveRallies(player);
        if (player == null || SharedAllianceUtils.GetAllianceContainer(alliance?.Uid ?? player.GetAllianceUid()) is not { } container)
        {
            return;
        }

        if (container.HasMembersCached() && container.LookupMembers() is { } members)
        {
            DrawLists(player, members);
            return;
        }

        // The handler unsubscribes itself after its one delivery.
        _ = new AllianceMembersReceivedHandler(container, found => DrawLists(player, found));
        container.RetrieveMembers();
    }

    protected override void OnEnable()
    {
        Unsubscribe();
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.RallyEvent += OnRallyEvent;
        });

        if (hiddenSinceDrawn && !IsDestroyed)
        {
            InitAllianceDetails();
        }
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        StopWaiting();
        hiddenSinceDrawn = drawCount > 0;
    }

    private void DrawLists(Player player, List<Player> members)
    {
        if (IsDestroyed)
        {
            return;
        }

        drawCount++;
        hiddenSinceDrawn = false;
        pendingPanel?.Init(Context, members, InitAllianceDetails);
        deployedPanel?.Init(Context, members, InitAllianceDetails);
        if (player.Controller?.GetRallyCache() is not { } cache)
        {
            return;
        }

        if (cache.HasRallies() && TimerManager.GetServerTimeSeconds() - cache.LastUpdated <= RallyCacheTimeout)
        {
            ShowNoRallies(cache);
            return;
        }

        StopWaiting();
        awaitedCache = cache;
        cache.OnRalliesChanged += OnRalliesFetched;
        cache.RequestRallies();
    }

    // The rows drawn before the fetch came from a cache that may have been empty or old: they are drawn again
    // from what the fetch brought, so a first opening lists the rallies it fetched.
    private void OnRalliesFetched(object? sender, EventArgs e)
    {
        if (sender is not AllianceRallyCache cache)
        {
            return;
        }

        StopWaiting();
        if (IsDestroyed || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        if (SharedAllianceUtils.GetAllianceContainer(alliance?.Uid ?? player.GetAllianceUid())?.LookupMembers() is { } members)
        {
            drawCount++;
            hiddenSinceDrawn = false;
            pendingPanel?.Init(Context, members, InitAllianceDetails);
            deployedPanel?.Init(Context, members, InitAllianceDetails);
        }

        headerElement?.PopulateActiveRallies(player);
        ShowNoRallies(cache);
    }

    private void ShowNoRallies(AllianceRallyCache cache) => noRalliesPanel?.SetActive(cache.Count() == 0);

    private void OnRallyEvent(object? sender, RallyEventArgs args)
    {
        // A called-off or finished rally leaves at once, so that nobody joins it from a stale row.
        if (args.eventType is RallyEventType.UnitsContributed or RallyEventType.Cancelled or RallyEventType.Completed && !IsDestroyed)
        {
            InitAllianceDetails();
        }
    }

    private void StopWaiting()
    {
        if (awaitedCache != null)
        {
            awaitedCache.OnRalliesChanged -= OnRalliesFetched;
            awaitedCache = null;
        }
    }

    private void Unsubscribe()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.RallyEvent -= OnRallyEvent;
            subscribedEvents = null;
        }
    }
}
