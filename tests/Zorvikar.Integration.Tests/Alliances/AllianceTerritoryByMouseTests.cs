using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Alliance.Territory;
using Zorvikar.Client.Features.Alliance.Territory.States;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Features.WorldMap.Windows;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>
/// The program, headless, as a member of the leader's alliance 501, whose headquarters stands at level 1 of its six
/// records: the member window's territory button opens the territory window on it, and the leader's upgrade and then
/// demolition of the headquarters, on the server, switch the open window as they change the server's copy.
/// </summary>
public sealed class AllianceTerritoryByMouseTests : IDisposable
{
    private const long Leader = 1002;
    private const long OtherMember = 1003;
    private const long Headquarters = 9101;

    // The program and its server on one clock that moves only as the test moves it: the headquarters heal at each whole
    // minute, which the machine's clock at times passed during the test (the window then read "80%" for the 75% asked).
    private readonly LoadingServer local = new("alliance-territory", new DrivenClock(), shareClock: true);
    private readonly LoadingRig rig;

    public AllianceTerritoryByMouseTests()
    {
        foreach (long member in new[] { 1001L, OtherMember })
        {
            local.Server.World.Update(local.Server.World.FindOrMakePlayer(member)!, json =>
            {
                json["alliance"] = 501;
                json["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}]}""");
            });
        }

        rig = local.Start();
        rig.StepUntil(() => rig.GameSceneReached && Player.GetCurrentPlayer()?.NetworkAlliance != null, "the city with the alliance");
    }

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheLeadersUpgradeAndDemolitionSwitchTheOpenTerritoryWindowAsTheyChangeTheServersNode()
    {
        AllianceTerritoryPanel territory = OpenByMemberWindow();
        Assert.IsType<BuiltState>(territory.CurrentTerritoryState);
        TerritoryHQHeader header = territory.ContentsPanel!.hqHeader!;
        Assert.Equal(("Alliance HQ", "Rank 1/5", "75%"), (header.headerText!.Text, header.statusText!.Text, header.healthText!.Text));

        using SecondClient leader = SecondClient.LogIn(local.Server, Leader);
        Assert.Equal("success", (string?)leader.Call("/alliance/upgrade_node?territory_node_uid=" + Headquarters)["type"]);
        rig.StepUntil(() => header.statusText!.Text == "Rank 2/5", "the upgraded level in the open window");
        Assert.Equal(2L, (long)ServerNodes().Single()["level"]!);
        Assert.Equal(2, AllianceHQUtils.GetHQNode(Player.GetCurrentPlayer()!.NetworkAlliance)!.Level);

        Assert.Equal("success", (string?)leader.Call("/alliance/demolish_node?territory_node_uid=" + Headquarters)["type"]);
        rig.StepUntil(() => territory.CurrentTerritoryState is FirstBuildState, "the first build after the demolition");
        Assert.Empty(ServerNodes());
        Assert.Null(AllianceHQUtils.GetHQNode(Player.GetCurrentPlayer()!.NetworkAlliance));
        Assert.Equal(("Build Alliance HQ", false), (header.headerText!.Text, header.healthPanel!.ActiveSelf));
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void AnUpgradeTheServerRefusesLeavesTheWindowAndBothCopiesAsTheyWere()
    {
        AllianceTerritoryPanel territory = OpenByMemberWindow();

        // Another member's rank has no "build": the server refuses, and no event reaches the window.
        using SecondClient member = SecondClient.LogIn(local.Server, OtherMember);
        Assert.NotEqual("success", (string?)member.Call("/alliance/upgrade_node?territory_node_uid=" + Headquarters)["type"]);
        rig.StepFrames(30);

        Assert.Equal("Rank 1/5", territory.ContentsPanel!.hqHeader!.statusText!.Text);
        Assert.Equal((1L, 1), ((long)ServerNodes().Single()["level"]!, AllianceHQUtils.GetHQNode(Player.GetCurrentPlayer()!.NetworkAlliance)!.Level));
    }

    // The alliance's realm 1 has a season that began an hour ago.
    [Fact]
    public void TheSeasonHeaderNamesTheRunningSeasonInItsColoursAndItsInfoButtonExplainsIt()
    {
        var season = (TerritorySeasonPanel)OpenByMemberWindow().ContentsPanel!.seasonPanel!;
        rig.StepUntil(() => season.state == TerritoryActiveState.Active, "the realm's running season");

        Assert.Equal("TERRITORY SEASON: ACTIVE", season.titleText!.Text);
        UIColorPalette palette = ColorUtils.GetPalette()!;
        Assert.Equal((palette.seasonHeaderBgActive.color, palette.seasonHeaderPatternActive.color, palette.seasonHeaderBorderActive.color),
            (season.seasonHeaderBgImage!.Color, season.seasonHeaderPatternImage!.Color, season.seasonHeaderBorderImage!.Color));

        rig.StepUntil(() => rig.Engine.WhyNotClickable(season.infoButton!) == null, "the season's info button clickable");
        rig.Engine.Click(season.infoButton!);
        rig.StepUntil(() => TooltipController.Instance.GetTooltipInstance() is { SceneObject.ActiveInHierarchy: true }, "the season's tooltip");
        TooltipPanel tooltip = TooltipController.Instance.GetTooltipInstance()!;
        Assert.Equal(("Territory Season", "A season runs: alliances score points for the territory and landmarks they hold until it ends."),
            (tooltip.headerText!.Text, tooltip.contentText!.Text));
    }

    [Fact]
    public void TheHeadquartersPreviewDrawsItsModelWithItsOwnCameraUntilTheWindowCloses()
    {
        AllianceTerritoryPanel territory = OpenByMemberWindow();
        Structure3DSubPanel preview = territory.ContentsPanel!.hq3DPanel!.structure3DPanel!;
        rig.StepUntil(() => preview.structureInstance != null && preview.SceneObject.ActiveInHierarchy, "the headquarters model in the preview");
        CameraManager cameras = CameraManager.Instance!;
        rig.StepUntil(() => ReferenceEquals(cameras.customCamera, preview.sceneCamera), "the preview's camera drawing");
        Assert.True(preview.sceneCamera!.SceneObject.ActiveInHierarchy);
        Assert.False(cameras.cityCamera!.SceneObject.ActiveSelf);
        Assert.Equal(DayCycleOverrideDefines.DayCycle_Override_Structure_UI, LightingManager.Instance!.GetDayCycleManager().overrideLightingWeather?.name);

        rig.Engine.Click(territory.GetWindow()!.closeButton!);
        rig.StepUntil(() => cameras.cityCamera!.SceneObject.ActiveSelf, "the city's camera back");
        Assert.False(preview.sceneCamera!.SceneObject.ActiveInHierarchy);
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void AfterTheTerritoryWindowClosesTheNextPressOnMenuOpensTheMenu()
    {
        AllianceTerritoryPanel territory = OpenByMemberWindow();
        rig.StepUntil(() => territory.ContentsPanel!.hq3DPanel!.structure3DPanel!.structureInstance != null, "the headquarters model in the preview");
        rig.Engine.Click(territory.GetWindow()!.closeButton!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is null && CameraManager.Instance!.cityCamera!.SceneObject.ActiveSelf, "the territory window closed");

        Zorvikar.Engine.Ui.Widgets.Button menu = Zorvikar.Client.Ui.Hud.BaseHud.Instance!.FrontRightHUDMenu!.mainMenuButton!.button!;
        rig.StepUntil(() => rig.Engine.WhyNotClickable(menu) == null, "the menu button clickable");
        rig.Engine.Click(menu);
        rig.StepUntil(() => MainMenuWindow.Instance?.IsOpen() == true, "the main menu open", TimeSpan.FromSeconds(10));
        Assert.Empty(rig.Log.Errors);
    }

    private AllianceTerritoryPanel OpenByMemberWindow()
    {
        AllianceTerritoryPanel territory = AllianceMouse.OpenTerritoryWindow(rig);
        Assert.Equal(501, territory.alliance!.GetUniqueId());
        return territory;
    }

    private List<JsonObject> ServerNodes() =>
        [.. (local.Server.World.FindAlliance(501)!.Copy()["nodes"] as JsonArray ?? []).OfType<JsonObject>()];
}
