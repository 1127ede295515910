namespace Zorvikar.App.Tests;

/// <summary>A test that needs a virtual screen; skipped with the reason when xvfb-run is not installed.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        Skip = VirtualScreen.SkipReason();
    }
}

/// <summary>A table of cases that needs a virtual screen; skipped with the reason when xvfb-run is not installed.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        Skip = VirtualScreen.SkipReason();
    }
}

internal static class VirtualScreen
{
    /// <summary>Why a window cannot be opened on this machine, or none when xvfb-run is there.</summary>
    public static string? SkipReason() => AppProcess.FindOnPath("xvfb-run") is null
        ? "xvfb-run is not installed, so the window cannot be opened on this machine (Debian package xvfb; .ci/run installs it)."
        : null;
}
