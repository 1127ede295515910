using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using WorldMapAsset = Zorvikar.Client.Data.WorldMap.WorldMap;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Ui.Graphics;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Graphics.Lighting;

/// <summary>
/// A headless scene with cameras (world, city, battle, each with a weather manager), a world map controller whose
/// map and camera cell a test sets, the material manager, a sun and the lighting manager with the authored presets.
/// The local clock is fixed at noon and the random generator scripted or seeded.
/// </summary>
public sealed class LightingScene : IDisposable
{
    public LightingScene(Action<LightingManager>? configure = null, bool withGraphics = true, Random? random = null)
    {
        Engine = TestEngine.Start();
        SettingCatalogue.Install();
        LightingEnvironment.LocalNow = () => LocalNow;
        LightingEnvironment.FixedClock = () => FixedClock;
        LightingEnvironment.Random = random ?? new Random(5);
        if (withGraphics)
        {
            GraphicsManager.FactsForNextManager = new GraphicsDeviceFacts(new ScreenResolution(1920, 1080, 60), [], 6144, 8, 45);
            Graphics = new SceneObject("Graphics").AddComponent<GraphicsManager>();
            Engine.Step();
        }

        Cameras = new SceneObject("Cameras").AddComponent<CameraManager>();
        WorldController = AddCamera(CamType.World, out WorldWeather);
        AddCamera(CamType.City, out CityWeather);
        AddCamera(CamType.Minigame_Battle, out BattleWeather);
        World = new SceneObject("World").AddComponent<BiomeWorld>();
        Materials = new SceneObject("Materials").AddComponent<MaterialManager>();
        var sunNode = new SceneObject("Sun");
        sunNode.AddComponent<Light>();
        Sun = sunNode.AddComponent<LightingSunLight>();
        var flashNode = new SceneObject("Flash");
        Flash = flashNode.AddComponent<Light>();
        Flash.Enabled = false;

        var node = new SceneObject("Lighting");
        node.SetActive(false);
        Lighting = node.AddComponent<LightingManager>();
        Lighting.sunLight = Sun;
        Lighting.worldLightningFlash = Flash;
        Lighting.lightingWeatherDefines = LightingPresets.CreateTable();
        configure?.Invoke(Lighting);
        node.SetActive(true);
        Engine.Step();
        Engine.Step();
    }

    public TestEngine Engine { get; }

    public GraphicsManager? Graphics { get; }

    public CameraManager Cameras { get; }

    public ZorvikCameraController WorldController { get; }

    public readonly WeatherEffectManager WorldWeather;
    public readonly WeatherEffectManager CityWeather;
    public readonly WeatherEffectManager BattleWeather;

    public BiomeWorld World { get; }

    public MaterialManager Materials { get; }

    public LightingSunLight Sun { get; }

    public Light Flash { get; }

    public LightingManager Lighting { get; }

    public DateTime LocalNow { get; set; } = new(2026, 6, 1, 12, 0, 0);

    public double FixedClock { get; set; }

    public DayCycleManager Manager => Lighting.dayCycleManager;

    public DayCycle Cycle => Lighting.dayCycleManager.dayCycle!;

    public string? ActivePreset => Cycle.activeDayCycleObject?.name;

    /// <summary>Stores the player's day-cycle settings and has the lighting manager read them again.</summary>
    public void Store(DayCycleMode mode, int minutes = 720, bool weather = true)
    {
        var settings = Graphics!.settings;
        SettingResourceUtils.Apply(settings.dayCycleMode, (int)mode);
        SettingResourceUtils.Apply(settings.dayCycleProgress, minutes);
        SettingResourceUtils.Apply(settings.weatherEffects, weather);
        Lighting.SetSavedMode();
    }

    /// <summary>Makes the camera of that kind the active one; a kind the scene holds no camera for gets a bare camera of its own.</summary>
    public void Activate(CamType type) =>
        Cameras.SetActiveCamera(Cameras.GetCameraByType(type) ?? new SceneObject(type + " Camera").AddComponent<Camera>(), type);

    /// <summary>Shows the world camera over a cell of the given biome.</summary>
    public void ShowWorldAt(int x, int y, Zorvikar.Client.Data.WorldMap.WorldDefines.Biome biome)
    {
        World.SetBiome(x, y, biome);
        World.CameraTile = new RealmVectorStruct(x, y);
    }

    public void Dispose()
    {
        SettingResourceUtils.SetManager(null);
        Engine.Dispose();
    }

    private ZorvikCameraController AddCamera(CamType type, out WeatherEffectManager weather)
    {
        var node = new SceneObject(type + " Camera");
        node.AddComponent<Camera>();
        var controller = node.AddComponent<ZorvikCameraController>();
        Cameras.SetController(type, controller);
        var weatherNode = new SceneObject("Weather");
        weatherNode.SetParent(node);
        weather = weatherNode.AddComponent<WeatherEffectManager>();
        return controller;
    }

    /// <summary>A world-map controller over a small map whose biome grid and camera cell the test sets.</summary>
    public sealed class BiomeWorld : CoreWorldMapController
    {
        private readonly byte[,] biomes = new byte[32, 32];
        private readonly WorldMapAsset map = new(32, 32, 1);

        public RealmVectorStruct CameraTile { get; set; } = new(0, 0);

        public bool HasMap { get; set; } = true;

        /// <summary>Sets the biome of the map cell under a world cell (cells are halved into the biome grid).</summary>
        public void SetBiome(int x, int y, Zorvikar.Client.Data.WorldMap.WorldDefines.Biome biome)
        {
            biomes[x / 2, y / 2] = (byte)biome;
            map.SetBiomeData(biomes);
        }

        public override WorldMapAsset? GetActiveWorldMap() => HasMap ? map : null;

        public override RealmVectorStruct GetCameraTile() => CameraTile;

        protected override CoreWorldMapMarchController CreateMarchController() => new NoMarches(this);

        private sealed class NoMarches(CoreWorldMapController controller) : CoreWorldMapMarchController(controller)
        {
            protected override AbstractWorldMapMarch? CreateWorldMarch(Player player, Zorvikar.Client.Data.Model.Marches.March march) => null;

            protected override void CreateBattle(AbstractWorldMapMarch worldMarch)
            {
            }

            protected override void MarchComplete(Player player, Zorvikar.Client.Data.Model.Marches.March march)
            {
            }
        }
    }
}

/// <summary>A random generator that answers a script of draws, then a fixed value, and counts its draws.</summary>
public sealed class ScriptedRandom(double fallback, params double[] script) : Random
{
    private readonly Queue<double> script = new(script);

    public int Draws { get; private set; }

    public void Enqueue(params double[] values)
    {
        foreach (var v in values)
        {
            script.Enqueue(v);
        }
    }

    public override double NextDouble()
    {
        Draws++;
        return script.Count > 0 ? script.Dequeue() : fallback;
    }
}
