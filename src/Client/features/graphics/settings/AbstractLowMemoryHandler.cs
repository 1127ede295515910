/*
 * Turns low-memory warnings into a cleanup pass on the main thread. Subscribe attaches OnLowMemory
 * to the engine's event, OnLowMemory queues OnLowMemoryMainThread, and that method counts the
 * warning, frees memory and may write a log line. Subclasses supply the platform, the logging
 * switch and extra scene details. A single registered instance survives scene loads, and its
 * subscription follows the application's focus.
 */
using System.Runtime.CompilerServices;
using System.Globalization;
using System.Text;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Features.Graphics.Settings;

/// <summary>
/// Answers the platform's low-memory warning: it collects garbage, unloads assets nothing holds any more (on Android at
/// most once a minute) and logs one line about where the player was, at most every 15 minutes. Warnings may arrive on
/// any thread; a burst of them is handled once, on the main thread.
/// </summary>
public abstract class AbstractLowMemoryHandler : Component
{
    public const float LogDelay = 900f;
    public const long AndroidUnloadUnusedAssetsTimeDelay = 60;

    private static readonly ContextLocal<AbstractLowMemoryHandler?> instance = new();
    /// <summary>
    /// The box gives the count a field that Interlocked and Volatile can take by reference.
    /// </summary>
    private static readonly ContextLocal<StrongBox<int>> lowMemoryCount = new(static () => new StrongBox<int>());

    // 1 while a warning waits in the main-thread queue; the only state touched off the main thread.
    private int scheduled;
    private long androidLastUnloadUnusedAssetsTimeStamp;
    /// <summary>
    /// Measured in Time.ScaledTime, unlike the unload stamp, which is server time. The initial 0
    /// lets the first log through.
    /// </summary>
    private double nextLogAllowedTime;
    /// <summary>
    /// Mirrors whether the handler is attached, so repeated Subscribe or Unsubscribe calls neither
    /// attach it twice nor detach it twice.
    /// </summary>
    private bool subscribed;

    /// <summary>Warnings handled since start, counted before any filtering.</summary>
    public static int LowMemoryCount => Volatile.Read(ref lowMemoryCount.Value.Value);

    /// <summary>
    /// A handler the engine has destroyed counts as none, even while the reference is still held.
    /// </summary>
    public static AbstractLowMemoryHandler? Instance => EngineObject.IsAlive(instance.Value) ? instance.Value : null;

    /// <summary>Server time (Unix seconds) of the last unload on Android; 0 before the first.</summary>
    public long LastUnloadTimeStamp => androidLastUnloadUnusedAssetsTimeStamp;

    public abstract string LowMemoryFlagPref { get; }

    public abstract bool IsIOS { get; }

    public abstract bool ShouldLog { get; }

    /// <summary>The warning as the platform gives it, on any thread: the first of a burst is posted to the main thread.</summary>
    public void OnLowMemory()
    {
        // Exchange sets the flag and reports its old value in one atomic step, so when several
        // threads arrive together exactly one of them posts.
        if (Interlocked.Exchange(ref scheduled, 1) == 1)
        {
            return;
        }

        MessageQueue.InvokeAction(OnLowMemoryMainThread);
    }

    protected virtual void AppendCustomSceneStateDetails(StringBuilder sb, IScene scene, SceneState state)
    {
    }

    protected static void AppendDetail(StringBuilder sb, string name, object value)
    {
        // The separator goes before every entry but the first, giving for example "sysM=4096,
        // gfxM=1024".
        if (sb.Length > 0)
        {
            sb.Append(", ");
        }

        // The invariant culture keeps the log alike on all devices: 12.5 is never written as 12,5.
        sb.Append(name).Append('=').Append(Convert.ToString(value, CultureInfo.InvariantCulture));
    }

    protected override void Start()
    {
        // A second handler destroys its own scene object and returns before it registers or
        // subscribes, so one warning is not handled twice.
        if (Instance is not null && instance.Value != this)
        {
            Destroy(SceneObject);
            return;
        }

        instance.Value = this;
        Subscribe();
        DontDestroyOnLoad(SceneObject);
    }

    protected override void OnApplicationFocus(bool focused)
    {
        // Warnings are heard only while the application has focus; Start makes the first
        // subscription.
        Unsubscribe();
        if (focused)
        {
            Subscribe();
        }
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        // A rejected duplicate also ends up here and must not clear the registration of the
        // handler that stays.
        if (instance.Value == this)
        {
            instance.Value = null;
        }
    }

