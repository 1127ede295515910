/*
 * Covers loading, activating and unloading scenes, and what becomes of the objects in them. Most
 * tests start from three registered scenes whose builders each add one root with a Recorder; its
 * lifecycle calls land in a Journal, which the tests compare in order. Journal.Take returns the
 * entries and empties the journal, so a bare Take marks the point from which the next check
 * counts. Synchronous loads take effect within the call, while asynchronous ones advance as the
 * engine is stepped.
 */
using Zorvikar.Engine.Scenes;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Tests.Fixtures;

namespace Zorvikar.Engine.Tests;

public sealed class SceneTests
{
    /// <summary>
    /// Registers the scenes under build indices 0 to 2 without loading any of them. Frame recording
    /// is off so that the journal holds lifecycle entries only; per-frame entries would break the
    /// exact list comparisons in the tests.
    /// </summary>
    private static TestEngine StartWithScenes()
    {
        var engine = TestEngine.Start();
        engine.Scenes.Register(0, "Loading", _ => new SceneObject("LoadingRoot").AddComponent<Recorder>().RecordFrames = false);
        engine.Scenes.Register(1, "Game", _ => new SceneObject("GameRoot").AddComponent<Recorder>().RecordFrames = false);
        engine.Scenes.Register(2, "Overlay", _ => new SceneObject("OverlayRoot").AddComponent<Recorder>().RecordFrames = false);
        return engine;
    }

    [Fact]
    public void SingleLoadDestroysTheOldSceneBeforeTheNewOneWakes()
    {
        using var engine = StartWithScenes();
        var journal = Journal.Begin();
        engine.Scenes.LoadScene(0);
        engine.Step();
        // Drops the entries written while Loading woke up, so the next Take shows the swap alone.
        journal.Take();

        var scene = engine.Scenes.LoadScene("Game");

        // No step lies between the load and this check, so the old root's teardown and the new
        // root's wake-up both happen inside LoadScene.
        Assert.Equal(["LoadingRoot.OnDisable", "LoadingRoot.OnDestroy", "GameRoot.Awake", "GameRoot.OnEnable"], journal.Take());
        Assert.Same(scene, engine.Scenes.ActiveScene);
        Assert.Equal(1, engine.Scenes.ActiveScene.BuildIndex);
        Assert.Equal(["Game"], engine.Scenes.LoadedScenes.Select(s => s.Name));
    }

    [Fact]
    public void AsyncLoadBuildsOneFrameLaterAndActivatesTheFrameAfter()
    {
        using var engine = StartWithScenes();
        var journal = Journal.Begin();
        var completed = 0;

        var operation = engine.Scenes.LoadSceneAsync(1);
        operation.Completed += _ => completed++;
        Assert.Equal(0f, operation.Progress);

        // The first step runs the builder: the root exists but is inactive, and no Awake has been
        // written. Progress rests at 0.9 until activation.
        engine.Step();
        Assert.Equal(0.9f, operation.Progress);
        Assert.False(operation.IsDone);
        Assert.Empty(journal.Entries);
        Assert.False(operation.Scene!.RootObjects[0].ActiveInHierarchy);

        // The second step activates the scene, and only then do Awake and OnEnable run and the
        // completion handler fire, once.
        engine.Step();
        Assert.True(operation.IsDone);
        Assert.True(operation.Succeeded);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal(1, completed);
        Assert.Equal(["GameRoot.Awake", "GameRoot.OnEnable"], journal.Take());
        Assert.Same(operation.Scene, engine.Scenes.ActiveScene);
    }

    [Fact]
    public void ActivationCanBeHeldBack()
    {
        using var engine = StartWithScenes();
        var operation = engine.Scenes.LoadSceneAsync(1);
        operation.AllowSceneActivation = false;

        // Two frames finish an ordinary load, so after five the flag alone can be what holds it at
        // 0.9.
        engine.StepFrames(5);
        Assert.False(operation.IsDone);
        Assert.Equal(0.9f, operation.Progress);

        operation.AllowSceneActivation = true;
        engine.Step();
        Assert.True(operation.IsDone);
    }

