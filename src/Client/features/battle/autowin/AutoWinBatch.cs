using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Tasks;

namespace Zorvikar.Client.Features.Battle.AutoWin;

/// <summary>
/// The runs of one accepted auto-complete: each run sent answers once, with a reward, without one, or refused by the
/// server; when every sent run has answered, the rewards that arrived are shown together, and the batch is done.
/// </summary>
public sealed class AutoWinBatch(Action<List<Reward>> showRewards)
{
    private readonly List<Reward> rewards = [];
    private readonly HashSet<CarrierBattleTask> waiting = [];
    private bool closed;

    public IReadOnlyList<Reward> received => rewards;

    public int awaited => waiting.Count;

    public bool done { get; private set; }

    /// <summary>How many rewards the batch showed when it was done.</summary>
    public int shown { get; private set; }

    /// <summary>Listens to a run before it is sent, since an answer can come back on the same frame.</summary>
    public void Track(CarrierBattleTask task)
    {
        waiting.Add(task);
        task.BattleRewardsReceived += (sender, _) => Answer(task, sender as Reward);
        task.RequestFailedEvent += (_, _) => Answer(task, null);
    }

    /// <summary>A run the device refused was never sent, so nothing waits for it.</summary>
    public void Drop(CarrierBattleTask task)
    {
        waiting.Remove(task);
        Finish();
    }

    /// <summary>Every run of the batch is out; the batch can finish once they have answered.</summary>
    public void Close()
    {
        closed = true;
        Finish();
    }

    private void Answer(CarrierBattleTask task, Reward? reward)
    {
        if (done || !waiting.Remove(task))
        {
            return;
        }

        if (reward != null)
        {
            rewards.Add(reward);
        }

        Finish();
    }

    private void Finish()
    {
        if (!closed || done || waiting.Count > 0)
        {
            return;
        }

        done = true;
        shown = rewards.Count;
        if (rewards.Count > 0)
        {
            showRewards([.. rewards]);
        }

        rewards.Clear();
    }
}
