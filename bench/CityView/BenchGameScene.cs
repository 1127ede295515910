using Zorvikar.App;
using Zorvikar.App.SceneBuilders;
using Zorvikar.Engine;
using Zorvikar.Client.Core;
using Zorvikar.Platform;

namespace Zorvikar.Bench.CityView;

/// <summary>
/// The program's game scene on the program's own set-up: the outside services' stand-ins, the scenes registered by
/// build index, the objects a start keeps for the whole run (the asset manager, the transitions, the global
/// resources), then the game scene loaded by its index, so that its sprite maps and models load as in the game.
/// </summary>
internal static class BenchGameScene
{
    public static void Load(EngineLoop engine)
    {
        engine.MakeCurrent();
        GamePlatform.SetServices(PlatformServices.CreateStandIns(engine.Application.PersistentDataPath, new PlatformLogAdapter()));
        if (!engine.Scenes.IsRegistered(Scenes.Game))
        {
            Scenes.Register(engine.Scenes);
        }

        LoadingSceneBuilder.BuildPersistentControllers();
        engine.Scenes.LoadScene(Scenes.Game);
    }
}
