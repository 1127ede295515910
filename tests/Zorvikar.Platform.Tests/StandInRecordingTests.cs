using Zorvikar.Platform.Adverts;
using Zorvikar.Platform.Analytics;
using Zorvikar.Platform.AppServices;
using Zorvikar.Platform.Attribution;
using Zorvikar.Platform.Crash;
using Zorvikar.Platform.DeepLinks;
using Zorvikar.Platform.Push;
using Zorvikar.Platform.SignIn;
using Zorvikar.Platform.Store;

namespace Zorvikar.Platform.Tests;

/// <summary>Every stand-in keeps what it was asked, in order, and writes it to the log at debug level.</summary>
public sealed class StandInRecordingTests
{
    public static TheoryData<Func<IPlatformLog, RecordingStandIn>, string[]> Recordings => new()
    {
        {
            log => Ask(new CrashReporterStandIn(log), c =>
            {
                c.SetUserMetadata("server", "Live");
                c.SetUserMetadata("game_platform", "android");
                c.SetCustomKey("scene", "loading");
                c.Log("reload_game");
            }),
            ["Crash.SetUserMetadata(server, Live)", "Crash.SetUserMetadata(game_platform, android)", "Crash.SetCustomKey(scene, loading)", "Crash.Log(reload_game)"]
        },
        {
            log => Ask(new AttributionStandIn(log), a =>
            {
                // Booleans are expected in small letters, where .NET's own ToString gives "True".
                a.SetDebugMode(true);
                // The key must appear only as <masked>, in the record and in the log alike.
                a.Initialize("developer-key");
                // Subscribing counts as a call, recorded at its place among the others.
                a.RequestResponse += (_, _) => { };
                a.SetGdprConsent(true, false);
                a.Start();
            }),
            ["Attribution.SetDebugMode(true)", "Attribution.Initialize(<masked>)", "Attribution.SubscribeRequestResponse()", "Attribution.SetGdprConsent(true, false)", "Attribution.Start()"]
        },
        {
            log => Ask(new ProductAnalyticsStandIn(log), p =>
            {
                p.SetTrackSessionEvents(true);
                p.SetLogging(false);
                p.Initialize("api-key");
                p.SetChildProtection(false);
            }),
            ["ProductAnalytics.SetTrackSessionEvents(true)", "ProductAnalytics.SetLogging(false)", "ProductAnalytics.Initialize(<masked>)", "ProductAnalytics.SetChildProtection(false)"]
        },
        {
            log => Ask(new AppServicesStandIn(log), a => a.CheckAndFixDependenciesAsync()),
            ["AppServices.CheckAndFixDependenciesAsync()"]
        },
        {
            log => Ask(new RemoteConfigStandIn(log), r =>
            {
                // Only the names of the defaults are recorded, in the order given here; their
                // values are left out.
                r.SetDefaultsAsync(new Dictionary<string, object> { ["tutorial_plot_zooming"] = true, ["preorder_test"] = false });
                // The task is not awaited, so the call has to be recorded by the time the method
                // returns.
                r.FetchAsync();
                r.GetValue("preorder_test");
            }),
            ["RemoteConfig.SetDefaultsAsync(tutorial_plot_zooming, preorder_test)", "RemoteConfig.FetchAsync()", "RemoteConfig.GetValue(preorder_test)"]
        },
        {
            log => Ask(new FacebookSignInStandIn(log), f =>
            {
                f.Initialize(() => { });
                f.ActivateApp();
                f.LogOut();
                // The permissions are joined with commas, and the callback leaves no trace in the
                // text.
                f.LogIn(["gaming_profile", "user_friends"], _ => { });
            }),
            ["Facebook.Initialize()", "Facebook.ActivateApp()", "Facebook.LogOut()", "Facebook.LogIn(gaming_profile, user_friends)"]
        },
        {
            log => Ask(new GameServicesSignInStandIn(log), g =>
            {
                g.Activate();
                g.Authenticate(_ => { });
                g.ManuallyAuthenticate(_ => { });
            }),
            ["GameServices.Activate()", "GameServices.Authenticate()", "GameServices.ManuallyAuthenticate()"]
        },
        {
            log => Ask(new AppleSignInStandIn(log), a => a.SignIn(_ => { })),
            ["Apple.SignIn()"]
        },
        {
            log => Ask(new AdMediationStandIn(log), a =>
            {
                // The first argument is masked while the advert kinds stay readable.
                a.Initialize("1a2b3c4d5", ["REWARDED_VIDEO"]);
                a.OnApplicationPause(true);
                a.OnApplicationPause(false);
                a.ShowRewardedVideo("stamina");
            }),
            ["Adverts.Initialize(<masked>, REWARDED_VIDEO)", "Adverts.OnApplicationPause(true)", "Adverts.OnApplicationPause(false)", "Adverts.ShowRewardedVideo(stamina)"]
        },
        {
            log => Ask(new PushMessagingStandIn(log), p =>
            {
                p.RequestPermissionAsync();
                p.GetTokenAsync();
            }),
            ["Push.RequestPermissionAsync()", "Push.GetTokenAsync()"]
        },
        {
            log => Ask(new LocalNotificationsStandIn(log), n =>
            {
                // The record has the channel's id and name but not its description.
                n.RegisterChannel("general", "General", "City events");
                // Ninety minutes reads as 01:30:00. The body and the last argument are left out of
                // the record.
                n.Schedule(new LocalNotification("general", "Builder idle", "Come back", TimeSpan.FromMinutes(90), "open"));
                // No notification with this number has to exist for the call to be recorded.
                n.Cancel(7);
                n.CancelAll();
            }),
            ["LocalNotifications.RegisterChannel(general, General)", "LocalNotifications.Schedule(general, Builder idle, 01:30:00)", "LocalNotifications.Cancel(7)", "LocalNotifications.CancelAll()"]
        },
        {
            log => Ask(new DeepLinksStandIn(log), d =>
            {
                // Held in a variable because unsubscribing must pass an equal delegate; a second
                // lambda written in its place would not match.
                EventHandler<DeepLinkEventArgs> handler = (_, _) => { };
                d.Activated += handler;
                d.Activate("zorvikar://open/shop");
                d.Activated -= handler;
            }),
            ["DeepLinks.SubscribeActivated()", "DeepLinks.Activate(zorvikar://open/shop)", "DeepLinks.UnsubscribeActivated()"]
        },
    };

