namespace Zorvikar.Client.Ui.Hud;

/// <summary>A callback waiting for the safe-area adjuster.</summary>
public delegate void CanvasAdjusterInit(MobileCanvasAdjuster canvasAdjuster);
