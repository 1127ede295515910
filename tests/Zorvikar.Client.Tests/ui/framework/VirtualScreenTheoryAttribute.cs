namespace Zorvikar.Client.Tests.Ui.Framework;

/// <summary>A test that opens a window under a virtual screen; skipped with the reason when xvfb-run is not installed.</summary>
public sealed class VirtualScreenTheoryAttribute : TheoryAttribute
{
    public VirtualScreenTheoryAttribute()
    {
        if (WindowScreenRun.FindOnPath("xvfb-run") is null)
        {
            Skip = "xvfb-run is not installed, so no window can be opened here (Debian package xvfb; .ci/run installs it).";
        }
    }
}
