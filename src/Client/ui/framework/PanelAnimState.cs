namespace Zorvikar.Client.Ui.Framework;

/// <summary>Whether a panel's open or close animation is running.</summary>
public enum PanelAnimState
{
    Idle = 0,
    Opening = 1,
    Closing = 2,
}
