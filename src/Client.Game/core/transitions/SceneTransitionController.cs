using System.Collections;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine;
using Zorvikar.Engine.Scenes;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Core.Transitions;

/// <summary>
/// Runs a scene transition: the transition screen fades in over the old scene, the new scene loads behind
/// it, and once every loading unit has finished (and the completion delay has passed) the screen fades out
/// and the transition scene is unloaded. One per process; a second controller destroys its own node.
/// </summary>
public class SceneTransitionController : Component, ITickable
{
    public const float MinimumTransitionTime = 2.0f;
    public const float LoadCompleteDelay = 0.5f;
    public const int TransitionAsyncUploadTimeSlice = 5;
    public const int DefaultAsyncUploadTimeSlice = 2;

    private static readonly ContextLocal<SceneTransitionController?> instance = new();

    // The asset layer gives how far its content has come when a content manager registers; without one the
    // pre-download never completes, and the splash map waits for it.
    private static readonly ContextLocal<Func<bool>?> preDownloadComplete = new();

    private GameSceneIndexInfo sceneInfo = new();
    private TransitionSubcontrollers subcontrollers = TransitionSubcontrollers.CreateDefault();
    private Func<IReadOnlyDictionary<string, Sprite>?>? splashSpriteMapRef;
    private int checkTickRateMS = 100;
    private Action? readyToLoad;
    private CurrentTransition? current;
    private IReadOnlyDictionary<string, Sprite>? splashSpriteMap;
    private bool wasFinishedLoading;
    private float finishedTimeStamp;

    /// <summary>Raised once when the screen has fully faded in; its subscribers are dropped after that one call.</summary>
    public event Action? ReadyToLoad
    {
        add => readyToLoad += value;
        remove => readyToLoad -= value;
    }

    public static SceneTransitionController? Instance => EngineObject.IsNullOrDestroyed(instance.Value) ? null : instance.Value;

    public CurrentTransition? CurrentTransition => current;

    public bool IsTransitionInProgress => current != null;

    /// <summary>The unload of the last transition's scene, while a new transition may still meet it.</summary>
    public SceneOperation? TransitionSceneUnload { get; set; }

    /// <summary>The build indexes of the scenes, as the program registered them.</summary>
    public GameSceneIndexInfo SceneInfo
    {
        get => sceneInfo;
        set => sceneInfo = value;
    }

    public TransitionSubcontrollers Subcontrollers
    {
        get => subcontrollers;
        set => subcontrollers = value;
    }

    /// <summary>Where the splash sprite map comes from; it is read once the content has been downloaded.</summary>
    public Func<IReadOnlyDictionary<string, Sprite>?>? SplashSpriteMapRef
    {
        get => splashSpriteMapRef;
        set => splashSpriteMapRef = value;
    }

    public int CheckTickRateMS => checkTickRateMS;

    public TransitionSubcontroller GetSubcontroller(TransitionSceneType sceneType) => sceneType switch
    {
        TransitionSceneType.Minigame => subcontrollers.minigame,
        TransitionSceneType.World => subcontrollers.world,
        TransitionSceneType.Tutorial => subcontrollers.tutorial,
        _ => subcontrollers.game,
    };

    /// <summary>Starts a transition into the scene type and loads the transition scene.</summary>
    public void BeginTransition(TransitionSceneType sceneType)
    {
        LogUtils.Log("SceneTransitionController.BeginTransition");
        TransitionSubcontroller subController = GetSubcontroller(sceneType);
        current = new CurrentTransition(sceneType, subController);
        wasFinishedLoading = false;
        SceneUtils.LoadTransitionScene(OnTransitionSceneLoaded);
    }

    /// <summary>Adds a unit to the running transition; false when none runs or the unit is already there.</summary>
    public bool AddLoadingUnit(ILoadingUnit unit) => current != null && current.AddLoadingUnit(unit);

    public bool HasFinishedLoading() => current?.HasFinishedLoading() ?? true;

    public int RemainingLoadingCount() => current?.RemainingLoadingCount() ?? 0;

    public int TotalLoadingCount() => current?.TotalLoadingCount() ?? 0;

    /// <summary>True once the splash sprite map is loaded.</summary>
    public bool HasSplashSpriteMap => splashSpriteMap != null;

