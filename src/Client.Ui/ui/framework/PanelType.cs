namespace Zorvikar.Client.Ui.Framework;

/// <summary>A window covers what lies beneath it; a popup is shown over the panels beneath it, which stay visible.</summary>
public enum PanelType
{
    Window = 0,
    Popup = 1,
}
