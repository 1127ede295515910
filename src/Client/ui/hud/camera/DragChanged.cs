namespace Zorvikar.Client.Ui.Hud.Camera;

/// <summary>Raised when a camera drag starts or ends.</summary>
public delegate void DragChanged(bool dragging);
