using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Campaign.Assignments;

/// <summary>The assignments' window contents: the carrier assignment pop-up and the refresh pop-up.</summary>
[WindowContent]
public static class AssignmentWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(AssignmentOverviewPanel.ContentKey, AssignmentOverviewPanel.Blueprint);
        windows.SetContentBlueprint(AssignmentRefreshPanel.ContentKey, AssignmentRefreshPanel.Blueprint);
    }
}
