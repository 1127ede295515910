/*
 * Claims the periodic reward in two halves around the server's draw. OnExecute only records which
 * series is being claimed; the reply then supplies an index into that series' reward list, and
 * GrantClaimed turns it into a grant, a counter step, trial progress and events. The next time and
 * series are written to the player after that. With delayRewardGrant set, the reward is announced
 * but not granted here.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Collects the city's periodic reward ("/player/collect_period"): the server draws the reward and answers
/// its index, with the time and series of the next one. Only one collection is on its way at a time. A reply
/// without an index grants nothing, and a reply without the next time keeps the one the player has.
/// </summary>
public class CollectPeriodicRewardTask : BaseTask
{
    private static readonly string collectCommand = CommandInterface.Player + "collect_period";
    private readonly bool delayRewardGrant;
    /// <summary>
    /// Kept from OnExecute so that the reply is read against the series that was current at the
    /// claim, even if the player's NextPeriodType has changed by then.
    /// </summary>
    private PeriodRewardType claimedRewardType;

    public CollectPeriodicRewardTask(bool delayRewardGrant)
    {
        this.delayRewardGrant = delayRewardGrant;
    }

    /// <summary>The claimed reward, raised with its <see cref="PeriodRewardEventArgs"/> as the sender and no data.</summary>
    public event EventHandler? PeriodRewardEvent;

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player || !player.CanCollectPeriodReward())
        {
            return false;
        }

        // When the game manager, network handler or command handler is missing, there is no queue
        // to search and validation passes.
        return gameManager?.GetNetworkHandler()?.GetCommandHandler() is not { } handler || !handler.ContainsCommand(collectCommand);
    }

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        claimedRewardType = (PeriodRewardType)player.NextPeriodType;
        return true;
    }

    protected override NetCommand CreateNetCommand() => new(collectCommand);

    protected override void ClearEvents()
    {
        base.ClearEvents();
        PeriodRewardEvent = null;
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        JsonNode? data = request.JsonData.Get("data");
        if (data.Get("result") is { } result)
        {
            GrantClaimed(player, result.GetInt(true));
        }
        else
        {
            FrameworkLogger.Warning("Periodic reward reply without a result: nothing is granted");
        }

        if (data.Get("next_period_ts") is { } nextTime)
        {
            player.NextPeriodTime = nextTime.GetLong(true);
        }

        // Tested apart from the time, so a reply that carries just one of the two updates that one
        // and leaves the other alone.
        if (data.Get("next_period_type") is { } nextType)
        {
            player.NextPeriodType = nextType.GetInt(true);
        }
    }

    private void GrantClaimed(Player player, int index)
    {
        bool epic = claimedRewardType == PeriodRewardType.Epic;
        List<Reward>? rewards = epic ? player.GetEpicPeriodRewards() : player.GetPeriodRewards();
        // A null list ends the claim here with no counter, progress or event, whereas an empty
        // list goes on with a null reward and still does all three.
        if (rewards == null)
        {
            return;
        }

        Reward? reward = null;
        if (rewards.Count > 0)
        {
            // An index outside the list is clamped, not refused: with three rewards, -1 gives the
            // first, while 5 is logged and gives the last, at index 2.
            if (index < 0)
            {
                index = 0;
            }
            else if (index >= rewards.Count)
            {
                FrameworkLogger.Error("Reward index was out of bounds: " + index);
                index = rewards.Count - 1;
            }

            reward = rewards[index];
            if (!delayRewardGrant)
            {
                player.Controller?.GrantReward(reward, RewardSource.PeriodicReward, 1, 1);
            }
        }

        player.AdjustCounter(epic ? Counter.EpicPeriodAwards : Counter.RegularPeriodRewards, 1);
        player.AddTrialProgress(TrialSource.CollectPeriodReward, 1, null, null, null);
        // The same args object goes to the player event hub and to this task's own subscribers,
        // and its reward is null when the list was empty.
        var args = new PeriodRewardEventArgs(epic, reward);
        if (ModelSession.GetPlayerEvents() is { } hub)
        {
            hub.InvokePlayerRewardEvent(args);
            hub.InvokePeriodicRewardEvent(new PeriodicRewardEventArgs(PeriodicRewardEventType.RewardClaimed, reward, epic));
        }

        MessageQueue.Invoke(PeriodRewardEvent, args);
    }
}
