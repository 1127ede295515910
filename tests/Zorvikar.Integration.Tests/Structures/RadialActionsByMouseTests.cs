using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Structures;

/// <summary>
/// The program, headless, against the local server: radial actions that run without a structure window of their own.
/// The data set's path runs over (-6, -6), (-5, -6) and (-4, -6).
/// </summary>
public sealed class RadialActionsByMouseTests : IDisposable
{
    private readonly LoadingServer local = new("radial-actions");
    private LoadingRig? loaded;

    private LoadingRig Rig => loaded!;

    public void Dispose()
    {
        loaded?.Dispose();
        local.Dispose();
    }

    [Fact]
    public void ADecorationPieceSelectedAloneIsDemolishedAtOnceOnBothSides()
    {
        Load();
        CityViewActionsPanel radial = Select((-4, -6));

        Click(Rig, radial.GetButton(CityTileActionType.DemolishStructure)!.button!, "the radial's demolish");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/city/demolish_vanity"), "the demolition's answer");
        Assert.Equal(0, Assert.Single(local.Server.Answers, answer => answer.Call.Path == "/city/demolish_vanity").ErrorCode);
        Rig.StepUntil(() => ServerPath() == "-6:-6,-5:-6", "the server's path shortened");
        Assert.Null(StructureController.Instance!.GetStructure(-4, -6));
        Assert.Empty(Rig.Desyncs);
    }

    // Two pieces selected: the player is asked first, and Ok demolishes both.
    [Fact]
    public void SeveralSelectedPiecesAreDemolishedOnlyOnceThePlayerConfirms()
    {
        Load();
        CityViewActionsPanel radial = Select((-5, -6), (-4, -6));

        Click(Rig, radial.GetButton(CityTileActionType.DemolishStructure)!.button!, "the radial's demolish");

        Rig.StepUntil(() => Rig.Find<NotificationWindow>() != null || local.Server.Calls.Any(call => call.Path == "/city/demolish_vanity"), "the confirmation");
        NotificationWindow box = Rig.Find<NotificationWindow>()!;
        Assert.DoesNotContain(local.Server.Answers, answer => answer.Call.Path == "/city/demolish_vanity");
        Assert.Equal(2, CityTileSelectionController.Instance!.Selection.Count);
        Settle(Rig);
        Click(Rig, box.Buttons[1], "the confirmation's Ok");

        Rig.StepUntil(() => ServerPath() == "-6:-6", "the server's path shortened by both");
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void SelectPathOnTheMiddlePieceSelectsTheWholeRun()
    {
        Load();
        CityViewActionsPanel radial = Select((-5, -6));

        Click(Rig, radial.GetButton(CityTileActionType.SelectPath)!.button!, "the radial's path selection");

        Rig.StepUntil(() => CityTileSelectionController.Instance!.Selection.Count == 3, "the three pieces selected");
        Assert.Equal([-5, -4, -6], CityTileSelectionController.Instance!.Selection.GetMultipleSelections().Select(selection => selection.tile.x));
    }

    [Fact]
    public void TheAllianceHallOfAPlayerWithoutAnAllianceOpensTheRecommendedAlliances()
    {
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, state => state["cities"]![0]!["structures"]!.AsArray()
            .Add(new JsonObject { ["subtype"] = "alliance_hall", ["uid"] = 6030, ["level"] = 1, ["x"] = 6, ["y"] = 6 }));
        Load();
        CityTileSelectionController.Instance!.SelectStructure(Instance(6030));
        Rig.StepUntil(() => Radial() is { buttonsLoaded: true } shown && shown.SelectedStructureInstance == Instance(6030), "the hall's radial");
        Settle(Rig);

        Click(Rig, Radial()!.GetButton(CityTileActionType.ViewAlliance)!.button!, "the radial's alliance");

        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is NoAlliancePanel, "the recommended alliances");
    }

    // The taps on the pieces are the selection controller's; the radial that they bring up is clicked.
    private CityViewActionsPanel Select(params (int X, int Y)[] tiles)
    {
        var selections = tiles.Select(tile => new CityStructureSelection(StructureController.Instance!.GetStructure(tile.X, tile.Y), new GridCell(tile.X, tile.Y))).ToList();
        CityTileSelectionController.Instance!.Selection.SelectTiles(selections);
        Rig.StepUntil(() => Radial() is { buttonsLoaded: true }, "the pieces' radial");
        Settle(Rig);
        return Radial()!;
    }

    private static CityViewActionsPanel? Radial() => CityTileSelectionController.Instance?.GetActionPanel();

    private string? ServerPath() =>
        (string?)local.Server.World.FindPlayer(1001)!.Copy()["cities"]![0]!["vanity_structures"]![0]!["coordinates"];

    private void Load()
    {
        loaded = local.Start();
        Rig.StepUntil(() => Rig.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null && StructuresSpawned(),
            "the city with its structures, uncovered");
    }
}
