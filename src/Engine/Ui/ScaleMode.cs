namespace Zorvikar.Engine.Ui;

/// <summary>How a canvas scaler finds the scale factor.</summary>
public enum ScaleMode
{
    /// <summary>A fixed scale factor, whatever the window size.</summary>
    ConstantPixelSize = 0,

    /// <summary>Scales so the reference resolution maps onto the window, blending width and height.</summary>
    ScaleWithScreenSize = 1,
}
