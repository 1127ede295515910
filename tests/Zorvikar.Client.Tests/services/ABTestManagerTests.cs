/*
 * Exercises the A/B test manager's key lookups in three situations: with no source registered,
 * with a remote configuration whose fetch fails, and with one that publishes a value. Each test
 * runs in its own client process, and scripted app services let the test decide when the
 * dependency check is answered. From there control passes to the registered handler, which sets
 * defaults and fetches, and results are read back through the manager or through the shop. The
 * manager and the platform services are reached statically, so services have to be swapped before
 * the step that uses them.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Services;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Ui.Presentation.Services;
using Zorvikar.Platform.AppServices;

namespace Zorvikar.Client.Tests.Services;

public sealed class ABTestManagerTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly ScriptedAppServices appServices = new();

    public ABTestManagerTests()
    {
        GamePlatform.SetServices(process.Platform with { AppServices = appServices });
    }

    private RemoteConfigStandIn RemoteConfig => (RemoteConfigStandIn)process.Platform.RemoteConfig;

    public void Dispose()
    {
        process.Dispose();
    }

    [Fact]
    public void WithoutASourceEveryKeyReadsFalseOrZero()
    {
        ABTestManager manager = ABTestManager.Get();

        Assert.False(manager.GetBool(ABTestDefines.Purchasing_PreorderTest));
        Assert.Equal(0, manager.GetLong("any_key"));
        // The Try form reports a missing key through its return value and still leaves the out
        // variable at its default.
        Assert.False(manager.TryGetBool(ABTestDefines.Tutorial_PlotZooming, out bool value));
        Assert.False(value);
        Assert.False(manager.TryGetLong("any_key", out long number));
        Assert.Equal(0, number);
    }

    [Fact]
    public void TheChainWaitsForTheAppServicesAndAFailedFetchLeavesTheDefaults()
    {
        ABTestManager.Get().AddAnalyticsHandler(new FirebaseRemoteConfigHandler());
        // Registering the handler touches nothing remote while the dependency check is unanswered.
        Assert.Empty(RemoteConfig.Calls);

        FirebaseManager.Instance.Start();
        appServices.Answer(() => appServices.Check.SetResult(AppServicesDependencyStatus.Available));
        MessageHandler.Instance().ProcessQueue();

        // Defaults are set before the fetch, so they are in place when it fails. That is why the
        // plot zooming key reads true here, although it reads false when no source is registered.
        Assert.Equal(["RemoteConfig.SetDefaultsAsync(tutorial_plot_zooming, tutorial_skip_tutorial_video, preorder_test)", "RemoteConfig.FetchAsync()"],
            RemoteConfig.Calls.Select(call => call.Text));
        Assert.Contains("FetchCompleted was unsuccessful\nLastFetchStatus: Failure", process.Log.Messages);
        Assert.Empty(process.Log.Errors);
        Assert.True(ABTestManager.Get().GetBool(ABTestDefines.Tutorial_PlotZooming));
        Assert.False(ABTestManager.Get().GetBool(ABTestDefines.Tutorial_SkipTutorialVideo));
    }

    [Fact]
    public void RegisteredOnceTheServicesAreReadyItFetchesAtOnceAndServesThePublishedValue()
    {
        var published = new PublishingRemoteConfig(new Dictionary<string, string> { [ABTestDefines.Purchasing_PreorderTest] = "true" });
        GamePlatform.SetServices(GamePlatform.Services with { RemoteConfig = published });
        FirebaseManager.Instance.Start();
        appServices.Answer(() => appServices.Check.SetResult(AppServicesDependencyStatus.Available));

        // The check is already answered, so no queue is processed after this line: registration
        // itself leads to the fetch and the activation.
        ABTestManager.Get().AddAnalyticsHandler(new FirebaseRemoteConfigHandler());

        Assert.True(ABTestManager.Get().HasHandler<FirebaseRemoteConfigHandler>());
        Assert.True(new ShopService().OverwriteHiddenState(ShopService.PreorderSku));
        Assert.Contains(process.Log.Messages, line => line.StartsWith("Remote Data loaded, time: ", StringComparison.Ordinal));
    }

    [Fact]
    public void OnlyThePreorderSkuAsksForItsKey()
    {
        ABTestManager.Get().AddAnalyticsHandler(new FirebaseRemoteConfigHandler());

        // The ordinary SKU goes first, because the preorder SKU causes a GetValue call and the
        // check for its absence would then fail.
        Assert.False(new ShopService().OverwriteHiddenState("gems_pack"));
        Assert.DoesNotContain(RemoteConfig.Calls, call => call.Operation == nameof(IRemoteConfig.GetValue));
        Assert.False(new ShopService().OverwriteHiddenState(ShopService.PreorderSku));
        Assert.Contains(RemoteConfig.Calls, call => call.Text == "RemoteConfig.GetValue(preorder_test)");
    }

    [Fact]
    public void ASubclassIsNotTheHandlerOfItsBaseType()
    {
        // The manager compares exact types, so a derived handler does not count as its base.
        ABTestManager.Get().AddAnalyticsHandler(new DerivedRemoteConfigHandler());

        Assert.False(ABTestManager.Get().HasHandler<FirebaseRemoteConfigHandler>());
    }

    private sealed class DerivedRemoteConfigHandler : FirebaseRemoteConfigHandler
    {
    }

    /// <summary>A remote configuration whose fetch succeeds with the given values, activated on request.</summary>
    private sealed class PublishingRemoteConfig(Dictionary<string, string> values) : IRemoteConfig
    {
        /// <summary>
        /// Fetched values stay hidden until ActivateAsync sets this, so a handler that only fetched
        /// would still read static values.
        /// </summary>
        private bool active;

        public RemoteConfigInfo Info { get; private set; } = new(RemoteConfigFetchStatus.Pending, null);

        public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults) => Task.CompletedTask;

        public Task FetchAsync()
        {
            Info = new RemoteConfigInfo(RemoteConfigFetchStatus.Success, new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc));
            return Task.CompletedTask;
        }

        public Task<bool> ActivateAsync()
        {
            active = true;
            return Task.FromResult(true);
        }

        public RemoteConfigValue GetValue(string key) =>
            active && values.TryGetValue(key, out string? text) ? new RemoteConfigValue(text, RemoteConfigValueSource.Remote) : RemoteConfigValue.Static;
    }
}
