/*
 * Listens to the player's alliance events and the session's network notifications from Start until
 * End. Start keeps the two objects it subscribed to, so End detaches from those same objects even
 * if the current session has changed since. OnAllianceEvent passes an event to a handler by its
 * type: the claim handler adds to a counter on the alliance, while the help handlers only compose
 * texts or read the event. A help text depends on the request's subtype, its timer and, for a
 * structure, what the home city's headquarters allows.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Alliance;

using City = Zorvikar.Client.Data.Model.Cities.City;

/// <summary>
/// Keeps the alliance's count of claimed caches up to date when the player claims alliance gifts, and composes the
/// title and message of a help-request toast. It shows nothing: the toast is the caller's to show.
/// </summary>
public class AllianceEventListener(Component? owner) : SystemEventListener(owner)
{
    /// <summary>
    /// These are script keys rather than texts; Script looks them up and shows the key itself when
    /// no text is found.
    /// </summary>
    public const string requestedToastTitle = "alliance_help_requested_title";
    public const string requestedSingleStructureHelpToastMsg = "alliance_single_structure_help_requested_msg";
    public const string requestedManyStructureHelpToastMsg = "alliance_many_structure_help_requested_msg";
    public const string requestedRitualHelpToastMsg = "alliance_ritual_help_requested_msg";
    public const string requestedItemHelpToastMsg = "alliance_item_help_requested_msg";
    public const string CachesClaimedCounter = "caches_claimed";

    /// <summary>
    /// Compared with a help request's Subtype. A subtype that equals neither value is worded as an
    /// item request.
    /// </summary>
    private const string StructureRequest = "structure";
    private const string ResearchRequest = "research";

    private PlayerEvents? subscribedEvents;
    private NetworkEventHandler? subscribedNetwork;

    public override void Start()
    {
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.AllianceEvent += OnAllianceEvent;
        });
        // Without a current session there is nothing to subscribe to, and the field stays null,
        // which End accepts.
        if (GameSession.GetCurrentSession() is { } session)
        {
            subscribedNetwork = session.GetNetworkEventHandler();
            subscribedNetwork.NotificationEvents += OnNotificationEvents;
        }
    }

    /// <summary>
    /// Clearing each field after detaching makes a second call, or a call without Start, do
    /// nothing.
    /// </summary>
    public override void End()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.AllianceEvent -= OnAllianceEvent;
            subscribedEvents = null;
        }

        if (subscribedNetwork != null)
        {
            subscribedNetwork.NotificationEvents -= OnNotificationEvents;
            subscribedNetwork = null;
        }
    }

    public void OnAllianceEvent(object? sender, AllianceEventArgs args)
    {
        // The handler may still be attached when the listener already counts as destroyed; such an
        // event is dropped before it can touch the player's alliance.
        if (IsDestroyed())
        {
            return;
        }

        // Event types without a case are ignored.
        switch (args.EventType)
        {
            case AllianceEventType.ClaimCacheResponse:
                OnClaimCacheResponse(args);
                break;
            case AllianceEventType.HelpRequested:
                OnHelpRequested(args);
                break;
            case AllianceEventType.HelpResponseReceived:
                OnHelpReceived(args);
                break;
        }
    }

    /// <summary>Adds the quantity of every cache the claim collected to the alliance's "caches_claimed".</summary>
    public void OnClaimCacheResponse(AllianceEventArgs args)
    {
        // The counter stays untouched unless there is a player in an alliance and the event is a
        // collect result that carries a result.
        if (Player.GetCurrentPlayer() is not { } player || !player.HasAlliance() || args is not AllianceCacheCollectResultEventArgs { Result: { } result })
        {
            return;
        }

        // The quantities are added up first so that the counter is adjusted once per claim: caches
        // of 2, 3 and 1 give a single adjustment of 6, and an empty collection gives one of 0.
        long claimed = 0;
        foreach (var cache in result.collectedCaches)
        {
            claimed += cache.quantity;
        }

        player.RetrieveAlliance()?.AdjustCounter(CachesClaimedCounter, claimed);
    }

    /// <summary>Composes the toast's title and message; showing them is left to whoever shows toasts.</summary>
    public void OnHelpRequested(AllianceEventArgs args)
    {
        if (args is not AllianceHelpRequestEventArgs help)
        {
            return;
        }

        _ = Script(requestedToastTitle);
        _ = GetHelpToastMessage(help);
    }

    /// <summary>
    /// Picks the format by subtype, then fills in the action name of the request's timer. The timer
    /// and its description are looked up first, and either may be missing.
    /// </summary>
    public string GetHelpToastMessage(AllianceHelpRequestEventArgs helpEvent)
    {
        var timer = AllianceUtils.GetHelpRequestTimer(helpEvent.Request);
        var description = timer != null ? TimerDescriptions.Instance.GetTimerDescriptionHelper(timer) : null;
        string format;
        switch (helpEvent.Request.Subtype)
        {
            case StructureRequest:
                format = GetStructureTranslatedMessage(helpEvent);
                break;
            case ResearchRequest:
                format = Script(requestedRitualHelpToastMsg);
                break;
            default:
                // Returned as it stands, without going through SafeFormat, because no timer name
                // is put into the item text.
                return Script(requestedItemHelpToastMsg);
        }

        // Without a timer or a description the placeholder is filled with an empty string, so a
        // message is still produced.
        return StringUtils.SafeFormat(format, description != null && timer != null ? description.GetTimerActionName(timer) : string.Empty);
    }

    /// <summary>The "many" text for a structure the headquarters allows more than once, else the single one.</summary>
    public string GetStructureTranslatedMessage(AllianceHelpRequestEventArgs helpEvent)
    {
        // With no player or home city the allowance can't be looked up, so the single text is the
        // fallback.
        if (Player.GetCurrentPlayer()?.GetHomeCity() is not { } home)
        {
            return Script(requestedSingleStructureHelpToastMsg);
        }

        // An allowance of 4 gives the "many" text; an allowance of 1, or none found and so counted
        // as 1, gives the single one.
        return GetAllowanceQuantity(home, helpEvent.Request.TargetSubtype) > 1
            ? Script(requestedManyStructureHelpToastMsg)
            : Script(requestedSingleStructureHelpToastMsg);
    }

    /// <summary>How many of the structure the first headquarters' current level allows; 1 without a headquarters or an allowance for it.</summary>
    public int GetAllowanceQuantity(City city, string? targetSubtype)
    {
        // The subtype must match an allowance in exact case. An allowance that is found is
        // returned unchanged, even when its quantity is 0; only a missing one becomes 1.
        var headquarters = city.GetStructureByBuildingSubtype(StructureTypeConverter.Get(StructureType.Headquarters));
        var allowance = headquarters?.GetCurrentLevel()?.GetStructureAllowances()
            .Find(candidate => string.Equals(candidate.TargetSubtype, targetSubtype, StringComparison.Ordinal));
        return allowance?.Quantity ?? 1;
    }

    /// <summary>Heard for who was helped; it changes nothing.</summary>
    public void OnHelpReceived(AllianceEventArgs args)
    {
        _ = (args as AlliancePlayerHelpRequestEventArgs)?.playerUid;
    }

    /// <summary>Heard for the notification's type; it changes nothing.</summary>
    public void OnNotificationEvents(object? sender, AbstractNotificationEvent args)
    {
        _ = args.GetNotificationType();
    }

    public void OnHelpAll()
    {
    }

    public void OnEncampmentCreated()
    {
    }

    /// <summary>
    /// The key is also passed as the default text, and the last fallback covers a null answer, so
    /// callers get a non-null string for a non-null key.
    /// </summary>
    private static string Script(string key) => LanguageContext.GetScriptText(key, key) ?? key;
}
