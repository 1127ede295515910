/*
 * Routes player events to the notification helpers and acts once on the data of the notification
 * that launched the game. Start subscribes to structure, research, challenge and march events and
 * to the current player's currency buffer, then runs the launch check; End undoes the
 * subscriptions. The handlers are static filters: each picks the changes that matter, requires a
 * current player and leaves the work to PushNotificationUtils.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Services;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Header;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Events;

/// <summary>
/// Keeps the local notifications the player's changes affect current between reloads, and opens the premium shop's
/// gifts when the game was started from a notification that asks for it.
/// </summary>
public class PushNotificationsEventListener(Component? manager) : SystemEventListener(manager)
{
    /// <summary>
    /// The buffer subscribed to in Start, kept so that End detaches from that same object even if
    /// the current player has changed since.
    /// </summary>
    private CurrencySetEventBuffer? currencyBuffer;

    public override void Start()
    {
        CorePlayerEvents.HandlePlayerEvents(events =>
        {
            events.StructureEvent += OnStructureEvent;
            events.ResearchEvent += OnResearchEvent;
            events.ChallengeEvent += OnChallengeEvent;
            events.MarchEvent += OnMarchEvent;
        });
        // Without a current player the buffer is null, and currency changes go unheard until Start
        // runs again with one.
        currencyBuffer = Player.GetCurrentPlayer()?.CurrencySet.GetEventBuffer();
        if (currencyBuffer != null)
        {
            currencyBuffer.CurrencyChanged += OnCurrencyChanged;
        }

        HandleLaunchAction();
    }

    public override void End()
    {
        // Must mirror the list in Start: a handler added there and not removed here would keep
        // firing after the listener ends.
        CorePlayerEvents.HandlePlayerEvents(events =>
        {
            events.StructureEvent -= OnStructureEvent;
            events.ResearchEvent -= OnResearchEvent;
            events.ChallengeEvent -= OnChallengeEvent;
            events.MarchEvent -= OnMarchEvent;
        });
        if (currencyBuffer != null)
        {
            currencyBuffer.CurrencyChanged -= OnCurrencyChanged;
            currencyBuffer = null;
        }
    }

    /// <summary>Opens the gifts of the premium shop when the notification that started the game asks for it; never in the tutorial or a lite action.</summary>
    public static void HandleLaunchAction()
    {
        // A missing tutorial service gives null, which is not true, so it counts as no active
        // tutorial. The return comes before the launch data is read.
        if (SharedPlayerUtils.GetServiceNoErrors<ITutorialService>()?.IsTutorialActive() == true || CorePlayerController.HasLiteActionInProgress())
        {
            return;
        }

        string? action = null;
        try
        {
            // Empty data, or valid JSON that is not an object, such as an array, leaves the action
            // null without an error.
            if (GamePlatform.Services.LocalNotifications.GetLaunchData() is { Length: > 0 } data && JsonNode.Parse(data) is JsonObject json)
            {
                // A missing key gives null; a value that is not a string makes the cast throw,
                // which the catch below handles.
                action = (string?)json["action"];
            }
        }
        catch (Exception exception) when (exception is System.Text.Json.JsonException or InvalidOperationException or FormatException)
        {
            // Bad launch data is only logged: the action stays null, so the comparison below fails
            // and start-up goes on.
            LogUtils.LogError("Push: unreadable launch notification: " + exception.Message);
        }

        if (action == PushNotificationDefines.OpenPremiumShopAction)
        {
            // The shop is opened from the queue's callback, not directly here, and Replace governs
            // a request that is already queued for the same content type.
            ActivityQueue.ShowActivityQueued(typeof(IPremiumShopContent), ActivityDuplicateBehaviour.Replace, () =>
            {
                HudCurrencyElement.OpenPremiumShop(PremiumShopTabType.Gifts);
                return true;
            });
        }
    }

    private static void OnStructureEvent(object? sender, StructureEventArgs args)
    {
        // The "or" joins the two event types inside the pattern, so the player check applies to
        // both. Start and completion both count, since each can change whether an engineer is
        // idle.
        if (args.eventType is StructureEventType.StructureConstructionStarted or StructureEventType.StructureConstructionCompleted && Player.GetCurrentPlayer() != null)
        {
            PushNotificationUtils.HandleIdleEngineerNotification();
        }
    }

    private static void OnResearchEvent(object? sender, ResearchEventArgs args)
    {
        if (args.eventType is ResearchEventType.ResearchStarted or ResearchEventType.ResearchCompleted && Player.GetCurrentPlayer() != null)
        {
            PushNotificationUtils.HandleIdleResearcherNotification();
        }
    }

    private static void OnChallengeEvent(object? sender, ChallengeEventArgs args)
    {
        // Only the initial load of the challenges passes; other challenge events leave the
        // notification as it is.
        if (args.eventType == ChallengeEventType.ChallengesInit && Player.GetCurrentPlayer() != null)
        {
            PushNotificationUtils.HandleChallengeNotification();
        }
    }

    // A march out of an unshielded home city has broken its shield: both shield notifications go.
    private static void OnMarchEvent(object? sender, MarchEventArgs args)
    {
        // The march counts only if it starts on the home city's exact coordinates: with the city
        // at 10, 20, a start at 10, 21 is ignored.
        if (args.eventType == MarchEventArgs.MarchEventType.MarchStart && Player.GetCurrentPlayer()?.GetHomeCity() is { } city
            && args.march.StartX == city.X && args.march.StartY == city.Y && !city.HasShield())
        {
            PushNotificationUtils.HandleShieldExpiredNotification();
            PushNotificationUtils.HandleShieldExpiringNotification();
        }
    }

    private static void OnCurrencyChanged(object? sender, CurrencyChangeBufferedEventArgs args)
    {
        if (Player.GetCurrentPlayer() == null)
        {
            return;
        }

        // The five resources share one notification, while fuel and stamina have their own; a
        // currency not listed falls through and changes nothing.
        switch (CurrencyTypeConverter.Get(args.subtype))
        {
            case CurrencyType.Food or CurrencyType.Metal or CurrencyType.Wood or CurrencyType.Energy or CurrencyType.Tech:
                PushNotificationUtils.HandleResourcesFullNotification();
                break;
            case CurrencyType.Fuel:
                PushNotificationUtils.HandleFuelFullNotification();
                break;
            case CurrencyType.Stamina:
                PushNotificationUtils.HandleStaminaFullNotification();
                break;
        }
    }
}
