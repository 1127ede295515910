using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;

namespace Zorvikar.Bench.CityView;

/// <summary>The program's game scene on its own set-up, headless or in a window, with a grid of bench structures spawned on the city.</summary>
internal static class BenchCityScene
{
    /// <summary>Starts the engine, builds the game scene and spawns <paramref name="structures"/> structures, eight to a row.</summary>
    public static BenchCity Start(int structures, string kind = BenchCity.Headless)
    {
        var engine = new BenchCity(kind);
        GameClient.Reset();
        // The city camera answers the pointer only while the game's tutorial controller says no tutorial runs.
        TutorialController.SetTutorialController(new TutorialController());
        BenchGameScene.Load(engine.Engine, engine.Step);
        engine.StepFrames(2);
        var controller = StructureController.Instance!;
        for (int i = 0; i < structures; i++)
        {
            var structure = new Structure("structure", "bench_" + (i % 7)) { X = -30 + ((i % 8) * 8), Y = -30 + ((i / 8) * 12), Width = 3, Height = 3 };
            structure.SetLevel(1 + (i % 5));
            controller.Spawn(structure);
        }

        return engine;
    }

    public static void Stop(BenchCity engine)
    {
        TutorialController.SetTutorialController(null);
        GameClient.Reset();
        engine.Dispose();
    }
}
