using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Engine;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Assets;

/// <summary>
/// The one persistent manager that brings the downloadable content onto the device before the player connects:
/// it resolves the session's label sets, has its sub-manager measure and download them, asks for consent when
/// anything must be downloaded, and runs the unpackers. The loading states drive it through its states.
/// </summary>
public sealed partial class AssetBundleManager : Component, IAssetBundleManager
{
    public bool useStreamingAssets;
    public AssetBundleSubManager? subManager;

    /// <summary>The stored 3D content quality the player chose; 0 (nothing chosen) takes the device's level.</summary>
    public PlayerPrefsIntSetting assetQuality3dSetting = StoredQuality(GraphicsKeys.AssetQuality3D);

    /// <summary>The stored interface content quality the player chose; 0 takes the device's level.</summary>
    public PlayerPrefsIntSetting assetQualityGuiSetting = StoredQuality(GraphicsKeys.AssetQualityGui);

    private ManagerState state = ManagerState.Uninitialised;
    private DownloadPermission downloadPermission = DownloadPermission.Unset;
    private string? seasonalState;
    private readonly List<IReadOnlyList<string>> sessionLabelSets = [];
    private readonly List<IReadOnlyList<string>> optionalSessionLabelSets = [];
    private QualityLevels defaultQualityLevels;
    private QualityLevels maxQualityLevels;
    private AssetQuality preferredAssetQuality = AssetQuality.None;
    private AssetQuality preferredGuiAssetQuality = AssetQuality.None;

    public event Action<IAssetBundleManager, DownloadPermission>? ReceivedDownloadPermission;

    public event Action<IAssetBundleManager, ManagerState>? CompletedState;

    /// <summary>Raised on every state change with the previous and the new state.</summary>
    public event Action<AssetBundleManager, ManagerState, ManagerState>? StateSet;

    private static readonly ContextLocal<Func<AssetBundleManager, bool>?> consentPresenter = new(survivesReload: true);

    /// <summary>
    /// Shows the download consent for the manager's measured total; false when it could not be shown (no canvas),
    /// and then a download that needs consent cannot go on. The program gives the interface's consent window.
    /// </summary>
    public static Func<AssetBundleManager, bool>? ConsentPresenter { get => consentPresenter.Value; set => consentPresenter.Value = value; }

    public ManagerState State => state;

    public DownloadPermission DownloadPermission => downloadPermission;

    public long TotalBytesToDownload => subManager?.GetTotalBytesToDownload() ?? 0;

    public ProgressResult Progress => new(subManager?.BundleType ?? AssetBundleType.Addressable, 0, state switch
    {
        ManagerState.ManifestDownload or ManagerState.HeaderDownload or ManagerState.AssetUnpacking => GeneralProgress(),
        ManagerState.BundleDownload => subManager?.GetProgress() ?? 0f,
        _ => 0f,
    });

    /// <summary>The 3D quality in use: the stored choice capped by the device's maximum, read once until cleared.</summary>
    public AssetQuality AssetQuality => preferredAssetQuality = ReadAssetQuality(assetQuality3dSetting, preferredAssetQuality, defaultQualityLevels.assetQuality, maxQualityLevels.assetQuality);

    /// <summary>The interface quality in use: the stored choice capped by the device's interface level.</summary>
    public AssetQuality GUIAssetQuality => preferredGuiAssetQuality = ReadAssetQuality(assetQualityGuiSetting, preferredGuiAssetQuality, defaultQualityLevels.guiAssetQuality, defaultQualityLevels.guiAssetQuality);

    public QualityLevels MaxQualities => maxQualityLevels;

    public string AssetQualityLabel => GetAssetQualityLabel(AssetQuality);

    public string GuiAssetQualityLabel => GetGUIAssetLabel(GUIAssetQuality);

    string? IAssetBundleManager.SeasonalState => GetSeasonalState() is { } season && season != AssetBundleUtils.DefaultSeasonalState ? season : null;

    public bool CheckStateComplete(ManagerState managerState) => subManager?.IsStateComplete(managerState) ?? false;

    public bool CheckStateSucceeded(ManagerState managerState) => subManager?.IsStateSuccessful(managerState) ?? false;

    public bool IsAssetBundleDownloadRequired() => TotalBytesToDownload > 0;

    protected override void Awake()
    {
        if (Instance is { } live && live != this)
        {
            Destroy(SceneObject);
            return;
        }

        instance.Value = this;
        DontDestroyOnLoad(SceneObject);
        subManager ??= SceneObject.GetComponent<AssetBundleSubManager>();
        if (subManager != null)
        {
            subManager.StateUpdate += OnSubManagerStateUpdate;
            subManager.AssetCollectionsRequested += LoadAssetCollections;
        }
        else
        {
            LogUtils.LogError("subManager is not set");
        }

        CompletedState += OnCompletedState;
        GameClient.OnManagerInit(Register);
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this)
        {
            instance.Value = null;
            if (GameClient.GetManager() is { } manager && manager.GetAssetBundleManager() == this)
            {
                manager.SetAssetBundleManager(null);
            }
        }
    }

    internal void Init()
    {
        state = ManagerState.Uninitialised;
        defaultQualityLevels = AssetBundleUtils.GetQualityLevel(true);
        LogUtils.Log("[defaultAssetQuality=" + defaultQualityLevels.assetQuality + ", defaultGuiAssetQuality=" + defaultQualityLevels.guiAssetQuality + "]");
        maxQualityLevels = AssetBundleUtils.GetQualityLevel(false);
        LogUtils.Log("[maxAssetQuality=" + maxQualityLevels.assetQuality + ", maxGuiAssetQuality=" + maxQualityLevels.guiAssetQuality + "]");
    }

    // The first read fixes the quality until ClearPreferredAssetQualities, so a choice stored later applies only after
    // the restart that the graphics settings ask for.
    private static AssetQuality ReadAssetQuality(PlayerPrefsIntSetting setting, AssetQuality current, AssetQuality defaultQuality, AssetQuality max)
    {
        if (current != AssetQuality.None)
        {
            return current;
        }

        AssetQuality stored = (AssetQuality)(byte)SettingResourceUtils.GetValue(setting);
        if (stored > max)
        {
            stored = max;
        }

        LogUtils.Log("Loaded Pref Quality [key=" + setting.FullKey + ", quality=" + stored + "]");
        if (stored != AssetQuality.None)
        {
            return stored;
        }

        LogUtils.Log("Using Default Quality [key=" + setting.FullKey + ", currentQuality=" + defaultQuality + "]");
        return defaultQuality;
    }

    private static PlayerPrefsIntSetting StoredQuality(string key) => SettingCatalogue.CreateIntSettings().First(setting => setting.settingKey == key);

    private float GeneralProgress() => subManager == null || subManager.GetMaxProgessActions() < 1 ? 0f : Math.Clamp(subManager.GetProgress(), 0f, 1f);
}
