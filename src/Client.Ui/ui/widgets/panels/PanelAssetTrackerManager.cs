using System.Collections;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Ui.Widgets.Panels;

/// <summary>
/// Owns the one tracker set all open game panels load into. Its assets stay while any window is open and are
/// released a few seconds after the last one closes; a window opening meanwhile keeps them.
/// </summary>
public sealed class PanelAssetTrackerManager : Component
{
    public const string ActivityInProgressWarning = "Activity in progress";

    private static readonly ContextLocal<PanelAssetTrackerManager?> instance = new();
    private AssetTrackerSet? assetTrackers;
    private Routine? cleanupCadence;
    private ActivityManager? activityManager;

    public float assetCleanupDelaySeconds { get; set; } = 5f;

    public static PanelAssetTrackerManager? Instance => instance.Value is { IsDestroyed: false } ? instance.Value : null;

    public AssetTrackerSet? AssetTrackers => assetTrackers;

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            EngineObject.Destroy(this);
            return;
        }

        instance.Value = this;
        EngineObject.DontDestroyOnLoad(SceneObject);
        assetTrackers = new AssetTrackerSet(this, isGlobal: true);
        if (ActivityManager.HasActivityManager())
        {
            activityManager = ActivityManager.GetActivityManager();
            activityManager.FirstActivityStarted += OnFirstActivityStarted;
            activityManager.LastActivityEnded += OnLastActivityEnded;
        }
    }

    protected override void OnDestroy()
    {
        if (activityManager != null)
        {
            activityManager.FirstActivityStarted -= OnFirstActivityStarted;
            activityManager.LastActivityEnded -= OnLastActivityEnded;
            activityManager = null;
        }

        if (ReferenceEquals(instance.Value, this))
        {
            instance.Value = null;
        }
    }

    /// <summary>The window stack went from empty to one activity: the set is kept (and registered again if it was dropped).</summary>
    internal void OnFirstActivityStarted(object? activity)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (AddressableController.Instance is { } controller && assetTrackers != null
            && (controller.GlobalAssetTrackerSets is not { } globals || !globals.Contains(assetTrackers)))
        {
            controller.AddAssetTracker(assetTrackers, isGlobal: true);
        }

        cleanupCadence = EngineUtils.SafeStopCadence(this, cleanupCadence);
    }

    /// <summary>The window stack became empty: the release is (re)scheduled.</summary>
    internal void OnLastActivityEnded(object? activity)
    {
        if (IsDestroyed)
        {
            return;
        }

        cleanupCadence = EngineUtils.SafeStopCadence(this, cleanupCadence);
        cleanupCadence = StartRoutine(DelayedCleanup());
    }

    private IEnumerator DelayedCleanup()
    {
        yield return new WaitForSeconds(assetCleanupDelaySeconds);
        if (HasActivity())
        {
            EngineConsole.LogWarning(ActivityInProgressWarning);
            yield break;
        }

        Cleanup();
    }

    private void Cleanup()
    {
        assetTrackers?.ReleaseAll();
        cleanupCadence = null;
    }

    private static bool HasActivity() => ActivityManager.HasActivity();
}
