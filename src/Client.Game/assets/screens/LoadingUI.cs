/*
 * Shows the progress of the loading chain by listening to the LoadingManager of the current
 * session. Start subscribes to the game manager and to a session that already exists, and
 * OnSessionInit moves the subscription when another session begins. Each state change sets the
 * step text and the bar; for the two asset steps it also starts a routine that polls
 * AssetBundleManager until the next change. Version line and tip wait until the language is
 * loaded. OnDestroy detaches whatever handlers are still attached.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Loader;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Core.Screens;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Assets.Screens;

/// <summary>
/// The loading scene's screen: the current step of the loading chain, a bar with its percentage of the whole
/// load (the asset steps fill their share as they download or unpack), the build's version line, a random tip
/// and a turning spinner.
/// </summary>
public class LoadingUI : Component
{
    public const string VersionRequestDescription = "loading_description_version_request";
    public const string ServerConfigDescription = "loading_description_server_config";
    public const string SDKInitDescription = "loading_description_sdk_init";
    public const string UpdateDescription = "loading_description_update";
    public const string ConnectingDescription = "loading_description_connecting";
    public const string LoadGameDescription = "loading_description_load_game";
    public const string ManifestDescription = "loading_description_retrieving_asset_manifest";
    public const string HeadersDescription = "loading_description_retrieving_asset_headers";
    public const string StaticBundlesDescription = "loading_description_downloading_static_asset_bundles";
    public const string DynamicBundlesDescription = "loading_description_downloading_dynamic_asset_bundles";
    public const string UnpackingDescription = "loading_description_unpacking_assets";
    public const string LoadingCompleteDescription = "loading_description_loading_complete";
    public const string gameVersion = "game_version";
    public const string alphaText = "alpha_text";

    private const float ProgressInterval = 0.2f;

    /// <summary>
    /// The objects subscribed to are remembered, so that OnDestroy detaches from those same
    /// instances and not from whatever GameClient returns by then.
    /// </summary>
    private IGameManager? subscribedManager;
    private LoadingManager? subscribedLoading;
    /// <summary>
    /// True only while OnReloadLanguage is attached, which tells OnDestroy whether there is a
    /// handler to remove.
    /// </summary>
    private bool awaitingLanguage;

    public Label? stateText { get; set; }

    public Label? versionText { get; set; }

    public Label? tipText { get; set; }

    public ProgressBar? progressSlider { get; set; }

    public Label? progressText { get; set; }

    /// <summary>
    /// Set while an asset step is being polled; OnLoadingStateChanged stops and replaces it.
    /// </summary>
    public Routine? progressCadence { get; private set; }

    public Transform? spinner { get; set; }

    public float spinSpeed { get; set; } = 5f;

    /// <summary>The script text for the loading state; an unknown state gives its name.</summary>
    public static string GetStateDescription(LoadingState state)
    {
        // The key has three outcomes: a script key is translated, null means the step shows no
        // text, and the empty string marks a state not listed here, which is shown by its name.
        string? key = state switch
        {
            LoadingState.Version => VersionRequestDescription,
            LoadingState.GetLegalConsent => null,
            LoadingState.Config => ServerConfigDescription,
            LoadingState.GetAssetDownloadConsent => AssetConsentKey(),
            LoadingState.SDKInit => SDKInitDescription,
            LoadingState.Update => UpdateDescription,
            LoadingState.Connect => ConnectingDescription,
            LoadingState.LoadGameData or LoadingState.ValidatePlatform => LoadGameDescription,
            LoadingState.WaitForAssets => WaitForAssetsKey(),
            LoadingState.UnpackAssets => UnpackingDescription,
            LoadingState.Complete => LoadingCompleteDescription,
            _ => "",
        };

        if (key == "")
        {
            return state.ToString();
        }

        return key == null ? string.Empty : LanguageContext.GetScriptLanguageEntry(key, string.Empty) ?? string.Empty;
    }

    /// <summary>
    /// These are the steps whose progress is read from AssetBundleManager, so they alone get the
    /// polling routine.
    /// </summary>
    public static bool DisplayProgressBar(LoadingState state) => state is LoadingState.WaitForAssets or LoadingState.UnpackAssets;

    /// <summary>The share downloaded and the megabytes; with nothing to download the bar and its text are hidden.</summary>
    public void SetDownloadProgress(float downloadProgress, long byteCount)
    {
        double megabytes = MemoryDefines.ConvertBytesToMegabytes(byteCount);
        if (megabytes > 0)
        {
            progressText?.SceneObject.SetActive(true);
            SetSlider(downloadProgress);
            SetDownloadProgressStandard(downloadProgress, megabytes);
        }
        else
        {
            progressText?.SceneObject.SetActive(false);
            progressSlider?.SceneObject.SetActive(false);
        }
    }

    public void SetDownloadProgressStandard(float downloadProgress, double mbToDownload)
    {
        progressSlider?.SceneObject.SetActive(true);
        // For example, a progress of 0.25 with 80 megabytes to load gives "20/80 mb".
        SetProgressText(Format(downloadProgress * mbToDownload) + "/" + Format(mbToDownload) + " mb");
    }

    /// <summary>
    /// Keeps up to two decimals, so 0.125 reads "12.5%", and leaves the bar's value as it is.
    /// </summary>
    public void SetDownloadProgressPercent(float downloadProgress)
    {
        progressSlider?.SceneObject.SetActive(true);
        SetProgressText(Format(downloadProgress * 100d) + "%");
    }

    /// <summary>
    /// Rounds down, so 0.999 still reads 99% and 100% appears only once progress reaches 1.
    /// </summary>
    public void SetGenericProgress(float progress)
    {
        SetSlider(progress);
        SetProgressText(((int)Math.Floor(progress * 100d)).ToString(CultureInfo.InvariantCulture) + "%");
    }

    public void OnSessionInit(IGameSession session) => Subscribe(session.GetLoadingManager());

    public void OnLoadingStateChanged(object? sender, LoadingStateEvent e)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (stateText != null)
        {
            stateText.Text = GetStateDescription(e.loadingState);
        }

        // The bar shows the whole load: each step of the running order is its share of it.
        progressSlider?.SceneObject.SetActive(true);
        progressText?.SceneObject.SetActive(true);
        SetGenericProgress(LoadingManager.GetRunProgress(e.loadingState));
        // The old routine holds the previous state and would keep writing that step's share to the
        // bar, so it has to stop before another starts.
        if (progressCadence != null)
        {
            StopRoutine(progressCadence);
            progressCadence = null;
        }

        if (DisplayProgressBar(e.loadingState) && IsActiveAndEnabled)
        {
            progressCadence = StartRoutine(Progress(e.loadingState));
        }
    }

    public void OnReloadLanguage(object? sender, EventArgs? args)
    {
        // Detaches at once, so the texts are filled by the first reload only and a later one does
        // not pick another tip.
        LanguageContext.Instance.ReloadLanguage -= OnReloadLanguage;
        awaitingLanguage = false;
        if (!IsDestroyed)
        {
            FillTranslatedTexts();
        }
    }

    protected override void Start()
    {
        IGameManager? manager = GameClient.GetManager();
        if (manager != null)
        {
            // Both ways are needed: the event covers sessions that start later, the direct call
            // one that is already running.
            subscribedManager = manager;
            manager.OnSessionInitEvent += OnSessionInit;
            Subscribe(manager.GetGameSession()?.GetLoadingManager());
        }

        if (versionText != null)
        {
            versionText.Text = string.Empty;
        }

        if (LanguageContext.Instance.HasInitLanguageLoaded())
        {
            FillTranslatedTexts();
        }
        else
        {
            awaitingLanguage = true;
            LanguageContext.Instance.ReloadLanguage += OnReloadLanguage;
        }
    }

    protected override void Update()
    {
        if (spinner != null)
        {
            // spinSpeed counts degrees and the factor of pi/180 turns them into the radians
            // CreateFromAxisAngle expects. Scaling by DeltaTime keeps the speed independent of the
            // frame rate: 5 with a delta of 0.02 turns 0.1 degrees.
            spinner.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, spinSpeed * Time.DeltaTime * MathF.PI / 180f);
        }
    }

    protected override void OnDestroy()
    {
        if (subscribedManager != null)
        {
            subscribedManager.OnSessionInitEvent -= OnSessionInit;
        }

        if (subscribedLoading != null)
        {
            subscribedLoading.LoadingStateChanged -= OnLoadingStateChanged;
        }

        if (awaitingLanguage)
        {
            LanguageContext.Instance.ReloadLanguage -= OnReloadLanguage;
        }
    }

    /// <summary>
    /// Gives a text only while the download still lacks permission and the bundle manager has not
    /// completed or skipped its work; otherwise null leaves the label empty.
    /// </summary>
    private static string? AssetConsentKey()
    {
        IAssetBundleManager? manager = GameClient.GetManager()?.GetAssetBundleManager();
        return manager != null && manager.DownloadPermission != DownloadPermission.Granted
            && manager.State is not (ManagerState.Complete or ManagerState.Skipped)
            ? ManifestDescription
            : null;
    }

    /// <summary>
    /// The wait covers several phases of the bundle manager, so the text follows its state at the
    /// moment of the call. It is set on a loading state change, not by the polling routine.
    /// </summary>
    private static string? WaitForAssetsKey() => AssetBundleManager.GetState() switch
    {
        ManagerState.Uninitialised or ManagerState.ManifestDownload => ManifestDescription,
        ManagerState.HeaderDownload => HeadersDescription,
        ManagerState.BundleDownload => AssetBundleManager.GetProgress().bundleType switch
        {
            AssetBundleType.Static => StaticBundlesDescription,
            AssetBundleType.Dynamic => DynamicBundlesDescription,
            _ => null,
        },
        ManagerState.AssetUnpacking or ManagerState.Complete or ManagerState.Skipped => UnpackingDescription,
        _ => null,
    };

    /// <summary>
    /// The invariant culture keeps the decimal point the same in every language; whole numbers show
    /// no decimals.
    /// </summary>
    private static string Format(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// Start and OnSessionInit may both bring the same manager; ignoring it keeps the handler from
    /// being attached twice. A null manager leaves the present subscription in place.
    /// </summary>
    private void Subscribe(LoadingManager? loadingManager)
    {
        if (loadingManager == null || loadingManager == subscribedLoading)
        {
            return;
        }

        if (subscribedLoading != null)
        {
            subscribedLoading.LoadingStateChanged -= OnLoadingStateChanged;
        }

        subscribedLoading = loadingManager;
        loadingManager.LoadingStateChanged += OnLoadingStateChanged;
    }

    private void FillTranslatedTexts()
    {
        if (versionText != null)
        {
            string line = LanguageContext.GetScriptLanguageEntry(alphaText, string.Empty) + " - "
                + LanguageContext.GetScriptLanguageEntry(gameVersion, string.Empty) + GameBuildInfo.buildVersion;
            // The server type is added only for an environment known not to be live; without an
            // environment the line ends at the build version.
            IServerEnvironment? environment = GameInformation.Get()?.GetServerEnvironment();
            if (environment != null && environment.GetServerType() != ServerType.Live)
            {
                line += " - " + environment.GetServerType();
            }

            versionText.Text = line;
        }

        if (tipText != null)
        {
            tipText.Text = InitLoadingScreenTips.Instance.GetRandomTip() ?? string.Empty;
        }
    }

    /// <summary>
    /// The range is set before the value, so that the share from 0 to 1 fits whatever range the bar
    /// had.
    /// </summary>
    private void SetSlider(float value)
    {
        if (progressSlider != null)
        {
            progressSlider.MinValue = 0f;
            progressSlider.MaxValue = 1f;
            progressSlider.Value = value;
        }
    }

    private void SetProgressText(string text)
    {
        if (progressText != null)
        {
            progressText.Text = text;
        }
    }

    /// <summary>
    /// Never ends by itself: it polls every 0.2 seconds until OnLoadingStateChanged stops it. While
    /// waiting for assets, a manager state that matches no branch leaves the bar and text as they
    /// were.
    /// </summary>
    private IEnumerator Progress(LoadingState state)
    {
        var wait = new WaitForSeconds(ProgressInterval);
        while (true)
        {
            ManagerState assets = AssetBundleManager.GetState();
            float progress = AssetBundleManager.GetProgress().progress;
            if (state == LoadingState.UnpackAssets)
            {
                // The manager's progress counts only while it is unpacking. Complete fills the
                // step's share, and any other state holds it at 0, so progress from an earlier
                // phase is not shown as unpacking.
                SetGenericProgress(LoadingManager.GetRunProgress(state, assets == ManagerState.Complete ? 1f : assets == ManagerState.AssetUnpacking ? progress : 0f));
            }
            else if (assets is ManagerState.ManifestDownload or ManagerState.HeaderDownload)
            {
                SetGenericProgress(LoadingManager.GetRunProgress(state, progress));
            }
            else if (assets == ManagerState.BundleDownload && AssetBundleManager.GetTotalBytesToDownload() > 0)
            {
                // The text counts the megabytes; the bar stays the share of the whole load.
                SetDownloadProgressStandard(progress, MemoryDefines.ConvertBytesToMegabytes(AssetBundleManager.GetTotalBytesToDownload()));
                SetSlider(LoadingManager.GetRunProgress(state, progress));
            }

            yield return wait;
        }
    }
}
