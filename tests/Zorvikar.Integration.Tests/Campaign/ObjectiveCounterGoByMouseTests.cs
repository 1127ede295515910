using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Integration.Tests.Accounts;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer.Tests.Rules;

namespace Zorvikar.Integration.Tests.Campaign;

/// <summary>
/// A counter objective's Go on the chapter page follows the guide the data set's client document names for it: the
/// food gathering's map-location guide, which leads nowhere yet, and the hero's level-ups, which no guide leads to.
/// </summary>
public sealed class ObjectiveCounterGoByMouseTests : IDisposable
{
    private DataSetCopy? data;
    private LoadingServer? local;
    private LoadingRig? rig;

    public void Dispose()
    {
        rig?.Dispose();
        local?.Dispose();
        data?.Dispose();
    }

    [Theory]
    [InlineData("ops_gather_food", null)]
    [InlineData("level_hero", "No implementation of soft tutorial for Counter [TargetSubtype=hero_levelups, soft_tutorial_type=hero_levelups]")]
    public void ACounterRowsGoDoesWhatItsGuideDoesAndLeavesTheWindowOpen(string objective, string? warning)
    {
        ObjectivesPanel panel = OpenTheSecondChapter();
        ObjectiveComponent row = panel.chaptersState!.objectivesOperationsContainer!.Components.Single(shown => shown.objective!.Subtype == objective);
        Assert.Equal((ObjectiveState.Incomplete, "Go"), (row.state, row.button!.labelText!.Text));
        int warnings = rig!.Log.Warnings.Count;

        CityInput.Click(rig, row.button.Button!);
        rig.StepFrames(30);

        // The map-location guide is an entry point with nothing behind it: no guide, no warning, the window stays.
        Assert.Null(row.startedGuide);
        Assert.True(WindowFactory.Instance!.GetObjectivesWindow()!.SceneObject.ActiveInHierarchy);
        Assert.DoesNotContain(local!.Server.Calls, call => call.Path == "/player/levelup_objective");
        Assert.Equal(warning == null ? [] : [warning], rig.Log.Warnings.Skip(warnings));
    }

    // The second chapter asks for the gathering and the hero's level-ups; the first is collected, so the page shows the second.
    private ObjectivesPanel OpenTheSecondChapter()
    {
        data = DataSetCopy.Make(documents => documents["objective"]!["_subtypes"]!["chapter_2"]!["levels"]![1]!["requirements"] = new JsonArray(
            new JsonObject { ["subtype"] = "objective", ["target_subtype"] = "ops_gather_food", ["quantity"] = 1, ["level"] = 1 },
            new JsonObject { ["subtype"] = "objective", ["target_subtype"] = "level_hero", ["quantity"] = 1, ["level"] = 1 }));
        local = new LoadingServer("objective-counters", dataSet: data.Folder);
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, state =>
            state["objectives"]!.AsArray().Add(new JsonObject { ["subtype"] = "chapter_1", ["level"] = 1 }));
        rig = CityInput.StartInCity(local);
        CityInput.Click(rig, BaseHud.Instance!.QuestContainer!.questsButton!);
        rig.StepUntil(() => WindowFactory.Instance!.GetObjectivesWindow()!.GetContentPanel() is ObjectivesPanel { chaptersState.objectivesOperationsContainer.Components.Count: 2 } shown
            && shown.SceneObject.ActiveInHierarchy, "the second chapter's rows", TimeSpan.FromSeconds(30));
        rig.StepFrames(60);
        return (ObjectivesPanel)WindowFactory.Instance!.GetObjectivesWindow()!.GetContentPanel()!;
    }
}
