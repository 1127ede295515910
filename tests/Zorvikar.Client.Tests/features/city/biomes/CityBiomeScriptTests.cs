/*
 * Exercises scripts that make city objects follow the terrain's biome: a ground that swaps its
 * material and a rock that rebuilds its blueprint. The usual path is to make a scene current,
 * create a terrain and a script in the order under test, change the biome, then read the script's
 * state, its Applied count, its material or the logs. The helpers build nodes inactive and
 * activate them after their fields are set, because activation is what starts the scripts. xUnit
 * creates a new instance of the class for every test case, so engine and manager are not shared
 * between cases.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.WorldMap;
using Biome = Zorvikar.Client.Data.WorldMap.WorldDefines.Biome;
using Zorvikar.Client.Features.City.Biomes;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.CityView.Biomes;

public sealed class CityBiomeScriptTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the engine is running before the manager is
    /// built and before the materials look up their shader. Keep it first.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start();
    private readonly GameManager manager = new();
    private readonly Material temperate = new(Shader.Find("Zorvikar/Lit")!, "Temperate ground");
    private readonly Material desert = new(Shader.Find("Zorvikar/Lit")!, "Desert ground");

    public CityBiomeScriptTests()
    {
        GameClient.SetManager(manager);
        manager.SetLogger(new Zorvikar.Client.Framework.Logging.EngineConsoleLogger());
    }

    public void Dispose()
    {
        manager.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// The constraint on T does not require IScene, so a component type that lacks it compiles and
    /// fails at the cast. The node stays inactive: these tests need a current scene of the right
    /// type, not a running one.
    /// </summary>
    private void ShowScene<T>()
        where T : Component, new()
    {
        var node = new SceneObject(typeof(T).Name);
        node.SetActive(false);
        manager.GetSceneManager().SetScene((Zorvikar.Client.Core.Scenes.IScene)node.AddComponent<T>());
    }

    /// <summary>
    /// Starts out wearing the temperate material, so a switch to desert is visible as a different
    /// instance. With the frame action queue off, the switch happens inside the activating or
    /// SetBiome call, which is why the material tests assert without stepping the engine.
    /// </summary>
    private CityBiomeMaterial Ground()
    {
        var node = new SceneObject("Ground");
        node.SetActive(false);
        node.AddComponent<MeshRenderer>().SharedMaterial = temperate;
        var ground = node.AddComponent<CityBiomeMaterial>();
        ground.useFrameActionQueue = false;
        ground.biomeMaterials[Biome.Temperate] = [temperate];
        ground.biomeMaterials[Biome.Desert] = [desert];
        node.SetActive(true);
        return ground;
    }

    private static CityTerrainManager Terrain(Biome biome)
    {
        var node = new SceneObject("Terrain");
        node.SetActive(false);
        var terrain = node.AddComponent<CityTerrainManager>();
        terrain.biome = biome;
        node.SetActive(true);
        return terrain;
    }

    [Fact]
    public void A_script_active_before_the_terrain_applies_the_biome_once_the_terrain_exists()
    {
        ShowScene<GameScene>();
        var ground = Ground();
        Assert.Equal((BiomeObjectState.Registering, 0), (ground.state, ground.Applied));

        // Activating the terrain is the trigger here: no step or call on the ground follows, yet
        // its count goes from 0 to 1.
        Terrain(Biome.Desert);

        Assert.Equal((BiomeObjectState.AssetsLoaded, 1), (ground.state, ground.Applied));
        Assert.Same(desert, ground.meshRenderer!.SharedMaterial);
    }

    [Fact]
    public void A_switch_while_inactive_is_applied_once_on_activation_and_a_second_activation_applies_nothing()
    {
        ShowScene<GameScene>();
        var terrain = Terrain(Biome.Temperate);
        var ground = Ground();
        ground.SceneObject.SetActive(false);

        // An inactive ground just records that it is out of date; its temperate material stays
        // until the activation below.
        terrain.SetBiome(Biome.Desert);
        Assert.Equal(BiomeObjectState.ResetBiome, ground.state);
        Assert.Same(temperate, ground.meshRenderer!.SharedMaterial);

        ground.SceneObject.SetActive(true);
        Assert.Same(desert, ground.meshRenderer.SharedMaterial);
        // Taken after the activation, so the two Init calls are measured against whatever count
        // was reached by then.
        var applied = ground.Applied;
        ground.Init();
        ground.Init();
        Assert.Equal(applied, ground.Applied);
    }

    [Fact]
    public void With_the_frame_action_queue_a_switch_is_deferred_to_its_action()
    {
        ShowScene<GameScene>();
        var terrain = Terrain(Biome.Temperate);
        var ground = Ground();
        // The ground from the helper has its queue switched off, so the test builds the action and
        // executes it by hand. The desert material is checked after Execute, and the priority of 1
        // must come back unchanged.
        var action = new CityBiomeMaterialSwitchAction(ground, 1);
        terrain.biome = Biome.Desert;

        action.Execute();

        Assert.Same(desert, ground.meshRenderer!.SharedMaterial);
        Assert.Equal("CityBiomeMaterialSwitchAction [Ground]", action.GetName());
        Assert.Equal(1, action.Priority);
    }

    [Fact]
    public void Outside_the_city_only_a_scene_that_is_not_the_tutorial_is_reported()
    {
        ShowScene<TutorialScene>();
        // Drops whatever was logged during setup, so the absence of errors below speaks for the
        // ground's activation alone.
        engine.ClearLogs();
        var ground = Ground();
        Assert.DoesNotContain(engine.Logs, l => l.Type == LogType.Error);
        Assert.Equal(BiomeObjectState.Initializing, ground.state);

        ShowScene<WorldScene>();
        // Changing the scene does not by itself rerun the ground's check in this test; switching
        // the node off and on does. The same toggle is used for the null scene below.
        ground.SceneObject.SetActive(false);
        ground.SceneObject.SetActive(true);
        Assert.True(engine.HasLogged(LogType.Error, "Scene is not GameScene -> [sceneNode=Ground], [sceneType=WorldScene]"));

        manager.GetSceneManager().SetScene(null);
        ground.SceneObject.SetActive(false);
        ground.SceneObject.SetActive(true);
        Assert.True(engine.HasLogged(LogType.Error, "Scene is null -> [sceneNode=Ground]"));
    }

    [Fact]
    public void A_biome_object_builds_the_biome_blueprint_in_place_of_the_last()
    {
        ShowScene<GameScene>();
        var terrain = Terrain(Biome.Temperate);
        var node = new SceneObject("Rock");
        node.SetActive(false);
        var rock = node.AddComponent<CityBiomeObject>();
        rock.useFrameActionQueue = false;
        rock.biomeBlueprints[Biome.Temperate] = Zorvikar.Engine.Blueprints.Blueprint.Create("Mossy rock", _ => { });
        rock.biomeBlueprints[Biome.Desert] = Zorvikar.Engine.Blueprints.Blueprint.Create("Sand rock", _ => { });
        node.SetActive(true);
        engine.Step();
        var first = rock.Spawned!;

        terrain.SetBiome(Biome.Desert);
        engine.Step();

        Assert.True(first.IsDestroyed);
        // Compares the start of the name, which leaves room for a suffix on the instance.
        Assert.StartsWith("Sand rock", rock.Spawned!.Name);
    }
}
