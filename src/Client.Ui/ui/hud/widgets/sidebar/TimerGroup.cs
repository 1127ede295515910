namespace Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

/// <summary>A kind of work the sidebar lists together: the timers of one queue or the marches.</summary>
public enum TimerGroup
{
    None = 0,
    Construction = 1,
    Research = 2,
    Healing = 3,
    Training = 4,
    DefenceTraining = 5,
    Missions = 6,
    Marches = 7,
}
