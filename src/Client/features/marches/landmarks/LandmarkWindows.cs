using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The window of a realm's securable landmarks.</summary>
[WindowContent]
public static class LandmarkWindows
{
    public static void Register(WindowFactory windows) => windows.SetContentBlueprint(ActiveLandmarksPanel.ContentKey, ActiveLandmarksPanel.Blueprint);
}
