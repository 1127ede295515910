/*
 * Forwards static calls to the scenes of whichever engine is current and keeps no state of its
 * own.
 */
namespace Zorvikar.Engine.Scenes;

/// <summary>The scenes of the engine running in the calling context (see <see cref="EngineScenes"/>).</summary>
public static class SceneManager
{
    /// <summary>
    /// Looked up on every access, not cached, so the same call can reach another engine's scenes
    /// when the calling context changes.
    /// </summary>
    private static EngineScenes Current => EngineLoop.RequireCurrent().Scenes;

    public static Scene ActiveScene => Current.ActiveScene;

    public static int SceneCount => Current.SceneCount;

    /// <summary>
    /// The index is a position in load order, not a build index: at start, 0 gives "Untitled",
    /// whose build index is -1.
    /// </summary>
    public static Scene GetSceneAt(int index) => Current.GetSceneAt(index);

    public static Scene? GetSceneByName(string name) => Current.GetSceneByName(name);

    /// <summary>
    /// Passing -1 can find "Untitled" but not the persistent scene, which is outside the searched
    /// list.
    /// </summary>
    public static Scene? GetSceneByBuildIndex(int buildIndex) => Current.GetSceneByBuildIndex(buildIndex);

    public static bool SetActiveScene(Scene scene) => Current.SetActiveScene(scene);

    public static Scene? LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Current.LoadScene(buildIndex, mode);

    public static Scene? LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Current.LoadScene(name, mode);

    public static SceneOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Current.LoadSceneAsync(buildIndex, mode);

    public static SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => Current.LoadSceneAsync(name, mode);

    /// <summary>
    /// Check Succeeded once IsDone is true, since a failed operation also ends with Progress 1.
    /// </summary>
    public static SceneOperation UnloadSceneAsync(Scene scene) => Current.UnloadSceneAsync(scene);

    public static SceneOperation UnloadSceneAsync(int buildIndex) => Current.UnloadSceneAsync(buildIndex);

    public static SceneOperation UnloadSceneAsync(string name) => Current.UnloadSceneAsync(name);
}
