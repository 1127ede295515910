using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Events;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Devtools;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Platform.Push;
using Zorvikar.Platform;

namespace Zorvikar.Integration.Tests.Services;

/// <summary>
/// The program, headless, started from a notification that asks for the premium shop: it opens on its gifts once the
/// city shows, but never over the tutorial or a running lite action.
/// </summary>
public sealed class PremiumShopLaunchTests : IDisposable
{
    private const string Launch = """{"action":"open_premium_shop"}""";

    private readonly LoadingServer local = new("shop-launch");
    private LoadingRig? rig;

    public void Dispose()
    {
        rig?.Dispose();
        local.Dispose();
    }

    [Fact]
    public void AGameStartedFromTheNotificationShowsThePremiumShopsGifts()
    {
        rig = local.Start();
        Notifications().SetLaunchData(Launch);
        rig.StepUntilTheCityUncovered();

        rig.StepUntil(() => ActivityUtils.GetActivePanel() is PremiumShopPanel, "the premium shop");

        Assert.Equal(PremiumShopTabType.Gifts, ((PremiumShopPanel)ActivityUtils.GetActivePanel()!).shownTab);
        Assert.Empty(rig.Log.Errors);
    }

    [Theory]
    [InlineData("tutorial")]
    [InlineData("lite action")]
    public void TheNotificationOpensNothingOverTheTutorialOrALiteAction(string running)
    {
        rig = local.StartInTheUncoveredCity();
        // Past the listener's own start, which reads the launch data once.
        rig.StepFrames(120);
        if (running == "tutorial")
        {
            ServicesContainer services = GameManager.GetGameSessionHelper()!.GetServices()!;
            // The game's tutorial service is kept under its class and may be aliased under the interface: both go.
            while (services.RemoveService<ITutorialService>())
            {
            }

            services.AddService<ITutorialService>(new RunningTutorial());
        }
        else
        {
            Player.GetCurrentPlayer()!.Controller!.SetCurrentLiteAction(new BuildStructureSoftTutorial(StructureType.Farm));
        }

        Assert.True(SharedPlayerUtils.GetServiceNoErrors<ITutorialService>()!.IsTutorialActive() || CorePlayerController.HasLiteActionInProgress());
        Assert.Null(ActivityUtils.GetActivePanel());
        Notifications().SetLaunchData(Launch);
        PushNotificationsEventListener.HandleLaunchAction();
        rig.StepFrames(120);

        Assert.Null(ActivityUtils.GetActivePanel());
        Assert.False(ActivityManager.HasActivity());
    }

    private static LocalNotificationsStandIn Notifications() => (LocalNotificationsStandIn)GamePlatform.Services.LocalNotifications;

    private sealed class RunningTutorial : ITutorialService
    {
        public bool IsTutorialActive() => true;
    }
}
