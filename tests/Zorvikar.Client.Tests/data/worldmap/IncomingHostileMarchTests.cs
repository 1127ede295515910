/*
 * Checks which marches count as incoming and hostile for a player. A march has to carry an intent
 * the server config lists as hostile and head for the player's city, or for the cell asked about.
 * Marches reach the player through a world map component placed in a test engine scene, so a test
 * logs in, adds the map and then spawns marches on it.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>The hostile marches that the world map shows heading for a player's cities.</summary>
public sealed class IncomingHostileMarchTests : IDisposable
{
    private readonly PlayerWorld world = new();
    private readonly TestEngine engine = TestEngine.Start();
    private readonly SceneObject scene;

    public IncomingHostileMarchTests()
    {
        scene = new SceneObject("world map");
        var config = new ServerConfig();
        // Intents 1 and 3 become hostile; the march with intent 8 relies on being absent from this
        // list.
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"combat": {"hostile_intents": [1, 3]}}"""));
        world.Session.SetServerConfig(config);
    }

    public void Dispose()
    {
        // The scene object is destroyed while the engine it was created under is still running,
        // hence the order.
        EngineObject.DestroyImmediate(scene);
        engine.Dispose();
        world.Dispose();
    }

    [Fact]
    public void WithoutAWorldMapNothingIsIncoming()
    {
        var player = Login();

        Assert.Empty(player.GetIncomingHostileMarches());
        Assert.False(player.HasIncomingHostileMarches());
    }

    [Fact]
    public void OnlyTheHostileMarchesHeadingForTheFirstCityAreIncoming()
    {
        var player = Login();
        var map = scene.AddComponent<TestWorldMap>();
        var attack = Show(map, player, intent: 3, x: 100, y: 100);
        Show(map, player, intent: 8, x: 100, y: 100);
        // Intent 1 is hostile, but (7, 7) is not the city at (100, 100). The march stays out of
        // the player's list, while the overload that takes a cell finds it there.
        Show(map, player, intent: 1, x: 7, y: 7);

        Assert.Equal([attack], player.GetIncomingHostileMarches());
        Assert.True(player.HasIncomingHostileMarches());
        Assert.True(player.HasIncomingHostileMarches(7, 7));
        Assert.False(player.HasIncomingHostileMarches(8, 8));
        Assert.Same(map, CoreWorldMapController.Instance);
    }

    private Player Login() =>
        world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse("""[{"subtype": "home", "uid": 20011, "x": 100, "y": 100}]"""))));

    /// <summary>
    /// Ids come from the number of marches already shown, giving 1, 2 and 3; that stays unique as
    /// long as no test removes a march.
    /// </summary>
    private March Show(TestWorldMap map, Player owner, int intent, int x, int y)
    {
        var march = new March(world.Read<MarchMold>($$"""{"subtype": "march", "id": {{map.MarchController!.Count() + 1}}, "intent": {{intent}}, "stage": 1, "destination_x": {{x}}, "destination_y": {{y}}}"""));
        Assert.True(map.MarchController.SpawnMarch(owner, march));
        return march;
    }

    private sealed class TestWorldMap : CoreWorldMapController
    {
        protected override CoreWorldMapMarchController CreateMarchController() => new Marches(this);
    }

    private sealed class Marches(CoreWorldMapController controller) : ShownMarches(controller);
}
