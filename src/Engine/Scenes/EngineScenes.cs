namespace Zorvikar.Engine.Scenes;

/// <summary>The scenes of one engine: registration by build index, loading (single or additive, now or asynchronously), unloading and the active scene.</summary>
/// <remarks>
/// An asynchronous load builds the scene's objects one frame after the request (progress 0.9, objects not yet running)
/// and activates them the frame after (progress 1): in single mode the other scenes are unloaded first, then the new
/// scene's objects wake, then <see cref="SceneLoaded"/> is raised. Operations run one at a time in request order.
/// </remarks>
public sealed partial class EngineScenes
{
    private readonly EngineLoop engine;
    private readonly SortedDictionary<int, SceneDefinition> definitions = [];
    private readonly List<Scene> loaded = [];
    private readonly Queue<SceneOperation> operations = new();
    private Scene? building;

    internal EngineScenes(EngineLoop engine)
    {
        this.engine = engine;
        PersistentScene = new Scene("DontDestroyOnLoad", -1) { IsLoaded = true };
        var untitled = new Scene("Untitled", -1) { IsLoaded = true };
        loaded.Add(untitled);
        ActiveScene = untitled;
    }

    /// <summary>Raised after a scene's objects woke: the scene and how it was loaded.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Raised after a scene's objects were destroyed.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>Raised when the active scene changes: the previous and the new one.</summary>
    public event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>The scene new root objects go to, and whose build index the game reads.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>The loaded scenes in load order (not the persistent one).</summary>
    public IReadOnlyList<Scene> LoadedScenes => loaded;

    public int SceneCount => loaded.Count;

    /// <summary>Number of registered scenes.</summary>
    public int SceneCountInBuild => definitions.Count;

    /// <summary>The scene that holds the objects kept across scene loads.</summary>
    public Scene PersistentScene { get; }

    internal Scene SceneForNewObjects => building ?? ActiveScene;

    /// <summary>Registers a scene under a build index; indexes and names must be unique.</summary>
    public void Register(int buildIndex, string name, Action<Scene> build)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(buildIndex);
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        if (definitions.ContainsKey(buildIndex))
        {
            throw new ArgumentException($"A scene is already registered under build index {buildIndex}.", nameof(buildIndex));
        }

        if (FindDefinition(name) is not null)
        {
            throw new ArgumentException($"A scene named \"{name}\" is already registered.", nameof(name));
        }

        definitions.Add(buildIndex, new SceneDefinition(buildIndex, name, build));
    }

    /// <summary>True when a scene is registered under the index.</summary>
    public bool IsRegistered(int buildIndex) => definitions.ContainsKey(buildIndex);

    public Scene GetSceneAt(int index) => loaded[index];

    /// <summary>The loaded scene with that name, or null.</summary>
    public Scene? GetSceneByName(string name) => loaded.Find(s => s.Name == name);

    /// <summary>The loaded scene with that build index, or null.</summary>
    public Scene? GetSceneByBuildIndex(int buildIndex) => loaded.Find(s => s.BuildIndex == buildIndex);

    /// <summary>Makes a loaded scene the active one; false for a scene that is not loaded.</summary>
    public bool SetActiveScene(Scene scene)
    {
        if (!loaded.Contains(scene) || !scene.IsLoaded)
        {
            EngineConsole.LogError($"Scene \"{scene.Name}\" cannot become active: it is not loaded.");
            return false;
        }

        if (ReferenceEquals(scene, ActiveScene))
        {
            return true;
        }

        var previous = ActiveScene;
        ActiveScene = scene;
        Raise(() => ActiveSceneChanged?.Invoke(previous, scene));
        return true;
    }

    /// <summary>Moves a root object to another loaded scene.</summary>
    public void MoveObjectToScene(SceneObject root, Scene scene) => root.MoveToScene(scene);

    private SceneDefinition? FindDefinition(string name)
    {
        foreach (var definition in definitions.Values)
        {
            if (definition.Name == name)
            {
                return definition;
            }
        }

        return null;
    }

    private static void Raise(Action raise)
    {
        try
        {
            raise();
        }
        catch (Exception e)
        {
            EngineConsole.LogException(e, "scene event");
        }
    }
}
