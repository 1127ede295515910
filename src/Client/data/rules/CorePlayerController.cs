using Zorvikar.Client.Core;
using System.Globalization;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The framework's player controller: it belongs to one session's player and keeps its deferred windows.</summary>
public abstract partial class CorePlayerController : IDisposable
{
    protected IGameManager? gameManager;
    private CoreGameSession? session;
    private ISlotController? slotController;
    private Player? player;
    private ResourceAndUpkeepGenerator? resourceGenerator;

    /// <summary>Windows waiting to be shown one after another.</summary>
    public ActivityQueue activityQueue { get; } = new();

    public bool IsDisposed { get; private set; }

    /// <summary>The city grid view's listener while a city view is shown; none otherwise.</summary>
    public virtual ISlotController? GetSlotController() => slotController;

    public void SetSlotController(ISlotController? controller) => slotController = controller;

    /// <summary>The current player's research topics being upgraded.</summary>
    public ResearchCache ResearchCache { get; } = new();

    /// <summary>Asks the server again for the player's missions; the mission windows follow the reply.</summary>
    public virtual void RefreshMissions()
    {
    }

    /// <summary>Asks the server again for the rewards the player may buy.</summary>
    public virtual void RefreshPurchasableRewards()
    {
    }

    /// <summary>Grants the reward of the object's current level, then what the object itself grants for reaching it.</summary>
    public virtual void GrantLevelReward(ILevelable levelable)
    {
        if (levelable.GetCurrentLevel() is not { } level)
        {
            return;
        }

        if (level.GetLevelReward() is { } reward)
        {
            GrantReward(reward, RewardSource.Unknown, 1, 1);
        }

        (levelable as IUpgradeable)?.GrantReward(level);
    }

    /// <summary>Grants the reward of the carrier's current rank.</summary>
    public virtual void GrantCarrierRankReward(Zorvikar.Client.Data.Model.Carriers.Carrier carrier)
    {
        if (carrier.GetCurrentRank()?.GetRankReward() is { } reward)
        {
            GrantReward(reward, RewardSource.Unknown, 1, 1);
        }
    }

    /// <summary>The player this controller belongs to while attached.</summary>
    public Player? Player => player;

    /// <summary>
    /// Takes the session and, when its player is a runtime player, becomes that player's controller, so that
    /// the player counts as the current one from here on.
    /// </summary>
    public void Attach(IGameManager manager, CoreGameSession owner)
    {
        gameManager = manager;
        session = owner;
        if (owner.GetPlayer() is Player current && !ReferenceEquals(current.Controller, this))
        {
            current.Controller = this;
        }
    }

    /// <summary>Links the controller to the player: the wallet gets its event buffer and the buffs their timers.</summary>
    public virtual void Attach(Player owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (player != null && !ReferenceEquals(player, owner))
        {
            Detach();
        }

        player = owner;
        owner.CurrencySet.SetEventBuffer(new CurrencySetEventBuffer());
        owner.BuffManager.Init();
        ResearchCache.Init(owner);
        resourceGenerator ??= new ResourceAndUpkeepGenerator();
        session?.GetResourceProducer()?.AddGenerator(resourceGenerator);
    }

    /// <summary>Undoes <see cref="Attach(Player)"/>; nothing without a player.</summary>
    public virtual void Detach()
    {
        if (player == null)
        {
            return;
        }

        // A controller replaced mid-session must stop producing, or the minute would produce twice.
        if (resourceGenerator != null)
        {
            session?.GetResourceProducer()?.RemoveGenerator(resourceGenerator);
        }

        player.CurrencySet.SetEventBuffer(null);
        player = null;
    }

    /// <summary>The controller's own scene set-up has finished; the session hears of it unless it is gone.</summary>
    protected void NotifyPlayerInitialised()
    {
        if (session is { IsDisposed: false })
        {
            session.OnPlayerInitialised();
        }
    }

    public virtual void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        Detach();
        activityQueue.Destroy();
        GC.SuppressFinalize(this);
    }
}
