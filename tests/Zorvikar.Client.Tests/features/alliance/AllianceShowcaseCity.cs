using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Features.Inbox.Showcase;
using Zorvikar.Client.Tests.Ui.Framework.Showcase;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.Alliance;

/// <summary>The city an alliance showcase opens its window over: the data set's language, the city and the game canvas, shown on the first frame.</summary>
internal static class AllianceShowcaseCity
{
    /// <summary>From the second frame on, <paramref name="onFrame"/> runs each frame with the frame's number, after the world's dispatch.</summary>
    public static void Open(EngineLoop engine, PlayerWorld world, Action<int> onFrame)
    {
        InboxShowcaseProgram.UseDataSetLanguage();
        WindowsShowcaseProgram.BuildCity();
        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        engine.AddFrameHook(FramePhase.Update, () =>
        {
            world.Dispatch();
            if (engine.FramesRun == 1)
            {
                WindowsShowcaseProgram.ShowGameScene(world.Game, scene);
            }
            else if (engine.FramesRun > 1)
            {
                onFrame(engine.FramesRun);
            }
        });
    }
}
