using Zorvikar.Engine;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Ui.Events;

namespace Zorvikar.Client.Ui.Hud.Camera;

/// <summary>Scales the UI drag threshold with the screen's pixel density, so a drag is as far for the finger everywhere.</summary>
public sealed class DragThresholdAdjuster : Component
{
    public int defaultDragThreshold = 15;
    public int referenceDragDpi = 210;

    /// <summary>The threshold for a density: never below the default; an unknown density (0 or less) gives none.</summary>
    public int? ThresholdFor(float dpi) =>
        dpi > 0f ? Math.Max(defaultDragThreshold, (int)(dpi / referenceDragDpi * defaultDragThreshold)) : null;

    protected override void Start()
    {
        if (ThresholdFor(Screen.Dpi) is { } threshold && EventSystem.For(Engine) is { } events)
        {
            events.PixelDragThreshold = threshold;
        }
    }
}
