/*
 * Renders one lit test scene to an image without waiting for real time. Run checks the arguments,
 * starts an engine on a manually advanced clock, and has Build create the camera, weather,
 * lighting, ground and boxes. It then steps a fixed number of frames, sets the hour and any
 * weather early on, and requests the screenshot just before the last frame. The exit code tells
 * the caller whether the image was written.
 */
using System.Globalization;
using System.Numerics;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Graphics.Lighting;
using WeatherType = Zorvikar.Client.Features.Graphics.Lighting.WeatherEffectManager.WeatherType;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Tests.Features.Graphics.Lighting.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --lighting-showcase FILE HOUR [rain|snow]</c>
/// draws a test scene (a chequered ground, boxes, the sun, the sky and fog) lit by the temperate preset fixed at
/// HOUR, optionally with seeded weather in front of the camera, and writes the screen to FILE.
/// </summary>
public static class LightingShowcaseProgram
{
    public const string Option = "--lighting-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    /// <summary>
    /// Forty frames of 0.1 seconds make four simulated seconds. Weather set in frame 3 still gets
    /// 37 frames, or 3.7 seconds, to fill the view before the picture.
    /// </summary>
    private const int Frames = 40;
    private const double FrameSeconds = 0.1;

    public static int Run(string[] args)
    {
        // The hour is parsed with the invariant culture, so 6.5 needs a point whatever the
        // machine's language. Bad arguments return 2, a missing screenshot 1 and success 0.
        if (args.Length is < 3 or > 4 || args[0] != Option || !float.TryParse(args[2], CultureInfo.InvariantCulture, out var hour))
        {
            Console.Error.WriteLine($"usage: dotnet Zorvikar.Client.Tests.dll {Option} FILE.png HOUR [rain|snow]");
            return 2;
        }

        // A fourth word other than rain or snow gives null, which draws the scene without weather.
        WeatherType? weather = args.Length == 4 ? args[3] switch { "rain" => WeatherType.Rain, "snow" => WeatherType.Snow, _ => null } : null;
        var settings = new EngineSettings { WindowTitle = "Lighting", WindowWidth = Width, WindowHeight = Height, Resizable = false, TargetFrameRate = 60, QuietConsole = true };
        // The clock moves a fixed step a frame, so the frames follow one another at once.
        var backend = new RaylibBackend { DrawsOnlyScreenshots = true, PacesFrames = false };
        var clock = new ManualClock();
        using var engine = new EngineLoop(settings, backend, clock);
        // Set before Build, so that anything drawing from it during activation already uses the
        // fixed seed and runs can be compared.
        LightingEnvironment.Random = new Random(11);
        var (lighting, weatherManager) = Build();
        for (var frame = 0; frame < Frames; frame++)
        {
            // Frames 0 to 2 have run by now, so the managers are active and have been updated
            // before the mode and weather change. Both changes are instant, leaving no blend to
            // wait for.
            if (frame == 3)
            {
                lighting.dayCycleManager.SetMode(DayCycleMode.FixedTime, true, hour);
                if (weather is { } kind)
                {
                    // The biome's bad-weather look: rain is the temperate one, snow the alpine one.
                    lighting.weatherEnabled = true;
                    lighting.dynamicWeatherEnabled = true;
                    lighting.dayCycleManager.SetBiomeDayCycle(kind == WeatherType.Snow ? Zorvikar.Client.Data.WorldMap.WorldDefines.Biome.Alpine : Zorvikar.Client.Data.WorldMap.WorldDefines.Biome.Temperate, true);
                    weatherManager.SetWeather(kind, true, false);
                }
            }

            if (frame == Frames - 1)
            {
                // Must come before RunFrame, since this is the last frame and no later one could
                // fulfil the request.
                backend.RequestScreenshot(args[1]);
            }

            // The clock moves first, so the frame that follows sees a step of 0.1 seconds.
            clock.Advance(FrameSeconds);
            engine.RunFrame();
        }

        if (backend.LastScreenshot.Path is null)
        {
            Console.Error.WriteLine($"no screenshot: {backend.LastScreenshot.Error}");
            return 1;
        }

        return 0;
    }

