namespace Zorvikar.Engine.Tests.Ui.Showcase;

/// <summary>A test that opens a window under a virtual screen; skipped with the reason when xvfb-run is not installed.</summary>
public sealed class VirtualScreenFactAttribute : FactAttribute
{
    public VirtualScreenFactAttribute()
    {
        if (ShowcaseRun.FindOnPath("xvfb-run") is null)
        {
            Skip = "xvfb-run is not installed, so no window can be opened here (Debian package xvfb; .ci/run installs it).";
        }
    }
}
