namespace Zorvikar.Client.Ui.Widgets.Progress;

/// <summary>What a queue slot is doing.</summary>
public enum ProgressComponentState
{
    Default = 0,
    Busy = 1,
    Collectable = 2,
    Idle = 3,
    Locked = 4,
}
