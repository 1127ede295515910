namespace Zorvikar.Client.Ui.Framework;

/// <summary>The direction of a page change: back to the page beneath, or forward to a new one.</summary>
public enum PanelStateTransition
{
    Backward = 0,
    Forward = 1,
}
