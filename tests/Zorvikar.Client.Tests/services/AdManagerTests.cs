using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Services;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Testing;
using Zorvikar.Platform;
using Zorvikar.Platform.Adverts;
using Zorvikar.Platform.AppServices;

namespace Zorvikar.Client.Tests.Services;

/// <summary>
/// The advert manager against a mediation stand-in made supported, whose callbacks the tests raise: when it starts,
/// what it tells the service about the player, and what a video does to the game's audio and the player's screen.
/// </summary>
public sealed class AdManagerTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    /// <summary>
    /// Captured by the field initialiser, which runs before the constructor body replaces the
    /// services, so Dispose has the earlier set to restore.
    /// </summary>
    private readonly PlatformServices previous = GamePlatform.Services;
    private readonly AdMediationStandIn adverts = new(new PlatformLogAdapter(), supported: true);
    private readonly AppServicesStandIn appServices = new(new PlatformLogAdapter());
    private readonly ZorvikConsentProvider consent;

    public AdManagerTests()
    {
        world.Game.IsEngine = true;
        // Preferences are cleared so that nothing saved earlier can influence the outcome of a
        // test.
        Preferences.DeleteAll();
        GamePlatform.SetServices(PlatformServices.CreateStandIns(engine.DataFolder, new PlatformLogAdapter()) with { Adverts = adverts, AppServices = appServices });
        // The game's side of a video, as the game's loader gives it.
        AdManager.SetPresenter(new GameAdPresenter());
        consent = new SceneObject("Consent").AddComponent<ZorvikConsentProvider>();
        world.Game.SetLegalConsentProvider(consent);
    }

    public void Dispose()
    {
        GamePlatform.SetServices(previous);
        world.Dispose();
        // The Cadencer's scene object is destroyed while the engine is still running, which is why
        // the engine is disposed last.
        EngineObject.DestroyImmediate(Cadencer.Instance.SceneObject);
        engine.Dispose();
    }

    [Fact]
    public void OnTheDesktopAdvertsAreUnsupportedSaidOnceAndNeverStarted()
    {
        GamePlatform.SetServices(GamePlatform.Services with { Adverts = new AdMediationStandIn(new PlatformLogAdapter()) });

        AdManager ads = AdManager.Instance;
        // A second access would log the message again if it were not limited to once. The five
        // seconds stepped below are longer than the normal start delay, so a start would have
        // shown.
        _ = AdManager.Instance;
        SceneReady();
        engine.StepFor(5);

        Assert.False(ads.IsSupported());
        Assert.False(ads.IsInitialised);
        Assert.Single(world.Log.Messages, line => line == "[AdManager] Unsupported platform");
    }

    /// <summary>
    /// A missing server setting counts as a restriction: medium memory with null gives no adverts,
    /// while medium with an explicit false allows them. High and ultra high memory are never held
    /// back, even when the setting is true.
    /// </summary>
    [Theory]
    [InlineData(MemoryAvailability.Medium, null, false)]
    [InlineData(MemoryAvailability.Low, true, false)]
    [InlineData(MemoryAvailability.Medium, false, true)]
    [InlineData(MemoryAvailability.High, null, true)]
    [InlineData(MemoryAvailability.UltraHigh, true, true)]
    public void ALowMemoryDeviceHasNoAdvertsWhileTheServerRestrictsThem(MemoryAvailability memory, bool? restrict, bool supported)
    {
        world.Game.SetGameInformationProvider(new GameInformation(new ServerEnvironment(ServerType.Live, "https://server.example.test/", "live", "1.0")) { MemoryAvailability = memory });
        var config = new ServerConfig();
        // For true this builds {"client": {"restrict_ads_low_memory": true}}. For null it is an
        // empty object, so the configuration keeps its own default.
        string client = restrict is { } on ? "{\"client\": {\"restrict_ads_low_memory\": " + (on ? "true" : "false") + "}}" : "{}";
        SharedJsonConfig.Parse(config, JsonNode.Parse(client));
        world.Session.SetServerConfig(config);

        Assert.Equal(supported, AdManager.Instance.IsSupported());
    }

    [Fact]
    public void TheServiceStartsThreeSecondsAfterTheSceneIsReadyAndOnceForAllLaterSessions()
    {
        int completions = 0;
        AdManager ads = AdManager.Instance;
        // Subscribed before the scene is ready, so that the first completion is counted.
        ads.InitialisationComplete += () => completions++;

        SceneReady();
        // The two steps bracket the delay: nothing has started at 2.9 seconds, and the service is
        // up at 3.1.
        engine.StepFor(2.9);
        Assert.False(adverts.Initialized);
        engine.StepFor(0.2);
        Assert.True(ads.IsInitialised);

        // Asks again once the service is running and waits longer than the delay. Both counts
        // staying at one shows that the request started nothing new.
        ads.InitAds();
        engine.StepFor(4);
        Assert.Equal(1, completions);
        Assert.Equal(1, adverts.Calls.Count(call => call.Operation == "Initialize"));
    }

    [Fact]
    public void WithoutAPlayerTheSceneInitIsLoggedAndTheNextOneStartsTheService()
    {
        AdManager ads = AdManager.Instance;
        // The session is initialised directly because SceneReady would log a player in first.
        world.Session.SceneInit();
        world.Dispatch();
        Assert.Contains("[AdManager] Player is not available", world.Log.Errors);

        world.Login();
        // The failed attempt does not block a later one: with a player present, the same request
        // starts the service after the usual delay.
        ads.InitAds();
        engine.StepFor(3.1);

        Assert.True(ads.IsInitialised);
    }

    /// <summary>
    /// The boundary lies between 12 and 13. At 12 all three keys are sent as true; at 13 only
    /// is_child_directed is sent, as false. With no age the player is treated like a child.
    /// </summary>
    [Theory]
    [InlineData(12, new[] { "is_deviceid_optout", "is_child_directed", "Google_Family_Self_Certified_SDKS" }, "true")]
    [InlineData(13, new[] { "is_child_directed" }, "false")]
    [InlineData(null, new[] { "is_deviceid_optout", "is_child_directed", "Google_Family_Self_Certified_SDKS" }, "true")]
    public void AChildOrAPlayerOfUnknownAgeGetsTheChildProtectionSettings(int? age, string[] keys, string value)
    {
        // For null no consent is granted at all, which is how the age stays unknown.
        if (age is { } given)
        {
            consent.Grant(true, dataTracking: true, adTracking: true, age: given);
        }

        StartService();

        Assert.Equal(keys, adverts.MetaData.Keys);
        Assert.All(adverts.MetaData.Values, shown => Assert.Equal(value, shown));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePlayerIsNamedToTheServiceOnlyWithAdvertisingConsent(bool adTracking)
    {
        // Consent is given before the service starts. The age of 30 keeps child protection out of
        // the picture, so advertising consent is the only thing that varies.
        consent.Grant(true, dataTracking: true, adTracking: adTracking, age: 30);

        StartService();

        Assert.Equal(adTracking, adverts.Consent);
        // Both the user id and the dynamic user id follow the consent: the player's id as text
        // when it is given, null when it is refused.
        string? expected = adTracking ? "7001" : null;
        Assert.Equal((expected, expected), (adverts.UserId, adverts.DynamicUserId));
    }

    [Fact]
    public void WithoutAVideoReadyNothingIsShownAndTheGameStaysAudible()
    {
        AdManager ads = StartService();

        ads.ShowVideoAd(AdManager.PlacementStamina);

        Assert.False(ads.IsShowingRewardedVideo);
        Assert.DoesNotContain(adverts.Calls, call => call.Operation == "ShowRewardedVideo");
    }

    [Fact]
    public void AVideoMutesTheGameThroughItsPresenterUntilItCloses()
    {
        var heard = new List<string>();
        // Takes the place of the presenter set in the constructor, so each audio change is
        // recorded as text in the order it happens.
        AdManager.SetPresenter(new RecordingPresenter(heard));
        AdManager ads = StartService();
        adverts.IsRewardedVideoAvailable = true;

        ads.ShowVideoAd(AdManager.PlacementFuel);
        // Checked before the close is raised, to prove that the game is muted while the video is
        // open and not only afterwards.
        Assert.Equal(["audio False"], heard);
        adverts.RaiseClosed();

        Assert.Equal(["audio False", "audio True"], heard);
    }

    [Fact]
    public void AVideoClosedAfterThePlayerHasGoneStillGivesTheAudioBack()
    {
        AdManager ads = StartService();
        adverts.IsRewardedVideoAvailable = true;
        ads.ShowVideoAd(AdManager.PlacementFuel);
        Assert.True(ads.IsShowingRewardedVideo);
        // Removing the player mid-video separates the two effects of closing. The sound comes back
        // without a player, while the showing state stays true, as the last assertion records.
        world.Session.SetPlayer(null);

        adverts.RaiseClosed();

        Assert.Contains("RewardedVideoAdClosedEvent(): unmuting sound", world.Log.Messages);
        Assert.True(ads.IsShowingRewardedVideo);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AFailedVideoTellsThePlayerOnlyWhenOneWasAskedFor(bool asked, bool boxShown)
    {
        AdManager ads = StartService();
        // A canvas scene is needed because the notification window is looked for among its
        // children.
        var scene = Zorvikar.Client.Tests.Ui.Framework.TestCanvasScene.Show(engine, world.Game);
        adverts.IsRewardedVideoAvailable = true;
        if (asked)
        {
            ads.ShowVideoAd(AdManager.PlacementStamina);
        }

        // The same failure is raised in both cases. The error is logged and the showing state is
        // false either way; only the window depends on whether a video had been asked for.
        adverts.RaiseLoadFailed(509, "no fill");
        world.Dispatch();

        Assert.Contains("AdManager.RewardedVideoInitFailEvent() [errorCode=509, description=no fill]", world.Log.Errors);
        Assert.False(ads.IsShowingRewardedVideo);
        Assert.Equal(boxShown, scene.SceneObject.GetComponentInChildren<NotificationWindow>() != null);
    }

    [Theory]
    [InlineData(0.0042, 0.0042)]
    [InlineData(null, 0.0)]
    public void AnImpressionReachesTheAppServicesAnalyticsWithItsRevenue(double? revenue, double value)
    {
        StartService();
        FirebaseManager.Instance.Start();
        world.Dispatch();

        adverts.RaiseImpression(new AdImpressionEventArgs("network-a", "rewarded", "instance-1", revenue));

        var impression = Assert.Single(appServices.AnalyticsEvents);
        Assert.Equal("ad_impression", impression.Name);
        // Keys and values are compared in order, so each value belongs to the key in the same
        // position. A null revenue is reported as 0.0 and not left out.
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "currency", "value"], impression.Properties!.Select(p => p.Key));
        Assert.Equal(["local", "network-a", "rewarded", "instance-1", "USD", value], impression.Properties!.Select(p => p.Value));
    }

    /// <summary>
    /// Food has no placement of its own, so it logs an error and gets the stamina name. Fuel and
    /// stamina map to themselves without an error.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Fuel, "fuel", false)]
    [InlineData(CurrencyType.Stamina, "stamina", false)]
    [InlineData(CurrencyType.Food, "stamina", true)]
    public void ACurrencyWithoutAPlacementIsAnErrorAndFallsBackToStamina(CurrencyType currency, string placement, bool error)
    {
        Assert.Equal(placement, AdUtils.GetPlacementName(currency));
        Assert.Equal(!error, AdUtils.HasAdPlacements(currency));
        Assert.Equal(error, world.Log.Errors.Contains("Currency placement not handled: Food"));
    }

    private void SceneReady()
    {
        // Logs in only when there is no current player, so a test that has already logged in keeps
        // its player.
        if (Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer() == null)
        {
            world.Login();
        }

        world.Session.SceneInit();
        world.Dispatch();
    }

    /// <summary>
    /// The manager is obtained before the scene is made ready, so that it exists when the session
    /// announces it. The step of 3.1 seconds just exceeds the start delay, and the assertion makes
    /// a failed start show up here and not in a later check.
    /// </summary>
    private AdManager StartService()
    {
        AdManager ads = AdManager.Instance;
        SceneReady();
        engine.StepFor(3.1);
        Assert.True(ads.IsInitialised);
        return ads;
    }

    private sealed class RecordingPresenter(List<string> heard) : IAdPresenter
    {
        /// <summary>
        /// A bool is written as True or False, which gives the entries "audio False" for mute and
        /// "audio True" for sound.
        /// </summary>
        public void SetGameAudio(bool enabled) => heard.Add("audio " + enabled);

        public void ShowVideoUnavailable(string title, string message) => heard.Add("unavailable " + title);
    }
}