    [Theory]
    [MemberData(nameof(Recordings))]
    public void CallsAreRecordedInOrderAndLoggedAtDebugLevel(Func<IPlatformLog, RecordingStandIn> askStandIn, string[] expected)
    {
        var log = new RecordingLog();

        var standIn = askStandIn(log);

        Assert.Equal(expected, standIn.Calls.Select(call => call.Text));
        // Compares the whole list, so an extra debug line fails as surely as a missing one. Lines
        // at other levels are not looked at.
        Assert.Equal(expected.Select(text => "[platform] " + text), log.At(PlatformLogLevel.Debug));
    }

    /// <summary>
    /// Writing "scene" twice must leave "game", the later value. Lines holds only what went through
    /// Log, not the keys and metadata set before it.
    /// </summary>
    [Fact]
    public void CrashReporterKeepsTheLatestValueOfEachKey()
    {
        var crash = new CrashReporterStandIn(NullPlatformLog.Instance);

        crash.SetCustomKey("scene", "loading");
        crash.SetCustomKey("scene", "game");
        crash.SetUserMetadata("server", "Dev");
        crash.Log("reload_game");

        Assert.Equal("game", crash.CustomKeys["scene"]);
        Assert.Equal("Dev", crash.UserMetadata["server"]);
        Assert.Equal(["reload_game"], crash.Lines);
    }

    /// <summary>
    /// Start without a prior Initialize must not throw: it leaves IsStarted false and writes
    /// exactly one warning.
    /// </summary>
    [Fact]
    public void AttributionStartedBeforeInitialisationWarnsAndStaysStopped()
    {
        var log = new RecordingLog();
        var attribution = new AttributionStandIn(log);

        attribution.Start();

        Assert.False(attribution.IsStarted);
        Assert.Single(log.At(PlatformLogLevel.Warning));
    }

    /// <summary>
    /// The query after the question mark must arrive too. The list is read straight after Activate,
    /// so subscribers have to be called before it returns.
    /// </summary>
    [Fact]
    public void DeepLinkActivationReachesSubscribersWithTheWholeUrl()
    {
        var links = new DeepLinksStandIn(NullPlatformLog.Instance);
        var received = new List<string>();
        links.Activated += (_, args) => received.Add(args.Url);

        links.Activate("zorvikar://open?code=1234");

        Assert.Equal(["zorvikar://open?code=1234"], received);
    }

    [Fact]
    public void CallsFromManyThreadsAreAllKept()
    {
        var crash = new CrashReporterStandIn(NullPlatformLog.Instance);

        // Parallel.For returns once all its passes are done, so the counts can be read at once.
        // The passes run in no fixed order, so only the totals are checked; 200 must stay within
        // the bounds of both lists, or trimming would lower them.
        Parallel.For(0, 200, i => crash.Log("line " + i));

        Assert.Equal(200, crash.Calls.Count);
        Assert.Equal(200, crash.Lines.Count);
    }

    private static T Ask<T>(T standIn, Action<T> ask)
        where T : RecordingStandIn
    {
        ask(standIn);
        return standIn;
    }
}
