using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Features.Campaign.Missions;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Integration.Tests.Accounts;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Campaign;

/// <summary>
/// The program, headless, against the local server: for a player without an alliance the missions window's alliance
/// tab shows the notice in place of missions, and its button opens the alliance window.
/// </summary>
public sealed class MissionNoAllianceByMouseTests : IDisposable
{
    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(30);

    private readonly LoadingServer local = new("mission-no-alliance");
    private LoadingRig? started;

    public void Dispose()
    {
        started?.Dispose();
        local.Dispose();
    }

    private LoadingRig Rig => started!;

    [Fact]
    public void TheAllianceTabOfAPlayerWithoutAnAllianceLeadsToTheAllianceWindow()
    {
        started = local.Start();
        Rig.StepUntilTheCityUncovered();
        ZorvikWindow window = WindowFactory.Instance!.GetMissionWindow()!;
        var panel = (MissionPanel)window.GetContentPanel()!;
        panel.Init();
        ActivityManager.Show(window, true);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() == panel && panel.repeatableState!.Rows.Count > 0, "the missions window", Soon);

        Click(panel.tabs!.GetTab((int)TrialTabType.Alliance)!.GetButton()!);
        MissionPanelRepeatableState state = panel.repeatableState!;
        Rig.StepUntil(() => state.currentTab == TrialTabType.Alliance && EngineObject.IsAlive(state.noAllianceContianer), "the alliance tab's notice", Soon);
        Assert.Empty(state.Rows);
        MissionNoAllianceComponent notice = state.noAllianceContianer!.GetComponent<MissionNoAllianceComponent>()!;
        Assert.Equal(("Join an alliance to take on alliance missions.", "JOIN AN ALLIANCE"),
            (notice.text!.Text, notice.button!.SceneObject.GetComponentInChildren<Zorvikar.Engine.Ui.Text.Label>()!.Text));

        Click(notice.button);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceJoinPromptPanel or NoAlliancePanel, "the alliance window", Soon);
    }

    // What the last click opened or rebuilt settles first, as it would before a player's next tap.
    private void Click(Zorvikar.Engine.Ui.Widgets.Button target)
    {
        Rig.StepFrames(30);
        CityInput.Click(Rig, target);
    }
}
