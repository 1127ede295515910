/*
 * Walks from the city's HUD to the assignments page by real clicks, for the tests that begin
 * there. Each click is followed by a wait for what it should bring up, because the widgets appear
 * over later frames. The city must already be uncovered, with the HUD in place.
 */
using Zorvikar.Client.Features.Campaign.Assignments;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Shop.SpeedUps;

namespace Zorvikar.Integration.Tests.Campaign;

/// <summary>How the assignments' by-mouse tests reach their page from the city.</summary>
internal static class AssignmentsMouse
{
    /// <summary>The base operations' button of the HUD's sidebar, then the idle missions row's go-to.</summary>
    public static ObjectiveAssignmentsContainer OpenFromTheSidebar(LoadingRig rig)
    {
        HudSidebarContainer sidebar = BaseHud.Instance!.sideBarContainer!;
        SpeedUpMouse.Click(rig, sidebar.hudLeftSidebarInstance!.GetButtonOfType(HudSidebarButtonType.BaseOperations)!.button!);
        var rows = new List<HudExpandedTimerComponent>();
        HudExpandedTimerComponent? row = null;
        rig.StepUntil(() =>
        {
            // The search is repeated on each step and refills the list, since the row does not
            // exist until the sidebar has expanded.
            BaseHud.Instance.SceneObject.GetComponentsInChildren(rows, false);
            row = rows.FirstOrDefault(r => r.timerGroup == TimerGroup.Missions);
            return row != null;
        }, "the idle missions row");
        SpeedUpMouse.Click(rig, row!.buttonUI!.Button!);
        ObjectivesPanel? objectives = null;
        // The panel can be active before its assignments are built, so the wait asks for both and
        // keeps the panel it found.
        rig.StepUntil(() => (objectives = ActivityUtils.GetActivePanel() as ObjectivesPanel) is { assignmentsState.objectiveAssignmentsInstance: not null },
            "the assignments page");
        rig.StepFrames(30);
        return objectives!.assignmentsState!.objectiveAssignmentsInstance!;
    }
}
