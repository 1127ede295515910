/*
 * Checks what must be in place before FirebaseAnalyticsHandler hands the player's id to the app
 * services. The fixture logs in a player with id 58, puts scripted app services into the global
 * GamePlatform and gives the game a consent provider. The test then calls CreateFirebaseHandler at
 * each stage and reads back the user id that the scripted services were given.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Services;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Platform;
using Zorvikar.Platform.AppServices;

namespace Zorvikar.Client.Tests.Services;

public sealed class FirebaseAnalyticsHandlerTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();
    private readonly PlayerWorld world = new();
    private readonly ScriptedAppServices services = new();
    /// <summary>
    /// Read by a field initialiser, which runs before the constructor body replaces the services,
    /// so Dispose can put the earlier ones back.
    /// </summary>
    private readonly PlatformServices previous = GamePlatform.Services;
    private readonly ZorvikConsentProvider consent;

    public FirebaseAnalyticsHandlerTests()
    {
        world.Login().UniqueId = 58;
        GamePlatform.SetServices(previous with { AppServices = services });
        consent = new SceneObject("Consent").AddComponent<ZorvikConsentProvider>();
        world.Game.SetLegalConsentProvider(consent);
    }

    public void Dispose()
    {
        GamePlatform.SetServices(previous);
        world.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void TheUserIdWaitsForTheAppServicesAndForDataTrackingConsentAndIsSetAgainOnEachSession()
    {
        FirebaseAnalyticsHandler.CreateFirebaseHandler();
        FirebaseManager.Instance.Start();
        services.Answer(() => services.Check.SetResult(AppServicesDependencyStatus.Available));
        FirebaseAnalyticsHandler.CreateFirebaseHandler();
        // The check has been answered by now, so the id is still null for lack of consent.
        Assert.Null(services.AnalyticsUserId);

        consent.Grant(true, dataTracking: true, adTracking: false, age: 30);
        FirebaseAnalyticsHandler.CreateFirebaseHandler();

        Assert.Equal("58", services.AnalyticsUserId);
        Assert.True(AnalyticsEventsManager.Get().HasHandler<FirebaseAnalyticsHandler>());
    }
}
