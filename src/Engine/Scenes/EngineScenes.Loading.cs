namespace Zorvikar.Engine.Scenes;

public sealed partial class EngineScenes
{
    /// <summary>Loads a registered scene now; null (with a logged error) for an unknown index.</summary>
    public Scene? LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!definitions.TryGetValue(buildIndex, out var definition))
        {
            EngineConsole.LogError($"Scene with build index {buildIndex} cannot be loaded: no scene is registered under it.");
            return null;
        }

        var scene = Build(definition);
        Activate(scene, mode);
        return scene;
    }

    /// <summary>Loads a registered scene by name now; null (with a logged error) for an unknown name.</summary>
    public Scene? LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var definition = FindDefinition(name);
        if (definition is null)
        {
            EngineConsole.LogError($"Scene \"{name}\" cannot be loaded: no scene is registered under that name.");
            return null;
        }

        return LoadScene(definition.BuildIndex, mode);
    }

    /// <summary>Starts loading a registered scene over the next frames; an unknown index gives a failed operation and a logged error.</summary>
    public SceneOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        definitions.TryGetValue(buildIndex, out var definition);
        return Enqueue(definition, mode, $"build index {buildIndex}");
    }

    /// <summary>Starts loading a registered scene by name over the next frames.</summary>
    public SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        return Enqueue(FindDefinition(name), mode, $"name \"{name}\"");
    }

    /// <summary>Unloads a loaded scene at the next frame; the last loaded scene cannot be unloaded.</summary>
    public SceneOperation UnloadSceneAsync(Scene scene)
    {
        var operation = new SceneOperation(null, LoadSceneMode.Additive, unload: true, engine.Time.FrameCount + 1) { Scene = scene };
        if (!loaded.Contains(scene))
        {
            Fail(operation, $"Scene \"{scene.Name}\" cannot be unloaded: it is not loaded.");
            return operation;
        }

        operations.Enqueue(operation);
        return operation;
    }

    /// <summary>Unloads the loaded scene with that build index at the next frame.</summary>
    public SceneOperation UnloadSceneAsync(int buildIndex) =>
        UnloadFoundScene(GetSceneByBuildIndex(buildIndex), $"Scene with build index {buildIndex}");

    /// <summary>Unloads the loaded scene with that name at the next frame.</summary>
    public SceneOperation UnloadSceneAsync(string name) => UnloadFoundScene(GetSceneByName(name), $"Scene \"{name}\"");

    /// <summary>Unloads a scene looked up by index or name; a failed operation at once when none is loaded under it.</summary>
    private SceneOperation UnloadFoundScene(Scene? scene, string described)
    {
        if (scene is not null)
        {
            return UnloadSceneAsync(scene);
        }

        var operation = new SceneOperation(null, LoadSceneMode.Additive, unload: true, engine.Time.FrameCount);
        Fail(operation, $"{described} cannot be unloaded: it is not loaded.");
        return operation;
    }

    /// <summary>True while a scene load or unload has not finished.</summary>
    public bool HasPendingOperations => operations.Count > 0;

    /// <summary>Moves the pending operations on; called once a frame by the loop.</summary>
    internal void AdvanceOperations()
    {
        var frame = engine.Time.FrameCount;
        while (operations.Count > 0)
        {
            var operation = operations.Peek();
            if (frame < operation.ReadyFrame)
            {
                return;
            }

            if (operation.IsUnload)
            {
                operations.Dequeue();
                var error = Unload(operation.Scene!);
                operation.Complete(error);
                continue;
            }

            if (!operation.Built)
            {
                operation.Scene = Build(operation.Definition!);
                operation.Built = true;
                operation.Progress = 0.9f;
                operation.ReadyFrame = frame + 1;
                return;
            }

            if (!operation.AllowSceneActivation)
            {
                return;
            }

            operations.Dequeue();
            Activate(operation.Scene!, operation.Mode);
            operation.Complete(null);
        }
    }

    private SceneOperation Enqueue(SceneDefinition? definition, LoadSceneMode mode, string what)
    {
        var operation = new SceneOperation(definition, mode, unload: false, engine.Time.FrameCount + 1);
        if (definition is null)
        {
            Fail(operation, $"Scene with {what} cannot be loaded: no scene is registered under it.");
            return operation;
        }

        operations.Enqueue(operation);
        return operation;
    }

    private static void Fail(SceneOperation operation, string message)
    {
        EngineConsole.LogError(message);
        operation.Complete(message);
    }

    private Scene Build(SceneDefinition definition)
    {
        var scene = new Scene(definition.Name, definition.BuildIndex);
        var previous = building;
        building = scene;
        try
        {
            definition.Build(scene);
        }
        catch (Exception e)
        {
            EngineConsole.LogException(e, $"building scene \"{definition.Name}\"");
        }
        finally
        {
            building = previous;
        }

        return scene;
    }

    private void Activate(Scene scene, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            foreach (var old in loaded.ToArray())
            {
                Unload(old, force: true);
            }

            engine.Time.SceneLoadTime = engine.Time.ScaledTime;
        }

        loaded.Add(scene);
        scene.IsLoaded = true;
        if (mode == LoadSceneMode.Single || loaded.Count == 1)
        {
            var previous = ActiveScene;
            ActiveScene = scene;
            if (!ReferenceEquals(previous, scene))
            {
                Raise(() => ActiveSceneChanged?.Invoke(previous, scene));
            }
        }

        // A snapshot: an object that marks itself to survive scene loads while it wakes leaves this scene's
        // root list, which would make a walk over the live list skip the root after it.
        foreach (var root in scene.RootObjects.ToArray())
        {
            root.RefreshActive();
        }

        Raise(() => SceneLoaded?.Invoke(scene, mode));
    }

    private string? Unload(Scene scene, bool force = false)
    {
        if (!loaded.Contains(scene))
        {
            return $"Scene \"{scene.Name}\" was already unloaded.";
        }

        if (!force && loaded.Count == 1)
        {
            var message = $"Scene \"{scene.Name}\" cannot be unloaded: it is the only loaded scene.";
            EngineConsole.LogError(message);
            return message;
        }

        var roots = scene.RootObjects.ToArray();
        foreach (var root in roots)
        {
            engine.Lifecycle.DestroyObject(root);
        }

        scene.IsLoaded = false;
        scene.IsUnloaded = true;
        loaded.Remove(scene);
        if (ReferenceEquals(scene, ActiveScene) && loaded.Count > 0)
        {
            var next = loaded[0];
            ActiveScene = next;
            Raise(() => ActiveSceneChanged?.Invoke(scene, next));
        }

        Raise(() => SceneUnloaded?.Invoke(scene));
        return null;
    }
}
