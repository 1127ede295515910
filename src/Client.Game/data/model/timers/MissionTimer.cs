/*
 * Ties a countdown to its mission, which GameTimerUtils.GetBoostable hands out as the object to
 * boost.
 */
using Zorvikar.Client.Data.Model.Campaign;

namespace Zorvikar.Client.Data.Model.Timers;

/// <summary>A mission's run: boosted by speed-ups, never helped.</summary>
public class MissionTimer : GameTimer
{
    private readonly Mission mission;

    public MissionTimer(long completionTime, long duration, Mission mission)
        : base(completionTime, duration, true, false)
    {
        this.mission = mission;
    }

    public Mission Mission => mission;

    public override TimerType GetTimerType() => TimerType.Mission;

    /// <summary>
    /// Does nothing to the mission when the time runs out.
    /// </summary>
    protected override void OnComplete()
    {
    }
}
