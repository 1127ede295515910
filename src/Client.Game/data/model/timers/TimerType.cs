namespace Zorvikar.Client.Data.Model.Timers;

/// <summary>The category of a timer, by which the interface groups and labels it.</summary>
public enum TimerType
{
    Research = 0,
    Healing = 1,
    Upgrade = 2,
    Build = 3,
    Mission = 4,
    Other = 5,
    Drone = 6,
    Training = 7,
    TrainingTroops = 8,
    TrainingVehicle = 9,
    TrainingDefences = 10,
    Crafting = 11,
}
