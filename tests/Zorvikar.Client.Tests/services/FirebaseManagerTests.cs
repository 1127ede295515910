/*
 * Drives the FirebaseManager singleton through start, failure, crash logging and token handling,
 * with app services that answer on command. The constructor swaps those services into the client
 * process's platform and records the manager's two events in initializedEvents and tokens. A test
 * starts the manager, settles the dependency check with Complete, then calls Dispatch to drain the
 * message queue before it looks at the recorded events and the log.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Services;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Platform.AppServices;
using Zorvikar.Platform.Crash;

namespace Zorvikar.Client.Tests.Services;

public sealed class FirebaseManagerTests : IDisposable
{
    private const string SecretToken = "messaging-token-7f3a";
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly ScriptedAppServices services = new();
    private readonly List<string> tokens = [];
    private int initializedEvents;

    public FirebaseManagerTests()
    {
        GamePlatform.SetServices(process.Platform with { AppServices = services });
        FirebaseManager.Instance.OnFirebaseInitialized += (_, _) => initializedEvents++;
        FirebaseManager.Instance.OnTokenReceived += (_, e) => tokens.Add(e.Token);
    }

    private CrashReporterStandIn Crash => (CrashReporterStandIn)process.Platform.Crash;

    public void Dispose() => process.Dispose();

    [Fact]
    public void TwoStartsBeforeTheCheckAnswersWarnOnceCheckOnceAndAnnounceOnce()
    {
        FirebaseManager manager = FirebaseManager.Instance;

        manager.Start();
        // This second start meets a check that is still open and gives the one warning; the third,
        // after the check has succeeded, adds no warning, no check and no event.
        manager.Start();
        Complete(AppServicesDependencyStatus.Available);
        manager.Start();
        Dispatch();

        Assert.Equal(["Firebase Manager already starting"], process.Log.Warnings);
        Assert.Equal(1, services.Checks);
        Assert.Equal(1, initializedEvents);
        Assert.True(manager.Initialized);
        Assert.False(manager.Starting);
        Assert.Same(services, manager.GetFirebaseApp());
        Assert.Contains("Firebase Init Complete", process.Log.Messages);
    }

    [Fact]
    public void AnUnavailableCheckFailsForGoodWithoutALineAndDropsCrashLines()
    {
        FirebaseManager manager = FirebaseManager.Instance;
        manager.Start();
        FirebaseManager.CrashlyticsLog("while_starting");
        Complete(AppServicesDependencyStatus.Unavailable);
        // Counted after the failure, so the comparison below covers just the second start and the
        // second crash line, neither of which may log anything.
        int linesBefore = process.Log.Messages.Count;

        manager.Start();
        FirebaseManager.CrashlyticsLog("after_failure");
        Dispatch();

        Assert.True(manager.Failed);
        Assert.False(manager.Initialized);
        Assert.Equal(1, services.Checks);
        Assert.Equal(0, initializedEvents);
        Assert.Equal(linesBefore, process.Log.Messages.Count);
        Assert.Empty(Crash.Lines);
    }

    [Fact]
    public void CrashLinesAndTheSceneKeyWaitUntilTheServicesAreReady()
    {
        FirebaseManager.Instance.Start();
        // Dropped, not queued: after the services become ready, Crash.Lines holds "kept" alone.
        // The scene key set to "loading" is likewise absent until the next Set writes "game".
        FirebaseManager.CrashlyticsLog("lost");
        SceneCrashKey.Set("loading");
        Complete(AppServicesDependencyStatus.Available);

        FirebaseManager.CrashlyticsLog("kept");
        SceneCrashKey.Set("game");

        Assert.Equal(["kept"], Crash.Lines);
        Assert.Equal("game", Crash.CustomKeys["scene"]);
        Assert.Single(Crash.CustomKeys);
    }

    [Fact]
    public void ATokenRequestedBeforeTheStartIsStillMadeAndARefreshReplacesIt()
    {
        FirebaseManager manager = FirebaseManager.Instance;

        manager.RequestToken();
        // Index 0 is the first GetTokenAsync call. It exists here without a start, which shows
        // that the request went through although the manager logged that it was not yet
        // initialised.
        services.Token(0, SecretToken);
        Dispatch();
        manager.Start();
        Complete(AppServicesDependencyStatus.Available);
        services.Refresh(SecretToken + "-refreshed");
        Dispatch();

        Assert.Contains("Firebase not yet initialised", process.Log.Messages);
        Assert.Equal(SecretToken + "-refreshed", manager.Token);
        Assert.Equal([SecretToken, SecretToken + "-refreshed"], tokens);
        // The refreshed token begins with SecretToken, so this one search covers both values. A
        // log line that quotes either token fails the test.
        Assert.DoesNotContain(process.Log.Messages, line => line.Contains(SecretToken, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void AnInvalidTokenIsAnErrorAndKeepsThePreviousOne(string? invalid)
    {
        FirebaseManager manager = FirebaseManager.Instance;
        manager.RequestToken();
        services.Token(0, SecretToken);

        manager.RequestToken();
        services.Token(1, invalid);
        // One dispatch covers both answers, so tokens would hold two entries if the invalid one
        // had been announced as well.
        Dispatch();

        Assert.Equal(["Firebase received invalid token"], process.Log.Errors);
        Assert.Equal(SecretToken, manager.Token);
        Assert.Equal([SecretToken], tokens);
    }

    /// <summary>
    /// Answer makes the manager's continuation run before this returns. The check is a single
    /// TaskCompletionSource, so a second Complete in the same test would throw.
    /// </summary>
    private void Complete(AppServicesDependencyStatus status) => services.Answer(() => services.Check.SetResult(status));

    private static void Dispatch() => MessageHandler.Instance().ProcessQueue();
}