    [Fact]
    public void AdditiveLoadKeepsTheActiveSceneAndUnloadDestroysOnlyItsObjects()
    {
        using var engine = StartWithScenes();
        var journal = Journal.Begin();
        var game = engine.Scenes.LoadScene(1)!;
        journal.Take();

        var overlay = engine.Scenes.LoadScene(2, LoadSceneMode.Additive)!;
        Assert.Same(game, engine.Scenes.ActiveScene);
        Assert.Equal(2, engine.Scenes.SceneCount);
        // Lets a frame pass and discards Overlay's wake-up entries; what remains after the unload
        // is its teardown, with nothing from GameRoot.
        engine.Step();
        journal.Take();

        var unload = engine.Scenes.UnloadSceneAsync(overlay);
        engine.Step();

        Assert.True(unload.IsDone);
        Assert.Equal(["OverlayRoot.OnDisable", "OverlayRoot.OnDestroy"], journal.Take());
        Assert.Equal(["Game"], engine.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.True(overlay.IsUnloaded);
    }

    [Fact]
    public void PersistentObjectsSurviveASingleLoad()
    {
        using var engine = StartWithScenes();
        var journal = Journal.Begin();
        engine.Scenes.LoadScene(0);
        var keeper = new SceneObject("Keeper");
        keeper.AddComponent<Recorder>().RecordFrames = false;
        var child = new SceneObject("KeeperChild", keeper);
        // Only the parent is marked; the child survives because it hangs below it. Ordinary is
        // created unmarked in the active Loading scene and so goes down with that scene.
        EngineObject.DontDestroyOnLoad(keeper);
        var ordinary = new SceneObject("Ordinary");
        journal.Take();

        engine.Scenes.LoadScene(1);
        engine.Step();

        Assert.False(keeper.IsDestroyed);
        Assert.False(child.IsDestroyed);
        Assert.True(keeper.ActiveInHierarchy);
        Assert.True(ordinary.IsDestroyed);
        // Surviving is not enough: the keeper must not be disabled and enabled again on the way,
        // which would show up as this entry.
        Assert.DoesNotContain("Keeper.OnDisable", journal.Entries);
        Assert.Equal("DontDestroyOnLoad", keeper.Scene.Name);
    }

    [Fact]
    public void RoutineCanWaitForAnAsyncLoad()
    {
        using var engine = StartWithScenes();
        var journal = Journal.Begin();
        var host = new SceneObject("Host");
        // The load replaces the scene the host was created in. Without this the host would be
        // destroyed with that scene, and its routine would never reach the report.
        EngineObject.DontDestroyOnLoad(host);
        var component = host.AddComponent<Recorder>();
        component.RecordFrames = false;

        component.StartRoutine(LoadThenReport());
        // Four frames cover the two the load takes and leave room for the routine to resume
        // afterwards.
        engine.StepFrames(4);

        Assert.Contains("loaded Game", journal.Entries);

        static System.Collections.IEnumerator LoadThenReport()
        {
            var operation = SceneManager.LoadSceneAsync(1);
            // Yielding the operation parks the routine until the load is done, so the active scene
            // read next is already Game.
            yield return operation;
            Journal.Write("loaded " + SceneManager.ActiveScene.Name);
        }
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void UnknownSceneIndexIsALoggedErrorAndTheLoopGoesOn(int index)
    {
        using var engine = StartWithScenes();
        var before = engine.Scenes.ActiveScene;

        Assert.Null(engine.Scenes.LoadScene(index));
        // The synchronous call reports failure with null, but the asynchronous one still hands
        // back an operation, so a caller waiting on it is released with IsDone true and Succeeded
        // false.
        var operation = engine.Scenes.LoadSceneAsync(index);
        engine.Step();

        Assert.True(operation.IsDone);
        Assert.False(operation.Succeeded);
        Assert.Contains($"build index {index}", operation.Error);
        Assert.True(engine.HasLogged(LogType.Error, $"build index {index}"));
        Assert.Same(before, engine.Scenes.ActiveScene);
    }

    [Fact]
    public void TheLastLoadedSceneCannotBeUnloaded()
    {
        using var engine = StartWithScenes();
        var game = engine.Scenes.LoadScene(1)!;

        // Game was loaded in the default mode and replaced what was there, so it is the only scene
        // left; the refusal leaves it loaded.
        var operation = engine.Scenes.UnloadSceneAsync(game);
        engine.Step();

        Assert.False(operation.Succeeded);
        Assert.True(game.IsLoaded);
        Assert.True(engine.HasLogged(LogType.Error, "only loaded scene"));
    }

    /// <summary>
    /// A null name selects the overload by index; in the second case the name is used and -1 is
    /// ignored. The error text names the scene by whichever of the two was passed.
    /// </summary>
    [Theory]
    [InlineData(2, null, "Scene with build index 2 cannot be unloaded: it is not loaded.")]
    [InlineData(-1, "Overlay", "Scene \"Overlay\" cannot be unloaded: it is not loaded.")]
    public void UnloadingASceneThatIsNotLoadedFailsAtOnceAndSaysSo(int buildIndex, string? name, string error)
    {
        using var engine = StartWithScenes();
        var game = engine.Scenes.LoadScene(1)!;
        // With a second scene loaded, the refusal cannot come from the rule that protects the only
        // loaded scene.
        engine.Scenes.LoadScene(0, LoadSceneMode.Additive);

        var operation = name is null ? engine.Scenes.UnloadSceneAsync(buildIndex) : engine.Scenes.UnloadSceneAsync(name);

        // Checked without a step: a refused unload is complete as soon as the call returns.
        Assert.True(operation.IsDone);
        Assert.False(operation.Succeeded);
        Assert.Equal(error, operation.Error);
        Assert.True(engine.HasLogged(LogType.Error, error));
        Assert.True(game.IsLoaded);
    }

    [Fact]
    public void BuilderThatThrowsIsLoggedAndTheSceneStillLoads()
    {
        using var engine = TestEngine.Start();
        engine.Scenes.Register(0, "Broken", _ =>
        {
            // Created before the throw to show that a failed builder is not rolled back: this
            // object remains as the scene's single root.
            GC.KeepAlive(new SceneObject("Built before the fault"));
            throw new InvalidOperationException("builder failed");
        });

        var scene = engine.Scenes.LoadScene(0)!;

        Assert.True(engine.HasLogged(LogType.Exception, "builder failed"));
        Assert.Single(scene.RootObjects);
        Assert.Same(scene, engine.Scenes.ActiveScene);
    }

    [Fact]
    public void RegisteringTheSameIndexOrNameTwiceIsRefused()
    {
        using var engine = StartWithScenes();

        // Each call clashes in one respect only: index 0 with a new name, then the free index 5
        // with a taken name.
        Assert.Throws<ArgumentException>(() => engine.Scenes.Register(0, "Other", _ => { }));
        Assert.Throws<ArgumentException>(() => engine.Scenes.Register(5, "Game", _ => { }));
    }
}
