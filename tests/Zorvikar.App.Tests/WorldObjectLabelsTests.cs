using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Features.WorldMap.Objects.Canvases;
using Zorvikar.Client.Ui.Hud.Camera;

namespace Zorvikar.App.Tests;

/// <summary>The labels the world map's objects carry in the program: the own city's, a lair's and the alliance's headquarters'.</summary>
public sealed class WorldObjectLabelsTests : IDisposable
{
    private const long FirstPlayer = 1001;
    private const int HeadquartersX = 40;
    private const int HeadquartersY = 40;

    private readonly ProgramOnLocalServer program = new("world-labels");

    public void Dispose() => program.Dispose();

    [Fact]
    public void TheOwnCityTheLairAndTheHeadquartersEachShowTheirLabelToTheWorldCamera()
    {
        // The first player joins the data set's alliance whose headquarters stand at 40,40.
        program.Server.World.Update(program.Server.World.FindOrMakePlayer(FirstPlayer)!, json => json["alliance"] = 501);
        WorldRingClicks.OpenWorld(program);
        Zorvikar.Client.Data.Model.Cities.City home = Player.GetCurrentHome()!;

        var city = Assert.IsType<WorldMapCityObject>(Pools().GetFirstActiveObjectAt(home.X, home.Y));
        Assert.Contains("My Outpost", city.NameCanvas!.nameText!.Text, StringComparison.Ordinal);
        Assert.Same(CameraManager.GetWorldCameras().camera3D, city.NameCanvas.canvas!.WorldCamera);
        var lair = Assert.IsType<WorldMapLairLocation>(Pools().GetFirstActiveObjectAt(96, 126));
        Assert.Equal((typeof(ZuvoravLevelCanvas), lair.GetLocation()!.Level.ToString()), (lair.LevelCanvas!.GetType(), lair.LevelCanvas.levelText!.Text));

        CoreWorldMapController.Instance!.SnapToTile(HeadquartersX, HeadquartersY);
        WorldMapTerritoryNodeObject? node = null;
        program.StepUntil(() => (node = Pools().GetFirstActiveObjectAt(HeadquartersX, HeadquartersY) as WorldMapTerritoryNodeObject) != null, "the headquarters drawn");
        Assert.True(node!.HeadquartersCanvas!.SceneObject.ActiveSelf, "a headquarters carries its label");
        Assert.StartsWith("<b><color=#1CD6FF>[SEC]</color></b>", node.HeadquartersCanvas.nameText!.Text, StringComparison.Ordinal);
    }

    private static WorldMapObjectPoolManager Pools() => CoreWorldMapController.Instance!.GetWorldMapObjectPoolManager();
}
