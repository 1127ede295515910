using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Campaign.Missions;

/// <summary>The missions feature's window contents: the missions window, the carrier window of a mission and the trial refresh window.</summary>
[WindowContent]
public static class MissionWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(MissionPanel.ContentKey, MissionPanel.Blueprint);
        windows.SetContentBlueprint(MissionCarriersPanel.ContentKey, MissionCarriersPanel.Blueprint);
        windows.SetContentBlueprint(TrialRefreshPanel.ContentKey, TrialRefreshPanel.Blueprint);
    }
}
