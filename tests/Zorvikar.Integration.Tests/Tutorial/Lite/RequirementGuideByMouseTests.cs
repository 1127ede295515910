using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer.Tests.Rules;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;
using static Zorvikar.Integration.Tests.Tutorial.Lite.GuidePointers;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial.Lite;

/// <summary>
/// The program against the local server, by mouse only: the farm's next level asks for a second farm; the upgrade
/// window's requirement row's Go starts the build guide, whose pointers lead to the build list's farm and the
/// placement's confirm, and the press that builds the farm on both sides completes the guide.
/// </summary>
public sealed class RequirementGuideByMouseTests : IDisposable
{
    private const long FarmUid = 6002;

    // The farm stands at level 2; its third level asks for a second farm. The player holds no level ladder, so the
    // second farm's 30 s cost premium to skip and the confirm sends the build that takes its time.
    private readonly DataSetCopy data = DataSetCopy.Make(documents =>
        documents["structure"]!["_subtypes"]!["farm"]!["levels"]![3]!["requirements"] = new JsonArray(
            new JsonObject { ["subtype"] = "structure", ["target_subtype"] = "farm", ["quantity"] = 2, ["level"] = 1 }))
        .With("player.json", player => player.Remove("vip_levels"));

    private readonly LoadingServer local;
    private readonly LoadingRig rig;

    public RequirementGuideByMouseTests()
    {
        local = new LoadingServer("lite-requirement-guide", dataSet: data.Folder);
        rig = StartCity(local);
    }

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
        data.Dispose();
    }

    [Fact]
    public void TheRowsGoGuidesToBuildTheSecondFarmAndTheBuildCompletesTheGuide()
    {
        StructureUpgradeWindow page = OpenUpgradePage(rig, TapForRadial(local, rig, FarmUid), CityTileActionType.UpgradeStructure);
        var rows = new List<MissingRequirementComponent>();
        page.RequirementsContainer!.SceneObject.GetComponentsInChildren(rows);
        MissingRequirementComponent row = Assert.Single(rows);

        Click(rig, row.requirementButton!, "the requirement's Go");
        rig.StepFrames(2);

        var guide = Assert.IsType<BuildStructureSoftTutorial>(CorePlayerControllerProbe.InProgress);
        Assert.Equal(StructureType.Farm, guide.structureType);
        ClickPointer(rig, guide, typeof(OpenBuildStructurePanelSoftAction));
        ClickPointer(rig, guide, typeof(SelectStructureSoftAction));
        rig.StepUntil(() => Pointer(guide, typeof(PressStructureBuildSoftAction)) != null, "the confirm's pointer");
        CityTileActionButton confirm = CityTileSelectionController.Instance!.GetActionPanel()!.GetButton(CityTileActionType.ConfirmBuildStructure)!;
        Click(rig, confirm.button!, "the confirm under its pointer");

        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/city/build"), "the build's answer");
        Assert.Equal(0, local.Server.Answers.Single(answer => answer.Call.Path == "/city/build").ErrorCode);
        Assert.True(guide.IsCompleted);
        Assert.Null(CorePlayerControllerProbe.InProgress);
        rig.StepUntil(() => Home.GetStructureListByBuildingSubtype("farm").Count == 2, "the second farm on the client");
        Assert.Equal(2, local.Server.World.FindPlayer(1001)!.Copy()["cities"]![0]!["structures"]!.AsArray().Count(structure => (string?)structure!["subtype"] == "farm"));
        Assert.Empty(rig.Desyncs);
    }
}
