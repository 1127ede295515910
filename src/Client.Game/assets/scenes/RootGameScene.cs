using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Scenes;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>
/// The root of the root scene, which holds what the game scenes share and loads each view's sub-scene
/// beside itself behind a transition.
/// </summary>
public class RootGameScene : CoreCanvasScene
{
    public const AdditiveGameSceneFlags DefaultFlags = AdditiveGameSceneFlags.SetAsActiveScene | AdditiveGameSceneFlags.SetAsCurrentScene;

    public const AdditiveGameSceneFlags AllFlags = AdditiveGameSceneFlags.UnloadCurrentScene | DefaultFlags;

    private static readonly ContextLocal<RootGameScene?> instance = new();

    /// <summary>The build index of the current sub-scene; -1 before the first.</summary>
    public int currentScene = -1;

    /// <summary>The flags of the latest load request; they apply to the load that completes next.</summary>
    public AdditiveGameSceneFlags additiveGameSceneFlags;

    public static RootGameScene? Instance => EngineObject.IsAlive(instance.Value) ? instance.Value : null;

    public override SceneState GetState() => SceneState.RootGame;

    /// <summary>Loads a sub-scene behind a transition; the callback, when given, receives its build index.</summary>
    public static void LoadAdditiveScene(AdditiveGameSceneType sceneType, AdditiveGameSceneFlags flags, Action<int>? onSceneLoaded)
    {
        if (Instance is not { } root)
        {
            LogUtils.LogError("Root Scene Instance is null! Scene cannot be changed!");
            return;
        }

        root.additiveGameSceneFlags = flags;
        SceneUtils.LoadTransitionedAdditiveScene(SceneUtils.AdditiveToTransitionSceneType(sceneType), buildIndex =>
        {
            root.OnSceneLoaded(buildIndex);
            onSceneLoaded?.Invoke(buildIndex);
        });
    }

    /// <summary>Back to the city.</summary>
    public static void LoadMainGameScene()
    {
        CurrentHudState.Manager?.SetState(HudState.PlayerBase, true);
        LoadAdditiveScene(AdditiveGameSceneType.Game, AllFlags, null);
    }

    /// <summary>Shows or hides the root scene's canvas.</summary>
    public static void ToggleCanvas(bool show) => Instance?.canvas?.SceneObject.SetActive(show);

    protected override void Awake()
    {
        instance.Value = this;
        base.Awake();
    }

    protected override void OnEnable()
    {
        SceneUtils.SetManagerScene(this);
    }

    protected override void SceneStart() =>
        LoadAdditiveScene(InitialSceneType(), DefaultFlags, null);

    protected override void SceneDestroy()
    {
        CoreGameSession.GetCurrent()?.GetWindowQueue()?.Clear();
        if (ReferenceEquals(instance.Value, this))
        {
            instance.Value = null;
        }
    }

    /// <summary>The tutorial's sub-scene when the tutorial opens in it, the city's otherwise.</summary>
    private static AdditiveGameSceneType InitialSceneType() =>
        CurrentTutorial.Get()?.OpensInTutorialScene() == true ? AdditiveGameSceneType.Tutorial : AdditiveGameSceneType.Game;

    private void OnSceneLoaded(int buildIndex)
    {
        AdditiveGameSceneFlags flags = additiveGameSceneFlags;
        if (flags.HasFlag(AdditiveGameSceneFlags.SetAsActiveScene))
        {
            SceneUtils.MakeSceneActive(buildIndex);
        }

        // Build index 0 is never unloaded this way: it is the scene the game started in.
        if (flags.HasFlag(AdditiveGameSceneFlags.UnloadCurrentScene) && currentScene > 0)
        {
            SceneManager.UnloadSceneAsync(currentScene);
        }

        if (flags.HasFlag(AdditiveGameSceneFlags.SetAsCurrentScene))
        {
            currentScene = buildIndex;
        }
    }
}
