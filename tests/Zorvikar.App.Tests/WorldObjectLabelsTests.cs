using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Features.WorldMap.Objects.Canvases;
using Zorvikar.Client.Ui.Hud.Camera;

namespace Zorvikar.App.Tests;

/// <summary>The labels the world map's objects carry in the program: the own city's, another player's, a lair's and the alliance's headquarters'.</summary>
public sealed class WorldObjectLabelsTests : IDisposable
{
    private const long FirstPlayer = 1001;
    private const int HeadquartersX = 40;
    private const int HeadquartersY = 40;

    // The data set's player 1002, whose headquarters stand at level 3, has its home here.
    private const int NeighbourX = 140;
    private const int NeighbourY = 160;
    private const int NeighbourLevel = 3;

    private readonly ProgramOnLocalServer program = new("world-labels");

    public void Dispose() => program.Dispose();

    [Fact]
    public void TheOwnCityANeighboursCityTheLairAndTheHeadquartersEachShowTheirLabelToTheWorldCamera()
    {
        // The first player joins the data set's alliance whose headquarters stand at 40,40.
        program.Server.World.Update(program.Server.World.FindOrMakePlayer(FirstPlayer)!, json => json["alliance"] = 501);
        WorldRingClicks.OpenWorld(program);
        Zorvikar.Client.Data.Model.Cities.City home = Player.GetCurrentHome()!;

        var city = Assert.IsType<WorldMapCityObject>(Pools().GetFirstActiveObjectAt(home.X, home.Y));
        Assert.Contains("My Outpost", city.NameCanvas!.nameText!.Text, StringComparison.Ordinal);
        Assert.Same(CameraManager.GetWorldCameras().camera3D, city.NameCanvas.canvas!.WorldCamera);
        // The lair is drawn once its grid's answer is in, which a loaded machine brings after more frames.
        WorldMapLairLocation? lair = null;
        program.StepUntil(() => (lair = Pools().GetFirstActiveObjectAt(96, 126) as WorldMapLairLocation) != null, "the lair drawn");
        Assert.Equal((typeof(ZuvoravLevelCanvas), lair!.GetLocation()!.Level.ToString()), (lair.LevelCanvas!.GetType(), lair.LevelCanvas.levelText!.Text));

        // Another player's city carries its owner's level, that of the headquarters in it.
        CoreWorldMapController.Instance!.SnapToTile(NeighbourX, NeighbourY);
        WorldMapCityObject? neighbour = null;
        program.StepUntil(() => (neighbour = Pools().GetFirstActiveObjectAt(NeighbourX, NeighbourY) as WorldMapCityObject) != null, "the neighbour's city drawn");
        Assert.Equal(NeighbourLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), neighbour!.NameCanvas!.levelText!.Text);

        CoreWorldMapController.Instance!.SnapToTile(HeadquartersX, HeadquartersY);
        WorldMapTerritoryNodeObject? node = null;
        program.StepUntil(() => (node = Pools().GetFirstActiveObjectAt(HeadquartersX, HeadquartersY) as WorldMapTerritoryNodeObject) != null, "the headquarters drawn");
        Assert.True(node!.HeadquartersCanvas!.SceneObject.ActiveSelf, "a headquarters carries its label");
        Assert.StartsWith("<b><color=#1CD6FF>[SEC]</color></b>", node.HeadquartersCanvas.nameText!.Text, StringComparison.Ordinal);
    }

    private static WorldMapObjectPoolManager Pools() => CoreWorldMapController.Instance!.GetWorldMapObjectPoolManager();
}
