using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Client.Features.Alliance;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Ui.Hud.Events;

namespace Zorvikar.Client.Features;

/// <summary>
/// The game scene's system event listeners, which turn player events into tutorials, purchases, push notifications,
/// toasts, reward windows, carrier scenes, alliance invitations and daily rewards for as long as the scene lives.
/// It is no feature's own: it puts together one listener of each feature for the game scene, beside their folders.
/// </summary>
public class GameSceneEventManager : SystemEventManager
{
    protected override void CreateDefaultListeners()
    {
        Add(new TutorialEventListener(this));
        Add(new PurchaseEventListener(this));
        Add(new PushNotificationsEventListener(this));
        Add(new ToastEventListener(this));
        Add(new ResourceCollectEventListener(this));
        Add(new RewardEventListener(this));
        Add(new CarrierEventListener(this));
        Add(new AllianceInviteEventListener(this));
        Add(new DailyRewardListener(this));
    }
}
