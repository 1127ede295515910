using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;

namespace Zorvikar.Bench.Structures;

/// <summary>
/// The loaded city of the program against the local server, headless. The floor, <see cref="GlidingFrame"/>, is a
/// frame of the city camera gliding between two points with nothing selected. <see cref="GlidingFrameWithTheRadial"/>
/// is the same glide with the farm selected, its radial menu placed and scaled every frame; the difference is the
/// radial's own cost. <see cref="OpenAndCloseTheUpgradePage"/> opens the farm's upgrade page, runs the frame that
/// lays it out, closes it and runs the next frame, 100 times (the figures are per page); its floor is
/// <see cref="TwoFrames"/>, the same two frames of the city with no page.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class StructureRadialAndPageBenchmark
{
    private const int Pages = 100;
    private const long FarmUid = 6002;

    private static readonly Vector3 Near = GameSceneBuilder.CameraPositionFor(new Vector3(-15f, 0f, -15f), GameSceneBuilder.StartDistance);
    private static readonly Vector3 Far = GameSceneBuilder.CameraPositionFor(new Vector3(15f, 0f, 15f), GameSceneBuilder.StartDistance);

    private BenchLoadedCity city = null!;
    private ZorvikCameraController camera = null!;
    private Structure farm = null!;
    private bool towardsFar;

    [GlobalSetup(Targets = [nameof(GlidingFrame), nameof(TwoFrames), nameof(OpenAndCloseTheUpgradePage)])]
    public void Load()
    {
        city = new BenchLoadedCity();
        camera = CameraManager.Instance!.GetController(CamType.City)!;
        farm = Player.GetCurrentHome()!.GetStructureByUid(FarmUid)!;
    }

    [GlobalSetup(Target = nameof(GlidingFrameWithTheRadial))]
    public void LoadWithTheFarmSelected()
    {
        Load();
        StructureInstance instance = StructureController.Instance!.Instances.Single(candidate => candidate.Structure == farm);
        CityTileSelectionController.Instance!.SelectStructure(instance);
        for (int frame = 0; frame < 10; frame++)
        {
            city.Engine.Step();
        }

        if (CityTileSelectionController.Instance.GetActionPanel() is not { buttonsLoaded: true })
        {
            throw new InvalidOperationException("The farm's radial menu did not open.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => city.Dispose();

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Radial")]
    public void GlidingFrame() => Glide();

    [Benchmark]
    [BenchmarkCategory("Radial")]
    public void GlidingFrameWithTheRadial() => Glide();

    [Benchmark(Baseline = true, OperationsPerInvoke = Pages)]
    [BenchmarkCategory("Page")]
    public void TwoFrames()
    {
        for (int i = 0; i < Pages; i++)
        {
            city.Engine.Step();
            city.Engine.Step();
        }
    }

    [Benchmark(OperationsPerInvoke = Pages)]
    [BenchmarkCategory("Page")]
    public void OpenAndCloseTheUpgradePage()
    {
        for (int i = 0; i < Pages; i++)
        {
            if (!StructurePanel.Open(farm, StructurePanelDisplayState.Upgrade))
            {
                throw new InvalidOperationException("The structure window did not open.");
            }

            city.Engine.Step();
            ActivityManager.Close(false);
            city.Engine.Step();
        }
    }

    private void Glide()
    {
        if (!camera.IsMoving())
        {
            towardsFar = !towardsFar;
            camera.SetCameraPosition(towardsFar ? Far : Near);
        }

        city.Engine.Step();
    }
}
