namespace Zorvikar.Client.Ui.Framework;

/// <summary>Where a layer behind the windows stands in its fade.</summary>
public enum PanelBackgroundState
{
    Off = 0,
    In = 1,
    On = 2,
    Out = 3,
}
