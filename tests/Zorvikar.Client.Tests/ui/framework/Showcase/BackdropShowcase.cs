using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Ui.Framework.Showcase;

/// <summary>
/// A showcase's windows over a grey backdrop in a game scene, with the data set's currency documents in the client's
/// documents. The window framework takes its presenter once the scene has run a frame, as the game's start does: on
/// the second frame the HUD, a window factory with every feature's content and the presenter come, then the screen's
/// own windows, and the backdrop goes under them.
/// </summary>
internal static class BackdropShowcase
{
    public static void Show(EngineLoop engine, PlayerWorld world, Action<WindowFactory> showWindows)
    {
        var client = MoldManagerInit.ClientInit();
        JsonObject dataSet = JsonNode.Parse(File.ReadAllText(Path.Combine(LocalDataSet.Directory, "client_molds.json")))!.AsObject();
        DocumentFiles.Load(client, new JsonObject { ["currency"] = dataSet["currency"]!.DeepClone() }.ToJsonString());
        world.Game.SetClientMoldManager(client);

        AddressableUtils.CurrentSceneTrackerSet = new AssetTrackerSet("showcase", isGlobal: false);
        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        world.Game.GetSceneManager().SetScene(scene);
        Image backdrop = UiObjects.Create<Image>("Backdrop", scene.GetCanvas()!.Transform, image => image.RectTransform.Stretch());
        backdrop.Color = new Color(0.2f, 0.22f, 0.27f);
        backdrop.RaycastTarget = false;

        engine.AddFrameHook(FramePhase.Update, () =>
        {
            if (engine.FramesRun != 2)
            {
                return;
            }

            WindowsShowcaseProgram.BuildHud(scene);
            var factory = new SceneObject("Window Factory").AddComponent<WindowFactory>();
            WindowContentRegistry.RegisterAll(factory);
            ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
            showWindows(factory);
            backdrop.Transform.SetAsFirstSibling();
        });
    }
}
