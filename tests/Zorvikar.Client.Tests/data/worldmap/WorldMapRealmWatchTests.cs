/*
 * Checks which watch and unwatch commands go out over the network as the viewed realm changes or
 * the world is disabled. The player world is built on the rig's network, so what the controller
 * sends can be read back line by line with NextWatchLine. Since lines are read in the order sent,
 * each expected line also proves that no other watch command came before it.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;
using Zorvikar.Client.Tests.Framework.Network;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>The viewed realm is watched while the map shows it, and a switch hands the watch over in order.</summary>
public sealed class WorldMapRealmWatchTests : IDisposable
{
    private readonly CommandRig rig = new();
    private readonly PlayerWorld world;
    private readonly TestEngine engine = TestEngine.Start();
    private readonly WatchController controller;

    public WorldMapRealmWatchTests()
    {
        // Created here rather than in a field initializer because it needs the network of the rig,
        // another instance field.
        world = new PlayerWorld(network: rig.Network);
        world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse("""[{"subtype": "home", "uid": 20011, "x": 100, "y": 100}]"""))));
        controller = new SceneObject("world map").AddComponent<WatchController>();
        engine.Step();
    }

    public void Dispose()
    {
        engine.Dispose();
        world.Dispose();
        rig.Dispose();
    }

    [Fact]
    public void SwitchingRealmsUnwatchesTheOldOneBeforeWatchingTheNew()
    {
        var views = new List<(long, long)>();
        controller.View.OnViewChanged += (previous, current) => views.Add((previous, current));

        controller.View.SetViewingRealm(12);
        Assert.Equal("watch 12 9", NextWatchLine());

        controller.View.SetViewingRealm(15);
        Assert.Equal("unwatch 12", NextWatchLine());
        Assert.Equal("watch 15 9", NextWatchLine());

        // Choosing the realm already shown is not skipped: it is unwatched, watched again and
        // announced as (15, 15).
        controller.View.SetViewingRealm(15);
        Assert.Equal("unwatch 15", NextWatchLine());
        Assert.Equal("watch 15 9", NextWatchLine());
        // The first change reports -1 as the previous realm, the value held before any realm was
        // viewed.
        Assert.Equal([(-1L, 12L), (12L, 15L), (15L, 15L)], views);
    }

    [Fact]
    public void DisablingTheWorldStopsWatchingTheShownRealm()
    {
        controller.View.SetViewingRealm(12);
        Assert.Equal("watch 12 9", NextWatchLine());

        controller.OnDisableWorld();

        Assert.Equal("unwatch 12", NextWatchLine());
        // The second disable must send nothing, and the later switch must not unwatch 12 again.
        // Both show in the next line being the watch of 15.
        controller.OnDisableWorld();
        controller.View.SetViewingRealm(15);
        Assert.Equal("watch 15 9", NextWatchLine());
    }

    // An unknown realm is also asked for ("call ... /realm/load"); only the watch commands matter here.
    private string NextWatchLine()
    {
        string line;
        do
        {
            // Drops lines until one does not start with "call ". Any other line is returned, so an
            // unexpected command fails the caller's comparison instead of being hidden.
            line = rig.NextLine();
        }
        while (line.StartsWith("call ", StringComparison.Ordinal));

        return line;
    }

    private sealed class WatchController : DefaultWorldMapController
    {
        protected override void SetSwirlEnabled(bool enabled)
        {
        }

        protected override CoreWorldMapMarchController CreateMarchController() => new ShownMarches(this);
    }
}
