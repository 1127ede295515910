namespace Zorvikar.Client.Ui.Framework;

/// <summary>A multi-page panel went from one page to another; either may be none.</summary>
public delegate void ContentPanelStateChanged(PanelState? previousState, PanelState? state);
