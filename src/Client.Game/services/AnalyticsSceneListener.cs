/*
 * Attaches the analytics handlers to the session, the scenes and the player, and detaches them
 * again. Start subscribes what needs only a session, then either follows the player at once or
 * waits for the session to announce one. OnPlayerInitEvent ends that wait and hands over to
 * OnPlayerAvailable, which attaches the player's own events and initialises the manager's states.
 * End undoes these steps using the objects remembered in the fields, which hold subscriptions and
 * no report data.
 */
using System.Globalization;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Services.Troops;
using Zorvikar.Engine;
using Zorvikar.Engine.Scenes;

namespace Zorvikar.Client.Services;

/// <summary>
/// Turns what the player does, and what the server tells of it, into the analytics vocabulary. It keeps no
/// state between events: every report is worked out from the event and the current model, and goes out
/// through the analytics manager only.
/// </summary>
public sealed partial class AnalyticsSceneListener(Component? owner) : SystemEventListener(owner)
{
    /// <summary>
    /// Costs and reward currencies are compared with this text, so the premium check follows the
    /// converter and not a literal written in each handler.
    /// </summary>
    private static readonly string PremiumSubtype = CurrencyTypeConverter.Get(CurrencyExtensions.PremiumCurrency);

    // What Start subscribed, so End takes away exactly that even when the session or player changed since.
    private PlayerEvents? hubEvents;
    private NetworkEventHandler? notifications;
    /// <summary>
    /// Set only while Start's session has yet to announce its player; null means there is no wait
    /// to cancel.
    /// </summary>
    private IGameSession? waitingSession;
    private EngineScenes? scenes;
    private Player? followedPlayer;
    /// <summary>
    /// Kept beside the player so the handler is removed from the same buffer it was added to. It
    /// stays null when the player's currency set gives no buffer.
    /// </summary>
    private CurrencySetEventBuffer? currencyBuffer;

    private static AnalyticsEventsManager Manager => AnalyticsEventsManager.Get();

    public override void Start()
    {
        if (GameSession.GetCurrentSession() is not { } session)
        {
            return;
        }

        // The hub arrives through a callback, so hubEvents is filled only when that runs. End uses
        // it to pass the same hub to FollowHub with false.
        PlayerEvents.HandlePlayerEvents(events =>
        {
            hubEvents = events;
            FollowHub(events, true);
        });
        AnalyticsPreferenceTroopPower.OnPowerChanged.Listeners += OnSessionUnitPowerChanged;
        scenes = EngineLoop.Current?.Scenes;
        if (scenes is not null)
        {
            scenes.ActiveSceneChanged += OnSceneChanged;
        }

        notifications = session.GetNetworkEventHandler();
        notifications.NotificationEvents += OnNotificationEvent;
        // A player object alone is not enough: the session must also report it as initialised.
        // Otherwise the wait below is set up, and the two paths exclude each other so that the
        // player is not attached twice.
        if (Player.GetCurrentPlayer() is { } player && session.IsPlayerInitialised())
        {
            OnPlayerAvailable(player);
            return;
        }

        waitingSession = session;
        session.PlayerInitEvent += OnPlayerInitEvent;
    }

    public override void End()
    {
        if (GameSession.GetCurrentSession() is null)
        {
            return;
        }

        // Each remembered source is cleared after its handler is removed, so a repeated End finds
        // nothing left to detach there.
        if (hubEvents is not null)
        {
            FollowHub(hubEvents, false);
            hubEvents = null;
        }

        AnalyticsPreferenceTroopPower.OnPowerChanged.Listeners -= OnSessionUnitPowerChanged;
        if (scenes is not null)
        {
            scenes.ActiveSceneChanged -= OnSceneChanged;
            scenes = null;
        }

        if (notifications is not null)
        {
            notifications.NotificationEvents -= OnNotificationEvent;
            notifications = null;
        }

        StopWaitingForPlayer();
        StopFollowingPlayer();
    }

    public void OnPlayerInitEvent(object? sender, EventArgs e)
    {
        // Leaving here keeps the subscription, so a later init event can still succeed once a live
        // session and a player exist.
        if (GameSession.GetCurrentSession() is not { IsDisposed: false } session || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        // The wait ends on the remembered session and then on the current one, which may differ.
        // If they are the same, the second removal has no effect, since removing an absent handler
        // does nothing.
        StopWaitingForPlayer();
        session.PlayerInitEvent -= OnPlayerInitEvent;
        OnPlayerAvailable(player);
    }

    private void OnPlayerAvailable(Player player)
    {
        // Any earlier player is released first; otherwise its events would go on being reported,
        // or the same player's events would be reported twice.
        StopFollowingPlayer();
        followedPlayer = player;
        currencyBuffer = player.CurrencySet.GetEventBuffer();
        if (currencyBuffer is not null)
        {
            currencyBuffer.CurrencyChanged += OnCurrencyChanged;
        }

        player.Inventory.InventoryEvent += OnInventoryEvent;
        player.GetBuffManager().BuffEvent += OnBuffEvent;
        Manager.InitStates();
        // A failure in naming the player is logged and does not undo the subscriptions and states
        // set up above. A missing manager or consent provider counts as no consent.
        try
        {
            // The crash reports name the player only once the player has allowed data tracking.
            if (FirebaseManager.Instance.Initialized && GameClient.GetManager()?.GetLegalConsentProvider()?.HasDataTracking() == true)
            {
                FirebaseManager.SetUserId(player.UniqueId.ToString(CultureInfo.InvariantCulture));
            }
        }
        catch (Exception exception)
        {
            LogUtils.LogException(exception);
        }
    }

    private void StopWaitingForPlayer()
    {
        if (waitingSession is not null)
        {
            waitingSession.PlayerInitEvent -= OnPlayerInitEvent;
            waitingSession = null;
        }
    }

    private void StopFollowingPlayer()
    {
        if (followedPlayer is null)
        {
            return;
        }

        if (currencyBuffer is not null)
        {
            currencyBuffer.CurrencyChanged -= OnCurrencyChanged;
            currencyBuffer = null;
        }

        // These come off the remembered player, not the current one, which may have been replaced
        // since the handlers were attached.
        followedPlayer.Inventory.InventoryEvent -= OnInventoryEvent;
        followedPlayer.GetBuffManager().BuffEvent -= OnBuffEvent;
        followedPlayer = null;
    }

    public void OnCurrencyChanged(object? sender, CurrencyChangeBufferedEventArgs args)
    {
        if (!IsDestroyed())
        {
            Manager.UpdateCurrencyBalanceState(args.subtype);
        }
    }

    public void OnInventoryEvent(object? sender, InventoryEventArgs args)
    {
        // Only removals are reported, as consumption; other inventory events are ignored here.
        if (!IsDestroyed() && args.eventType == InventoryEventType.ItemRemoved)
        {
            Manager.SendItemConsume(args.itemSubtype, args.itemQuantity, args.action, args.location, args.usingObject, null);
        }
    }

    public void OnBuffEvent(object? sender, BuffEventArgs args)
    {
        // The "or" joins the two event types into one pattern, so the destroyed check covers both.
        // Extending a running buff is therefore reported like adding a new one.
        if (!IsDestroyed() && args.eventType is BuffEventType.Add or BuffEventType.AddDuration)
        {
            Manager.SendBuffActivated(args.buff.Subtype, args.buff.Duration);
        }
    }

    public void OnSessionUnitPowerChanged(object? sender, TroopPowerEventArgs args)
    {
        if (!IsDestroyed())
        {
            Manager.SendUnitSessionPowerChanged(args.TroopPowerTiers);
        }
    }
}
