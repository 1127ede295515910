/*
 * Drives the consent, download-wait and unpacking steps of loading against a fake asset manager,
 * which notes the stages it is asked to start and raises its events only when a test says so. A
 * test hands the fake to the game manager and then calls Run, which hooks the shared completion
 * and abort counters to a process and executes it. The test then plays the outside world through
 * Answer or Finish and compares the counters with the fake's Started list. The counters are not
 * reset between two runs in one test, so later figures include earlier ones.
 */
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Content.LoadingStates;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Assets.Content.LoadingStates;

/// <summary>The loading states that wait on the downloadable content: the player's consent, the download and the unpacking.</summary>
public sealed class ContentLoadingStatesTests : IDisposable
{
    private readonly LogCapture log;
    private readonly GameManager gameManager = new();
    private readonly LoadingManager loading;
    private int completions;
    private int aborts;

    public ContentLoadingStatesTests()
    {
        QueuePump.Once();
        log = LogCapture.Start();
        gameManager.SetGameInformationProvider(new GameInformation(new ServerEnvironment(ServerType.Test, "http://server.example.test/", "dev", "1.0")));
        loading = new LoadingManager(gameManager);
    }

    public void Dispose()
    {
        // The loading manager was built on the game manager, so it is closed first. The log
        // capture is closed last, so that what the others log while closing still falls inside it.
        loading.Dispose();
        gameManager.Dispose();
        QueuePump.Once();
        log.Dispose();
    }

    /// <summary>
    /// A refusal is still an answer: Denied starts Skipped and completes, just as Granted starts
    /// BundleDownload and completes. Aborted and Unset start nothing further and abort.
    /// </summary>
    [Theory]
    [InlineData(DownloadPermission.Granted, ManagerState.BundleDownload, 1, 0)]
    [InlineData(DownloadPermission.Denied, ManagerState.Skipped, 1, 0)]
    [InlineData(DownloadPermission.Aborted, null, 0, 1)]
    [InlineData(DownloadPermission.Unset, null, 0, 1)]
    public void ThePlayersAnswerToTheDownloadDecidesTheNextStage(DownloadPermission answer, ManagerState? started, int completed, int aborted)
    {
        var assets = new FakeAssets();
        gameManager.SetAssetBundleManager(assets);

        Run(new GetAssetDownloadConsentProcess());
        // The manifest is requested during Execute, before the player has answered.
        Assert.Equal([ManagerState.ManifestDownload], assets.Started);
        assets.Answer(answer);

        // A null stage means that nothing may follow the manifest, so the list must still hold
        // that one entry.
        Assert.Equal(started == null ? [ManagerState.ManifestDownload] : [ManagerState.ManifestDownload, started.Value], assets.Started);
        Assert.Equal((completed, aborted), (completions, aborts));
    }

    [Fact]
    public void PermissionGivenEarlierStartsTheBundlesWithoutTheManifest()
    {
        var assets = new FakeAssets { DownloadPermission = DownloadPermission.Granted };
        gameManager.SetAssetBundleManager(assets);

        Run(new GetAssetDownloadConsentProcess());

        // No answer is raised here: the permission already stored on the manager is enough to
        // start the bundles and complete inside Execute.
        Assert.Equal([ManagerState.BundleDownload], assets.Started);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void WaitingForTheBundlesIgnoresOtherStagesAndAFailedUnpackingAborts()
    {
        var assets = new FakeAssets();
        gameManager.SetAssetBundleManager(assets);

        Run(new WaitForAssetsProcess());
        // The end of another stage raises the same event, so the process has to compare the stage
        // before it completes.
        assets.Finish(ManagerState.HeaderDownload, true);
        Assert.Equal(0, completions);
        assets.Finish(ManagerState.BundleDownload, true);
        Assert.Equal(1, completions);

        Run(new UnpackAssetsProcess());
        assets.Finish(ManagerState.AssetUnpacking, false);
        Assert.Equal(1, aborts);
        Assert.Contains("Asset unpacking failed", log.Errors);
    }

    [Fact]
    public void ADownloadWhoseFailureStandsAbortsTheWaitAndTheRetryDownloadsAgain()
    {
        // The fake's State stays at BundleDownload after the failure because Finish does not
        // change it. That makes the failure a standing one.
        var assets = new FakeAssets { State = ManagerState.BundleDownload };
        gameManager.SetAssetBundleManager(assets);

        Run(new WaitForAssetsProcess());
        assets.Finish(ManagerState.BundleDownload, false);
        Assert.Equal((0, 1), (completions, aborts));

        Run(new WaitForAssetsProcess());
        // The first wait started nothing, so this single entry comes from the second run, which
        // found the stage finished without success and asked for it again.
        Assert.Equal([ManagerState.BundleDownload], assets.Started);
        Assert.Equal((0, 1), (completions, aborts));
        assets.Finish(ManagerState.BundleDownload, true);
        Assert.Equal(1, completions);
    }

    private void Run(ILoadingProcess process)
    {
        // The handlers must be attached before Execute, because a process can complete inside that
        // call, as it does when permission was given earlier.
        process.LoadingComplete += _ => completions++;
        process.LoadingAborted += _ => aborts++;
        process.Execute(loading.GetLoadingStateData());
    }

    private sealed class FakeAssets : IAssetBundleManager
    {
        /// <summary>
        /// A key means that the stage has ended, and its value tells whether it succeeded. A failed
        /// stage is therefore complete but not succeeded.
        /// </summary>
        private readonly Dictionary<ManagerState, bool> finished = [];

        public event Action<IAssetBundleManager, DownloadPermission>? ReceivedDownloadPermission;

        public event Action<IAssetBundleManager, ManagerState>? CompletedState;

        public List<ManagerState> Started { get; } = [];

        public ManagerState State { get; set; } = ManagerState.Uninitialised;

        public DownloadPermission DownloadPermission { get; set; }

        public long TotalBytesToDownload => 0;

        public ProgressResult Progress => default!;

        public void StartState(ManagerState state) => Started.Add(state);

        public bool CheckStateComplete(ManagerState state) => finished.ContainsKey(state);

        public bool CheckStateSucceeded(ManagerState state) => finished.TryGetValue(state, out bool ok) && ok;

        public void Answer(DownloadPermission permission) => ReceivedDownloadPermission?.Invoke(this, permission);

        public void Finish(ManagerState state, bool succeeded)
        {
            // The result is stored before the event is raised, so a handler that asks
            // CheckStateSucceeded sees the new outcome. A repeated stage overwrites its earlier
            // result.
            finished[state] = succeeded;
            CompletedState?.Invoke(this, state);
        }
    }
}
