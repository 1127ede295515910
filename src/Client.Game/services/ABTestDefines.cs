namespace Zorvikar.Client.Services;

/// <summary>The A/B keys the game knows; their defaults live with the remote-configuration handler only.</summary>
public static class ABTestDefines
{
    public const string Tutorial_PlotZooming = "tutorial_plot_zooming";
    public const string Tutorial_SkipTutorialVideo = "tutorial_skip_tutorial_video";
    public const string Purchasing_PreorderTest = "preorder_test";
}
