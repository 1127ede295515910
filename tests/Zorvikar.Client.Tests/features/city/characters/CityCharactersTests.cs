/*
 * Checks the grid that CityCharacters lays out and its delayed start, with no game manager or
 * player present. Tests either step the engine once and call GenerateBaseNodes themselves, or let
 * time pass and see what the component does on its own. Grid cells that have not been unlocked are
 * null, so tests count the non-null ones.
 */
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.CityView.Characters;

public sealed class CityCharactersTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_grid_grows_by_the_segments_unlocked_and_keeps_the_nodes_it_has()
    {
        var life = new SceneObject("City Characters").AddComponent<CityCharacters>();
        engine.Step();
        life.GenerateBaseNodes();
        var centre = life.baseNodeArray[8, 8];

        life.unlockedSegments = 2;
        life.GenerateBaseNodes();
        // The repeated call must add nothing: two segments of 64 nodes give 128, and the centre
        // node remains the same object.
        life.GenerateBaseNodes();

        Assert.Equal(128, life.baseNodeArray.Cast<CityNode?>().Count(node => node is not null));
        Assert.Same(centre, life.baseNodeArray[8, 8]);
        // Works out as x = 483.125 and z = 273.125, the grid's offset plus 13.125 on both axes.
        Assert.Equal(new System.Numerics.Vector3(470f + 13.125f, 0f, 260f + 13.125f), life.baseNodeArray[16, 8]!.position);
        Assert.Null(life.baseNodeArray[0, 0]);
    }

    [Fact]
    public void A_terrain_manager_of_another_engine_does_not_shape_this_citys_grid()
    {
        using (var other = TestEngine.Start())
        {
            var foreign = new SceneObject("Terrain").AddComponent<CityTerrainManager>();
            // Far enough away that any use of this terrain would visibly shift the expected node
            // position below.
            foreign.Transform.Position = new System.Numerics.Vector3(-5000f, 0f, -5000f);
            other.Step();
            // Starting the other engine made it the current one, so this switches back before the
            // city's own objects are created.
            engine.MakeCurrent();

            var life = new SceneObject("City Characters").AddComponent<CityCharacters>();
            engine.Step();
            life.unlockedSegments = 2;
            life.GenerateBaseNodes();

            Assert.Equal(128, life.baseNodeArray.Cast<CityNode?>().Count(node => node is not null));
            Assert.Equal(new System.Numerics.Vector3(470f + 13.125f, 0f, 260f + 13.125f), life.baseNodeArray[16, 8]!.position);
        }
    }

    [Fact]
    public void Without_owned_pellans_nobody_walks_but_the_grid_and_the_crystals_start_after_five_seconds()
    {
        var life = new SceneObject("City Characters").AddComponent<CityCharacters>();
        var crystals = new SceneObject("City Crystals").AddComponent<CityCrystals>();
        life.cityCrystals = crystals;

        // The two calls add up to 5.1 seconds, placing one check on either side of the five-second
        // mark.
        engine.StepFor(4.9);
        Assert.False(crystals.isReady);
        engine.StepFor(0.2);

        Assert.True(crystals.isReady);
        Assert.Empty(life.cityCharacters);
        Assert.Equal(64, life.baseNodeArray.Cast<CityNode?>().Count(node => node is not null));
        // Having no owned characters is a normal state, so nothing above a plain log entry is
        // tolerated.
        Assert.DoesNotContain(engine.Logs, log => log.Type != LogType.Log);
    }
}
