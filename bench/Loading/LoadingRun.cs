using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Assets.Content.LoadingStates;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Bench.Loading;

/// <summary>
/// One start of the client without a window, as the loader builds it: a game manager with its network
/// stack, the document managers, the language loader over a data folder and a new session, whose loading
/// chain runs from the version check until the player is installed. Given an engine, the run also has the content
/// manager of a new start, whose states run on the engine's frames.
/// </summary>
internal sealed class LoadingRun : IDisposable
{
    // The longest the main thread sleeps between looks at the queue when nothing is posted.
    private static readonly TimeSpan PostWait = TimeSpan.FromMilliseconds(5);

    private readonly GameManager manager = new();
    private readonly TestEngine? engine;
    private readonly SceneObject? content;
    private bool completed;
    private string? failure;

    public LoadingRun(string serverAddress, string dataFolder, TestEngine? engine = null)
    {
        this.engine = engine;
        ClientSettings.PreAcceptLegalConsent = true;
        var information = new GameInformation(new ServerEnvironment(ServerType.Test, serverAddress, "dev", GameBuildInfo.buildVersion))
        {
            DeviceUID = "bench-device",
            LoginKey = "bench-login-key",
            UserAgent = "zorvikar-bench",
            PersistentDataPath = dataFolder,
        };
        manager.SetLogger(new SilentLogger());
        information.SetGameManager(manager);
        information.SetPlatform("desktop");
        manager.SetGameInformationProvider(information);
        manager.SetGameSessionHandler(new GameSessionHandler());
        manager.SetLoadingProcessSource(new GameLoadingProcesses());
        MoldManager molds = MoldManagerInit.Init();
        MoldManager clientMolds = MoldManagerInit.ClientInit();
        manager.SetMoldManager(molds);
        manager.SetClientMoldManager(clientMolds);
        manager.SetInstanceManager(new InstanceManager(molds, clientMolds));
        manager.GetNetworkHandler().SetHttpHandler(new EngineHttpHandler());
        manager.GetNetworkHandler().DesyncEvent += (_, e) => failure = e.Error.ToString();
        var languages = new EngineLanguageLoader(null, dataFolder);
        languages.SetClientLanguageLoadType(ClientLanguageLoadType.LoadFromRemoteThenLocal);
        LanguageContext.Instance.LanguageLoader = languages;
        GameClient.SetManager(manager);
        if (engine != null)
        {
            engine.MakeCurrent();
            content = new SceneObject("Asset Bundles");
            content.AddComponent<AssetBundleSubManager>();
            content.AddComponent<AssetBundleManager>();
        }
    }

    /// <summary>The content manager of this run, or null without an engine.</summary>
    public AssetBundleManager? Content => content?.GetComponent<AssetBundleManager>();

    /// <summary>Starts the session's loading and pumps the main-thread queue until the player is installed.</summary>
    public void Run()
    {
        manager.StartGame();
        IGameSession session = manager.GetGameSession()!;
        session.GetLoadingManager()!.LoadingCompleted += (_, _) => completed = true;
        session.LoadGame();
        DateTime giveUp = DateTime.UtcNow.AddSeconds(30);
        while (!completed)
        {
            if (failure != null || DateTime.UtcNow > giveUp)
            {
                throw new InvalidOperationException("Loading did not complete: " + (failure ?? "timed out"));
            }

            // Frames run only while the content manager works: nothing else of the chain waits for one, and a
            // frame for every spin of this loop would measure the headless engine instead of the loading.
            // Otherwise the main thread waits for the next post, as the program's headless loop does, instead
            // of spinning on a core that the loading's own workers need.
            MessageHandler.Instance().ProcessQueue();
            if (engine != null && Content?.State is not (null or ManagerState.Uninitialised or ManagerState.Complete or ManagerState.Skipped))
            {
                engine.Step();
            }
            else
            {
                MessageQueue.Get().WaitForPost(PostWait);
            }
        }

        // The session installs the player on the dispatch after completion.
        MessageHandler.Instance().ProcessQueue();
        if (session.GetPlayer() == null)
        {
            throw new InvalidOperationException("Loading completed without a player");
        }
    }

    /// <summary>Runs only the content manager's states of a new start, from the measurement until it is complete.</summary>
    public void RunContent()
    {
        AssetBundleManager manager = Content!;
        manager.StartState(ManagerState.ManifestDownload);
        DateTime giveUp = DateTime.UtcNow.AddSeconds(30);
        while (manager.State != ManagerState.Complete)
        {
            if (DateTime.UtcNow > giveUp)
            {
                throw new InvalidOperationException("The content did not complete: " + manager.State);
            }

            MessageHandler.Instance().ProcessQueue();
            engine!.Step();
        }
    }

    public void Dispose()
    {
        if (content != null)
        {
            EngineObject.DestroyImmediate(content);
        }

        manager.Dispose();
        TimerManager.SetTimerManager(null);
        MessageHandler.Instance().ProcessQueue();
    }
}
