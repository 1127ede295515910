using Zorvikar.Client.Data.Model.Timers;

namespace Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

/// <summary>One group of a sidebar list: its name key, the timer types that belong to it and the stat naming its extra queues.</summary>
public sealed class HudTimerSubGroup
{
    /// <summary>The group's name key, not translated; unset for <see cref="TimerGroup.None"/>.</summary>
    public string? hudTimerGroupName;

    /// <summary>The subtype of the stat whose value is the number of extra queues of the group; unset for groups without one.</summary>
    public string? timerQueueName;

    public readonly List<TimerType> matchingTimerTypes = [];

    public TimerGroup timerGroup;

    public HudTimerSubGroup(TimerGroup timerGroup)
    {
        this.timerGroup = timerGroup;
        matchingTimerTypes.Clear();
        switch (timerGroup)
        {
            case TimerGroup.Construction:
                Set(HudTimerGroup.constructionTimerGroupName, "builders", TimerType.Build, TimerType.Upgrade);
                break;
            case TimerGroup.Research:
                Set(HudTimerGroup.researchTimerGroupName, "researchers", TimerType.Research);
                break;
            case TimerGroup.Healing:
                Set(HudTimerGroup.healingTimerGroupName, null, TimerType.Healing);
                break;
            case TimerGroup.Training:
                Set(HudTimerGroup.trainingTimerGroupName, "trainers", TimerType.TrainingTroops, TimerType.Training, TimerType.TrainingVehicle);
                break;
            case TimerGroup.DefenceTraining:
                Set(HudTimerGroup.defensesTimerGroupName, null, TimerType.TrainingDefences);
                break;
            case TimerGroup.Missions:
                Set(HudTimerGroup.missionsTimerGroupName, "missions");
                break;
            case TimerGroup.Marches:
                Set(HudTimerGroup.marchesTimerGroupName, "marches", TimerType.Other);
                break;
        }
    }

    public TimerGroup GetQueueType() => timerGroup;

    private void Set(string name, string? queue, params TimerType[] types)
    {
        hudTimerGroupName = name;
        timerQueueName = queue;
        matchingTimerTypes.AddRange(types);
    }
}