    private void OnLowMemoryMainThread()
    {
        // Cleared before the work, so that a warning arriving during the cleanup queues another
        // pass. It also has to precede the early return, which would otherwise leave the flag at 1
        // and block every later warning.
        Volatile.Write(ref scheduled, 0);
        Interlocked.Increment(ref lowMemoryCount.Value.Value);
        // Time passes between posting and running, so the component may be destroyed, the client
        // shutting down or the focus lost by now.
        if (!EngineObject.IsAlive(this) || GameClient.IsShuttingDown() || GameClient.IsDisposed() || !Application.IsFocused)
        {
            return;
        }

        GC.Collect();
        if (IsIOS)
        {
            Application.UnloadUnusedAssets();
        }
        else
        {
            var now = TimerManager.GetServerTimeSeconds();
            // The comparison is strict: after an unload at second 1000, a warning at 1060 is
            // skipped and one at 1061 unloads again. The initial stamp of 0 lets the first one
            // through.
            if (now - androidLastUnloadUnusedAssetsTimeStamp > AndroidUnloadUnusedAssetsTimeDelay)
            {
                Application.UnloadUnusedAssets();
                androidLastUnloadUnusedAssetsTimeStamp = now;
            }
        }

        if (ShouldLog)
        {
            LogLowMemory();
        }
    }

    private void LogLowMemory()
    {
        if (Time.ScaledTime < nextLogAllowedTime)
        {
            return;
        }

        // Moved forward before the details are gathered, so an attempt that fails still uses up
        // this period. After a log at 300 the next is possible from 1200 on.
        nextLogAllowedTime = Time.ScaledTime + LogDelay;
        var details = AppendLogDetails();
        var uid = GameManager.GetPlayerSessionHelper()?.GetPlayer()?.GetUniqueId();
        // The pUID part is left out when there is no session helper, player or id.
        EngineConsole.LogWarning(uid is { } id ? "Low Memory [pUID: " + id + ", " + details + "]" : "Low Memory [" + details + "]");
    }

    private string AppendLogDetails()
    {
        var sb = new StringBuilder(128);
        AppendDetail(sb, "dev", GameInformation.Get()?.GetDeviceUid() ?? string.Empty);
        AppendDetail(sb, "model", Application.DeviceModel);
        AppendDetail(sb, "name", Application.DeviceName);
        // From here on each group runs through ExceptionHandledAppend, so one that throws is
        // logged and the later ones still add their details.
        ExceptionHandledAppend(sb, AppendHardware);
        ExceptionHandledAppend(sb, b => AppendDetail(b, "time", (float)Time.RealtimeSinceStartup));
        ExceptionHandledAppend(sb, AppendSceneState);
        ExceptionHandledAppend(sb, AppendPanelState);
        ExceptionHandledAppend(sb, AppendTutorialState);
        return sb.ToString();
    }

    private static void AppendHardware(StringBuilder sb)
    {
        AppendDetail(sb, "sysM", Application.SystemMemorySizeMb);
        // A graphics memory size of 0 or less is left out instead of being logged as a figure.
        if (Application.GraphicsMemorySizeMb > 0)
        {
            AppendDetail(sb, "gfxM", Application.GraphicsMemorySizeMb);
        }
    }

    private void AppendSceneState(StringBuilder sb)
    {
        // Without a game manager or a current scene, neither the state nor the subclass's details
        // are added.
        if (GameClient.GetManager() is GameManager manager && manager.GetSceneManager().GetScene() is { } scene)
        {
            var state = scene.GetState();
            AppendDetail(sb, "scene", (int)state);
            AppendCustomSceneStateDetails(sb, scene, state);
        }
    }

    private static void AppendPanelState(StringBuilder sb)
    {
        if (ActivityManager.HasActivityManager() && ActivityManager.GetActivityManager().CurrentActivity?.GetCurrentPanel() is { } panel)
        {
            AppendDetail(sb, "panel", panel.GetType().Name);
        }
    }

    private static void AppendTutorialState(StringBuilder sb)
    {
        if (GameManager.GetPlayerSessionHelper()?.GetPlayer() is not null && CurrentTutorial.Get() is { } tutorials)
        {
            AppendDetail(sb, "tut", tutorials.IsTutorialActive() ? 1 : 0);
        }
    }

    /// <summary>
    /// Whatever the appender wrote before it threw stays in the builder.
    /// </summary>
    private static void ExceptionHandledAppend(StringBuilder sb, LogAppender appender)
    {
        try
        {
            appender(sb);
        }
        catch (Exception e)
        {
            LogUtils.LogException(e);
        }
    }

    private void Subscribe()
    {
        if (!subscribed)
        {
            Engine.Application.LowMemory += OnLowMemory;
            subscribed = true;
        }
    }

    private void Unsubscribe()
    {
        if (subscribed)
        {
            Engine.Application.LowMemory -= OnLowMemory;
        }

        subscribed = false;
    }
}