    /// <summary>Sets what tells this client whether the content's pre-download is complete (the content manager unpacking or done).</summary>
    public static void SetPreDownloadReading(Func<bool>? isComplete) => preDownloadComplete.Value = isComplete;

    /// <summary>The sprite of the key from the splash sprite map, once it is loaded; null before.</summary>
    public Sprite? LoadSprite(string key) =>
        splashSpriteMap != null && splashSpriteMap.TryGetValue(key, out Sprite? sprite) ? sprite : null;

    /// <summary>Checks the running transition's loading every tick of <see cref="CheckTickRateMS"/>.</summary>
    public void Tick(int tickFrequencyMS)
    {
        if (IsDestroyed)
        {
            Ticker.SafeRemove(checkTickRateMS, this);
            return;
        }

        if (current == null)
        {
            Ticker.SafeRemove(checkTickRateMS, this);
            return;
        }

        if (!current.HasFinishedLoading())
        {
            wasFinishedLoading = false;
            current.SubController.UpdateLoadingInProgress();
            return;
        }

        float now = BaseFrameAction.CurrentFrameTime();
        if (!wasFinishedLoading)
        {
            finishedTimeStamp = now + LoadCompleteDelay;
            wasFinishedLoading = true;
        }

        if (now >= finishedTimeStamp)
        {
            OnLoadingComplete();
        }
    }

    protected override void Awake()
    {
        if (Instance != null && instance.Value != this)
        {
            Destroy(SceneObject);
            return;
        }

        instance.Value = this;
        DontDestroyOnLoad(SceneObject);
        LoadSplashSpriteMap();
    }

    protected override void OnDestroy()
    {
        if (instance.Value != this)
        {
            return;
        }

        Ticker.SafeRemove(checkTickRateMS, this);
        if (current != null)
        {
            current.AnimInComplete -= OnAnimInComplete;
            current.TransitionComplete -= OnTransitionComplete;
        }

        instance.Value = null;
    }

    private static bool IsPreDownloadComplete() => preDownloadComplete.Value?.Invoke() == true;

    private void LoadSplashSpriteMap()
    {
        if (splashSpriteMapRef == null)
        {
            return;
        }

        if (IsPreDownloadComplete())
        {
            splashSpriteMap = splashSpriteMapRef();
            return;
        }

        Cadencer.Start(WaitForPreDownload());
    }

    private IEnumerator WaitForPreDownload()
    {
        while (!IsPreDownloadComplete())
        {
            yield return null;
        }

        splashSpriteMap = splashSpriteMapRef?.Invoke();
    }

    private void OnTransitionSceneLoaded(Scene scene)
    {
        LogUtils.Log("SceneTransitionController.OnTransitionSceneLoaded");
        if (current == null)
        {
            return;
        }

        current.SubController.OnBegin(current);
        current.AnimInComplete += OnAnimInComplete;
        TransitionScene? transitionScene = SceneUtils.GetRootObjectComponent<TransitionScene>(scene);
        if (transitionScene == null)
        {
            FrameworkLogger.Error("TransitionScene is not available");
            return;
        }

        current.SubController.OnTransitionSceneAvailable(transitionScene);
    }

    private void OnAnimInComplete()
    {
        LogUtils.Log("SceneTransitionController.OnAnimInComplete");
        Action? subscribers = readyToLoad;
        readyToLoad = null;
        current?.SetReadyToLoad();
        subscribers?.Invoke();
        if (current != null)
        {
            current.AnimInComplete -= OnAnimInComplete;
        }

        Ticker.Get(true)?.Add(checkTickRateMS, this, false);
    }

    private void OnLoadingComplete()
    {
        LogUtils.Log("SceneTransitionController.OnLoadingComplete");
        Ticker.SafeRemove(checkTickRateMS, this);
        if (current == null)
        {
            return;
        }

        current.TransitionComplete += OnTransitionComplete;
        current.SubController.OnLoadingComplete(checkTickRateMS);
    }

    private void OnTransitionComplete()
    {
        SceneUtils.UnloadtransitionSceneAsync();
        if (current != null)
        {
            current.TransitionComplete -= OnTransitionComplete;
        }

        current = null;
    }
}
