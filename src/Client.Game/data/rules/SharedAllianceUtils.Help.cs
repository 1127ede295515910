using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Rules;

// Help requests: the reward for helping, which requests are left to help, and the timer a request is for.
public static partial class SharedAllianceUtils
{
    private const string CurrencyType = "currency";

    /// <summary>
    /// Adds the help currency for that many helps to the current player at once and answers a reward that
    /// describes it. The help tasks record the currency set in a transaction before calling, so a refused
    /// help takes it back.
    /// </summary>
    public static Reward? GiveHelpRewards(int numHelps)
    {
        var subtype = GetHelpCurrency();
        var amount = (long)numHelps * GetHelpCurrencyQuantity();
        SharedPlayerUtils.GetCurrentPlayer()?.CurrencySet?.Add(subtype, amount);
        var molds = MoldManager.Get();
        if (molds == null)
        {
            return null;
        }

        var currency = molds.HasMold(CurrencyType, subtype) ? (Currency?)(molds.GetMold(CurrencyType, subtype) as CurrencyMold) : null;
        if (currency == null)
        {
            return Reward.Create(new List<Currency>());
        }

        currency.Set(amount);
        return Reward.Create(new List<Currency> { currency });
    }

    /// <summary>
    /// Drops the requests of other members that the player can no longer help. The alliance gets a new list,
    /// so a panel still walking the old one is not disturbed.
    /// </summary>
    public static void CleanupCompletedHelps(Player? player, Alliance? alliance)
    {
        if (player == null || alliance == null)
        {
            return;
        }

        // Run every second while the alliance's window is up: the list is filtered, with its closure, only when a
        // request has to go.
        foreach (AllianceHelpRequest request in alliance.GetHelpRequests())
        {
            if (!Kept(request, player))
            {
                DropDone(player, alliance);
                return;
            }
        }
    }

    private static void DropDone(Player player, Alliance alliance) => alliance.FilterHelpRequests(kept => Kept(kept, player));

    private static bool Kept(AllianceHelpRequest request, Player player) => request.Player == player.UniqueId || request.IsValidToHelp(player);

    /// <summary>How many requests the current player may help, after the cleanup.</summary>
    public static int GetCurrentHelpRequestCount()
    {
        var player = SharedPlayerUtils.GetCurrentPlayer() as Player;
        var alliance = GetAlliance(player);
        if (player == null || alliance == null)
        {
            return 0;
        }

        CleanupCompletedHelps(player, alliance);
        return alliance.GetHelpRequests().Count(request => request.IsValidToHelp(player));
    }

    /// <summary>Fills the list with the requests the current player may help, in the alliance's order; leaves it alone without a player or alliance.</summary>
    public static void GetCurrentValidHelpRequests(List<AllianceHelpRequest> validHelpRequests)
    {
        var player = SharedPlayerUtils.GetCurrentPlayer() as Player;
        var alliance = GetAlliance(player);
        if (player == null || alliance == null)
        {
            return;
        }

        validHelpRequests.Clear();
        CleanupCompletedHelps(player, alliance);
        validHelpRequests.AddRange(alliance.GetHelpRequests().Where(request => request.IsValidToHelp(player)));
    }

    /// <summary>The running boostable timer the request was raised for; none without one or without a timer manager.</summary>
    public static GameTimer? GetHelpRequestTimer(AllianceHelpRequest request)
    {
        var timers = TimerManager.Instance()?.GetTimers();
        if (timers == null)
        {
            return null;
        }

        foreach (var timer in timers)
        {
            if (timer is GameTimer gameTimer && GameTimerUtils.GetBoostable(gameTimer) is { } boostable && boostable.HelpRequestId == request.Id)
            {
                return gameTimer;
            }
        }

        return null;
    }
}