    private static (LightingManager, WeatherEffectManager) Build()
    {
        var cameraNode = new SceneObject("Camera");
        cameraNode.Transform.Position = new Vector3(0f, 9f, -22f);
        cameraNode.Transform.LookAt(new Vector3(0f, 1f, 6f));
        var camera = cameraNode.AddComponent<Camera>();
        camera.IsMain = true;
        camera.ClearFlags = CameraClearFlags.Skybox;

        var weatherNode = new SceneObject("Weather");
        // Kept inactive until the camera, plane and blueprints are in place, because activating it
        // starts the manager with whatever is assigned.
        weatherNode.SetActive(false);
        weatherNode.SetParent(cameraNode, false);
        weatherNode.Transform.LocalPosition = new Vector3(0f, -12f, 14f);
        var plane = new SceneObject("Plane");
        plane.SetParent(weatherNode, false);
        var weather = weatherNode.AddComponent<WeatherEffectManager>();
        weather.parentCam = camera;
        weather.plane = plane;
        WeatherBlueprints.Assign(weather);
        weatherNode.SetActive(true);

        new SceneObject("Materials").AddComponent<MaterialManager>();
        var sun = new SceneObject("Sun");
        sun.AddComponent<Light>();
        var lightingNode = new SceneObject("Lighting");
        // The sun and the preset table must be assigned before this node is activated, for the
        // same reason as with the weather node.
        lightingNode.SetActive(false);
        var lighting = lightingNode.AddComponent<LightingManager>();
        lighting.sunLight = sun.AddComponent<LightingSunLight>();
        lighting.lightingWeatherDefines = LightingPresets.CreateTable();
        lightingNode.SetActive(true);

        var ground = new SceneObject("Ground");
        // Neighbouring cells differ in the parity of x + z, which gives the chequer. The colours
        // are in the vertices, so the ground's material is plain white to leave them untinted.
        ground.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Grid(60, 80, 2f, (x, z) => (x + z) % 2 == 0 ? new Color(0.55f, 0.55f, 0.52f) : new Color(0.62f, 0.62f, 0.58f));
        ground.Transform.Position = new Vector3(-60f, 0f, -30f);
        ground.AddComponent<MeshRenderer>().SharedMaterial = Lit(Color.White);
        Color[] colours = [new(0.8f, 0.32f, 0.26f), new(0.9f, 0.84f, 0.62f), new(0.36f, 0.46f, 0.7f), new(0.4f, 0.65f, 0.38f)];
        for (var index = 0; index < 16; index++)
        {
            var block = new SceneObject("Box " + index);
            // The remainder is taken before the sum, so heights cycle through 1.5, 2.5, 3.5, 4.5
            // and 5.5.
            var height = 1.5f + index % 5;
            // Index % 4 picks the column and the integer division index / 4 the row. Box 6 is 2.5
            // high and stands at x = -12 + 2 * 8 = 4, z = -4 + 1 * 14 = 10; half its height as y
            // puts its base on the ground.
            block.Transform.Position = new Vector3(-12f + index % 4 * 8f, height / 2f, -4f + index / 4 * 14f);
            block.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Box(new Vector3(3f, height, 3f));
            block.AddComponent<MeshRenderer>().SharedMaterial = Lit(colours[index % colours.Length]);
            AddWindow(block, height);
        }

        return (lighting, weather);
    }

    /// <summary>A window on the face towards the camera, shown only while night mode is on and lit by the night keyword.</summary>
    private static void AddWindow(SceneObject block, float height)
    {
        var window = new SceneObject("Window", block);
        // Inactive while the renderer and its material are added, so the toggle starts once the
        // renderer it switches exists.
        window.SetActive(false);
        // The box is 3 deep, so its near face lies at -1.5. A pane 0.04 thick centred at -1.52
        // reaches from -1.54 to -1.5 and rests on that face instead of sinking into it.
        window.Transform.LocalPosition = new Vector3(0f, height * 0.15f, -1.52f);
        window.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Box(new Vector3(1.2f, 0.7f, 0.04f));
        var material = Lit(new Color(0.2f, 0.16f, 0.08f));
        material.SetColor(Material.LightsOnColorId, new Color(1f, 0.8f, 0.4f));
        window.AddComponent<MeshRenderer>().SharedMaterial = material;
        window.AddComponent<DayCycleNightObjectToggle>();
        window.SetActive(true);
    }

    private static Material Lit(Color color)
    {
        // Each call returns its own material, so the lights-on colour set for a window does not
        // spread to the boxes or the ground.
        var material = new Material(Shader.Find("Zorvikar/Lit")!, "Test scene") { Color = color };
        material.EnableKeyword("VERTEX_COLOR_ON");
        return material;
    }
}
