using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

// Attach, scene set-up and detach, each in the order the rest of the game relies on.
public abstract partial class CorePlayerController
{
    /// <summary>
    /// Links the controller to the player: its generators join the session's producer, the wallet gets its
    /// event buffer, the notification cache, the caches, listeners, window queue and trials start, the buffs their timers, then the
    /// game's own step and the tutorial.
    /// </summary>
    public virtual void Attach(Player owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (player != null && !ReferenceEquals(player, owner))
        {
            Detach();
        }

        player = owner;
        AttachToSession(GetSession());
        owner.CurrencySet.SetEventBuffer(new CurrencySetEventBuffer());
        notificationCache.Attach();
        ResearchCache.Init(owner);
        objectiveEventListener.Init(gameManager);
        objectiveEventListener.Set();
        WindowQueue.Init();
        InitTrials();
        owner.BuffManager.Init();
        OnAttach(owner);
        tutorialController?.Attach(owner);
    }

    /// <summary>
    /// The game scene is ready: the cities and the slot controller set up, running timers resume, power is
    /// counted, the sub-controllers and regenerators start, push hears of the player, then the game's own step,
    /// and the session learns that the player is initialised.
    /// </summary>
    public void SceneInit(object? sender, EventArgs args)
    {
        if (player == null)
        {
            LogUtils.LogError("Player not attached");
            return;
        }

        slotController = InitSlotController();
        foreach (var city in player.GetCities())
        {
            city.SceneInit();
        }

        slotController?.Init();
        foreach (var research in player.GetResearch())
        {
            research.Resume();
        }

        foreach (var march in player.GetMarches())
        {
            march.Resume();
        }

        foreach (var mission in player.GetMissions())
        {
            mission.Resume();
        }

        CalculatePower(PowerChangeSource.Init);
        missionController.Attach();
        trialController.Attach();
        purchasableRewardController.Attach(player);
        inventoryItemHandler?.Attach(player);
        territoryNodeHealthRegenerator.Init(player);
        healthRegenerator.Init(player);
        if (player.SupplyShop != null)
        {
            supplyShopController.Attach(player);
        }

        SharedPlayerUtils.GetServiceNoErrors<IPushService>()?.GetPushNotificationManager()?.OnPlayerAvailable();
        OnSceneInit(sender, args);
        var current = GetSession();
        if (current is CoreGameSession { IsDisposed: false } coreSession)
        {
            coreSession.OnPlayerInitialised();
        }
    }

    /// <summary>
    /// Undoes <see cref="Attach(Player)"/>: the sub-controllers, notification cache, item handler and tutorial let go, the listener
    /// and window queue stop, push hears that the session ended, and the generators leave the producer and the
    /// scene event is no longer heard, so a controller replaced mid-session stops ticking. Nothing without a
    /// player.
    /// </summary>
    public virtual void Detach()
    {
        if (player == null)
        {
            return;
        }

        missionController.Detach();
        trialController.Detach();
        purchasableRewardController.Detach();
        notificationCache.Detach();
        supplyShopController.Detach();
        inventoryItemHandler?.Detach();
        tutorialController?.Detach();
        objectiveEventListener.Unset();
        WindowQueue.Destroy();
        OnDetach();
        SharedPlayerUtils.GetServiceNoErrors<IPushService>()?.GetPushNotificationManager()?.OnSessionEnd();
        DetachFromSession();
        player.CurrencySet.SetEventBuffer(null);
        player = null;
        currentLiteAction = null;
        slotController = null;
    }

    /// <summary>The city scene's slot controller, asked for first when the game scene starts; none by default.</summary>
    protected virtual ISlotController? InitSlotController() => null;

    /// <summary>The game's own step near the end of the scene set-up.</summary>
    protected virtual void OnSceneInit(object? sender, EventArgs args)
    {
    }

    /// <summary>The game's own step near the end of <see cref="Attach(Player)"/>.</summary>
    protected virtual void OnAttach(Player owner)
    {
    }

    /// <summary>The game's own step near the end of <see cref="Detach"/>.</summary>
    protected virtual void OnDetach()
    {
    }

    /// <summary>The player's city was placed in a realm or moved to another; the game's controller restarts what follows the home realm.</summary>
    public virtual void OnHomeRealmChanged()
    {
    }

    /// <summary>Asks the server for the player's sales now, as a shop is opened; the game's controller keeps the sales.</summary>
    public virtual void RequestSales()
    {
    }

    private void AttachToSession(IPlayerSession? current)
    {
        if (current == null)
        {
            return;
        }

        if (current.GetResourceProducer() is { } producer)
        {
            producer.AddGenerator(healthRegenerator);
            producer.AddGenerator(territoryNodeHealthRegenerator);
            producer.AddGenerator(energyRegenerator);
            producer.AddGenerator(resourceAndUpkeepGenerator);
        }

        current.SceneInitEvent -= SceneInit;
        current.SceneInitEvent += SceneInit;
        attachedSession = current;
    }

    private void DetachFromSession()
    {
        if (attachedSession == null)
        {
            return;
        }

        if (attachedSession.GetResourceProducer() is { } producer)
        {
            producer.RemoveGenerator(healthRegenerator);
            producer.RemoveGenerator(territoryNodeHealthRegenerator);
            producer.RemoveGenerator(energyRegenerator);
            producer.RemoveGenerator(resourceAndUpkeepGenerator);
        }

        attachedSession.SceneInitEvent -= SceneInit;
        attachedSession = null;
    }
}
