namespace Zorvikar.Client.Ui.Widgets;

/// <summary>The named looks a timer puts on a skinnable button.</summary>
public enum TimerButtonStyle
{
    TimerRequestHelp = 0,
    TimerFreeComplete = 1,
    TimerFreeCompleteTick = 2,
    TimerSpeedUp = 3,
    TimerIdle = 4,
    TimerFind = 5,
    TimerFindPlus = 6,
    TimerInfo = 7,
    TimerUnlock = 8,
}
