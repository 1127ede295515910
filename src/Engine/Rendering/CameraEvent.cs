namespace Zorvikar.Engine.Rendering;

/// <summary>Where in a camera's turn its command lists run.</summary>
public enum CameraEvent
{
    /// <summary>After the opaque geometry, before the transparent: what transparent materials read of the scene.</summary>
    AfterForwardOpaque,

    /// <summary>After the transparent geometry, before the image effects of the finished image.</summary>
    AfterForwardAlpha,
}
