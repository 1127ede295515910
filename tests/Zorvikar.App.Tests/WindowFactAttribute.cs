namespace Zorvikar.App.Tests;

/// <summary>A test that needs a virtual screen; skipped with the reason when xvfb-run is not installed.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (AppProcess.FindOnPath("xvfb-run") is null)
        {
            Skip = "xvfb-run is not installed, so the window cannot be opened on this machine (Debian package xvfb; .ci/run installs it).";
        }
    }
}

/// <summary>A table of cases that needs a virtual screen; skipped with the reason when xvfb-run is not installed.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (AppProcess.FindOnPath("xvfb-run") is null)
        {
            Skip = "xvfb-run is not installed, so the window cannot be opened on this machine (Debian package xvfb; .ci/run installs it).";
        }
    }
}
