using Zorvikar.Platform.Adverts;
using Zorvikar.Platform.AppServices;
using Zorvikar.Platform.Push;
using Zorvikar.Platform.SignIn;
using Zorvikar.Platform.Store;

namespace Zorvikar.Platform.Tests;

/// <summary>Each stand-in answers as a device without its service would.</summary>
public sealed class StandInAnswerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for each case, so what one row writes to disk
    /// cannot reach another.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();

    /// <summary>
    /// A row holds its label, the question and the expected answer. The question receives the
    /// services as an argument, so a row can put them in the needed state first (initialise, then
    /// read) without touching the other rows.
    /// </summary>
    public static TheoryData<string, Func<PlatformServices, object?>, object?> Answers => new()
    {
        { "app services start locally", s => s.AppServices.CheckAndFixDependenciesAsync().Result, AppServicesDependencyStatus.Available },
        { "facebook init completes", s => { var done = false; s.Facebook.Initialize(() => done = true); return done; }, true },
        { "facebook stays uninitialised", s => { s.Facebook.Initialize(() => { }); return s.Facebook.IsInitialized; }, false },
        { "facebook sign-in", s => SignInAnswer(callback => s.Facebook.LogIn(["gaming_profile", "user_friends"], callback)), SignInResult.NotAvailable },
        { "facebook not logged in", s => s.Facebook.IsLoggedIn, false },
        { "game services unsupported", s => s.GameServices.IsSupported, false },
        { "game services activation is kept", s => { s.GameServices.Activate(); return s.GameServices.IsActivePlatform; }, true },
        { "game services sign-in", s => StatusAnswer(s.GameServices.Authenticate), SignInStatus.NotAvailable },
        { "game services manual sign-in", s => StatusAnswer(s.GameServices.ManuallyAuthenticate), SignInStatus.NotAvailable },
        { "game services not authenticated", s => { StatusAnswer(s.GameServices.Authenticate); return s.GameServices.IsAuthenticated; }, false },
        { "apple sign-in", s => SignInAnswer(s.Apple.SignIn), SignInResult.NotAvailable },
        { "store product", s => s.Store.GetProduct("gems_100"), null },
        { "adverts unsupported", s => s.Adverts.IsSupported, false },
        { "no rewarded video", s => s.Adverts.IsRewardedVideoAvailable, false },
        { "push permission", s => s.Push.RequestPermissionAsync().Result, NotificationPermissionStatus.Denied },
        { "push token", s => s.Push.GetTokenAsync().Result, null },
        { "local notification", s => s.LocalNotifications.Schedule(new LocalNotification("general", "t", "b", TimeSpan.FromHours(1), null)), 1 },
        { "launch notification", s => s.LocalNotifications.GetLaunchData(), null },
        { "launch url", s => s.DeepLinks.LaunchUrl, "" },
        { "installer", s => s.Device.InstallerName, null },
        { "remote config before a fetch", s => s.RemoteConfig.Info.LastFetchStatus, RemoteConfigFetchStatus.Pending },
        { "remote config fetch", s => { OtherThread.Wait(s.RemoteConfig.FetchAsync(), "the fetch"); return s.RemoteConfig.Info.LastFetchStatus; }, RemoteConfigFetchStatus.Failure },
        { "remote config activation", s => s.RemoteConfig.ActivateAsync().Result, false },
        { "remote config fetch time", s => { OtherThread.Wait(s.RemoteConfig.FetchAsync(), "the fetch"); return s.RemoteConfig.Info.FetchTime; }, null },
        { "unknown remote key", s => s.RemoteConfig.GetValue("no_such_key"), RemoteConfigValue.Static },
        { "attribution after init", s => { s.Attribution.Initialize("k"); return s.Attribution.IsInitialized; }, true },
        { "attribution before init", s => s.Attribution.IsInitialized, false },
        { "analytics after init", s => { s.ProductAnalytics.Initialize("k"); return s.ProductAnalytics.IsInitialized; }, true },
        { "keychain without a file", s => s.Keychain.GetValue("zorvik", "hwid"), null },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void StandInAnswersAsADeviceWithoutTheService(string what, Func<PlatformServices, object?> ask, object? expected)
    {
        // Made anew for each row: "attribution before init" expects false although the row before
        // it initialises attribution.
        var services = PlatformServices.CreateStandIns(folder.Path, log);

        // The static Equals takes null on either side and compares boxed values by type and value,
        // so an expected int 1 matches only an int. The label is the failure message, since
        // Assert.True would otherwise not say which answer differed.
        Assert.True(Equals(expected, ask(services)), what);
    }

    [Fact]
    public void RewardedVideoAskedForAllTheSameFailsAtOnce()
    {
        var adverts = new AdMediationStandIn(log);
        AdShowFailedEventArgs? failure = null;
        // Attached before the call, and read straight after it: the event has to be raised before
        // ShowRewardedVideo returns, or failure is still null.
        adverts.RewardedVideoShowFailed += (_, args) => failure = args;

        adverts.ShowRewardedVideo("fuel");

        Assert.NotNull(failure);
        Assert.Equal("fuel", failure.Placement);
        Assert.Equal(AdMediationStandIn.UnsupportedMessage, failure.Error);
    }

    [Fact]
    public void AStandInReplacedByAnotherServiceKeepsTheRest()
    {
        var standIns = PlatformServices.CreateStandIns(folder.Path, log);
        using var signer = StoreReceiptSigner.CreateEphemeral();
        var other = new LocalStore([], signer, folder.Path, NullPlatformLog.Instance);

        // The with expression copies the record and changes Store alone; the other properties keep
        // their references, which is why the keychain is compared by identity.
        var swapped = standIns with { Store = other };

        Assert.Same(other, swapped.Store);
        Assert.Same(standIns.Keychain, swapped.Keychain);
    }

    /// <summary>
    /// Runs after each case. TempFolder ignores an IOException while deleting, so a file still in
    /// use leaves the folder behind and does not fail the test.
    /// </summary>
    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Returns what the callback was given, or null if it has not run by the time signIn returns; a
    /// late answer therefore fails its row.
    /// </summary>
    private static SignInResult? SignInAnswer(Action<Action<SignInResult>> signIn)
    {
        SignInResult? answer = null;
        signIn(result => answer = result);
        return answer;
    }

    /// <summary>
    /// The same for a status. The "game services not authenticated" row drops the result and needs
    /// only the attempt to have been made.
    /// </summary>
    private static SignInStatus? StatusAnswer(Action<Action<SignInStatus>> signIn)
    {
        SignInStatus? answer = null;
        signIn(status => answer = status);
        return answer;
    }
}
