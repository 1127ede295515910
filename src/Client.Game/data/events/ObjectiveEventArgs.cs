/*
 * Holds an objective, its reward and the stage reached, all set once in the constructor. Objective
 * and reward may each be null, so listeners check them before use.
 */
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Events;

/// <summary>An objective was completed or collected, with the reward it gave.</summary>
public class ObjectiveEventArgs : EventArgs
{
    public ObjectiveEventArgs(Objective? objective, Reward? reward, ObjectiveEventType eventType)
    {
        Objective = objective;
        Reward = reward;
        EventType = eventType;
    }

    /// <summary>
    /// Collect and CollectAnimationCompleted are separate kinds, so a listener must test for the
    /// one it means.
    /// </summary>
    public enum ObjectiveEventType
    {
        Complete = 0,
        Collect = 1,
        CollectAnimationCompleted = 2,
    }

    public Objective? Objective { get; }

    public Reward? Reward { get; }

    public ObjectiveEventType EventType { get; }
}
