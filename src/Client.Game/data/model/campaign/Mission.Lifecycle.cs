using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Campaign;

public partial class Mission
{
    /// <summary>The period of the mission refresh schedule; a value below 1 would never pass the clock and counts as the default.</summary>
    public static int GetMissionRefreshSeconds()
    {
        int seconds = SharedPlayerUtils.Read(
            config => config.GetInteger(MissionRefreshKey, DefaultMissionRefreshSeconds), DefaultMissionRefreshSeconds, DefaultMissionRefreshSeconds);
        return seconds < 1 ? DefaultMissionRefreshSeconds : seconds;
    }

    public static int GetMissionMaximum() =>
        SharedPlayerUtils.Read(config => config.GetInteger(MissionMaximumKey, DefaultMissionMaximum), DefaultMissionMaximum, DefaultMissionMaximum);

    /// <summary>Whether the owner's stat for this mission's category lets it finish at once; never for a video mission.</summary>
    public bool CanInstantFinish(Player? owner)
    {
        string? categorySubtype = Category?.Subtype;
        if (Category == null || owner == null || categorySubtype == null || Duration <= 0)
        {
            return false;
        }

        double value = owner.GetStatValue("mission_" + categorySubtype + "_instant_finish", 0);
        return (int)value > 0;
    }

    /// <summary>Starts the countdown from now; a mission already running is left as it is.</summary>
    public virtual void Start()
    {
        if (IsInProgress())
        {
            LogUtils.LogError("Mission already in progress.");
            return;
        }

        CompleteTime = TimerManager.GetServerTimeSeconds() + Duration;
        CreateTimer();
        Invoke(MissionEventArgs.MissionEventType.Start);
    }

    /// <summary>Gives a mission still running its countdown again after loading; a passed one gets nothing.</summary>
    public virtual void Resume()
    {
        if (!IsInProgress())
        {
            return;
        }

        CreateTimer();
        Invoke(MissionEventArgs.MissionEventType.Resume);
    }

    /// <summary>Brings the timer's end forward; the stored end stays, which is why the state checks look at the timer.</summary>
    public virtual void Boost(long seconds)
    {
        if (missionTimer == null)
        {
            LogUtils.LogWarning(Name + " is not currently upgrading so cannot be boosted.");
            return;
        }

        if (!missionTimer.IsBoostingAllowed())
        {
            LogUtils.LogWarning(Name + " cannot be boosted.");
            return;
        }

        missionTimer.Boost(seconds);
        Invoke(MissionEventArgs.MissionEventType.Boost);
    }

    /// <summary>Applies the collection and announces it; the collect task keeps the set to revert on refusal.</summary>
    public TransactionSet? Collect()
    {
        var transactions = HandleCollect();
        Invoke(MissionEventArgs.MissionEventType.Collect);
        return transactions;
    }

    /// <summary>Applies the collection of a mission finished at once (or a video mission) and announces it.</summary>
    public TransactionSet? Instant()
    {
        var transactions = HandleCollect();
        Invoke(MissionEventArgs.MissionEventType.InstantComplete);
        return transactions;
    }

    /// <summary>
    /// The reward, one trial step, the challenge points of the duration and the two counters, recorded as one set.
    /// The category is read first, so an unknown one is logged (and counted as solo) before anything is granted.
    /// </summary>
    public TransactionSet? HandleCollect()
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not Player player)
        {
            return null;
        }

        var trialSource = GetTrialSource(Category?.Subtype);
        var set = new TransactionSet();
        if (Reward != null)
        {
            set.AddTransaction(new CurrencyTransaction(player.CurrencySet));
            player.Controller?.GrantReward(Reward, RewardSource.Mission, 1, 1);
        }

        var trials = new TrialTransaction();
        set.AddTransaction(trials);
        player.AddTrialProgress(trialSource, 1, null, trials, null);
        trials.SetCommitted();

        var challenges = new ChallengeTransaction();
        set.AddTransaction(challenges);
        player.AddChallengePoints(ChallengePoint.CollectMissions, Duration, null, null, null, challenges);
        challenges.SetCommitted();

        string categoryCounter = "missions_" + Category?.Subtype + "_collected";
        string rarityCounter = "missions_" + Rarity?.Subtype + "_collected";
        set.AddTransaction(new CounterTransaction([categoryCounter, rarityCounter]));
        player.AdjustCounter(categoryCounter, 1);
        player.AdjustCounter(rarityCounter, 1);

        set.StoreChanges();
        return set;
    }

    private static TrialSource GetTrialSource(string? categorySubtype)
    {
        var type = MissionCategoryTypeConverter.Find(categorySubtype);
        if (type == null)
        {
            LogUtils.LogError("Mission Category subtype not mapped: " + categorySubtype);
        }

        return type switch
        {
            MissionCategoryType.Alliance => TrialSource.CollectAllianceMissions,
            MissionCategoryType.Training => TrialSource.CollectTrainingMissions,
            _ => TrialSource.CollectSoloMissions,
        };
    }

    private void CreateTimer()
    {
        if (missionTimer != null)
        {
            missionTimer.TimerCompleted -= OnTimerCompleted;
            TimerManager.RemoveTimer(missionTimer);
        }

        missionTimer = new MissionTimer(CompleteTime, Duration, this);
        missionTimer.TimerCompleted += OnTimerCompleted;
    }

    private void OnTimerCompleted(object? sender, EventArgs args) => Invoke(MissionEventArgs.MissionEventType.Complete);

    private void Invoke(MissionEventArgs.MissionEventType eventType) =>
        SharedPlayerUtils.GetPlayerEvents()?.InvokeMissionEvent(new MissionEventArgs(eventType, this));
}
