/*
 * Pays for a casino spin before the server answers and turns the reply into a draw event.
 * OnExecute takes a snapshot, then either marks the spin as free or takes chips, and adds
 * challenge points in both cases. The reply handler looks the drawn subtype up in the reward list
 * of the same kind of spin and raises one event object to the player events and to the task's own
 * listeners. The snapshot lives until the reply because a failed request may need it.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Spins the casino ("/player/spin", or "/player/high_spin"): the chips leave at once (a normal spin is free
/// once a day) and the server's draw comes with the reply; the prize itself arrives from the server. A
/// refusal that is no desynchronisation gives the chips and the challenge points back.
/// </summary>
public class SpinTask : BaseTask
{
    private readonly bool highSpin;
    private readonly string commandString;
    /// <summary>
    /// Set during execution and read on the reply, which stamps the time only for a free spin.
    /// </summary>
    private bool freeSpin;
    /// <summary>
    /// Chips actually taken; it stays 0 for a free spin and is passed on in the result event.
    /// </summary>
    private int cost;
    private RewardGrantSnapshot? snapshot;

    public SpinTask(bool highSpin)
    {
        this.highSpin = highSpin;
        commandString = highSpin ? "high_spin" : "spin";
    }

    /// <summary>The draw, with the task as sender.</summary>
    public event EventHandler<CasinoSpinEventArgs>? SpinResultEvent;

    public override bool Validate() =>
        Player.GetCurrentPlayer() is { } player && CasinoUtils.CanSpin(player, highSpin) == SpinValidationResult.Valid;

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        // Must come before chips or points change, since Revert uses this snapshot to undo them.
        snapshot = RewardGrantSnapshot.Take(player, null);
        if (!highSpin && player.HasFreeSpin())
        {
            freeSpin = true;
            // A free spin still earns the points of a normal spin's cost, though no chips leave.
            player.AddChallengePoints(ChallengePoint.SpinCurrency, CasinoUtils.GetSpinCost(), null, null, null, snapshot.Challenges);
        }
        else
        {
            cost = CasinoUtils.TakeChips(player, highSpin);
            player.AddChallengePoints(ChallengePoint.SpinCurrency, highSpin ? CasinoUtils.GetHighSpinCost() : CasinoUtils.GetSpinCost(), null, null, null, snapshot.Challenges);
        }

        snapshot.Store();
        return true;
    }

    protected override NetCommand CreateNetCommand() => new(CommandInterface.Player + commandString);

    protected override void ClearEvents()
    {
        base.ClearEvents();
        SpinResultEvent = null;
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() is not { } player || (highSpin ? player.GetHighSpinRewards() : player.GetSpinRewards()) is not { } rewards)
        {
            return;
        }

        // The free spin is stamped on the reply and not at execution, so a refused request leaves
        // LastFreeSpinTime as it was.
        if (freeSpin)
        {
            player.LastFreeSpinTime = TimerManager.GetServerTimeSeconds();
        }

        var data = request.JsonData.Get("data");
        int quantity = data.Get("quantity").GetInt(false);
        string? subtype = data.Get("subtype").GetString(false);
        // A missing subtype, or one not in the list, gives a null reward, and the event is still
        // raised with the quantity received. If a subtype occurs twice, the first entry wins.
        RandomReward? reward = subtype == null ? null : rewards.FirstOrDefault(entry => string.Equals(entry.Subtype, subtype, StringComparison.Ordinal));
        var args = new CasinoSpinEventArgs(highSpin, reward, quantity, cost);
        ModelSession.GetPlayerEvents()?.InvokeMinigameEvent(args);
        MessageQueue.InvokeGeneric(ref SpinResultEvent, this, args);
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (!request.IsDesynced && Player.GetCurrentPlayer() is { } player)
        {
            snapshot?.Revert(player);
        }
    }
}
