namespace Zorvikar.Client.Ui.Widgets.Progress;

/// <summary>What a queue slot's extra button offers for its timer.</summary>
public enum TimerButtonState
{
    Idle = 0,
    Speedup = 1,
    AllianceHelp = 2,
    Collect = 3,
    InstantFinish = 4,
}
