using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Resources;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Engine;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Core.Loader;

/// <summary>
/// The framework's loader, the first object of the client the engine creates: the single persistent
/// instance builds the root objects, pumps the main-thread queue, ticks the timers every 0.5 s and tears
/// everything down when it is destroyed. A later loader marks itself disposed and destroys itself.
/// </summary>
public abstract class CoreEngineLoader : Component
{
    public const float TimerLoopInterval = 0.5f;
    private const string TimerLoopName = nameof(TimerLoop);

    private static readonly ContextLocal<CoreEngineLoader?> instance = new();

    protected EngineLegalConsentProvider? consentProvider;
    protected EngineHttpHandler? engineHttpHandler;
    protected EngineAsyncResourceLoader? engineAsyncResourceLoader;
    protected bool disposed;

    /// <summary>The one live loader, or null.</summary>
    public static CoreEngineLoader? Instance => instance.Value;

    public bool IsDisposed => disposed;

    /// <summary>The scene's consent component.</summary>
    public EngineLegalConsentProvider? ConsentProvider
    {
        get => consentProvider;
        set => consentProvider = value;
    }

    /// <summary>The scene's HTTP handler.</summary>
    public EngineHttpHandler? HttpHandler
    {
        get => engineHttpHandler;
        set => engineHttpHandler = value;
    }

    /// <summary>The scene's asynchronous resource loader.</summary>
    public EngineAsyncResourceLoader? AsyncResourceLoader
    {
        get => engineAsyncResourceLoader;
        set => engineAsyncResourceLoader = value;
    }

    /// <summary>True when one of the process's command-line arguments is exactly the text.</summary>
    public static bool HasArgument(string argument) => Application.HasArgument(argument);

    /// <summary>Ticks the current timer manager; nothing without one.</summary>
    public void TimerLoop() => TimerManager.Instance()?.OnTick();

    /// <summary>Builds the process's root objects.</summary>
    protected abstract void InitGame();

    protected override void Awake()
    {
        if (GameClient.IsDisposed())
        {
            return;
        }

        if (instance.Value == null || instance.Value.IsDestroyed)
        {
            instance.Value = this;
            DontDestroyOnLoad(SceneObject);
            InitGame();
        }
        else
        {
            disposed = true;
            Destroy(SceneObject);
        }
    }

    protected override void OnEnable()
    {
        if (!disposed && instance.Value == this && !IsInvoking(TimerLoopName))
        {
            InvokeRepeating(TimerLoopName, TimerLoop, 0f, TimerLoopInterval);
        }
    }

    protected override void OnDisable()
    {
        if (!disposed)
        {
            CancelInvoke();
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused && !disposed && GameClient.GetManager() is { } manager)
        {
            manager.GetNetworkHandler().GetJsonResponseHandler().TriggerTimeSync();
        }
    }

    /// <summary>Queues a text line on the packet writer, which sends it from its own thread.</summary>
    protected virtual void QueueTextPacket(NetworkHandler network, string text) => SendLine(network, text);

    /// <summary>
    /// The outgoing packet of a line. <see cref="TcpTextPacket"/> is the type of a line received and
    /// carries no bytes to send, so it must not be used here: the writer would drop it as empty.
    /// </summary>
    internal static void SendLine(NetworkHandler network, string text) =>
        network.GetTcpHandler().PacketWriter.Add(new TcpPacket(text));

    /// <summary>
    /// Waits, for the network's short bound at most, until the goodbye and what was queued before it are written: the
    /// dispose that follows clears what the writer still holds, and the server would never hear the goodbye.
    /// </summary>
    internal static bool WaitForGoodbye(NetworkHandler network) =>
        network.GetTcpHandler().PacketWriter.WaitUntilWritten(TimeSpan.FromMilliseconds(network.Settings.QuitWriteTimeoutMs));

    /// <summary>Says goodbye to the server when connected, then disposes the network, windows, texts and the manager.</summary>
    protected override void OnDestroy()
    {
        IGameManager? manager = GameClient.GetManager();
        if (disposed || manager == null || instance.Value != this)
        {
            return;
        }

        NetworkHandler network = manager.GetNetworkHandler();
        if (network.GetTcpHandler().IsConnected())
        {
            // The server closes on the goodbye, maybe before the network is disposed below: noted first,
            // so that close, whichever side meets it first, is the client's own and no warning.
            network.GetTcpHandler().NoteClosing(TcpDisconnectReason.Quit);
            QueueTextPacket(network, "quit");
            WaitForGoodbye(network);
        }

        OnTeardown();
        network.Dispose();
        GameManager.GetGameSessionHelper()?.GetWindowQueue()?.Destroy();
        WindowActivity.Clear();
        LanguageContext.Instance.Reset();
        manager.QuitGame();
        LogUtils.Log("Completed Teardown");
        instance.Value = null;
    }

    /// <summary>Disposes what the game's loader made before the network goes.</summary>
    protected virtual void OnTeardown()
    {
    }

    /// <summary>The main-thread queue, pumped once a frame.</summary>
    protected static void ProcessMessages() => MessageHandler.Instance().ProcessQueue();
}
