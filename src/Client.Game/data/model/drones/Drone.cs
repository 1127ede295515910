using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Drones;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Drones;

/// <summary>
/// A structure's drone: the missions it can fly, the mission it is on and one completion time. Its state
/// follows from those two values and the server clock, so nothing has to run when a phase ends.
/// </summary>
public class Drone : GameData
{
    public const string RechargeStat = "drone_recharge_seconds";

    private readonly List<DroneMission> missions = [];
    private GameTimer? droneTimer;

    public Drone(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public Drone(DroneMold mold)
        : base(mold)
    {
        // A drone read from the server always has a completion time; 0 when the key was absent.
        CompleteTime = mold.complete_ts;
        foreach (var mission in mold.missions ?? [])
        {
            if ((DroneMission?)mission is { } converted)
            {
                missions.Add(converted);
            }
        }

        TargetMissionSubtype = mold.target_mission_subtype;
    }

    /// <summary>End of the current mission or cooldown; none on a drone that never had one.</summary>
    public long? CompleteTime { get; set; }

    /// <summary>The mission flown or waiting to be collected; none while recharging or idle.</summary>
    public string? TargetMissionSubtype { get; set; }

    public IReadOnlyList<DroneMission> Missions => missions;

    public static explicit operator Drone?(DroneMold? mold) => mold == null ? null : new Drone(mold);

    /// <summary>Seconds to the end of the phase, negative once it has passed; 0 for a drone with neither mission nor time.</summary>
    public long GetTimeRemaining()
    {
        if (TargetMissionSubtype == null && CompleteTime == null)
        {
            return 0;
        }

        return (CompleteTime ?? 0) - TimerManager.GetServerTimeSeconds();
    }

    public bool IsIdle() => TargetMissionSubtype == null && CompleteTime == null;

    public bool IsOnMission() => TargetMissionSubtype != null && GetTimeRemaining() > 0;

    public bool IsOnCooldown() => TargetMissionSubtype == null && GetTimeRemaining() > 0;

    public bool IsWaitingWithReward() => TargetMissionSubtype != null && GetTimeRemaining() < 1;

    public DroneState GetState()
    {
        bool timeRemains = GetTimeRemaining() > 0;
        if (TargetMissionSubtype == null)
        {
            return timeRemains ? DroneState.OnCooldown : DroneState.Idle;
        }

        return timeRemains ? DroneState.OnMission : DroneState.Waiting;
    }

    public DroneMission? GetCurrentMission() =>
        TargetMissionSubtype == null ? null : missions.Find(mission => string.Equals(mission.Subtype, TargetMissionSubtype, StringComparison.Ordinal));

    /// <summary>Starts the timer of a phase that the server has confirmed.</summary>
    public void Start(DroneTimerType timerType) => StartTimer(timerType);

    /// <summary>Picks up the timer of a phase that was running when the city was loaded.</summary>
    public void Resume(DroneTimerType timerType) => StartTimer(timerType);

    public GameTimer? GetTimer() => droneTimer;

    public long GetTimerDuration() => droneTimer?.GetDuration() ?? 0;

    public long GetTimerCompletionTime() => droneTimer?.GetCompletionTime() ?? 0;

    public long GetTimerTimeRemaining() => droneTimer?.GetTimeRemaining() ?? 0;

    /// <summary>The state is read from the completion time, so the end of a phase needs no work here.</summary>
    public void OnTimerCompleted(object? sender, EventArgs args)
    {
    }

    private void StartTimer(DroneTimerType timerType)
    {
        if (CompleteTime is not { } completeTime)
        {
            FrameworkLogger.Warning("The drone has no completion time, so its " + timerType + " timer cannot start.");
            return;
        }

        long duration;
        if (timerType == DroneTimerType.Mission)
        {
            var mission = GetCurrentMission();
            if (mission == null)
            {
                FrameworkLogger.Warning("The drone has no current mission, so its mission timer cannot start.");
                return;
            }

            duration = mission.Seconds;
        }
        else
        {
            duration = (int)(ModelSession.GetCurrentPlayer()?.CalculateStat(RechargeStat, 0)?.CalculateValue() ?? 0);
        }

        var timer = new DroneTimer(completeTime, duration, timerType);
        timer.TimerCompleted += OnTimerCompleted;
        droneTimer = timer;
    }
}
