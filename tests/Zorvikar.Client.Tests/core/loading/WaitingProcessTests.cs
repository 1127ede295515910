using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Content.LoadingStates;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Core.Loading.Processes;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Core.Loading;

/// <summary>The states that wait on something outside loading: consent, the start-up steps and the downloadable content.</summary>
public sealed class WaitingProcessTests : IDisposable
{
    private readonly LogCapture log;
    private readonly GameManager gameManager = new();
    private readonly GameInformation information = new(new ServerEnvironment(ServerType.Test, "http://server.example.test/", "dev", "1.0"));
    private readonly LoadingManager loading;
    private int completions;
    private int aborts;

    public WaitingProcessTests()
    {
        QueuePump.Once();
        log = LogCapture.Start();
        gameManager.SetGameInformationProvider(information);
        loading = new LoadingManager(gameManager);
    }

    public void Dispose()
    {
        loading.Dispose();
        gameManager.Dispose();
        QueuePump.Once();
        log.Dispose();
    }

    [Fact]
    public void ConsentWaitsForTheProviderAndPassesStraightThroughOnceGiven()
    {
        var provider = new FakeConsent();
        gameManager.SetLegalConsentProvider(provider);

        Run(new GetLegalConsentProcess());
        Assert.Equal((1, 0), (provider.Requests, completions));
        provider.Give();
        Assert.Equal(1, completions);

        Run(new GetLegalConsentProcess());
        Assert.Equal((1, 2), (provider.Requests, completions));
    }

    [Fact]
    public void WithoutAConsentProviderLoadingGoesOnWithAWarning()
    {
        Run(new GetLegalConsentProcess());

        Assert.Equal(1, completions);
        Assert.Contains("No legal consent provider set, unable to request legal consent. Continuing...", log.Warnings);
    }

    [Fact]
    public void StartUpStepsRunOneAfterTheOtherAndAFailingStepAbortsTheState()
    {
        var first = new FakeStep();
        var second = new FakeStep();
        information.SetSDKInitProcesses([first, second]);

        Run(new SDKInitProcess());
        Assert.Equal((1, 0), (first.Runs, second.Runs));
        first.Finish();
        Assert.Equal(1, second.Runs);
        second.Fail();

        Assert.Equal(1, aborts);
        Assert.Contains("SDK process failed: FakeStep", log.Errors);
    }

    [Fact]
    public void NoStartUpListCompletesWithAWarningAndAnEmptyOneAtOnce()
    {
        Run(new SDKInitProcess());
        Assert.Contains("No SDK init processes present, skipping SDK Init", log.Warnings);

        information.SetSDKInitProcesses([]);
        Run(new SDKInitProcess());
        Assert.Equal(2, completions);
    }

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
        Assert.Equal([ManagerState.ManifestDownload], assets.Started);
        assets.Answer(answer);

        Assert.Equal(started == null ? [ManagerState.ManifestDownload] : [ManagerState.ManifestDownload, started.Value], assets.Started);
        Assert.Equal((completed, aborted), (completions, aborts));
    }

    [Fact]
    public void PermissionGivenEarlierStartsTheBundlesWithoutTheManifest()
    {
        var assets = new FakeAssets { DownloadPermission = DownloadPermission.Granted };
        gameManager.SetAssetBundleManager(assets);

        Run(new GetAssetDownloadConsentProcess());

        Assert.Equal([ManagerState.BundleDownload], assets.Started);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void WaitingForTheBundlesIgnoresOtherStagesAndAFailedUnpackingAborts()
    {
        var assets = new FakeAssets();
        gameManager.SetAssetBundleManager(assets);

        Run(new WaitForAssetsProcess());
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
        var assets = new FakeAssets { State = ManagerState.BundleDownload };
        gameManager.SetAssetBundleManager(assets);

        Run(new WaitForAssetsProcess());
        assets.Finish(ManagerState.BundleDownload, false);
        Assert.Equal((0, 1), (completions, aborts));

        Run(new WaitForAssetsProcess());
        Assert.Equal([ManagerState.BundleDownload], assets.Started);
        Assert.Equal((0, 1), (completions, aborts));
        assets.Finish(ManagerState.BundleDownload, true);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void WithoutAPlayerThePlatformCheckAborts()
    {
        Run(new ValidatePlatformProcess());

        Assert.Equal(1, aborts);
        Assert.Contains("Player null in ValidatePlatformProcess", log.Errors);
    }

    private void Run(ILoadingProcess process)
    {
        process.LoadingComplete += _ => completions++;
        process.LoadingAborted += _ => aborts++;
        process.Execute(loading.GetLoadingStateData());
    }

    private sealed class FakeConsent : ILegalConsentProvider
    {
        private bool given;

        public event EventHandler? LegalConsentProvided;

        public int Requests { get; private set; }

        public void Give()
        {
            given = true;
            LegalConsentProvided?.Invoke(this, EventArgs.Empty);
        }

        public void RequestConsent() => Requests++;

        public void RevokeConsent() => given = false;

        public bool HasLegalConsent() => given;

        public bool HasDataTracking() => false;

        public bool HasAdTracking() => false;

        public bool HasAgeProvided() => given;

        public int GetLegalConsentVersion() => 1;

        public int GetAgeProvided() => 30;
    }

    private sealed class FakeStep : ISDKInitProcess
    {
        public event LoadEventComplete? LoadingComplete;

        public event LoadEventAborted? LoadingAborted;

        public int Runs { get; private set; }

        public void Execute(LoadingStateData state) => Runs++;

        public void Abort() => LoadingAborted?.Invoke(false);

        public void Finish() => LoadingComplete?.Invoke(null);

        public void Fail() => LoadingAborted?.Invoke(false);
    }

    private sealed class FakeAssets : IAssetBundleManager
    {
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
            finished[state] = succeeded;
            CompletedState?.Invoke(this, state);
        }
    }
}
