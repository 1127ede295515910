namespace Zorvikar.Client.Data.WorldMap;

/// <summary>Raised when a camera drag starts or ends.</summary>
public delegate void DragChanged(bool dragging);
