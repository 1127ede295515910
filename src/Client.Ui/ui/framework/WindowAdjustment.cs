namespace Zorvikar.Client.Ui.Framework;

/// <summary>What a window getter sets on the window after it is made.</summary>
[Flags]
public enum WindowAdjustment
{
    None = 0,

    /// <summary>The background picture behind the window instead of the blur.</summary>
    BackgroundInsteadOfBlur = 1,

    /// <summary>No blur behind the window.</summary>
    NoBlur = 2,

    /// <summary>The overlay's own background stays off.</summary>
    TransparentBackground = 4,

    /// <summary>A darker blur, and every closing transition finishes at once.</summary>
    DarkBlurClosingAtOnce = 8,

    /// <summary>The close button goes back one window instead of closing the stack.</summary>
    CloseGoesBack = 16,
}
