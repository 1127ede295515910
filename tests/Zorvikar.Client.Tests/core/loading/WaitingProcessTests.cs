using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Core.Loading.Processes;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Core.Loading;

/// <summary>The states that wait on something outside loading: consent and the start-up steps.</summary>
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
}
