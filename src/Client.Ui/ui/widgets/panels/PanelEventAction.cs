namespace Zorvikar.Client.Ui.Widgets.Panels;

/// <summary>A panel life-cycle event; it receives the events object that raised it.</summary>
public delegate void PanelEventAction(IPanelEvents events);
