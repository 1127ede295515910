using System.Collections;
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Graphics;
using Zorvikar.Client.Ui.Graphics;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Features.Graphics.Settings;

/// <summary>
/// The one persistent owner of the graphics settings: it knows the screen's native and default resolution and the
/// highest frame rate, stores device defaults on its first frame, and saves the settings page's records now or
/// 20 seconds later.
/// </summary>
public sealed partial class GraphicsManager : Component, IGraphicsSettingsManager
{
    /// <summary>Seconds an ordinary save waits before the store is flushed.</summary>
    public const float DelayedSaveSeconds = 20f;

    private static readonly ContextLocal<GraphicsManager?> instance = new();
    // Each client's own, as its manager is: another client's manager must not answer what waits for this one's.
    private static readonly ContextLocal<GraphicsManagerInit?> onGraphicsManagerInitEvent = new();

    private static readonly ContextLocal<GraphicsDeviceFacts?> factsForNextManager = new();

    /// <summary>The facts the next manager uses; null reads this machine's.</summary>
    public static GraphicsDeviceFacts? FactsForNextManager { get => factsForNextManager.Value; set => factsForNextManager.Value = value; }

    public static GraphicsManager? Instance
    {
        get => EngineObject.IsAlive(instance.Value) ? instance.Value : null;
        private set
        {
            instance.Value = value;
            var waiting = onGraphicsManagerInitEvent.Value;
            if (value is not null && waiting is not null)
            {
                onGraphicsManagerInitEvent.Value = null;
                waiting(value);
            }
        }
    }

    public ManagerGraphicsSettings settings { get; private set; } = null!;

    public GraphicsDeviceFacts Facts { get; private set; } = null!;

    public ScreenResolution NativeResolution { get; private set; }

    public ScreenResolution DefaultResolution { get; private set; }

    public int HighestTargetFrameRate { get; private set; }

    public GraphicsSettings CurrentSettings => settings.ToGraphicsSettings();

    public IReadOnlyList<ScreenResolution> ScreenModes => Facts.Modes;

    /// <summary>Runs the callback now when a manager exists, else once when one is created.</summary>
    public static void OnManagerInit(GraphicsManagerInit initDelegate)
    {
        if (Instance is { } live)
        {
            initDelegate(live);
            return;
        }

        onGraphicsManagerInitEvent.Value += initDelegate;
    }

    /// <summary>Saves, applies and flushes to disk before returning (a restart follows).</summary>
    public void SaveSettings(GraphicsSettings otherSettings)
    {
        StandardSaveSettings(otherSettings);
        settings.Store();
        LogUtils.Log("Stored Graphics Settings [settings=" + settings + "]");
    }

    /// <summary>Saves and applies now; the store is flushed 20 seconds later.</summary>
    public void DelayedSaveSettings(GraphicsSettings otherSettings)
    {
        StandardSaveSettings(otherSettings);
        StartRoutine(FlushLater());
    }

    /// <summary>The memory class of the game information, else the one of this device now.</summary>
    public MemoryAvailability GetMemoryAvailability() =>
        (GameClient.GetManager() as GameManager)?.GetGameInformationProvider() is GameInformation information
            ? information.MemoryAvailability
            : Core.Loader.MemoryDefines.DefineMemoryAvailability();

    public float GetRenderTextureResolutionMultiplier() => GetMemoryAvailability() == MemoryAvailability.Low ? 0.5f : 1.0f;

    protected override void Awake()
    {
        if (Instance is not null && instance.Value != this)
        {
            Destroy(SceneObject);
            return;
        }

        settings = new ManagerGraphicsSettings();
        postProcessingManager = SceneObject.GetComponentInChildren<Effects.PostProcessingManager>(true);
        Facts = FactsForNextManager ?? GraphicsDeviceFacts.Current();
        FactsForNextManager = null;
        NativeResolution = Facts.Native;
        DefaultResolution = NativeResolution;
        HighestTargetFrameRate = Math.Max(GraphicsSettingDefines.MinTargetFrameRate, Facts.Modes.Count > 0
            ? Facts.Modes.Max(m => (int)Math.Round(m.refreshRate, MidpointRounding.ToEven))
            : (int)Math.Round(NativeResolution.refreshRate, MidpointRounding.ToEven));
        DontDestroyOnLoad(SceneObject);
        settings.EnsureDefaultResolution(DefaultResolution.width, DefaultResolution.height);

        // Last: the callbacks that waited for a manager run here and read its settings.
        Instance = this;
    }

    protected override void Start()
    {
        if (instance.Value != this)
        {
            return;
        }

        EnsureDeviceDefaultGraphicsSettings();
        ApplyGraphicsSettings(false);
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this)
        {
            instance.Value = null;
        }
    }

    private void StandardSaveSettings(GraphicsSettings otherSettings)
    {
        var record = new GraphicsSettings();
        record.SetValues(otherSettings);
        if (record.resolution.resWidth < 1 || record.resolution.resWidth > NativeResolution.width)
        {
            record.resolution.resWidth = NativeResolution.width;
        }

        if (record.resolution.resHeight < 1 || record.resolution.resHeight > NativeResolution.height)
        {
            record.resolution.resHeight = NativeResolution.height;
        }

        settings.SetValues(record);
        ApplyGraphicsSettings(true);
    }

    private IEnumerator FlushLater()
    {
        yield return new WaitForSecondsRealtime(DelayedSaveSeconds);
        settings.Store();
        LogUtils.Log("Stored Graphics Settings [settings=" + settings + "]");
    }
}
