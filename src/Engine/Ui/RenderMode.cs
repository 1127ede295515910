namespace Zorvikar.Engine.Ui;

/// <summary>Where a canvas is drawn.</summary>
public enum RenderMode
{
    /// <summary>Over everything, in screen pixels.</summary>
    ScreenSpaceOverlay = 0,

    /// <summary>In screen pixels, seen through a UI camera that screen conversions use.</summary>
    ScreenSpaceCamera = 1,

    /// <summary>Placed in the world like any object and seen through the world camera.</summary>
    WorldSpace = 2,
}
