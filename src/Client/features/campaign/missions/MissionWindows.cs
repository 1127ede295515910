using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Campaign.Missions;

/// <summary>The missions feature's window content: the missions window with its timed and video rows.</summary>
[WindowContent]
public static class MissionWindows
{
    public static void Register(WindowFactory windows) => windows.SetContentBlueprint(MissionPanel.ContentKey, MissionPanel.Blueprint);
}
