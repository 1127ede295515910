/*
 * Loads a scene in which the first two roots make themselves persistent in Awake, then checks that
 * the two roots left behind woke and that the persistent scene received the movers.
 */
namespace Zorvikar.Engine.Tests;

public sealed class PersistentRootTests
{
    [Fact]
    public void RootsThatMarkThemselvesPersistentWhileWakingDoNotKeepTheNextRootsAsleep()
    {
        using var engine = Testing.TestEngine.Start();
        engine.Scenes.Register(0, "First", built =>
        {
            // The movers come first and side by side, so the list of roots shrinks while later
            // ones still wait to wake.
            new SceneObject("Loader").AddComponent<KeepsItself>();
            new SceneObject("Controller").AddComponent<KeepsItself>();
            _ = new SceneObject("Canvas");
            _ = new SceneObject("Splash");
        });

        var scene = engine.Scenes.LoadScene(0)!;

        Assert.All(scene.RootObjects, root => Assert.True(root.ActiveInHierarchy, root.Name + " did not wake"));
        Assert.Equal(["Canvas", "Splash"], scene.RootObjects.Select(root => root.Name));
        Assert.Equal(2, engine.Scenes.PersistentScene.RootCount);
    }

    private sealed class KeepsItself : Component
    {
        protected override void Awake() => DontDestroyOnLoad(SceneObject);
    }
}
