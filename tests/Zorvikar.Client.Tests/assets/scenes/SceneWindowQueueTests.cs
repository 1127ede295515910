/*
 * Builds each of four scene kinds, puts something in the logged-in player's window queue, destroys
 * the scene and checks that the queue is empty after one engine step. The kinds differ only in the
 * type passed to Make.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Assets.Scenes;

/// <summary>What waits in the player's window queue was meant for the scene it waited in: a scene that goes empties it.</summary>
public sealed class SceneWindowQueueTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();

    public SceneWindowQueueTests() => world.Login();

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    public static TheoryData<string> Scenes => ["game", "minigame", "tutorial", "root"];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void ASceneThatGoesEmptiesThePlayersWindowQueue(string kind)
    {
        CoreCanvasScene scene = kind switch
        {
            "game" => Make<GameScene>(),
            "minigame" => Make<MinigameScene>(),
            "tutorial" => Make<TutorialScene>(),
            _ => Make<RootGameScene>(),
        };
        ActivityQueue queue = ActivityQueue.GetQueue()!;
        queue.RegisterActivityAvailability(() => true);
        // An entry and a hold are both placed, so the final check covers Count and HeldCount
        // separately.
        queue.Hold(() => true);

        EngineObject.Destroy(scene.SceneObject);
        engine.Step();

        Assert.Equal((0, 0), (queue.Count, queue.HeldCount));
    }

    /// <summary>
    /// Activates the scene and steps once before returning it, so the caller destroys a scene that
    /// has already been running.
    /// </summary>
    private T Make<T>()
        where T : CoreCanvasScene, new()
    {
        (T scene, _) = CanvasSceneBuilder.Create<T>(typeof(T).Name, 0);
        CanvasSceneBuilder.Activate(scene);
        engine.Step();
        return scene;
    }
}
