namespace Zorvikar.Client.Features.Graphics.Settings;

/// <summary>A component waiting for the graphics manager.</summary>
public delegate void GraphicsManagerInit(GraphicsManager graphicsManager);
