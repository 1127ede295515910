using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Campaign;

/// <summary>A mission the player runs, timed by its mission timer and sped up through it.</summary>
public class Mission : GameData, IBoost
{
    private MissionTimer? timer;

    public Mission(string type, string? subtype)
        : base(type, subtype)
    {
    }

    /// <summary>The mission of a "mission" document: its name, end and length.</summary>
    public Mission(MissionMold mold)
        : base(mold)
    {
        Name = mold.name;
        CompleteTime = mold.complete_ts;
        Duration = mold.duration;
    }

    public string? Name { get; set; }

    /// <summary>Server second at which the mission ends; below 1 when it is not running.</summary>
    public long CompleteTime { get; set; }

    /// <summary>The mission's length in seconds.</summary>
    public int Duration { get; set; }

    public long HelpRequestId { get; set; } = -1;

    public GameTimer? GetTimer() => timer;

    public void SetTimer(MissionTimer? missionTimer) => timer = missionTimer;

    /// <summary>Running: it has an end still in the future and its timer has not completed.</summary>
    public bool IsInProgress() =>
        CompleteTime >= 1 && CompleteTime > TimerManager.GetServerTimeSeconds() && timer?.IsCompleted() != true;

    public void Boost(long seconds) => timer?.Boost(seconds);

    public BoostType GetBoostType() => BoostType.Mission;

    /// <summary>Missions take no alliance help.</summary>
    public void ApplyHelp()
    {
    }

    /// <summary>A mission still running gets a new timer to its end, as after a reload.</summary>
    public void Resume()
    {
        if (IsInProgress())
        {
            timer = new MissionTimer(CompleteTime, Duration, this);
        }
    }

    public static explicit operator Mission?(MissionMold? mold) => mold == null ? null : new Mission(mold);
}
