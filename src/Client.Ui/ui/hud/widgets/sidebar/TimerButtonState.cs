namespace Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

/// <summary>What a sidebar row's action button does; <see cref="Collect"/> is never set by the rows.</summary>
public enum TimerButtonState
{
    Idle = 0,
    Speedup = 1,
    AllianceHelp = 2,
    Collect = 3,
    InstantFinish = 4,
}
