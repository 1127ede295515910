using Zorvikar.Client.Core;
using System.Globalization;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The framework's player controller: it belongs to one session's player and keeps its deferred windows.</summary>
public abstract class CorePlayerController : IDisposable
{
    protected IGameManager? gameManager;
    private CoreGameSession? session;
    private ISlotController? slotController;

    /// <summary>Windows waiting to be shown one after another.</summary>
    public ActivityQueue activityQueue { get; } = new();

    public bool IsDisposed { get; private set; }

    /// <summary>The city grid view's listener while a city view is shown; none otherwise.</summary>
    public virtual ISlotController? GetSlotController() => slotController;

    public void SetSlotController(ISlotController? controller) => slotController = controller;

    /// <summary>The current player's research topics being upgraded.</summary>
    public ResearchCache ResearchCache { get; } = new();

    /// <summary>
    /// Grants a reward <paramref name="quantity"/> times to the current player: its buffs, currencies, items and
    /// vanity structures. The experience, VIP and battle-pass parts belong to the player, which grants them.
    /// </summary>
    public virtual void GrantReward(Reward? reward, RewardSource source, int quantity, double multiplyPremiumCurrency)
    {
        if (IsDisposed)
        {
            return;
        }

        if (reward == null)
        {
            FrameworkLogger.Error(string.Format(CultureInfo.InvariantCulture, "Reward was null in GrantReward() from {0}", source));
            return;
        }

        if (quantity <= 0)
        {
            FrameworkLogger.Error("Invalid quantity for grant reward: " + reward.Subtype + " quantity: " + quantity);
            return;
        }

        var player = ModelSession.GetCurrentPlayer();
        if (player == null)
        {
            return;
        }

        foreach (var buff in reward.GetBuffs())
        {
            player.BuffManager.AddBuff(buff, quantity);
        }

        foreach (var currency in reward.GetCurrencies())
        {
            long amount = currency.Quantity * quantity;
            if (amount < 1)
            {
                FrameworkLogger.Error("Currency quantity is incorrect: " + currency.Subtype + " quantity: " + amount);
                continue;
            }

            if (currency.Premium && multiplyPremiumCurrency > 1)
            {
                amount = (long)Math.Floor(amount * multiplyPremiumCurrency);
            }

            player.CurrencySet.Add(currency.Subtype, amount);
            player.AdjustCounter(currency.Subtype + "_rewarded", amount);
        }

        foreach (var item in reward.GetItems())
        {
            player.Inventory.AddItem(item.Subtype, item.Quantity * quantity, Math.Max(item.Level, 0), false);
        }

        var home = player.GetHomeCity();
        foreach (var vanity in reward.GetVanityStructures())
        {
            home?.GrantVanityReward(vanity);
        }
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

    public void Attach(IGameManager manager, CoreGameSession owner)
    {
        gameManager = manager;
        session = owner;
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
        activityQueue.Destroy();
        GC.SuppressFinalize(this);
    }
}
