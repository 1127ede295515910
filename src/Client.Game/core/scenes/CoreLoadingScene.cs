using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Core.Scenes;

/// <summary>
/// The root of the loading scene: it starts a new game session and its loading chain and, when loading
/// completes, hands over to the game scene.
/// </summary>
public abstract class CoreLoadingScene : CoreCanvasScene
{
    /// <summary>Screen time-out value for never sleeping.</summary>
    public const int NeverSleep = -1;

    private LoadingManager? subscribedLoading;
    private int previousSleepTimeout;

    /// <summary>When set, the loading chain starts one message-queue dispatch after the scene starts.</summary>
    public bool delayLoading { get; set; }

    private static readonly ContextLocal<int> sleepTimeout = new();

    /// <summary>The screen's sleep time-out while the loading scene is up; the device's own setting is restored after.</summary>
    public static int SleepTimeout { get => sleepTimeout.Value; set => sleepTimeout.Value = value; }

    public override SceneState GetState() => SceneState.Loading;

    /// <summary>The session's loading chain.</summary>
    public virtual void LoadGame() => GameClient.GetManager()?.GetGameSession()?.LoadGame();

    /// <summary>Loading has completed: begin the hand-over to the first game scene.</summary>
    public abstract void LoadGameScene();

    protected override void SceneAwake() => GameClient.OnManagerInit(StartSession);

    protected override void SceneStart()
    {
        if (delayLoading)
        {
            MessageQueue.InvokeAction(LoadGame);
        }
        else
        {
            LoadGame();
        }

        previousSleepTimeout = SleepTimeout;
        SleepTimeout = NeverSleep;
    }

    protected override void SceneDestroy()
    {
        if (!GameClient.IsDisposed())
        {
            SleepTimeout = previousSleepTimeout;
        }

        if (subscribedLoading != null)
        {
            subscribedLoading.LoadingCompleted -= OnLoadingCompleted;
            subscribedLoading = null;
        }
    }

    private void StartSession(IGameManager manager)
    {
        manager.StartGame();
        subscribedLoading = manager.GetGameSession()?.GetLoadingManager();
        if (subscribedLoading != null)
        {
            subscribedLoading.LoadingCompleted += OnLoadingCompleted;
        }

        BuildLayers();
    }

    private void OnLoadingCompleted(object? sender, LoadingStateEvent e) => LoadGameScene();
}
