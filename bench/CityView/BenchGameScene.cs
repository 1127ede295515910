using Zorvikar.App;
using Zorvikar.App.SceneBuilders;
using Zorvikar.Engine;
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Platform;

namespace Zorvikar.Bench.CityView;

/// <summary>
/// The program's game scene on the program's own set-up: the outside services' stand-ins, the scenes registered by
/// build index, the objects a start keeps for the whole run (the asset manager, the transitions, the global
/// resources) beside the game's manager, then the game scene loaded by its index, so that its sprite maps and models
/// load as in the game.
/// </summary>
internal static class BenchGameScene
{
    /// <param name="step">One frame of the bench's clock.</param>
    public static void Load(EngineLoop engine, Action step)
    {
        engine.MakeCurrent();
        GamePlatform.SetServices(PlatformServices.CreateStandIns(engine.Application.PersistentDataPath, new PlatformLogAdapter()));
        if (!engine.Scenes.IsRegistered(Scenes.Game))
        {
            Scenes.Register(engine.Scenes);
        }

        // The content manager joins the game's manager, through which every load finds it; a bench without a
        // session of its own gets a bare one, as the loader makes it at the start.
        if (GameClient.GetManager() is null)
        {
            GameClient.SetManager(new GameManager());
        }

        LoadingSceneBuilder.BuildPersistentControllers();

        // The content states of a start, run to their end as the loading runs them: with no server's content to
        // fetch they end at once, and the loads that wait for them go ahead.
        var content = AssetBundleManager.Instance!;
        content.StartState(ManagerState.ManifestDownload);
        for (int frame = 0; frame < 600 && content.State is not (ManagerState.Complete or ManagerState.Skipped); frame++)
        {
            MessageHandler.Instance().ProcessQueue();
            step();
        }

        if (content.State is not (ManagerState.Complete or ManagerState.Skipped))
        {
            throw new InvalidOperationException("The content states did not end: " + content.State);
        }

        engine.Scenes.LoadScene(Scenes.Game);
    }
}
