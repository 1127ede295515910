namespace Zorvikar.Client.Ui.Framework;

/// <summary>Where a panel's open or close animation stands.</summary>
public enum PanelAnimState
{
    Idle = 0,
    Opening = 1,
    Closing = 2,
}
